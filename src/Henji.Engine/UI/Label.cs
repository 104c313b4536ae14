using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Text;

namespace Henji.Engine.UI;

/// <summary>
/// Text in a rectangle: wraps at the rectangle's width by the Japanese line-breaking rules and
/// draws "&lt;sprite=N&gt;" as an inline picture. Layouts are cached until the text, size or width change.
/// </summary>
public sealed class Label : Component, ILayoutElement, IDrawable
{
    private string text = "";
    private float fontSize = 28;
    private Rgba color = Rgba.Black;
    private IReadOnlyList<TextLine>? cachedLines;
    private float cachedWidth = float.NaN;
    private float cachedPreferred = float.NaN;
    private TextAlign align = TextAlign.Left;
    private VerticalAlign verticalAlign = VerticalAlign.Top;
    private bool wrap = true;
    private bool bold;
    private float lineSpacing = 1f;
    private bool balanceLines = true;
    private IReadOnlyList<TextLine>? balancedLines;
    private float balancedWidth = float.NaN;

    public string Text
    {
        get => text;
        set
        {
            // Null becomes empty, so the rest of the class can use text without null checks.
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

    public TextAlign Align { get => align; set { if (align != value) { align = value; Changed(); } } }

    public VerticalAlign VerticalAlign { get => verticalAlign; set { if (verticalAlign != value) { verticalAlign = value; Changed(); } } }

    public bool Wrap
    {
        get => wrap;
        set
        {
            if (wrap != value)
            {
                wrap = value;
                Invalidate();
            }
        }
    }

    public bool Bold { get => bold; set { if (bold != value) { bold = value; Changed(); } } }

    /// <summary>
    /// A text that wraps is drawn on as many lines as it needs at the label's width, but wrapped at
    /// the narrowest width that keeps that many lines, so its lines come out even and the last is
    /// never a lone character or two. On by default; the height does not change.
    /// </summary>
    public bool BalanceLines
    {
        get => balanceLines;
        set
        {
            if (balanceLines != value)
            {
                balanceLines = value;
                balancedLines = null;
                Changed();
            }
        }
    }

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set
        {
            if (!lineSpacing.Equals(value))
            {
                // Spacing scales LineHeight, which is worked out on each read, so the cached lines
                // stay usable while the total height changes.
                lineSpacing = value;
                LayoutChanged();
            }
        }
    }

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

    /// <summary>
    /// Empty text still takes up one line; otherwise the height is lines times line height, so 3
    /// lines of 40 give 120.
    /// </summary>
    public float PreferredHeightFor(float width) => text.Length == 0 ? LineHeight : LinesFor(width).Count * LineHeight;

    public IReadOnlyList<TextLine> LinesFor(float width)
    {
        // Only the last width is kept, so asking for two widths in turn lays the text out each
        // time.
        if (cachedLines == null || !cachedWidth.Equals(width))
        {
            cachedLines = TextLayout.Layout(text, fontSize, width, Runtime.TextMeasurer, wrap);
            cachedWidth = width;
        }

        return cachedLines;
    }

    /// <summary>The lines as drawn in a rectangle <paramref name="width"/> wide: those of <see cref="LinesFor"/>, balanced when the text wraps.</summary>
    public IReadOnlyList<TextLine> DrawnLinesFor(float width)
    {
        var lines = LinesFor(width);
        if (!wrap || !balanceLines || lines.Count < 2 || width <= 0)
        {
            return lines;
        }

        if (balancedLines == null || !balancedWidth.Equals(width))
        {
            balancedLines = Balance(lines.Count, width);
            balancedWidth = width;
        }

        return balancedLines;
    }

    /// <summary>The lines at the narrowest wrap width that needs no more than <paramref name="count"/> lines.</summary>
    private IReadOnlyList<TextLine> Balance(int count, float width)
    {
        var measurer = Runtime.TextMeasurer;
        var low = width / (count + 1);
        var high = width;
        IReadOnlyList<TextLine>? best = null;
        for (var i = 0; i < 12; i++)
        {
            var mid = (low + high) / 2;
            var trial = TextLayout.Layout(text, fontSize, mid, measurer, true);
            if (trial.Count <= count)
            {
                high = mid;
                best = trial;
            }
            else
            {
                low = mid;
            }
        }

        return best ?? LinesFor(width);
    }

    private void Invalidate()
    {
        cachedLines = null;
        balancedLines = null;
        cachedPreferred = float.NaN;
        if (IsBound)
        {
            Runtime.NoteText(text);
        }

        LayoutChanged();
    }

    protected override void Awake() => Runtime.NoteText(text);

    /// <summary>Line by line, only the lines inside the clip; inline pictures at their run's place.</summary>
    public void Draw(DrawList list, RectF rect)
    {
        if (text.Length == 0 || color.A == 0)
        {
            return;
        }

        var lines = DrawnLinesFor(rect.Width);
        var lineHeight = LineHeight;
        var total = lines.Count * lineHeight;
        var y = verticalAlign switch
        {
            VerticalAlign.Middle => rect.Y + ((rect.Height - total) / 2),
            VerticalAlign.Bottom => rect.Bottom - total,
            _ => rect.Y,
        };
        var glyphTop = (lineHeight - (fontSize * 1.08f)) / 2;
        for (var i = 0; i < lines.Count; i++, y += lineHeight)
        {
            var line = lines[i];
            if (!list.IsVisible(new RectF(rect.X, y, rect.Width, lineHeight)))
            {
                continue;
            }

            var x = align switch
            {
                TextAlign.Center => rect.X + ((rect.Width - line.Width) / 2),
                TextAlign.Right => rect.Right - line.Width,
                _ => rect.X,
            };
            var runs = line.Runs;
            for (var r = 0; r < runs.Count; r++)
            {
                var run = runs[r];
                if (run.Picture >= 0)
                {
                    var size = MathF.Min(run.Width, lineHeight) * 0.95f;
                    var at = new RectF(x + run.X + ((run.Width - size) / 2), y + ((lineHeight - size) / 2), size, size);
                    list.Picture(InlinePictures.NameOf(run.Picture), at, Rgba.White);
                    continue;
                }

                list.Text(run.Text, new Vector2(x + run.X, y + glyphTop), fontSize, color, bold);
            }
        }
    }
}
