using System.Numerics;

namespace Henji.Engine.Input;

/// <summary>
/// One frame of input as plain data: the pointer in canvas units, the wheel, keys pressed this
/// frame and the text typed (committed by the keyboard or the input method). The host refills one
/// instance every frame; tests write it by hand.
/// </summary>
public sealed class InputState
{
    private readonly List<Key> pressed = [];
    private readonly List<KeyboardEvent> keyboard = [];

    public Vector2 Pointer { get; set; }

    /// <summary>The button (or finger) is down this frame.</summary>
    public bool PointerHeld { get; set; }

    public bool PointerPressed { get; set; }

    public bool PointerReleased { get; set; }

    /// <summary>Wheel steps this frame; positive scrolls up (towards older content).</summary>
    public float Wheel { get; set; }

    public bool ControlHeld { get; set; }

    public bool Shift { get; set; }

    public bool Alt { get; set; }

    public string TypedText { get; set; } = "";

    /// <summary>Text from the clipboard when Ctrl+V was pressed this frame.</summary>
    public string? Pasted { get; set; }

    public IReadOnlyList<Key> KeysPressed => pressed;

    /// <summary>
    /// This frame's key presses and committed text in the order they came, so that an Enter typed
    /// right after the last letter is known to come after it. Filled by <see cref="Press"/> and
    /// <see cref="Type"/>; text set straight into <see cref="TypedText"/> is not in it.
    /// </summary>
    public IReadOnlyList<KeyboardEvent> KeyboardEvents => keyboard;

    /// <summary>Whether <see cref="KeyboardEvents"/> holds text, so that it tells the order of text and keys.</summary>
    public bool KnowsTypingOrder
    {
        get
        {
            foreach (var e in keyboard)
            {
                if (e.IsText)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool WasPressed(Key key) => pressed.Contains(key);

    public void Press(Key key)
    {
        pressed.Add(key);
        keyboard.Add(new KeyboardEvent(key, ""));
    }

    /// <summary>Text committed now, after the keys and text already added this frame.</summary>
    public void Type(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        TypedText += text;
        keyboard.Add(new KeyboardEvent(null, text));
    }

    public bool IsEmpty => !PointerPressed && !PointerReleased && !PointerHeld && Wheel == 0 && pressed.Count == 0 && TypedText.Length == 0 && Pasted == null;

    /// <summary>Forgets this frame's events, keeps where the pointer is and whether it is held.</summary>
    public void NextFrame()
    {
        pressed.Clear();
        keyboard.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        TypedText = "";
        Pasted = null;
    }
}
