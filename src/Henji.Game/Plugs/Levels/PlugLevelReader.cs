/*
 * Turns the text of a plug level into a PlugLevel in two passes. Read first sorts each line into
 * header fields or pieces, keeping line numbers, and then checks the header and, through
 * CheckPieces, how the pieces fit together. Faults are added to the caller's list and reading goes
 * on, so one run can report many of them. The tables in PieceRules say which pieces exist, how
 * many numbers they take and which ones a kind needs.
 */
using System.Globalization;
using System.Numerics;
using Henji.Game.Minigames.Content;

namespace Henji.Game.Plugs.Levels;

/// <summary>
/// Reads a plug level layout and checks it. Every fault names the file and the line; a layout
/// with any fault gives no level, so a screen is never built from half a file.
/// </summary>
public static class PlugLevelReader
{
    /// <summary>
    /// Each kind listed here needs an entry in PieceRules.Needed, which CheckPieces looks up
    /// without a test.
    /// </summary>
    public static readonly IReadOnlyList<string> Kinds = ["cable", "car", "arm", "coins"];

    public static PlugLevel? Read(string file, string text, List<MinigameProblem> problems, int? expectedScreen = null)
    {
        // The list may already hold problems from elsewhere; only those added after this count
        // make the result null.
        var before = problems.Count;
        var header = new Dictionary<string, List<(int Line, string Value)>>();
        var pieces = new List<LevelPiece>();
        var raw = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < raw.Length; i++)
        {
            var line = raw[i].Trim();
            if (i == 0)
            {
                // Trim does not count a byte order mark as white space, so it is taken off here;
                // left in place, it would become part of the first field's name.
                line = line.TrimStart('\uFEFF');
            }

            // A "#" starts a comment anywhere in the line, also inside a value: "title: A #1"
            // gives the title "A".
            var hash = line.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
            {
                line = line[..hash].TrimEnd();
            }

            if (line.Length == 0)
            {
                continue;
            }

            var colon = line.IndexOf(':', StringComparison.Ordinal);
            // Zero is refused as well, since a line that begins with a colon has no field name.
            if (colon <= 0)
            {
                problems.Add(LevelCodes.NoColon(file, i + 1, line));
                continue;
            }

            var field = line[..colon].Trim();
            // Only the first colon divides the line, so "title: a: b" keeps "a: b" as its value.
            var value = line[(colon + 1)..].Trim();
            if (field is "screen" or "kind" or "title" or "tutorial")
            {
                // Every occurrence is kept with its line, so that a duplicate can be reported
                // where it stands.
                if (!header.TryGetValue(field, out var list))
                {
                    header[field] = list = [];
                }

                list.Add((i + 1, value));
            }
            else if (PieceRules.All.TryGetValue(field, out var rule))
            {
                // A null piece has already been reported by ReadPiece, so it is simply left out.
                if (ReadPiece(file, i + 1, rule, value, problems) is { } piece)
                {
                    pieces.Add(piece);
                }
            }
            else
            {
                problems.Add(LevelCodes.UnknownField(file, i + 1, field));
            }
        }

        var screen = ReadScreen(file, header, problems, expectedScreen);
        var kind = One(file, header, "kind", "kind: cable", problems);
        if (kind != null && !Kinds.Contains(kind.Value.Value))
        {
            problems.Add(LevelCodes.Kind(file, kind.Value.Line, kind.Value.Value));
            kind = null;
        }

        var title = One(file, header, "title", "title: スマホを充電しよう", problems);
        // The tutorial is optional: an absent or empty one gives an empty text, and only a second
        // line is a fault.
        var tutorial = header.TryGetValue("tutorial", out var tut) ? tut[0].Value : "";
        if (tut is { Count: > 1 })
        {
            problems.Add(LevelCodes.Header(file, tut[1].Line, "tutorial", "tutorial: プラグをドラッグしよう"));
        }

        // The needed pieces depend on the kind, so without a valid one the checks between pieces
        // are skipped.
        if (kind != null)
        {
            CheckPieces(file, kind.Value.Value, pieces, problems);
        }

        return problems.Count > before || kind == null || title == null
            ? null
            : new PlugLevel(file, screen, kind.Value.Value, title.Value.Value, tutorial, pieces);
    }

    /// <summary>
    /// Returns -1 when no number can be read; a problem is added in each such case, so that value
    /// does not reach a PlugLevel.
    /// </summary>
    private static int ReadScreen(string file, Dictionary<string, List<(int Line, string Value)>> header, List<MinigameProblem> problems, int? expected)
    {
        var line = One(file, header, "screen", "screen: 15", problems);
        if (line == null)
        {
            return -1;
        }

        // NumberStyles.None allows digits alone, so "-3" and "1.5" are refused, as is a number too
        // large for an int.
        if (!int.TryParse(line.Value.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var screen))
        {
            problems.Add(LevelCodes.Screen(file, line.Value.Line, $"\"screen: {line.Value.Value}\" is not a screen number; write for example \"screen: 15\""));
            return -1;
        }

        if (expected is int e && e != screen)
        {
            problems.Add(LevelCodes.Screen(file, line.Value.Line, $"the file is named for screen {e} but says \"screen: {screen}\"; make the two agree"));
        }

        return screen;
    }

    /// <summary>
    /// Gives a field's value only if it occurs once and is not empty; otherwise it reports the
    /// fault and returns null.
    /// </summary>
    private static (int Line, string Value)? One(string file, Dictionary<string, List<(int Line, string Value)>> header, string field, string example, List<MinigameProblem> problems)
    {
        if (!header.TryGetValue(field, out var list) || list.Count != 1 || list[0].Value.Length == 0)
        {
            problems.Add(LevelCodes.Header(file, list is { Count: > 1 } ? list[1].Line : (list?[0].Line ?? 1), field, example));
            return null;
        }

        return list[0];
    }

    private static LevelPiece? ReadPiece(string file, int line, PieceRule rule, string value, List<MinigameProblem> problems)
    {
        var words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        var on = "";
        // The carrier is cut off the end first, so that it is not read as a number: "A 0 5 on
        // lift" leaves "A 0 5", from which a named piece then takes "A".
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
            // The invariant culture makes the dot the decimal sign on every machine. TryParse also
            // accepts words such as "NaN", so the finite test keeps those out of the layout.
            if (!float.TryParse(words[i], NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]) || !float.IsFinite(numbers[i]))
            {
                problems.Add(LevelCodes.BadNumber(file, line, words[i], rule.Example));
                return null;
            }
        }

        if (numbers.Length < rule.MinNumbers || numbers.Length > rule.MaxNumbers || (rule.Named && name.Length == 0))
        {
            problems.Add(LevelCodes.Count(file, line, rule, numbers.Length));
            return null;
        }

        return new LevelPiece(line, rule.What, name, numbers, on);
    }

    private static void CheckPieces(string file, string kind, List<LevelPiece> pieces, List<MinigameProblem> problems)
    {
        foreach (var need in PieceRules.Needed[kind])
        {
            // A need may list alternatives with "|"; one piece of either sort meets it.
            if (!pieces.Any(p => need.Split('|').Contains(p.What)))
            {
                problems.Add(LevelCodes.Missing(file, kind, need));
            }
        }

        // Follows one group at a time: an owner line opens it, a cable gives its length and a plug
        // closes it. Owner is null between groups, and cable is null until the open owner has one.
        LevelPiece? owner = null;
        float? cable = null;
        var sliders = new HashSet<string>();
        foreach (var p in pieces)
        {
            // A cable's first number is its length, not a position, so it is left out of the
            // bounds test.
            if (p.What != "cable" && (MathF.Abs(p.X) > PieceRules.HalfWidth || MathF.Abs(p.Y) > PieceRules.HalfHeight))
            {
                problems.Add(LevelCodes.Outside(file, p.Line, p.What));
            }

            // The size test covers all six names and reads the third and fourth numbers, so
            // PieceRules must demand at least four for each of them.
            if (p.What is "door" or "key" or "block" or "drift" or "slider" or "wall" && (p.Numbers[2] <= 0 || p.Numbers[3] <= 0))
            {
                problems.Add(LevelCodes.BadSize(file, p.Line, p.What));
            }

            if (p.What == "slider")
            {
                sliders.Add(p.Name);
            }

            // Sliders are gathered during the same walk, so a carrier must stand above the pieces
            // that name it.
            if (p.On.Length > 0 && !sliders.Contains(p.On))
            {
                problems.Add(LevelCodes.UnknownCarrier(file, p.Line, p.On));
            }

            if (PieceRules.CableOwners.Contains(p.What))
            {
                // A new owner while one is still open means that the earlier one never got its
                // plug; the fault is put on the earlier line.
                if (owner != null)
                {
                    problems.Add(LevelCodes.NoCable(file, owner.Line, owner.What));
                }

                owner = p;
                cable = null;
            }
            else if (p.What == "cable")
            {
                if (owner == null)
                {
                    problems.Add(LevelCodes.Orphan(file, p.Line, p.What));
                }
                else if (p.X <= 0)
                {
                    problems.Add(LevelCodes.BadSize(file, p.Line, "cable"));
                }

                cable = p.X;
            }
            else if (p.What == "plug")
            {
                if (owner == null || cable == null)
                {
                    // With no open owner the plug belongs to nothing; with one, it is the cable
                    // line that is lacking.
                    problems.Add(owner == null ? LevelCodes.Orphan(file, p.Line, p.What) : LevelCodes.NoCable(file, owner.Line, owner.What));
                }
                else
                {
                    // Measured from where the cable leaves its owner, not from the owner's own
                    // position.
                    var distance = Vector2.Distance(PlugLayout.CableEnd(owner), new Vector2(p.X, p.Y));
                    if (distance > cable.Value - PlugLayout.ReachMargin)
                    {
                        problems.Add(LevelCodes.OutOfReach(file, p.Line, distance, cable.Value));
                    }
                }

                // The plug ends the group even when it was faulty, so a further cable or plug
                // before the next owner is reported as an orphan.
                owner = null;
            }
        }

        // The last group has no following owner to reveal that it was left open, so it is checked
        // after the walk.
        if (owner != null)
        {
            problems.Add(LevelCodes.NoCable(file, owner.Line, owner.What));
        }

        foreach (var key in pieces.Where(p => p.What == "key"))
        {
            // Searches the whole list, so a key may stand above or below its doors, unlike a
            // slider and its riders.
            if (!pieces.Any(d => d.What == "door" && d.Name == key.Name))
            {
                problems.Add(LevelCodes.KeyWithoutDoors(file, key.Line, key.Name));
            }
        }
    }
}
