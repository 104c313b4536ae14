namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// Proves a board solvable: a search for one path from the start through every cube, each cell
/// once, moving left, right, up or down. A colouring count rules most impossible boards out at
/// once; the search gives up after a fixed number of steps rather than run for ever.
/// </summary>
public static class CubeLevelSolver
{
    public const int StepBudget = 5_000_000;

    /// <summary>The cells of a path in order as (column, row), or null when there is none (or none was found in time).</summary>
    public static List<(int Column, int Row)>? Solve(string[] cellCodes, out bool gaveUp)
    {
        gaveUp = false;
        var rows = cellCodes.Length;
        var columns = rows == 0 ? 0 : cellCodes[0].Length;
        var open = new bool[columns, rows];
        (int C, int R)? start = null;
        var total = 0;
        var dark = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns && c < cellCodes[r].Length; c++)
            {
                var code = cellCodes[r][c];
                if (code == '0')
                {
                    continue;
                }

                open[c, r] = true;
                total++;
                dark += (c + r) % 2;
                if (code == 'P')
                {
                    start = (c, r);
                }
            }
        }

        if (start is not { } s)
        {
            return null;
        }

        // A path alternates the two colours of a chessboard: their counts may differ by one at
        // most, and then the start must be of the larger colour.
        var light = total - dark;
        var startDark = (s.C + s.R) % 2 == 1;
        if (Math.Abs(light - dark) > 1 || (light != dark && (dark > light) != startDark))
        {
            return null;
        }

        var path = new List<(int, int)> { s };
        open[s.C, s.R] = false;
        var steps = 0;
        var found = Search(open, columns, rows, path, total, ref steps);
        gaveUp = !found && steps >= StepBudget;
        return found ? path : null;
    }

    private static readonly (int Dc, int Dr)[] Moves = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private static bool Search(bool[,] open, int columns, int rows, List<(int C, int R)> path, int total, ref int steps)
    {
        if (path.Count == total)
        {
            return true;
        }

        if (++steps >= StepBudget)
        {
            return false;
        }

        var (c, r) = path[^1];
        foreach (var (dc, dr) in Moves)
        {
            var nc = c + dc;
            var nr = r + dr;
            if (nc < 0 || nr < 0 || nc >= columns || nr >= rows || !open[nc, nr])
            {
                continue;
            }

            open[nc, nr] = false;
            path.Add((nc, nr));
            if (!Stranded(open, columns, rows, nc, nr) && Search(open, columns, rows, path, total, ref steps))
            {
                return true;
            }

            path.RemoveAt(path.Count - 1);
            open[nc, nr] = true;
        }

        return false;
    }

    /// <summary>More than one open cell with a single way in (besides the end) can never all be reached.</summary>
    private static bool Stranded(bool[,] open, int columns, int rows, int endC, int endR)
    {
        var deadEnds = 0;
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                if (!open[c, r])
                {
                    continue;
                }

                var ways = 0;
                foreach (var (dc, dr) in Moves)
                {
                    var nc = c + dc;
                    var nr = r + dr;
                    if (nc >= 0 && nr >= 0 && nc < columns && nr < rows && (open[nc, nr] || (nc == endC && nr == endR)))
                    {
                        ways++;
                    }
                }

                if (ways == 0)
                {
                    return true;
                }

                if (ways == 1 && ++deadEnds > 1)
                {
                    return true;
                }
            }
        }

        return false;
    }
}
