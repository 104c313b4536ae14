/*
 * Turns the header lines of a match-pairs file into a MatchPairContent. Read takes the title and
 * theme itself and leaves the layout to ReadLayout. Faults are reported through the header against
 * the line they stand on, and reading goes on, so one pass can report several.
 */
using Henji.Game.Content;
using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.MatchPair;

/// <summary>Reads a match-pairs screen: the title, the theme and the layout of the fourteen photos.</summary>
public static class MatchPairReader
{
    /// <summary>
    /// Seven pairs from fourteen photos, so the pair numbers run from 0 to 6.
    /// </summary>
    public const int Pairs = MatchPairContent.PhotoCount / 2;

    public static MatchPairContent Read(LineFile file)
    {
        file.AllowSections([], "a match-pairs screen has no sections");
        var header = file.Header;
        header.Allow("title", "theme", "layout");
        var title = header.Required("title", "write the line shown over the photos");
        if (title != null)
        {
            header.NotEmpty([title]);
        }

        var theme = header.Required("theme", "name the photos' theme, for example \"theme: cats\"");
        if (theme != null && !LineValues.IsName(theme.Value))
        {
            header.Problem(PictureCodes.BadName, theme.Line, $"\"{LineText.Shorten(theme.Written)}\" is not a theme name; use lower-case letters, for example \"theme: cats\"");
        }

        // The content is built even after problems: a missing title or theme becomes an empty
        // string and an unreadable layout an empty array.
        return new MatchPairContent
        {
            Title = title?.Value ?? "",
            Theme = theme?.Value ?? "",
            Layout = ReadLayout(header),
        };
    }

    private static int[] ReadLayout(LineGroup header)
    {
        var example = "for example \"layout: 0 3 1 5 2 6 4 1 0 5 3 2 6 4\"";
        var line = header.Required("layout", $"give the pair number (0 to {Pairs - 1}) of each of the {MatchPairContent.PhotoCount} photos, {example}");
        if (line == null)
        {
            return [];
        }

        var words = LineValues.Words(line.Value, MatchPairContent.PhotoCount);
        var layout = new int[MatchPairContent.PhotoCount];
        // TryNumber fills layout as the query runs, and Any stops at the first bad word, so the
        // array is complete only when every word passed.
        if (words == null || words.Select((w, i) => LineGroup.TryNumber(w, 0, Pairs - 1, out layout[i])).Any(ok => !ok))
        {
            header.Problem(ContentCodes.BadValue, line.Line, $"the layout needs {MatchPairContent.PhotoCount} pair numbers from 0 to {Pairs - 1}, {example}");
            return [];
        }

        // A wrong layout gives at least two problems, since the total is fixed: three 0s leave
        // another number short.
        foreach (var pair in Enumerable.Range(0, Pairs).Where(p => layout.Count(n => n == p) != 2))
        {
            header.Problem(PictureCodes.PairCount, line.Line, $"pair {pair} appears {layout.Count(n => n == pair)} times in the layout; every pair number appears exactly twice");
        }

        for (var i = 0; i + 1 < layout.Length; i++)
        {
            // The last column is skipped because its next photo starts a new row: indexes 3 and 4
            // may match.
            if (i % MatchPairContent.Columns != MatchPairContent.Columns - 1 && layout[i] == layout[i + 1])
            {
                header.Problem(PictureCodes.PairSideBySide, line.Line, $"photos {i + 1} and {i + 2} are pair {layout[i]} side by side in a row; move one of them so the pair takes a look to find");
            }
        }

        return layout;
    }
}
