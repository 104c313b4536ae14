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

    /// <summary>The give-up button, which stands above the bar; while it is out the chat keeps clear of it.</summary>
    public GameObject? giveUp;
    public float giveUpRoom;

    private bool roomForGiveUp;

    public bool IsKeyboardOpen => keyboard?.ActiveSelf ?? false;

    public float Height => barHeight + (IsKeyboardOpen ? keyboardHeight : 0);

    protected override void Update()
    {
        var wanted = giveUp is { ActiveSelf: true };
        if (wanted != roomForGiveUp)
        {
            roomForGiveUp = wanted;
            SetKeyboard(IsKeyboardOpen);
        }
    }

    public void ToggleKeyboard() => SetKeyboard(!IsKeyboardOpen);

    public void SetKeyboard(bool open)
    {
        keyboard?.SetActive(open);
        GameObject.Rect.SetHeight(Height);
        chatArea?.Rect.Stretch(0, headerHeight, 0, Height + (roomForGiveUp ? giveUpRoom : 0));
        if (chatArea != null && scrollView != null)
        {
            // The newest bubbles stay in view when the chat grows or shrinks.
            Runtime.ForceLayout(chatArea);
            scrollView.VerticalNormalizedPosition = 0;
        }
    }
}
