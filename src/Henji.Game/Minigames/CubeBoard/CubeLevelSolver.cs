namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// Proves a board solvable or not: a search for one path from the start through every cube, each
/// cell once, moving left, right, up or down. Before the search, a board whose cubes are not all
/// joined, whose chessboard colours cannot alternate from the start, or that has two dead ends
/// besides the start is refused at once. The search tries first the cube with the fewest ways on,
/// gives up a branch as soon as what is left falls apart, cannot alternate its colours, has two
/// dead ends or has cubes of two ways that ask more of a neighbour than it can give, and
/// remembers the places (the cubes left and the path's end) already shown to lead nowhere. A
/// search that runs long starts over with its ties broken another way (seeded, so every run
/// decides alike) and a longer allowance, keeping what it learned of dead places: one unlucky
/// early choice cannot hold it. It gives up after a fixed number of steps in all.
/// </summary>
public static class CubeLevelSolver
{
    public const int StepBudget = 5_000_000;

    /// <summary>Dead places remembered at most (a few tens of MB), so a hard board cannot use up memory.</summary>
    public const int MaxRemembered = 1_000_000;

    /// <summary>The steps of the first try; each later try may take twice as many as the one before.</summary>
    public const int FirstTrySteps = 20_000;

    /// <summary>The cells of a path in order as (column, row), or null when there is none (or none was found in time).</summary>
    public static List<(int Column, int Row)>? Solve(string[] cellCodes, out bool gaveUp)
    {
        gaveUp = false;
        var board = CubeSearchBoard.From(cellCodes);
        if (board == null || !board.CouldHavePath())
        {
            return null;
        }

        var search = new Search(board);
        var found = search.Run();
        gaveUp = !found && search.Steps >= StepBudget;
        return found ? [.. search.Path.Select(board.CellOf)] : null;
    }

    private sealed class Search(CubeSearchBoard board)
    {
        private readonly HashSet<CubeSearchState> dead = [];
        private readonly int[] seen = new int[board.Count];
        private readonly int[] queue = new int[board.Count];
        private readonly Random ties = new(1);
        private int mark;
        private int tryEnds;

        public List<int> Path { get; } = [];

        public int Steps { get; private set; }

        public bool Run()
        {
            Path.Add(board.Start);
            board.Take(board.Start);
            for (var allowance = FirstTrySteps; ; allowance = Math.Min(allowance * 2, StepBudget))
            {
                tryEnds = (int)Math.Min((long)Steps + allowance, StepBudget);
                if (Extend())
                {
                    return true;
                }

                if (Steps < tryEnds)
                {
                    // The whole search ran out without the allowance: there is no path.
                    return false;
                }

                if (Steps >= StepBudget)
                {
                    return false;
                }
            }
        }

        private bool Extend()
        {
            if (board.Left == 0)
            {
                return true;
            }

            if (++Steps >= tryEnds)
            {
                return false;
            }

            var end = Path[^1];
            var state = board.State(end);
            if (state.End >= 0 && dead.Contains(state))
            {
                return false;
            }

            Span<int> next = stackalloc int[4];
            var count = 0;
            foreach (var n in board.Neighbours(end))
            {
                if (board.IsOpen(n))
                {
                    next[count++] = n;
                }
            }

            // The cube with the fewest ways on first: it is the one most likely to be cut off.
            // Ties are broken by a seeded draw, which each fresh try draws anew.
            Span<int> ways = stackalloc int[4];
            for (var i = 0; i < count; i++)
            {
                ways[i] = (board.OpenNeighbours(next[i]) * 8) + ties.Next(8);
            }

            for (var i = 1; i < count; i++)
            {
                for (var j = i; j > 0 && ways[j] < ways[j - 1]; j--)
                {
                    (ways[j], ways[j - 1]) = (ways[j - 1], ways[j]);
                    (next[j], next[j - 1]) = (next[j - 1], next[j]);
                }
            }

            for (var i = 0; i < count; i++)
            {
                var n = next[i];
                board.Take(n);
                Path.Add(n);
                if (CanStillFinish(n) && Extend())
                {
                    return true;
                }

                Path.RemoveAt(Path.Count - 1);
                board.Give(n);
                if (Steps >= tryEnds)
                {
                    return false;
                }
            }

            if (state.End >= 0 && dead.Count < MaxRemembered)
            {
                dead.Add(state);
            }

            return false;
        }

        /// <summary>Whether the cubes left may still be one path on from <paramref name="end"/>.</summary>
        private bool CanStillFinish(int end)
        {
            if (board.Left == 0)
            {
                return true;
            }

            // The path goes on with the other colour, so that colour leads by none or one.
            var other = board.DarkLeft - (board.Left - board.DarkLeft);
            var lead = board.IsDark(end) ? -other : other;
            if (lead is not (0 or 1))
            {
                return false;
            }

            return board.DeadEnds(end) <= 1 && !board.Overloaded(end) && AllJoinedTo(end);
        }

        /// <summary>Whether every cube left is reached from the end through cubes left.</summary>
        private bool AllJoinedTo(int end)
        {
            mark++;
            var head = 0;
            var tail = 0;
            foreach (var n in board.Neighbours(end))
            {
                if (board.IsOpen(n) && seen[n] != mark)
                {
                    seen[n] = mark;
                    queue[tail++] = n;
                }
            }

            while (head < tail)
            {
                foreach (var n in board.Neighbours(queue[head++]))
                {
                    if (board.IsOpen(n) && seen[n] != mark)
                    {
                        seen[n] = mark;
                        queue[tail++] = n;
                    }
                }
            }

            return tail == board.Left;
        }
    }
}
