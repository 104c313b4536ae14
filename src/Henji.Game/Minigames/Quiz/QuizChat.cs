using System.Collections;
using Henji.Engine.Core;
using Henji.Engine.Time;
using Henji.Engine.UI;
using Henji.Game.Story;

namespace Henji.Game.Minigames.Quiz;

/// <summary>The chat view both quizzes share: appending a bubble below the others and scrolling to it.</summary>
public static class QuizChat
{
    /// <summary>Copies the side's template as the last bubble of the list and fills it.</summary>
    public static GameObject Append(Runtime rt, GameObject container, GameObject template, string? icon, string message)
    {
        var bubble = rt.Instantiate(template, container);
        bubble.Require<ChatBubble>().SetBubble(icon, message);
        ChatViewKit.FaceOnlyOnFirst(bubble);
        return bubble;
    }

    /// <summary>Layout now, so that the new bubble has its size; 0.1 second; then the bottom of the list.</summary>
    public static IEnumerator ScrollToBottom(Runtime rt, ScrollView? scrollView)
    {
        if (scrollView != null)
        {
            rt.ForceLayout(scrollView.GameObject);
        }

        yield return Wait.For(0.1f);
        if (scrollView != null)
        {
            rt.LayoutIfDirty();
            scrollView.VerticalNormalizedPosition = 0;
        }
    }
}
