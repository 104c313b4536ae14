using System.Numerics;
using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Memorize;

/// <summary>Reads a memorize-icons screen: title, countdown, move, three icons and their three places.</summary>
public static class MemorizeReader
{
    public const int LongestCount = 9;
    public const int Moves = 3;

    /// <summary>Places closer than this (percent of the board) would make icons overlap.</summary>
    public const float NearestPlaces = 26;

    /// <summary>A place's centre keeps this far from the board's edge, so its icon stays on the board.</summary>
    public const float EdgeMargin = 12;

    public static MemorizeContent Read(string file, int screen, List<ContentLine> lines, List<MinigameProblem> problems)
    {
        foreach (var l in lines.Where(l => l.Field == "[question]"))
        {
            problems.Add(new(file, l.Line, "a memorize screen has no [question] sections"));
        }

        var header = lines.Where(l => l.Section < 0).ToList();
        MinigameParser.CheckFields(file, header, ["screen", "kind", "title", "count", "move", "icon", "place"], problems);
        var title = MinigameParser.Single(file, header, "title", problems);
        if (title == null || title.Value.Length == 0)
        {
            problems.Add(new(file, title?.Line ?? 1, "there is no \"title:\" text; write the line shown while the icons are memorized"));
        }

        var count = Number(file, header, "count", LongestCount, "the countdown in seconds", problems);
        var move = Number(file, header, "move", Moves - 1, "the move that takes the icons to the tray", problems);

        var iconLines = header.Where(l => l.Field == "icon").ToList();
        foreach (var l in iconLines.Where(l => !LineValues.IsName(l.Value)))
        {
            problems.Add(new(file, l.Line, $"\"icon: {MinigameParser.Shorten(l.Value)}\" is not an icon name; use lower-case letters, for example \"icon: camera\""));
        }

        var icons = iconLines.Select(l => l.Value).ToList();
        if (icons.Count != MemorizeContent.IconCount)
        {
            problems.Add(new(file, iconLines.Count > MemorizeContent.IconCount ? iconLines[MemorizeContent.IconCount].Line : 1, $"a memorize screen has exactly {MemorizeContent.IconCount} \"icon:\" lines; this one has {icons.Count}"));
        }
        else if (icons.Distinct(StringComparer.Ordinal).Count() != icons.Count)
        {
            problems.Add(new(file, iconLines[0].Line, "two icons are the same; a player could not tell which goes where"));
        }

        return new MemorizeContent
        {
            File = file,
            Screen = screen,
            Title = title?.Value ?? "",
            Count = count,
            Move = move,
            Icons = icons,
            Places = ReadPlaces(file, header, problems),
        };
    }

    private static int Number(string file, List<ContentLine> header, string field, int largest, string what, List<MinigameProblem> problems)
    {
        var line = MinigameParser.Single(file, header, field, problems);
        if (line == null || !LineValues.TryCount(line.Value, out var n) || n > largest)
        {
            problems.Add(new(file, line?.Line ?? 1, $"\"{field}:\" must give {what}, a number from 0 to {largest}"));
            return 0;
        }

        return n;
    }

    private static List<Vector2> ReadPlaces(string file, List<ContentLine> header, List<MinigameProblem> problems)
    {
        var lines = header.Where(l => l.Field == "place").ToList();
        var places = new List<Vector2>();
        foreach (var l in lines)
        {
            if (LineValues.Numbers(l.Value, 2) is not { } n)
            {
                problems.Add(new(file, l.Line, $"\"place: {MinigameParser.Shorten(l.Value)}\" needs two numbers, the place's centre in percent of the board, for example \"place: 25 40\""));
                continue;
            }

            var p = new Vector2(n[0], n[1]);
            if (p.X < EdgeMargin || p.X > 100 - EdgeMargin || p.Y < EdgeMargin || p.Y > 100 - EdgeMargin)
            {
                problems.Add(new(file, l.Line, $"the place {n[0]} {n[1]} is too near the board's edge; keep both numbers from {EdgeMargin} to {100 - EdgeMargin}"));
            }

            foreach (var other in places.Where(o => Vector2.Distance(o, p) < NearestPlaces))
            {
                problems.Add(new(file, l.Line, $"the place {n[0]} {n[1]} is too near the place {other.X} {other.Y}; keep places at least {NearestPlaces} apart"));
            }

            places.Add(p);
        }

        if (lines.Count != MemorizeContent.IconCount)
        {
            problems.Add(new(file, lines.Count > MemorizeContent.IconCount ? lines[MemorizeContent.IconCount].Line : 1, $"a memorize screen has exactly {MemorizeContent.IconCount} \"place:\" lines, one per icon in the icons' order; this one has {lines.Count}"));
        }

        return places;
    }
}
