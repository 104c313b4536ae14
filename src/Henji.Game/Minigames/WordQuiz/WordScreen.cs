/*
 * Assembles the word quiz out of the shared quiz screen and three components made from the same
 * question list. The answer holder, the hint holder and the controller each get one entry per
 * question in the same order, so one index finds a question's text, answers and hints. The
 * controller gets no reference to the holders and finds them through their static Instance. The
 * controller is returned once the screen's buttons and text input are wired to it.
 */
using Henji.Engine.Core;
using Henji.Game.Minigames.Quiz;
using Henji.Game.Story;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>Builds a word quiz screen: the chat chrome, the answer and hint holders and the controller.</summary>
public static class WordScreen
{
    public static YamanoteQuizController Build(Runtime rt, WordContent content)
    {
        var view = QuizScreenKit.Build(rt, content);

        // A greeting may already stand in the chat; the first question still comes as the opening.
        foreach (var line in content.Opening)
        {
            // Side picks the template and the icon together: Left is the partner, any other side
            // is the player.
            var left = line.Side == ChatType.Left;
            QuizChat.Append(rt, view.Chat.Container, left ? view.Chat.LeftTemplate : view.Chat.RightTemplate, left ? view.PartnerIcon : view.PlayerIcon, line.Text);
        }

        // The spread copies each answer list, so a change made in the holder leaves the content's
        // own lists as they were; the hints below are copied likewise.
        rt.CreateObject("YamanoteAnswerManager", view.Root).Add(new YamanoteAnswerManager
        {
            AnswerLists = content.Questions.Select(q => new AnswerList([.. q.Answers])).ToList(),
        });
        rt.CreateObject("YamanoteHintManager", view.Root).Add(new YamanoteHintManager
        {
            HintLists = content.Questions.Select(q => new HintList([.. q.Hints])).ToList(),
        });

        var controller = rt.CreateObject("YamanoteQuizController", view.Root).Add(new YamanoteQuizController
        {
            QuestionTexts = content.Questions.Select(q => q.Ask).ToList(),
            GiveUpButton = view.GiveUp.GameObject,
            ChatBubbleContainer = view.Chat.Container,
            LeftChatTemplate = view.Chat.LeftTemplate,
            RightChatTemplate = view.Chat.RightTemplate,
            ScrollView = view.Chat.ScrollView,
            PlayerIconSpr = view.PlayerIcon,
            EnemyIconSpr = view.PartnerIcon,
            Input = view.Input,
            InputGroup = view.InputGroup,
        });
        // The send button and the text input's submit share one handler, so both ways of answering
        // follow the same path.
        view.Send.AddListener(controller.SendMessage);
        view.Input.AddSubmitListener(controller.SendMessage);
        view.Hint.AddListener(controller.PushHintButton);
        view.GiveUp.AddListener(controller.PushGiveUpButton);
        return controller;
    }
}
