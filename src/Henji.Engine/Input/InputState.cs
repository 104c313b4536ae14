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

    /// <summary>Text from the clipboard when Controller+V was pressed this frame.</summary>
    public string? Pasted { get; set; }

    public IReadOnlyList<Key> KeysPressed => pressed;

    public bool WasPressed(Key key) => pressed.Contains(key);

    public void Press(Key key) => pressed.Add(key);

    public bool IsEmpty => !PointerPressed && !PointerReleased && !PointerHeld && Wheel == 0 && pressed.Count == 0 && TypedText.Length == 0 && Pasted == null;

    /// <summary>Forgets this frame's events, keeps where the pointer is and whether it is held.</summary>
    public void NextFrame()
    {
        pressed.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0;
        TypedText = "";
        Pasted = null;
    }
}
