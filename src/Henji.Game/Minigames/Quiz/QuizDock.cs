using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Quiz;

/// <summary>Opens and closes the on-screen keyboard; the chat above takes the room it frees.</summary>
public sealed class QuizDock : Component
{
    public GameObject? keyboard;
    public GameObject? chatArea;
    public ScrollView? scrollView;
    public float barHeight;
    public float keyboardHeight;
    public float headerHeight;

    public bool IsKeyboardOpen => keyboard?.ActiveSelf ?? false;

    public float Height => barHeight + (IsKeyboardOpen ? keyboardHeight : 0);

    public void ToggleKeyboard() => SetKeyboard(!IsKeyboardOpen);

    public void SetKeyboard(bool open)
    {
        keyboard?.SetActive(open);
        GameObject.Rect.SetHeight(Height);
        chatArea?.Rect.Stretch(0, headerHeight, 0, Height);
        if (chatArea != null && scrollView != null)
        {
            // The newest bubbles stay in view when the chat grows or shrinks.
            Runtime.ForceLayout(chatArea);
            scrollView.VerticalNormalizedPosition = 0;
        }
    }
}
