/*
 * Turns a layout file into a PlugLevel in two passes. Read first parses each piece line by its
 * PieceRule, reporting and dropping any line that does not fit, and then CheckPieces tests the
 * surviving pieces against each other in file order. That order carries meaning: a cable and plug
 * belong to the owner piece above them, and a slider must come before the piece that rides on it.
 * Faults go to the LineFile, so the returned level is usable only if none were reported there.
 */
using System.Globalization;
using System.Numerics;
using Henji.Game.Content;

namespace Henji.Game.Minigames.Plugs.Levels;

/// <summary>
/// Reads a plug level layout (after the common "screen:" and "kind:" lines) and checks it. Every
/// fault names the file and the line with its code and fix, and reading goes on, so one pass
/// reports all of a layout's faults; a layout with any fault builds no level.
/// </summary>
public static class PlugLevelReader
{
    public static PlugLevel Read(LineFile file, string kind)
    {
        file.AllowSections([]);
        var header = file.Header;
        header.Allow([.. new[] { "title", "tutorial" }, .. PieceRules.All.Keys]);
        var title = header.Required("title", "add one, for example \"title: スマホを充電しよう\"");
        var tutorial = header.Single("tutorial");
        header.NotEmpty(title == null ? [] : [title]);
        var pieces = new List<LevelPiece>();
        foreach (var line in header.Lines)
        {
            // Title and tutorial have no rule, so they are skipped here. A line that ReadPiece
            // rejects is left out as well, so one malformed line can also cause a missing-piece or
            // orphan report later.
            if (PieceRules.All.TryGetValue(line.Field, out var rule) && ReadPiece(file, line, rule) is { } piece)
            {
                pieces.Add(piece);
            }
        }

        CheckPieces(file, kind, pieces);
        return new PlugLevel
        {
            KindName = kind,
            Title = title?.Value ?? "",
            Tutorial = tutorial?.Value ?? "",
            Pieces = pieces,
        };
    }

    /// <summary>
    /// Peels the words from both ends, first the trailing "on" pair and then the leading name, so
    /// that only numbers remain. For example, "T -3 4 1.4 0.6 2 0" under the slider rule gives the
    /// name T and six numbers.
    /// </summary>
    private static LevelPiece? ReadPiece(LineFile file, ContentLine line, PieceRule rule)
    {
        var words = line.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        var on = "";
        if (words.Count >= 2 && words[^2] == "on")
        {
            on = words[^1];
            words.RemoveRange(words.Count - 2, 2);
        }

        var name = "";
        if (rule.Named && words.Count > 0)
        {
            name = words[0];
            words.RemoveAt(0);
        }

        var numbers = new float[words.Count];
        for (var i = 0; i < words.Count; i++)
        {
            // The finite test matters because TryParse accepts words such as "NaN", and NaN would
            // slip through the later range checks, where its comparisons are false.
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                file.Problem(ContentCodes.BadValue, line.Line, $"\"{words[i]}\" is not a number; write numbers with a dot, as in \"{rule.Example}\"");
                return null;
            }
        }

        // The later checks index Numbers without testing its length, so they rely on this minimum.
        // Lowering a rule's minimum can make them throw.
        if (numbers.Length < rule.MinNumbers || numbers.Length > rule.MaxNumbers || (rule.Named && name.Length == 0))
        {
            var count = rule.MinNumbers == rule.MaxNumbers ? $"{rule.MinNumbers}" : $"{rule.MinNumbers} or {rule.MaxNumbers}";
            file.Problem(LevelCodes.BadPiece, line.Line, $"\"{line.Written}\": \"{rule.What}:\" takes {(rule.Named ? "a name and " : "")}{count} numbers; write for example \"{rule.Example}\"");
            return null;
        }

        return new LevelPiece(line.Line, rule.What, name, numbers, on);
    }

    /// <summary>
    /// Throws if the kind has no entry in PieceRules.Needed, so a new kind needs one there.
    /// </summary>
    private static void CheckPieces(LineFile file, string kind, List<LevelPiece> pieces)
    {
        foreach (var need in PieceRules.Needed[kind])
        {
            // Alternatives are split by a bar, so "phone|strip" is met by either piece.
            var options = need.Split('|');
            if (!pieces.Any(p => options.Contains(p.What)))
            {
                file.Problem(LevelCodes.MissingPiece, file.LastLine, $"a {kind} level needs a {string.Join(" or ", options.Select(o => $"\"{o}:\""))} line; add one");
            }
        }

        // The owner still waiting for its plug, or null when none is open; cable is the length
        // read since that owner.
        LevelPiece? owner = null;
        float? cable = null;
        var sliders = new HashSet<string>();
        foreach (var p in pieces)
        {
            CheckPlace(file, p);
            if (p.What == "slider")
            {
                sliders.Add(p.Name);
            }

            if (p.On.Length > 0 && !sliders.Contains(p.On))
            {
                file.Problem(LevelCodes.UnknownCarrier, p.Line, $"\"on {p.On}\" names no slider; add \"slider: {p.On} …\" above this line or drop \"on {p.On}\"");
            }

            if (PieceRules.CableOwners.Contains(p.What))
            {
                // A new owner closes the previous one, which is reported if its plug never came.
                ReportNoCable(file, owner);
                owner = p;
                cable = null;
            }
            else if (p.What == "cable")
            {
                if (owner == null)
                {
                    ReportOrphan(file, p);
                }
                else if (p.X <= 0)
                {
                    ReportSize(file, p);
                }

                // The length is kept even when it was just reported, so the plug below is still
                // measured instead of being called an orphan.
                cable = p.X;
            }
            else if (p.What == "plug")
            {
                if (owner == null || cable == null)
                {
                    ReportOrphan(file, p);
                }
                else
                {
                    // With "phone: 0 -5" the cable is fixed at y -6.15, so a plug at 0 -2 is 4.15
                    // away. A cable of 6 reaches 5.7 and passes, while one of 4 reaches 3.7 and is
                    // reported.
                    var distance = Vector2.Distance(PlugLayout.CableEnd(owner), new Vector2(p.X, p.Y));
                    if (distance > cable.Value - PlugLayout.ReachMargin)
                    {
                        file.Problem(LevelCodes.OutOfReach, p.Line, $"the plug starts {distance.ToString("0.##", CultureInfo.InvariantCulture)} from where its cable is fixed, beyond the reach of a cable {cable.Value.ToString("0.##", CultureInfo.InvariantCulture)} long; bring the plug closer or lengthen the cable");
                    }
                }

                // Any plug closes the owner, even a faulty one, so the same owner is not reported
                // again for lacking a cable.
                owner = null;
            }
        }

        // The last owner has no later owner to close it, so it is checked after the loop.
        ReportNoCable(file, owner);
        // Unlike sliders, doors are searched through the whole list, so a door may stand below its
        // key.
        foreach (var key in pieces.Where(p => p.What == "key" && !pieces.Any(d => d.What == "door" && d.Name == p.Name)))
        {
            file.Problem(LevelCodes.KeyWithoutDoors, key.Line, $"key group \"{key.Name}\" has no door; add \"door: {key.Name} …\" lines or give the key the group of its doors");
        }
    }

    private static void CheckPlace(LineFile file, LevelPiece p)
    {
        // A cable's single number is a length, and reading Y on it would throw. Only the piece's
        // own point is tested, not its extent, and the limits themselves are allowed.
        if (p.What != "cable" && (MathF.Abs(p.X) > PieceRules.HalfWidth || MathF.Abs(p.Y) > PieceRules.HalfHeight))
        {
            file.Problem(LevelCodes.Outside, p.Line, $"this {p.What} lies outside the play area; keep x within ±{PieceRules.HalfWidth.ToString(CultureInfo.InvariantCulture)} and y within ±{PieceRules.HalfHeight.ToString(CultureInfo.InvariantCulture)}");
        }

        var sized = p.What is "door" or "key" or "block" or "drift" or "slider" or "wall";
        if ((sized && (p.Numbers[2] <= 0 || p.Numbers[3] <= 0)) || (p.What == "arm" && p.Numbers[3] <= 0) || (p.What == "strip" && p.Numbers[2] is < 2 or > 3))
        {
            ReportSize(file, p);
        }
    }

    private static void ReportSize(LineFile file, LevelPiece p) =>
        file.Problem(LevelCodes.BadSize, p.Line, $"this {p.What}'s size is out of range; give a positive width and height (a positive cable length or reach, 2 or 3 phones on a strip)");

    private static void ReportOrphan(LineFile file, LevelPiece p) =>
        file.Problem(LevelCodes.Orphan, p.Line, $"\"{p.What}:\" must follow a phone, strip, car or arm line (and a plug its cable line); move it below the piece it belongs to");

    private static void ReportNoCable(LineFile file, LevelPiece? owner)
    {
        if (owner != null)
        {
            file.Problem(LevelCodes.NoCable, owner.Line, $"this {owner.What} has no \"cable:\" and \"plug:\" lines after it; add both");
        }
    }
}
