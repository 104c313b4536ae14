using System.Globalization;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The level designer's checker: `henji levels check [--levels-dir DIR]` reads every level file
/// (the six shipped levels and any other "LevelN.json" found), reports each fault with its code,
/// and proves each good level solvable by finding a path through every cube.
/// </summary>
public static class LevelCommands
{
    public const string Usage = "usage: henji levels check [--levels-dir DIR] | henji levels edit [--levels-dir DIR]";

    public static int Check(CubeLevelSource source, TextWriter output)
    {
        var results = CubeLevelCheck.CheckAll(source);
        var bad = 0;
        foreach (var result in results)
        {
            if (result.Path is { } path)
            {
                var details = result.Load.Details!;
                var width = details.Rows[0].Split('-').Length;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{result.Load.File}: solvable, {path.Count} cells on a {width} x {details.Rows.Length} board, starting at column {path[0].Column} of row {path[0].Row}"));
                continue;
            }

            bad++;
            foreach (var problem in result.Problems)
            {
                output.WriteLine(problem.ToString());
            }
        }

        output.WriteLine(bad == 0
            ? string.Create(CultureInfo.InvariantCulture, $"{results.Count} levels checked, all solvable")
            : string.Create(CultureInfo.InvariantCulture, $"{results.Count} levels checked, {bad} with faults"));
        return bad == 0 ? 0 : 1;
    }
}
