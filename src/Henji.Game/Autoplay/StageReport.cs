/*
 * Holds the figures of one played stage and formats them as a single log-style line, with fixed
 * column widths for the stage and minigame and invariant number formats.
 */
using System.Globalization;

namespace Henji.Game.Autoplay;

/// <summary>One stage of an autoplay: its minigame, how that was passed, the retries, the time and the memory.</summary>
public sealed record StageReport(int Stage, int Minigame, string Kind, StagePass Pass, int GameOvers, double GameSeconds, double WallSeconds, long? ResidentBytes, string? Note)
{
    public const double Mebibyte = 1024 * 1024;

    public override string ToString()
    {
        // A negative Minigame means there was none, so Kind is left out too.
        var minigame = Minigame < 0 ? "-" : $"Minigame{Minigame} ({Kind})";
        var pass = Pass switch
        {
            StagePass.Solved => "solved",
            StagePass.Skipped => "skipped by video",
            _ => "no minigame",
        };
        // Formatted here because the outer call receives it as finished text; 157286400 bytes give
        // "150.0 MiB", and null gives "- MiB".
        var memory = ResidentBytes is { } bytes ? string.Format(CultureInfo.InvariantCulture, "{0:F1} MiB", bytes / Mebibyte) : "- MiB";
        // One gives ", 1 game over and a retry", two give ", 2 game overs and a retry", and zero
        // adds nothing.
        var retries = GameOvers > 0 ? $", {GameOvers} game over{(GameOvers > 1 ? "s" : "")} and a retry" : "";
        var note = Note != null ? $" ({Note})" : "";
        return string.Format(
            CultureInfo.InvariantCulture,
            "stage {0,2}  {1,-24} {2}{3}{4}  {5:F1} s game, {6:F2} s  {7}",
            Stage,
            minigame,
            pass,
            retries,
            note,
            GameSeconds,
            WallSeconds,
            memory);
    }
}
