using Henji.Engine.Core;
using Henji.Engine.Text;

namespace Henji.Engine.UI;

/// <summary>
/// Text in a rectangle: wraps at the rectangle's width by the Japanese line-breaking rules and
/// draws "&lt;sprite=N&gt;" as an inline picture. Layouts are cached until the text, size or width change.
/// </summary>
public sealed class Label : Component, ILayoutElement
{
    private string text = "";
    private float fontSize = 28;
    private Rgba color = Rgba.Black;
    private IReadOnlyList<TextLine>? cachedLines;
    private float cachedWidth = float.NaN;
    private float cachedPreferred = float.NaN;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text == value)
            {
                return;
            }

            text = value;
            Invalidate();
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            if (fontSize.Equals(value))
            {
                return;
            }

            fontSize = value;
            Invalidate();
        }
    }

    public Rgba Color { get => color; set { if (color != value) { color = value; Changed(); } } }

    public TextAlign Align { get; set; } = TextAlign.Left;

    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Top;

    public bool Wrap { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    public float LineHeight => Runtime.TextMeasurer.LineHeight(fontSize) * LineSpacing;

    /// <summary>The width of the text laid out on one line (the widest line when it holds line breaks).</summary>
    public float PreferredWidth
    {
        get
        {
            if (float.IsNaN(cachedPreferred))
            {
                cachedPreferred = TextLayout.PreferredWidth(text, fontSize, Runtime.TextMeasurer);
            }

            return cachedPreferred;
        }
    }

    /// <summary>The lines at the rectangle's current width.</summary>
    public IReadOnlyList<TextLine> Lines => LinesFor(GameObject.Rect.Width);

    /// <summary>The height of the wrapped text at the rectangle's current width.</summary>
    public float WrappedHeight => PreferredHeightFor(GameObject.Rect.Width);

    public float PreferredHeightFor(float width) => text.Length == 0 ? LineHeight : LinesFor(width).Count * LineHeight;

    public IReadOnlyList<TextLine> LinesFor(float width)
    {
        if (cachedLines == null || !cachedWidth.Equals(width))
        {
            cachedLines = TextLayout.Layout(text, fontSize, width, Runtime.TextMeasurer, Wrap);
            cachedWidth = width;
        }

        return cachedLines;
    }

    private void Invalidate()
    {
        cachedLines = null;
        cachedPreferred = float.NaN;
        if (IsBound)
        {
            Runtime.NoteText(text);
        }

        LayoutChanged();
    }

    protected override void Awake() => Runtime.NoteText(text);
}
