using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.MatchPair;

/// <summary>Reads a match-pairs screen: the title, the theme and the layout of the fourteen photos.</summary>
public static class MatchPairReader
{
    public const int Pairs = MatchPairContent.PhotoCount / 2;

    public static MatchPairContent Read(string file, int screen, List<ContentLine> lines, List<MinigameProblem> problems)
    {
        foreach (var l in lines.Where(l => l.Field == "[question]"))
        {
            problems.Add(new(file, l.Line, "a match-pairs screen has no [question] sections"));
        }

        var header = lines.Where(l => l.Section < 0).ToList();
        MinigameParser.CheckFields(file, header, ["screen", "kind", "title", "theme", "layout"], problems);
        var title = MinigameParser.Single(file, header, "title", problems);
        if (title == null || title.Value.Length == 0)
        {
            problems.Add(new(file, title?.Line ?? 1, "there is no \"title:\" text; write the line shown over the photos"));
        }

        var theme = MinigameParser.Single(file, header, "theme", problems);
        if (theme == null || !LineValues.IsName(theme.Value))
        {
            problems.Add(new(file, theme?.Line ?? 1, "there is no \"theme:\" name; name the photos' theme in lower-case letters, for example \"theme: cats\""));
        }

        return new MatchPairContent
        {
            File = file,
            Screen = screen,
            Title = title?.Value ?? "",
            Theme = theme?.Value ?? "",
            Layout = ReadLayout(file, header, problems),
        };
    }

    private static int[] ReadLayout(string file, List<ContentLine> header, List<MinigameProblem> problems)
    {
        var line = MinigameParser.Single(file, header, "layout", problems);
        var example = "for example \"layout: 0 3 1 5 2 6 4 1 0 5 3 2 6 4\"";
        if (line == null)
        {
            problems.Add(new(file, 1, $"there is no \"layout:\" line; give the pair number (0 to {Pairs - 1}) of each of the {MatchPairContent.PhotoCount} photos, {example}"));
            return [];
        }

        var words = LineValues.Words(line.Value, MatchPairContent.PhotoCount);
        var layout = new int[MatchPairContent.PhotoCount];
        if (words == null || words.Select((w, i) => LineValues.TryCount(w, out layout[i]) && layout[i] < Pairs).Any(ok => !ok))
        {
            problems.Add(new(file, line.Line, $"the layout needs {MatchPairContent.PhotoCount} pair numbers from 0 to {Pairs - 1}, {example}"));
            return [];
        }

        foreach (var pair in Enumerable.Range(0, Pairs).Where(p => layout.Count(n => n == p) != 2))
        {
            problems.Add(new(file, line.Line, $"pair {pair} appears {layout.Count(n => n == pair)} times in the layout; every pair number appears exactly twice"));
        }

        for (var i = 0; i + 1 < layout.Length; i++)
        {
            if (i % MatchPairContent.Columns != MatchPairContent.Columns - 1 && layout[i] == layout[i + 1])
            {
                problems.Add(new(file, line.Line, $"photos {i + 1} and {i + 2} are pair {layout[i]} side by side in a row; move one of them so the pair takes a look to find"));
            }
        }

        return layout;
    }
}
