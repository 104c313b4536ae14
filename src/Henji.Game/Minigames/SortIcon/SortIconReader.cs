using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.SortIcon;

/// <summary>Reads a sort-icons screen: the title, the three kinds and four rows of four places.</summary>
public static class SortIconReader
{
    public static SortIconContent Read(string file, int screen, List<ContentLine> lines, List<MinigameProblem> problems)
    {
        foreach (var l in lines.Where(l => l.Field == "[question]"))
        {
            problems.Add(new(file, l.Line, "a sort screen has no [question] sections"));
        }

        var header = lines.Where(l => l.Section < 0).ToList();
        MinigameParser.CheckFields(file, header, ["screen", "kind", "title", "icons", "row"], problems);
        var title = MinigameParser.Single(file, header, "title", problems);
        if (title == null || title.Value.Length == 0)
        {
            problems.Add(new(file, title?.Line ?? 1, "there is no \"title:\" text; write the line shown over the board"));
        }

        var icons = new List<string>();
        var iconLine = MinigameParser.Single(file, header, "icons", problems);
        var words = iconLine == null ? null : LineValues.Words(iconLine.Value, SortIconContent.Kinds);
        if (words == null || !words.All(LineValues.IsName) || words.Distinct(StringComparer.Ordinal).Count() != SortIconContent.Kinds)
        {
            problems.Add(new(file, iconLine?.Line ?? 1, $"\"icons:\" must name {SortIconContent.Kinds} different icons, kinds 1, 2 and 3 of the rows, for example \"icons: apple fish car\""));
        }
        else
        {
            icons.AddRange(words);
        }

        return new SortIconContent
        {
            File = file,
            Screen = screen,
            Title = title?.Value ?? "",
            KindIcons = icons,
            Layout = ReadRows(file, header, problems),
        };
    }

    private static int[] ReadRows(string file, List<ContentLine> header, List<MinigameProblem> problems)
    {
        var rows = header.Where(l => l.Field == "row").ToList();
        var groups = SortIconContent.Places / SortIconContent.GroupSize;
        if (rows.Count != groups)
        {
            problems.Add(new(file, rows.Count > groups ? rows[groups].Line : 1, $"a sort board has exactly {groups} \"row:\" lines, one per group; this one has {rows.Count}"));
            return [];
        }

        var layout = new List<int>();
        foreach (var row in rows)
        {
            var cells = LineValues.Words(row.Value, SortIconContent.GroupSize);
            if (cells == null || cells.Any(c => c is not ("1" or "2" or "3" or ".")))
            {
                problems.Add(new(file, row.Line, $"\"row: {MinigameParser.Shorten(row.Value)}\" needs {SortIconContent.GroupSize} places, each 1, 2 or 3 for a kind or . for an empty place, for example \"row: 1 2 . 3\""));
                return [];
            }

            layout.AddRange(cells.Select(c => c == "." ? -1 : c[0] - '1'));
        }

        for (var kind = 0; kind < SortIconContent.Kinds; kind++)
        {
            var count = layout.Count(k => k == kind);
            if (count != SortIconContent.GroupSize)
            {
                problems.Add(new(file, rows[0].Line, $"kind {kind + 1} stands on {count} places; each kind has exactly {SortIconContent.GroupSize} icons"));
            }
        }

        if (IsSorted(layout))
        {
            problems.Add(new(file, rows[0].Line, "the board starts sorted, each kind already filling one row; mix the icons up"));
        }

        return [.. layout];
    }

    /// <summary>Sorted when every kind fills one group of four places.</summary>
    public static bool IsSorted(IReadOnlyList<int> layout)
    {
        for (var kind = 0; kind < SortIconContent.Kinds; kind++)
        {
            var groupsOfKind = Enumerable.Range(0, layout.Count).Where(p => layout[p] == kind).Select(SortIconContent.Group).Distinct().Count();
            if (groupsOfKind != 1)
            {
                return false;
            }
        }

        return true;
    }
}
