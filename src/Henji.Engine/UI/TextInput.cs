using System.Numerics;
using System.Text;
using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.Text;

namespace Henji.Engine.UI;

/// <summary>
/// A one-line text entry: committed text from the keyboard or the input method, a caret that
/// moves with the arrow keys, backspace and delete, paste with Ctrl+V, a placeholder, and Enter
/// to submit. Its text, placeholder and caret are child objects it creates itself, clipped to its
/// rectangle; the line scrolls sideways so that the caret stays in view.
/// </summary>
public sealed class TextInput : Component, IPointerClickHandler, IRaycastTarget
{
    private readonly List<Action> submitListeners = [];
    private string text = "";
    private int caret;
    private bool focused;
    private bool opened;
    private double lastArrival = double.NegativeInfinity;
    private double? pendingSubmitSince;
    private long pendingSubmitFrame;
    private double blinkFrom;
    private float scroll;
    private float laidOutWidth = float.NaN;

    /// <summary>The label that shows the text (made in Awake when not given).</summary>
    public Label? TextLabel { get; set; }

    /// <summary>The label shown while the text is empty.</summary>
    public Label? PlaceholderLabel { get; set; }

    /// <summary>The caret bar; shown only while the entry has the focus.</summary>
    public GameObject? Caret { get; set; }

    public string Placeholder { get; set; } = "";

    public float FontSize { get; set; } = 30;

    public Rgba TextColor { get; set; } = Rgba.Black;

    public Rgba PlaceholderColor { get; set; } = new(140, 148, 160);

    public Rgba CaretColor { get; set; } = new(60, 110, 220);

    /// <summary>Room between the entry's edges and its text, left and right.</summary>
    public float SidePadding { get; set; } = 24;

    /// <summary>Most characters the entry holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; } = 40;

    /// <summary>A text shorter than the box stands in its middle (a number in a cell) rather than at its left.</summary>
    public bool Centered { get; set; }

    /// <summary>Takes the focus whenever the entry is shown.</summary>
    public bool FocusOnEnable { get; set; } = true;

    /// <summary>
    /// An input method on X11 hands over only committed text, and the Enter that confirmed a word
    /// comes just before the word itself. So Enter takes effect only once <see cref="ComposeGuard"/>
    /// seconds have passed with no text after it; text typed before it, however close, goes with it.
    /// </summary>
    public float ComposeGuard { get; set; } = 0.1f;

    /// <summary>
    /// Seconds after text in which an Enter is ignored; 0 (the default) ignores none, since a
    /// player's Enter right after the last letter must send. For an input method that passes its
    /// confirming Enter after the word.
    /// </summary>
    public float TypedBeforeEnterGuard { get; set; }

    public bool RaycastTarget => true;

    public bool IsFocused => focused && IsActiveAndEnabled;

    /// <summary>Caret position, in UTF-16 units from the start of the text.</summary>
    public int CaretIndex => caret;

    /// <summary>True while an Enter waits out <see cref="ComposeGuard"/>.</summary>
    public bool SubmitPending => pendingSubmitSince != null;

    public string Text
    {
        get => text;
        set
        {
            var clean = Limit(Clean(value ?? ""), 0);
            if (text == clean)
            {
                caret = Math.Min(caret, text.Length);
                return;
            }

            text = clean;
            caret = text.Length;
            Refresh();
        }
    }

    public void AddSubmitListener(Action action) => submitListeners.Add(action);

    public void RemoveAllSubmitListeners() => submitListeners.Clear();

    public void Focus()
    {
        focused = true;
        RestartBlink();
        Refresh();
    }

    public void Blur()
    {
        focused = false;
        pendingSubmitSince = null;
        Refresh();
    }

    /// <summary>Types <paramref name="value"/> at the caret, as the keyboard would.</summary>
    public void Insert(string value)
    {
        var clean = Limit(Clean(value ?? ""), text.Length);
        if (clean.Length == 0)
        {
            return;
        }

        text = text[..caret] + clean + text[caret..];
        caret += clean.Length;
        Refresh();
    }

    /// <summary>Removes the character before the caret (both halves of a surrogate pair).</summary>
    public void Backspace()
    {
        if (caret == 0)
        {
            return;
        }

        var from = PreviousStop(caret);
        text = text[..from] + text[caret..];
        caret = from;
        Refresh();
    }

    public void DeleteForward()
    {
        if (caret >= text.Length)
        {
            return;
        }

        var to = NextStop(caret);
        text = text[..caret] + text[to..];
        Refresh();
    }

    public void MoveCaret(int index)
    {
        var clamped = Math.Clamp(index, 0, text.Length);
        if (clamped > 0 && clamped < text.Length && char.IsLowSurrogate(text[clamped]))
        {
            clamped--;
        }

        caret = clamped;
        RestartBlink();
        Refresh();
    }

    /// <summary>The character just before the caret, or null at the start.</summary>
    public char? CharBeforeCaret => caret > 0 ? text[caret - 1] : null;

    /// <summary>Replaces the character before the caret when <paramref name="change"/> gives another one.</summary>
    public bool ReplaceBeforeCaret(Func<char, char?> change)
    {
        if (caret == 0 || char.IsSurrogate(text[caret - 1]))
        {
            return false;
        }

        var replaced = change(text[caret - 1]);
        if (replaced is not char c || c == text[caret - 1])
        {
            return false;
        }

        text = text[..(caret - 1)] + c + text[caret..];
        Refresh();
        return true;
    }

    /// <summary>Runs the submit listeners now, whatever the keyboard did.</summary>
    public void Submit()
    {
        pendingSubmitSince = null;
        foreach (var listener in submitListeners.ToArray())
        {
            listener();
        }
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    protected override void Awake()
    {
        if (GameObject.GetComponent<Mask>() == null)
        {
            GameObject.AddComponent<Mask>();
        }

        PlaceholderLabel ??= MakeLabel("Placeholder");
        TextLabel ??= MakeLabel("Text");
        if (Caret == null)
        {
            Caret = Runtime.CreateObject("Caret", GameObject);
            var bar = Caret.AddComponent<Image>();
            bar.RaycastTarget = false;
        }

        Refresh();
    }

    protected override void OnEnable()
    {
        if (FocusOnEnable)
        {
            focused = true;
        }

        RestartBlink();
        Refresh();
        opened = false;
    }

    protected override void OnDisable() => pendingSubmitSince = null;

    protected override void Update()
    {
        if (!opened)
        {
            // Said on its first live frame: a field shown and hidden again while a screen is built never is.
            opened = true;
            Log.Debug($"text field '{GameObject.Name}' is open");
        }

        var input = Runtime.Input;
        var now = Runtime.Clock.Time;
        if (!GameObject.Rect.Width.Equals(laidOutWidth))
        {
            laidOutWidth = GameObject.Rect.Width;
            Refresh();
        }

        if (!focused)
        {
            return;
        }

        if (input.Pasted != null)
        {
            Arrive(input.Pasted, now);
        }

        // Every key counts, in the order it came: text typed just before Enter is sent with it.
        if (input.KnowsTypingOrder)
        {
            foreach (var e in input.KeyboardEvents)
            {
                if (e.IsText)
                {
                    Arrive(e.Text, now);
                }
                else
                {
                    HandleKey(e.Key!.Value, now);
                }
            }
        }
        else
        {
            if (input.TypedText.Length > 0)
            {
                Arrive(input.TypedText, now);
            }

            foreach (var key in input.KeysPressed)
            {
                HandleKey(key, now);
            }
        }

        if (pendingSubmitSince is double since && Runtime.Clock.FrameCount > pendingSubmitFrame && now - since >= ComposeGuard - 1e-6)
        {
            Submit();
        }
        else if (pendingSubmitSince != null)
        {
            Runtime.KeepAwake();
        }

        UpdateCaretBlink(now);
    }

    /// <summary>Text from the keyboard, the input method or the clipboard; it calls off an Enter that came just before it.</summary>
    private void Arrive(string value, double now)
    {
        Insert(value);
        lastArrival = now;
        pendingSubmitSince = null;
    }

    private void HandleKey(Key key, double now)
    {
        switch (key)
        {
            case Key.Backspace:
                Backspace();
                break;
            case Key.Delete:
                DeleteForward();
                break;
            case Key.Left:
                MoveCaret(PreviousStop(caret));
                break;
            case Key.Right:
                MoveCaret(NextStop(caret));
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(text.Length);
                break;
            case Key.Enter:
                if (TypedBeforeEnterGuard <= 0 || now - lastArrival >= TypedBeforeEnterGuard - 1e-6)
                {
                    pendingSubmitSince = now;
                    pendingSubmitFrame = Runtime.Clock.FrameCount;
                }

                break;
        }
    }

    private Label MakeLabel(string name)
    {
        var o = Runtime.CreateObject(name, GameObject);
        var label = o.AddComponent<Label>();
        label.Wrap = false;
        label.VerticalAlign = VerticalAlign.Middle;
        return label;
    }

    private void RestartBlink()
    {
        if (IsBound)
        {
            blinkFrom = Runtime.Clock.Time;
        }
    }

    private void UpdateCaretBlink(double now)
    {
        if (Caret == null)
        {
            return;
        }

        // Steady for a moment after each change, then half a second on, half off.
        var phase = (now - blinkFrom) % 1.0;
        var visible = IsFocused && phase < 0.55;
        if (Caret.ActiveSelf != visible)
        {
            Caret.SetActive(visible);
        }

        Runtime.KeepAwake();
    }

    private void Refresh()
    {
        if (!IsBound || TextLabel == null)
        {
            return;
        }

        RestartBlink();
        var measurer = Runtime.TextMeasurer;
        var inner = Math.Max(1, GameObject.Rect.Width - (2 * SidePadding));
        var caretX = TextLayout.PreferredWidth(text[..caret], FontSize, measurer);
        var fullWidth = TextLayout.PreferredWidth(text, FontSize, measurer);

        // Keep the caret inside the visible part of the line.
        if (caretX - scroll > inner)
        {
            scroll = caretX - inner;
        }
        else if (caretX < scroll)
        {
            scroll = caretX;
        }

        scroll = Math.Clamp(scroll, 0, Math.Max(0, fullWidth - inner + 4));
        var left = SidePadding + (Centered && fullWidth < inner ? (inner - fullWidth) / 2 : 0);

        TextLabel.Text = text;
        TextLabel.FontSize = FontSize;
        TextLabel.Color = TextColor;
        PlaceOnLine(TextLabel.GameObject, left - scroll, Math.Max(inner, fullWidth + 8));

        if (PlaceholderLabel != null)
        {
            PlaceholderLabel.Text = Placeholder;
            PlaceholderLabel.FontSize = FontSize;
            PlaceholderLabel.Color = PlaceholderColor;
            PlaceOnLine(PlaceholderLabel.GameObject, SidePadding, inner);
            PlaceholderLabel.GameObject.SetActive(text.Length == 0);
        }

        if (Caret != null)
        {
            var height = measurer.LineHeight(FontSize);
            Caret.Rect.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(left - scroll + caretX - 1, 0), new Vector2(3, height));
            if (Caret.GetComponent<Image>() is { } bar)
            {
                bar.Color = CaretColor;
            }

            Caret.SetActive(IsFocused);
        }
    }

    private static void PlaceOnLine(GameObject o, float x, float width)
    {
        o.Rect.AnchorMin = new Vector2(0, 0);
        o.Rect.AnchorMax = new Vector2(0, 1);
        o.Rect.Pivot = new Vector2(0, 0.5f);
        o.Rect.AnchoredPosition = new Vector2(x, 0);
        o.Rect.SizeDelta = new Vector2(width, 0);
    }

    private int PreviousStop(int index)
    {
        if (index <= 0)
        {
            return 0;
        }

        var i = index - 1;
        if (i > 0 && char.IsLowSurrogate(text[i]) && char.IsHighSurrogate(text[i - 1]))
        {
            i--;
        }

        return i;
    }

    private int NextStop(int index)
    {
        if (index >= text.Length)
        {
            return text.Length;
        }

        var i = index + 1;
        if (i < text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[i]))
        {
            i++;
        }

        return i;
    }

    /// <summary>One line only: line breaks, tabs and other control characters are dropped.</summary>
    private static string Clean(string value)
    {
        var sb = new StringBuilder(value.Length);
        foreach (var c in value)
        {
            if (!char.IsControl(c))
            {
                sb.Append(c);
            }
        }

        return sb.ToString();
    }

    private string Limit(string value, int alreadyHeld)
    {
        if (CharacterLimit <= 0)
        {
            return value;
        }

        var room = Math.Max(0, CharacterLimit - alreadyHeld);
        if (value.Length <= room)
        {
            return value;
        }

        var cut = room;
        if (cut > 0 && char.IsHighSurrogate(value[cut - 1]))
        {
            cut--;
        }

        return value[..cut];
    }
}
