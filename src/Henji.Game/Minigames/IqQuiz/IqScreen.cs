/*
 * Assembles a playable riddle: the shared quiz chrome comes from QuizScreenKit, the opening
 * bubbles are added to its chat, and an IQQuizCtrl receives the references it drives. Input events
 * are connected last, once the controller exists.
 */
using Henji.Engine.Core;
using Henji.Game.Minigames.Quiz;
using Henji.Game.Story;

namespace Henji.Game.Minigames.IqQuiz;

/// <summary>Builds a riddle screen from its content: the chat chrome, the hidden opening bubbles and the controller.</summary>
public static class IqScreen
{
    public static IQQuizCtrl Build(Runtime rt, IqContent content)
    {
        var view = QuizScreenKit.Build(rt, content);
        var opening = new List<GameObject>();
        foreach (var line in content.Opening)
        {
            var left = line.Side == ChatType.Left;
            var bubble = QuizChat.Append(rt, view.Chat.Container, left ? view.Chat.LeftTemplate : view.Chat.RightTemplate, left ? view.PartnerIcon : view.PlayerIcon, line.Text);
            // Hidden here and shown in list order by IQQuizCtrl.startAnm: with three lines they
            // appear at about 0.3, 1.3 and 2.3 seconds, and the answer controls at 3.3.
            bubble.SetActive(false);
            opening.Add(bubble);
        }

        // Answers and hints are copied into new lists, so changes made by the controller leave the
        // content untouched.
        var ctrl = rt.CreateObject("IQQuizCtrl", view.Root).Add(new IQQuizCtrl
        {
            answerStr = [.. content.Answers],
            hint = [.. content.Hints],
            startChat = opening,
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
        // The send button and the text field's submit share one handler, which ignores empty text.
        view.Send.AddListener(ctrl.sendMessage);
        view.Input.AddSubmitListener(ctrl.sendMessage);
        view.Hint.AddListener(ctrl.pushHintBtn);
        view.GiveUp.AddListener(ctrl.pushGiveupBtn);
        return ctrl;
    }
}
