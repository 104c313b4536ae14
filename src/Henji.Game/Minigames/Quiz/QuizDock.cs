using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Quiz;

/// <summary>Opens and closes the on-screen keyboard; the chat above takes the room it frees.</summary>
public sealed class QuizDock : Component
{
    public GameObject? Keyboard;
    public GameObject? ChatArea;
    public ScrollView? ScrollView;
    public float BarHeight;
    public float KeyboardHeight;
    public float HeaderHeight;

    /// <summary>The give-up button, which stands above the bar; while it is out the chat keeps clear of it.</summary>
    public GameObject? GiveUp;
    public float GiveUpRoom;

    private bool roomForGiveUp;

    public bool IsKeyboardOpen => Keyboard?.ActiveSelf ?? false;

    public float Height => BarHeight + (IsKeyboardOpen ? KeyboardHeight : 0);

    protected override void Update()
    {
        var wanted = GiveUp is { ActiveSelf: true };
        if (wanted != roomForGiveUp)
        {
            roomForGiveUp = wanted;
            SetKeyboard(IsKeyboardOpen);
        }
    }

    public void ToggleKeyboard() => SetKeyboard(!IsKeyboardOpen);

    public void SetKeyboard(bool open)
    {
        Keyboard?.SetActive(open);
        GameObject.Rect.SetHeight(Height);
        ChatArea?.Rect.Stretch(0, HeaderHeight, 0, Height + (roomForGiveUp ? GiveUpRoom : 0));
        if (ChatArea != null && ScrollView != null)
        {
            // The newest bubbles stay in view when the chat grows or shrinks.
            Runtime.ForceLayout(ChatArea);
            ScrollView.VerticalNormalizedPosition = 0;
        }
    }
}
