/*
 * Turns the header lines of a memorize file into a MemorizeContent. Read takes the single values
 * and has ReadIcons and ReadPlaces collect the repeated lines, whose order matters: icon k belongs
 * to place k. Problems are reported on the header without stopping, so the returned content may be
 * incomplete when there are any.
 */
using System.Numerics;
using Henji.Game.Content;
using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Memorize;

/// <summary>Reads a memorize-icons screen: title, countdown, move, three icons and their three places.</summary>
public static class MemorizeReader
{
    public const int LongestCount = 9;
    /// <summary>
    /// Moves 0 to 2 are the ones IconMoveAnimation draws; a new move needs a case there as well as
    /// a higher number here.
    /// </summary>
    public const int Moves = 3;

    /// <summary>Places closer than this (percent of the board) would make icons overlap.</summary>
    public const float NearestPlaces = 26;

    /// <summary>A place's centre keeps this far from the board's edge, so its icon stays on the board.</summary>
    public const float EdgeMargin = 12;

    public static MemorizeContent Read(LineFile file)
    {
        file.AllowSections([], "a memorize screen has no sections");
        var header = file.Header;
        header.Allow("title", "count", "move", "icon", "place");
        var title = header.Required("title", "write the line shown while the icons are memorized");
        if (title != null)
        {
            header.NotEmpty([title]);
        }

        // A missing line falls back to 0, as does a missing move. Zero is also a valid countdown:
        // the controller then skips its one-second steps.
        var count = header.Required("count", $"give the countdown in seconds, from 0 to {LongestCount}") is { } c ? header.Number(c, 0, LongestCount) : 0;
        var move = header.Required("move", $"choose the move that takes the icons to the tray, from 0 to {Moves - 1}") is { } m ? header.Number(m, 0, Moves - 1) : 0;
        return new MemorizeContent
        {
            Title = title?.Value ?? "",
            Count = count,
            Move = move,
            Icons = ReadIcons(header),
            Places = ReadPlaces(header),
        };
    }

    /// <summary>
    /// Returns every icon name as written, including bad or surplus ones; the checks only report.
    /// </summary>
    private static List<string> ReadIcons(LineGroup header)
    {
        var lines = header.All("icon");
        foreach (var l in lines.Where(l => !LineValues.IsName(l.Value)))
        {
            header.Problem(PictureCodes.BadName, l.Line, $"\"{LineText.Shorten(l.Written)}\" is not an icon name; use lower-case letters, for example \"icon: camera\"");
        }

        if (lines.Count != MemorizeContent.IconCount)
        {
            // With too many lines the problem points at the first surplus one, the fourth; with
            // too few there is no such line, so it points at the header.
            header.Problem(ContentCodes.WrongCount, lines.Count > MemorizeContent.IconCount ? lines[MemorizeContent.IconCount].Line : header.Line, $"a memorize screen has exactly {MemorizeContent.IconCount} \"icon:\" lines; this one has {lines.Count}");
        }
        else if (lines.Select(l => l.Value).Distinct(StringComparer.Ordinal).Count() != lines.Count)
        {
            // Duplicates are looked for only once the count is right, so a wrong count hides this
            // problem.
            header.Problem(PictureCodes.SameIcon, lines[0].Line, "two icons are the same; a player could not tell which goes where");
        }

        return lines.Select(l => l.Value).ToList();
    }

    private static List<Vector2> ReadPlaces(LineGroup header)
    {
        var lines = header.All("place");
        var places = new List<Vector2>();
        foreach (var l in lines)
        {
            if (LineValues.Numbers(l.Value, 2) is not { } n)
            {
                header.Problem(ContentCodes.BadValue, l.Line, $"\"{LineText.Shorten(l.Written)}\" needs two numbers, the place's centre in percent of the board, for example \"place: 25 40\"");
                // An unreadable line adds no place, so the list can be shorter than the lines. The
                // count check below uses the lines, so it does not report this one a second time.
                continue;
            }

            var p = new Vector2(n[0], n[1]);
            // Both numbers may run from 12 to 88 inclusive. On the 600-unit board 12 percent is 72
            // units, which leaves room for half an icon (60) and half a drop place (70).
            if (p.X < EdgeMargin || p.X > 100 - EdgeMargin || p.Y < EdgeMargin || p.Y > 100 - EdgeMargin)
            {
                header.Problem(PictureCodes.PlaceAtEdge, l.Line, $"the place {n[0]} {n[1]} is too near the board's edge; keep both numbers from {EdgeMargin} to {100 - EdgeMargin}");
            }

            // Only earlier places are compared, so a close pair is reported once, on its later
            // line. Places 25 40 and 45 55 are 25 apart and fail; 25 40 and 51 40 are exactly 26
            // apart and pass.
            foreach (var other in places.Where(o => Vector2.Distance(o, p) < NearestPlaces))
            {
                header.Problem(PictureCodes.PlacesTooNear, l.Line, $"the place {n[0]} {n[1]} is too near the place {other.X} {other.Y}; keep places at least {NearestPlaces} apart");
            }

            // A place with a problem is still kept, so that later lines are measured against it
            // too.
            places.Add(p);
        }

        if (lines.Count != MemorizeContent.IconCount)
        {
            header.Problem(ContentCodes.WrongCount, lines.Count > MemorizeContent.IconCount ? lines[MemorizeContent.IconCount].Line : header.Line, $"a memorize screen has exactly {MemorizeContent.IconCount} \"place:\" lines, one per icon in the icons' order; this one has {lines.Count}");
        }

        return places;
    }
}
