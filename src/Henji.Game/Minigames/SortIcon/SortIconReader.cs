/*
 * Turns a sort screen's header lines into a SortIconContent and checks that the board can be
 * played. Read takes the title and icon names, and ReadRows turns the rows into one kind index per
 * place, in reading order. Faults are reported on the header and leave empty or partial content
 * behind instead of throwing. The costlier check, a run of SortIconSolver, comes last and only on
 * a file without problems so far.
 */
using Henji.Game.Content;
using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.SortIcon;

/// <summary>Reads a sort-icons screen: the title, the three kinds and four rows of four places.</summary>
public static class SortIconReader
{
    public static SortIconContent Read(LineFile file)
    {
        file.AllowSections([], "a sort screen has no sections");
        var header = file.Header;
        header.Allow("title", "icons", "row");
        var title = header.Required("title", "write the line shown over the board");
        if (title != null)
        {
            header.NotEmpty([title]);
        }

        var icons = new List<string>();
        var example = $"for example \"icons: apple fish car\"";
        if (header.Required("icons", $"name the {SortIconContent.Kinds} kinds of icon, {example}") is { } iconLine)
        {
            var words = LineValues.Words(iconLine.Value, SortIconContent.Kinds);
            // Names are compared by exact characters, so "apple" and "Apple" count as two kinds.
            // When the line is rejected the icon list stays empty.
            if (words == null || !words.All(LineValues.IsName) || words.Distinct(StringComparer.Ordinal).Count() != SortIconContent.Kinds)
            {
                header.Problem(ContentCodes.BadValue, iconLine.Line, $"\"{LineText.Shorten(iconLine.Written)}\" must name {SortIconContent.Kinds} different icons, kinds 1, 2 and 3 of the rows, {example}");
            }
            else
            {
                icons.AddRange(words);
            }
        }

        return new SortIconContent
        {
            Title = title?.Value ?? "",
            KindIcons = icons,
            Layout = ReadRows(header),
        };
    }

    private static int[] ReadRows(LineGroup header)
    {
        var rows = header.All("row");
        var groups = SortIconContent.Places / SortIconContent.GroupSize;
        if (rows.Count != groups)
        {
            // With too many rows the problem points at the first extra one, rows[4]; with too few
            // there is no such row, so it points at the header.
            header.Problem(ContentCodes.WrongCount, rows.Count > groups ? rows[groups].Line : header.Line, $"a sort board has exactly {groups} \"row:\" lines, one per group; this one has {rows.Count}");
            return [];
        }

        var layout = new List<int>();
        foreach (var row in rows)
        {
            var cells = LineValues.Words(row.Value, SortIconContent.GroupSize);
            if (cells == null || cells.Any(c => c is not ("1" or "2" or "3" or ".")))
            {
                header.Problem(ContentCodes.BadValue, row.Line, $"\"{LineText.Shorten(row.Written)}\" needs {SortIconContent.GroupSize} places, each 1, 2 or 3 for a kind or . for an empty place, for example \"row: 1 2 . 3\"");
                return [];
            }

            // The file counts kinds from 1 and the layout from 0, with -1 for empty: "1 2 . 3"
            // becomes 0, 1, -1, 2.
            layout.AddRange(cells.Select(c => c == "." ? -1 : c[0] - '1'));
        }

        // A wrong count does not end the method, so each miscounted kind gets its own message. The
        // problem also keeps the solver from running below, which relies on four icons of each
        // kind.
        for (var kind = 0; kind < SortIconContent.Kinds; kind++)
        {
            var count = layout.Count(k => k == kind);
            if (count != SortIconContent.GroupSize)
            {
                header.Problem(PictureCodes.KindCount, rows[0].Line, $"kind {kind + 1} stands on {count} places; each kind has exactly {SortIconContent.GroupSize} icons");
            }
        }

        if (IsSorted(layout))
        {
            // The solver would return an empty list of moves for a sorted board, not null, so this
            // case needs its own check.
            header.Problem(PictureCodes.StartsSorted, rows[0].Line, "the board starts sorted, each kind already filling one row; mix the icons up");
        }
        else if (!header.File.HasProblems && SortIconSolver.Solve(new SortIconContent { Layout = [.. layout] }.StartPlaces()) == null)
        {
            // The solver follows one fixed strategy up to its move limit, so null means that it
            // found no way, not that none exists.
            header.Problem(PictureCodes.Unsolvable, rows[0].Line, $"no way to sort this board in {SortIconSolver.MaxMoves} moves was found; leave more places empty or mix the icons less");
        }

        return [.. layout];
    }

    /// <summary>Sorted when every kind fills one group of four places.</summary>
    public static bool IsSorted(IReadOnlyList<int> layout)
    {
        for (var kind = 0; kind < SortIconContent.Kinds; kind++)
        {
            // Empty places match no kind and are skipped. A kind that is absent gives 0 groups and
            // so counts as unsorted. Only shared groups are tested here; that a kind has four
            // icons is checked by the count in ReadRows.
            var groupsOfKind = Enumerable.Range(0, layout.Count).Where(p => layout[p] == kind).Select(SortIconContent.Group).Distinct().Count();
            if (groupsOfKind != 1)
            {
                return false;
            }
        }

        return true;
    }
}
