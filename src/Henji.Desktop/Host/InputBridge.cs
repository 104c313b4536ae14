using System.Numerics;
using Henji.Desktop.Render;
using Henji.Engine.Input;
using Raylib_cs;

namespace Henji.Desktop.Host;

/// <summary>Turns the window's mouse and keyboard into the game's plain input data: the mouse acts as the finger.</summary>
public sealed class InputBridge
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Zero, Key.Digit0), (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2),
        (KeyboardKey.Three, Key.Digit3), (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5),
        (KeyboardKey.Six, Key.Digit6), (KeyboardKey.Seven, Key.Digit7), (KeyboardKey.Eight, Key.Digit8),
        (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.Kp0, Key.Digit0), (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Kp2, Key.Digit2),
        (KeyboardKey.Kp3, Key.Digit3), (KeyboardKey.Kp4, Key.Digit4), (KeyboardKey.Kp5, Key.Digit5),
        (KeyboardKey.Kp6, Key.Digit6), (KeyboardKey.Kp7, Key.Digit7), (KeyboardKey.Kp8, Key.Digit8),
        (KeyboardKey.Kp9, Key.Digit9),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End), (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
        (KeyboardKey.V, Key.V), (KeyboardKey.C, Key.C), (KeyboardKey.A, Key.A), (KeyboardKey.F11, Key.F11),
    ];

    private static readonly Dictionary<KeyboardKey, Key> ByRaylib = Keys.ToDictionary(k => k.Raylib, k => k.Game);

    private readonly System.Text.StringBuilder typed = new();

    public InputState State { get; } = new();

    /// <summary>Whether anything happened this frame (the host redraws then).</summary>
    public bool Active { get; private set; }

    /// <summary>Presses and releases that came in the same poll wait for the following frames.</summary>
    public bool HasPending => MouseButtonQueue.Count > 0;

    public void Read(CanvasTransform transform)
    {
        State.NextFrame();
        var moved = ReadPointer(transform);
        State.Wheel = Raylib.GetMouseWheelMove();
        var controlHeld = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);

        // Every key press of the last poll, in order, even one already let go again: the queue
        // keeps presses that a comparison of key states between frames would miss.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            controlHeld |= k is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            shift |= k is KeyboardKey.LeftShift or KeyboardKey.RightShift;
            alt |= k is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            if (ByRaylib.TryGetValue(k, out var key))
            {
                State.Press(key);
            }
        }

        foreach (var (rk, gk) in Keys)
        {
            if (IsRepeating(gk) && Raylib.IsKeyPressedRepeat(rk))
            {
                State.Press(gk);
            }
        }

        State.ControlHeld = controlHeld;
        State.Shift = shift;
        State.Alt = alt;

        typed.Clear();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            AppendTyped(typed, c);
        }

        State.TypedText = typed.ToString();
        if (State.ControlHeld && State.WasPressed(Key.V))
        {
            State.Pasted = Raylib.GetClipboardText_() ?? "";
        }

        Active = State.PointerPressed || State.PointerReleased || State.Wheel != 0 || State.KeysPressed.Count > 0 ||
            State.TypedText.Length > 0 || (moved && State.PointerHeld) || HasPending;
    }

    /// <summary>
    /// The pointer for this frame. Button events are taken in the order they came, one press a frame
    /// (with its release when that came too), so a tap shorter than a frame still presses and
    /// releases once, and two quick taps make two clicks.
    /// </summary>
    private bool ReadPointer(CanvasTransform transform)
    {
        var before = State.Pointer;
        if (!MouseButtonQueue.Listening)
        {
            State.Pointer = transform.ToCanvas(Raylib.GetMousePosition());
            State.PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
            State.PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
            State.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
            return State.Pointer != before;
        }

        if (MouseButtonQueue.TryTake(out var pressed, out var at))
        {
            State.Pointer = transform.ToCanvas(at);
            if (pressed)
            {
                State.PointerPressed = true;
                State.PointerHeld = true;
                if (MouseButtonQueue.TryTakeRelease(out _))
                {
                    State.PointerReleased = true;
                    State.PointerHeld = false;
                }
            }
            else
            {
                State.PointerReleased = true;
                State.PointerHeld = false;
            }
        }
        else
        {
            State.Pointer = transform.ToCanvas(Raylib.GetMousePosition());
        }

        return State.Pointer != before;
    }

    /// <summary>
    /// Adds a typed character. The window system may report a code that is no character at all
    /// (half of a surrogate pair, a number past U+10FFFF); such a key is ignored.
    /// </summary>
    public static void AppendTyped(System.Text.StringBuilder into, int codepoint)
    {
        if (System.Text.Rune.TryCreate(codepoint, out var rune))
        {
            into.Append(rune.ToString());
        }
    }

    private static bool IsRepeating(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right;
}
