/*
 * Turns riddle content into a playable chat screen. The common quiz layout comes first, then the
 * opening messages as hidden bubbles, then a controller that holds references to all of it, and
 * last the listeners that send player input to that controller. From there the controller runs the
 * riddle by itself, starting with the reveal of the opening bubbles.
 */
using Henji.Engine.Core;
using Henji.Game.Minigames.Quiz;
using Henji.Game.Story;

namespace Henji.Game.Minigames.IqQuiz;

/// <summary>Builds a riddle screen from its content: the chat chrome, the hidden opening bubbles and the controller.</summary>
public static class IqScreen
{
    public static IqQuizController Build(Runtime rt, IqContent content)
    {
        var view = QuizScreenKit.Build(rt, content);
        var opening = new List<GameObject>();
        foreach (var line in content.Opening)
        {
            var left = line.Side == ChatType.Left;
            var bubble = QuizChat.Append(rt, view.Chat.Container, left ? view.Chat.LeftTemplate : view.Chat.RightTemplate, left ? view.PartnerIcon : view.PlayerIcon, line.Text);
            // Bubbles are appended in story order but kept hidden; the controller's StartAnimation
            // activates them in list order, one second apart.
            bubble.SetActive(false);
            opening.Add(bubble);
        }

        // Answers and hints are copied into new lists, so changes made through the controller do
        // not reach the content.
        var controller = rt.CreateObject("IqQuizController", view.Root).Add(new IqQuizController
        {
            AnswerTexts = [.. content.Answers],
            Hint = [.. content.Hints],
            StartChat = opening,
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
        // The send button and the text field's submit share one handler, which ignores empty text.
        view.Send.AddListener(controller.SendMessage);
        view.Input.AddSubmitListener(controller.SendMessage);
        view.Hint.AddListener(controller.PushHintButton);
        view.GiveUp.AddListener(controller.PushGiveUpButton);
        return controller;
    }
}
