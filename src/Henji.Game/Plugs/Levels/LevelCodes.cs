/*
 * Builds the problem reports for plug level files, one method per code, each joining file, line
 * and a message that begins with its code. PlugLevelReader decides when a fault exists and which
 * line to blame; here only the wording is made. Examples, piece names and limits come from
 * PieceRules, so those parts of the messages follow the rules when they change.
 */
using Henji.Game.Minigames.Content;

namespace Henji.Game.Plugs.Levels;

/// <summary>
/// The faults a plug level file can have, each with a stable code (PL01 …) so that a writer can
/// look it up; every message says how to mend the line.
/// </summary>
public static class LevelCodes
{
    public static MinigameProblem NoColon(string file, int line, string text) =>
        new(file, line, $"PL01 \"{text}\" is not a \"field: value\" line; write for example \"port: 0 5\"");

    /// <summary>
    /// The piece names are listed from PieceRules.All, but the four header fields are written out
    /// here and must be kept in step with those the reader accepts.
    /// </summary>
    public static MinigameProblem UnknownField(string file, int line, string field) =>
        new(file, line, $"PL02 \"{field}:\" is not a plug level field; use screen, kind, title, tutorial or a piece ({string.Join(", ", PieceRules.All.Keys)})");

    public static MinigameProblem BadNumber(string file, int line, string word, string example) =>
        new(file, line, $"PL03 \"{word}\" is not a number; write numbers with a dot, as in \"{example}\"");

    /// <summary>
    /// Also reports a named piece without a name. The given count leaves the name out: "door: 0 1 2
    /// 3" takes 0 as the name and counts three numbers.
    /// </summary>
    public static MinigameProblem Count(string file, int line, PieceRule rule, int given) =>
        new(file, line, $"PL04 \"{rule.What}:\" takes {Range(rule)} numbers{(rule.Named ? " after its name" : "")}, not {given}; write for example \"{rule.Example}\"");

    /// <summary>
    /// One code covers three faults; the reader passes the second line for a duplicate, the line
    /// itself for an empty value and 1 for an absent field.
    /// </summary>
    public static MinigameProblem Header(string file, int line, string field, string example) =>
        new(file, line, $"PL05 the \"{field}:\" line is missing, empty or given twice; give it once, as in \"{example}\"");

    /// <summary>
    /// The kinds are spelled out in the text, so a kind added to PlugLevelReader.Kinds must be
    /// added here too.
    /// </summary>
    public static MinigameProblem Kind(string file, int line, string kind) =>
        new(file, line, $"PL06 \"kind: {kind}\" is not a plug level kind; write cable, car, arm or coins");

    public static MinigameProblem Missing(string file, string kind, string what) =>
        new(file, 0, $"PL07 a {kind} level needs a \"{what.Replace("|", ":\" or \"", StringComparison.Ordinal)}:\" line; add one");

    public static MinigameProblem Outside(string file, int line, string what) =>
        new(file, line, $"PL08 this {what} lies outside the play area; keep x within ±{PieceRules.HalfWidth} and y within ±{PieceRules.HalfHeight}");

    public static MinigameProblem Orphan(string file, int line, string what) =>
        new(file, line, $"PL09 \"{what}:\" must follow a phone, strip, car or arm line, which it belongs to; move it below one");

    public static MinigameProblem NoCable(string file, int line, string owner) =>
        new(file, line, $"PL10 this {owner} has no \"cable:\" and \"plug:\" lines after it; add both");

    /// <summary>
    /// The reader takes PlugLayout.ReachMargin off the length before comparing; neither number
    /// printed here includes it.
    /// </summary>
    public static MinigameProblem OutOfReach(string file, int line, float distance, float length) =>
        new(file, line, $"PL11 the plug starts {distance:0.##} from its cable's end but the cable is {length:0.##} long; bring the plug closer or lengthen the cable");

    public static MinigameProblem KeyWithoutDoors(string file, int line, string group) =>
        new(file, line, $"PL12 key group \"{group}\" has no door; add \"door: {group} …\" lines or name the key's group after its doors");

    public static MinigameProblem UnknownCarrier(string file, int line, string name) =>
        new(file, line, $"PL13 \"on {name}\" names no slider; add \"slider: {name} …\" above this line or drop \"on {name}\"");

    /// <summary>
    /// Takes a finished message, since both an unreadable screen number and one that disagrees with
    /// the expected screen share this code.
    /// </summary>
    public static MinigameProblem Screen(string file, int line, string message) => new(file, line, "PL14 " + message);

    public static MinigameProblem BadSize(string file, int line, string what) =>
        new(file, line, $"PL15 the {what}'s size or length must be above 0; give a positive width and height (or reach, speed, cable length)");

    /// <summary>
    /// Names just the two ends: limits 4 and 4 give "4", limits 4 and 5 give "4 or 5".
    /// </summary>
    private static string Range(PieceRule rule) => rule.MinNumbers == rule.MaxNumbers ? $"{rule.MinNumbers}" : $"{rule.MinNumbers} or {rule.MaxNumbers}";
}
