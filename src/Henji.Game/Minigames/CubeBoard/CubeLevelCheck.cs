/*
 * Turns a loaded level into a verdict: the faults found on loading, a path that solves it, or an
 * unsolvable fault. Check passes load faults straight through and hands only sound levels to the
 * solver. CheckAll runs Check over the files found plus the shipped numbers.
 */
using Henji.Game.Content;
namespace Henji.Game.Minigames.CubeBoard;

/// <summary>What the level checker says about every level file: its faults, or a path that solves it.</summary>
public static class CubeLevelCheck
{
    public sealed record Result(CubeLevelLoad Load, List<(int Column, int Row)>? Path, IReadOnlyList<ContentProblem> Problems);

    public static Result Check(CubeLevelLoad load)
    {
        if (!load.Ok)
        {
            return new(load, null, load.Problems);
        }

        var codes = GameBoardCreator.CreateLevelDataToGenerate(load.Details!.Rows);
        var path = CubeLevelSolver.Solve(codes, out var gaveUp);
        if (path != null)
        {
            return new(load, path, []);
        }

        // Giving up proves nothing about the board, so the message differs although the code is
        // the same.
        var why = gaveUp
            ? $"no path through every cube was found within {CubeLevelSolver.StepBudget} search steps; make the board smaller or give it fewer branches"
            : "no path from the start passes every cube exactly once (moving left, right, up or down); move or remove cubes until one does";
        return new(load, null, [new(CubeLevelCodes.Unsolvable, load.File, 1, why)]);
    }

    /// <summary>Checks the shipped levels 1 to 6 and every other level file found.</summary>
    public static List<Result> CheckAll(CubeLevelSource source)
    {
        var numbers = new SortedSet<int>(source.Numbers());
        // Shipped numbers go in even without a file, so a lost one shows up as a missing-file
        // fault.
        for (var n = 1; n <= CubeLevelSource.ShippedLevels; n++)
        {
            numbers.Add(n);
        }

        return [.. numbers.Select(n => Check(source.Load(n)))];
    }
}
