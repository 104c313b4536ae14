/*
 * Turns a string into measured lines in three stages. Split cuts the text into units that are
 * never broken inside, each with its width; Layout walks them once, adding up widths and choosing
 * where each line ends, with BreakAllowed applying the Kinsoku rules; MakeLine then joins a range
 * of units into positioned runs. PreferredWidth sums the same units without wrapping. No state is
 * kept between calls, and widths come from the measurer passed in.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Henji.Engine.Text;

/// <summary>
/// Lays text out in lines no wider than a width: breaks between Japanese characters wherever the
/// line-breaking rules allow, keeps runs of Latin letters and digits whole, honours line breaks,
/// and treats the inline picture tag "&lt;sprite=N&gt;" as one picture-wide unit.
/// </summary>
public static partial class TextLayout
{
    [GeneratedRegex(@"<sprite=(\d+)>")]
    private static partial Regex SpriteTag();

    private enum UnitKind
    {
        Text,
        Space,
        Picture,
        Newline,
    }

    /// <summary>
    /// Picture is -1 except in a picture unit. First and Last are the codepoints at the unit's two
    /// ends, which BreakAllowed consults for text units only.
    /// </summary>
    private readonly record struct Unit(UnitKind Kind, string Text, int Picture, float Width, int First, int Last);

    public static IReadOnlyList<TextLine> Layout(string text, float fontSize, float maxWidth, ITextMeasurer measurer, bool wrap = true)
    {
        var units = Split(text, fontSize, measurer);
        var lines = new List<TextLine>();
        var start = 0;
        var x = 0f;
        // The small slack keeps a line that fits exactly from wrapping because of float rounding
        // in the summed widths. Without wrapping the limit is infinite, so only newlines end a
        // line.
        var limit = wrap ? maxWidth + 0.01f : float.PositiveInfinity;
        for (var i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (u.Kind == UnitKind.Newline)
            {
                lines.Add(MakeLine(units, start, i));
                start = i + 1;
                x = 0;
                continue;
            }

            if (u.Kind == UnitKind.Space && i == start && lines.Count > 0 && units[start - 1].Kind != UnitKind.Newline)
            {
                // A space that a wrap left at the head of a line is dropped.
                start = i + 1;
                continue;
            }

            // A space may run past the limit, since MakeLine trims it from the line's end. The
            // first unit of a line is placed even when it is too wide, so a long word overflows on
            // its own line instead of being split.
            if (x + u.Width > limit && i > start && u.Kind != UnitKind.Space)
            {
                // Steps back from the overflowing unit to the nearest allowed break. With a limit
                // of 30 and characters 10 wide, "あいう。" overflows at "。", which may not begin a
                // line, so j goes from 3 to 2 and the lines become "あい" and "う。".
                var j = i;
                while (j > start && !BreakAllowed(units, j))
                {
                    j--;
                }

                // With no allowed break on the line, the rules give way and it is cut before unit
                // i; cutting at start would add an empty line and move nothing forward.
                if (j == start)
                {
                    j = i;
                }

                lines.Add(MakeLine(units, start, j));
                start = j;
                while (start < units.Count && units[start].Kind == UnitKind.Space)
                {
                    start++;
                }

                x = 0;
                // Units moved down from the old line already take up room on the new one: in the
                // example above, "う" makes x 10 before "。" is added.
                for (var k = start; k < i; k++)
                {
                    x += units[k].Width;
                }
            }

            if (i >= start)
            {
                x += u.Width;
            }
        }

        // Added unconditionally, so empty text gives one empty line and a trailing newline gives
        // an empty last line.
        lines.Add(MakeLine(units, start, units.Count));
        return lines;
    }

    /// <summary>The widest line when nothing wraps: the width the text wants on one line.</summary>
    public static float PreferredWidth(string text, float fontSize, ITextMeasurer measurer)
    {
        var widest = 0f;
        var x = 0f;
        foreach (var u in Split(text, fontSize, measurer))
        {
            if (u.Kind == UnitKind.Newline)
            {
                widest = Math.Max(widest, x);
                x = 0;
            }
            else
            {
                // Spaces at the end of a line count here, although MakeLine leaves them out of a
                // laid-out line's width.
                x += u.Width;
            }
        }

        return Math.Max(widest, x);
    }

    /// <summary>
    /// Tells whether a line may end just before the unit at index, which must be at least 1.
    /// Pictures carry no restriction themselves, but text next to one still obeys its own rule, so
    /// "。" cannot be parted from a picture before it.
    /// </summary>
    private static bool BreakAllowed(List<Unit> units, int index)
    {
        var before = units[index - 1];
        var after = units[index];
        if (after.Kind == UnitKind.Space || before.Kind == UnitKind.Space)
        {
            return true;
        }

        if (after.Kind == UnitKind.Text && Kinsoku.CannotStartLine(after.First))
        {
            return false;
        }

        return !(before.Kind == UnitKind.Text && Kinsoku.CannotEndLine(before.Last));
    }

    /// <summary>
    /// Builds the line from units start up to, but not including, end. Only trailing spaces are
    /// trimmed; an indent after a newline stays and counts in the width.
    /// </summary>
    private static TextLine MakeLine(List<Unit> units, int start, int end)
    {
        while (end > start && units[end - 1].Kind == UnitKind.Space)
        {
            end--;
        }

        var runs = new List<TextRun>();
        var sb = new StringBuilder();
        var x = 0f;
        var runX = 0f;
        var runW = 0f;
        for (var i = start; i < end; i++)
        {
            var u = units[i];
            if (u.Kind == UnitKind.Newline)
            {
                continue;
            }

            // A picture closes the pending text run, so runs stay in left-to-right order. With
            // letters 5 wide and pictures 11, "ab<sprite=3>c" gives runs at 0, 10 and 21 and a
            // line width of 26.
            if (u.Kind == UnitKind.Picture)
            {
                if (sb.Length > 0)
                {
                    runs.Add(new TextRun(sb.ToString(), -1, runX, runW));
                    sb.Clear();
                }

                runs.Add(new TextRun(u.Text, u.Picture, x, u.Width));
                x += u.Width;
                runX = x;
                runW = 0;
                continue;
            }

            if (sb.Length == 0)
            {
                runX = x;
                runW = 0;
            }

            sb.Append(u.Text);
            runW += u.Width;
            x += u.Width;
        }

        if (sb.Length > 0)
        {
            runs.Add(new TextRun(sb.ToString(), -1, runX, runW));
        }

        return new TextLine(runs, x);
    }

    private static List<Unit> Split(string text, float fontSize, ITextMeasurer measurer)
    {
        var units = new List<Unit>();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var m = SpriteTag().Match(text, i);
                // Match searches onward from i, so a tag further along must be ruled out by its
                // index. A number too large for an int leaves the tag as ordinary text.
                if (m.Success && m.Index == i && int.TryParse(m.Groups[1].ValueSpan, out var pic))
                {
                    units.Add(new Unit(UnitKind.Picture, m.Value, pic, measurer.PictureWidth(fontSize), 0xFFFC, 0xFFFC));
                    i += m.Length;
                    continue;
                }
            }

            var c = text[i];
            if (c == '\n')
            {
                units.Add(new Unit(UnitKind.Newline, "\n", -1, 0, '\n', '\n'));
                i++;
                continue;
            }

            // Dropped, so "\r\n" counts as a single newline.
            if (c == '\r')
            {
                i++;
                continue;
            }

            if (c == ' ' || c == '\t')
            {
                units.Add(new Unit(UnitKind.Space, " ", -1, measurer.Advance(' ', fontSize), ' ', ' '));
                i++;
                continue;
            }

            if (IsWordChar(c))
            {
                var startIndex = i;
                var w = 0f;
                while (i < text.Length && IsWordChar(text[i]) && !(text[i] == '<' && SpriteTag().Match(text, i) is { Success: true } mm && mm.Index == i))
                {
                    w += measurer.Advance(text[i], fontSize);
                    i++;
                }

                units.Add(new Unit(UnitKind.Text, text[startIndex..i], -1, w, text[startIndex], text[i - 1]));
                continue;
            }

            // Anything else is a unit of its own, so a line can break on either side; reading a
            // whole rune keeps a surrogate pair together and moves i by two.
            var rune = Rune.GetRuneAt(text, i);
            var s = rune.ToString();
            units.Add(new Unit(UnitKind.Text, s, -1, measurer.Advance(rune.Value, fontSize), rune.Value, rune.Value));
            i += s.Length;
        }

        return units;
    }

    /// <summary>
    /// The closing punctuation listed here is kept out of words so that it forms its own unit for
    /// the Kinsoku check; an opening bracket stays with its word, so "(abc)" splits into "(abc" and
    /// ")".
    /// </summary>
    private static bool IsWordChar(char c) => c < 0x80 && c > ' ' && c != '<' && !"、。,.!?)]}".Contains(c, StringComparison.Ordinal) || char.IsAsciiLetterOrDigit(c);
}
