namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// A board's cubes as the path search sees them: numbered cells with their neighbours, which of
/// them the path has not taken yet, and how many of those are of the dark chessboard colour.
/// </summary>
internal sealed class CubeSearchBoard
{
    private readonly (int Column, int Row)[] cells;
    private readonly int[][] neighbours;
    private readonly bool[] open;
    private readonly ulong[] openBits;
    private readonly int[] waysScratch;
    private readonly int[] asked;

    private CubeSearchBoard((int Column, int Row)[] cells, int[][] neighbours, int start)
    {
        this.cells = cells;
        this.neighbours = neighbours;
        Start = start;
        open = new bool[cells.Length];
        openBits = new ulong[CubeSearchState.Words];
        waysScratch = new int[cells.Length];
        asked = new int[cells.Length];
        for (var i = 0; i < cells.Length; i++)
        {
            Give(i);
        }
    }

    public int Count => cells.Length;

    public int Start { get; }

    /// <summary>Cubes the path has not taken yet.</summary>
    public int Left { get; private set; }

    public int DarkLeft { get; private set; }

    /// <summary>The board of the cell codes ('P' the start, '0' empty, anything else a cube); null without a start.</summary>
    public static CubeSearchBoard? From(string[] cellCodes)
    {
        var index = new Dictionary<(int, int), int>();
        var cells = new List<(int Column, int Row)>();
        var start = -1;
        for (var r = 0; r < cellCodes.Length; r++)
        {
            for (var c = 0; c < cellCodes[r].Length; c++)
            {
                var code = cellCodes[r][c];
                if (code == '0')
                {
                    continue;
                }

                if (code == 'P')
                {
                    start = cells.Count;
                }

                index[(c, r)] = cells.Count;
                cells.Add((c, r));
            }
        }

        if (start < 0)
        {
            return null;
        }

        var neighbours = new int[cells.Count][];
        for (var i = 0; i < cells.Count; i++)
        {
            var (c, r) = cells[i];
            neighbours[i] = [.. new[] { (c + 1, r), (c - 1, r), (c, r + 1), (c, r - 1) }
                .Where(index.ContainsKey)
                .Select(p => index[p])];
        }

        return new CubeSearchBoard([.. cells], neighbours, start);
    }

    public (int Column, int Row) CellOf(int cell) => cells[cell];

    public int[] Neighbours(int cell) => neighbours[cell];

    public bool IsOpen(int cell) => open[cell];

    public bool IsDark(int cell) => (cells[cell].Column + cells[cell].Row) % 2 == 1;

    public void Take(int cell)
    {
        open[cell] = false;
        Left--;
        DarkLeft -= IsDark(cell) ? 1 : 0;
        if (cell < CubeSearchState.Cells)
        {
            openBits[cell >> 6] &= ~(1UL << (cell & 63));
        }
    }

    public void Give(int cell)
    {
        open[cell] = true;
        Left++;
        DarkLeft += IsDark(cell) ? 1 : 0;
        if (cell < CubeSearchState.Cells)
        {
            openBits[cell >> 6] |= 1UL << (cell & 63);
        }
    }

    public int OpenNeighbours(int cell) => neighbours[cell].Count(n => open[n]);

    /// <summary>The place the search is in; boards too big to be told apart this way share one state that is never found dead.</summary>
    public CubeSearchState State(int end) =>
        Count > CubeSearchState.Cells ? new(0, 0, 0, 0, -1) : new(openBits[0], openBits[1], openBits[2], openBits[3], end);

    /// <summary>
    /// Whether the cubes with two ways on ask more of their neighbours than a path can give. Such
    /// a cube, unless it is the path's last, uses both its ways; a cube is passed once (two ways)
    /// and the end has one way left. Only the last cube of the path may use one way of its two, so
    /// at most one demand too many can be met, and none when a dead end is already the last.
    /// </summary>
    public bool Overloaded(int end)
    {
        var ways = waysScratch;
        var deadEnds = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            asked[i] = 0;
            if (!open[i])
            {
                continue;
            }

            var w = 0;
            foreach (var n in neighbours[i])
            {
                if (open[n] || n == end)
                {
                    w++;
                }
            }

            ways[i] = w;
            deadEnds += w == 1 ? 1 : 0;
        }

        for (var i = 0; i < cells.Length; i++)
        {
            if (!open[i] || ways[i] != 2)
            {
                continue;
            }

            foreach (var n in neighbours[i])
            {
                if (open[n] || n == end)
                {
                    asked[n]++;
                }
            }
        }

        var excess = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            var room = i == end ? 1 : open[i] ? 2 : 0;
            if (asked[i] > room)
            {
                excess += asked[i] - room;
            }
        }

        return excess > (deadEnds > 0 ? 0 : 1);
    }

    /// <summary>Cubes left with one way in (the path's end counts as one); a cube with none counts as two.</summary>
    public int DeadEnds(int end)
    {
        var deadEnds = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            if (!open[i])
            {
                continue;
            }

            var ways = 0;
            foreach (var n in neighbours[i])
            {
                if (open[n] || n == end)
                {
                    ways++;
                }
            }

            if (ways == 0)
            {
                return 2;
            }

            if (ways == 1 && ++deadEnds > 1)
            {
                return deadEnds;
            }
        }

        return deadEnds;
    }

    /// <summary>
    /// The checks a board must pass before any search: every cube joined to the start, colours
    /// that can alternate from the start, and at most one dead end besides the start.
    /// </summary>
    public bool CouldHavePath()
    {
        var dark = DarkLeft;
        var light = Left - dark;
        var lead = IsDark(Start) ? dark - light : light - dark;
        if (lead is not (0 or 1))
        {
            return false;
        }

        var deadEnds = 0;
        for (var i = 0; i < cells.Length; i++)
        {
            if (i != Start && neighbours[i].Length <= 1 && ++deadEnds > 1)
            {
                return false;
            }
        }

        var seen = new bool[cells.Length];
        var queue = new Queue<int>([Start]);
        seen[Start] = true;
        var reached = 1;
        while (queue.TryDequeue(out var cell))
        {
            foreach (var n in neighbours[cell])
            {
                if (!seen[n])
                {
                    seen[n] = true;
                    reached++;
                    queue.Enqueue(n);
                }
            }
        }

        return reached == cells.Length;
    }
}
