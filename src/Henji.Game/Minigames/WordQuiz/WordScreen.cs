/*
 * Assembles a playable word quiz from loaded content: the shared quiz view comes first, then the
 * greeting bubbles, the answer and hint holders, and last the controller, which receives the
 * view's parts and is wired to its buttons and input.
 */
using Henji.Engine.Core;
using Henji.Game.Minigames.Quiz;
using Henji.Game.Story;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>Builds a word quiz screen: the chat chrome, the answer and hint holders and the controller.</summary>
public static class WordScreen
{
    public static YamanoteQuizCtrl Build(Runtime rt, WordContent content)
    {
        var view = QuizScreenKit.Build(rt, content);

        // A greeting may already stand in the chat; the first question still comes as the opening.
        foreach (var line in content.Opening)
        {
            var left = line.Side == ChatType.Left;
            QuizChat.Append(rt, view.Chat.Container, left ? view.Chat.LeftTemplate : view.Chat.RightTemplate, left ? view.PartnerIcon : view.PlayerIcon, line.Text);
        }

        // The controller gets no reference to this holder or to the hint one; it finds both
        // through the static instance each claims in Awake. Entry i of either list belongs to
        // question i, so both must keep the order of questionStr below.
        rt.CreateObject("YamanoteAnswerManager", view.Root).Add(new YamanoteAnswerManager
        {
            answerListList = content.Questions.Select(q => new answerList([.. q.Answers])).ToList(),
        });
        rt.CreateObject("YamanoteHintManager", view.Root).Add(new YamanoteHintManager
        {
            hintListList = content.Questions.Select(q => new hintList([.. q.Hints])).ToList(),
        });

        var ctrl = rt.CreateObject("YamanoteQuizCtrl", view.Root).Add(new YamanoteQuizCtrl
        {
            questionStr = content.Questions.Select(q => q.Ask).ToList(),
            giveupBtn = view.GiveUp.GameObject,
            chatBubbleContainer = view.Chat.Container,
            leftChatTemplate = view.Chat.LeftTemplate,
            rightChatTemplate = view.Chat.RightTemplate,
            scrollView = view.Chat.ScrollView,
            PlayerIconSpr = view.PlayerIcon,
            EnemyIconSpr = view.PartnerIcon,
            input = view.Input,
            inputGroup = view.InputGroup,
        });
        // The send button and the input's submit share one handler, so a message takes the same
        // path either way.
        view.Send.AddListener(ctrl.sendMessage);
        view.Input.AddSubmitListener(ctrl.sendMessage);
        view.Hint.AddListener(ctrl.pushHintBtn);
        view.GiveUp.AddListener(ctrl.pushGiveupBtn);
        return ctrl;
    }
}
