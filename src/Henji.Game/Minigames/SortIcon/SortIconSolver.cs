namespace Henji.Game.Minigames.SortIcon;

/// <summary>
/// Finds a way to sort a board, one move at a time, as a player could: each kind aims at the shelf
/// that holds most of it, an icon off its shelf moves onto a free place there, and when that shelf
/// is full of others one of them steps aside first. It proves a layout can be sorted, and scripted
/// players follow it.
/// </summary>
public static class SortIconSolver
{
    public const int MaxMoves = 40;

    /// <summary>The moves (icon, place) that sort the board whose icons stand on <paramref name="start"/>; null when none are found.</summary>
    public static List<(int Icon, int Place)>? Solve(IReadOnlyList<int> start)
    {
        var where = start.ToArray();
        var moves = new List<(int, int)>();
        while (!IsSorted(where))
        {
            if (moves.Count == MaxMoves || NextMove(where) is not { } move)
            {
                return null;
            }

            where[move.Icon] = move.Place;
            moves.Add(move);
        }

        return moves;
    }

    /// <summary>The next move from the board as it stands, or null when it is sorted or stuck.</summary>
    public static (int Icon, int Place)? NextMove(IReadOnlyList<int> where)
    {
        if (where.Count < 12 || IsSorted(where))
        {
            return null;
        }

        var targets = Targets(where);
        int? IconOn(int place) => Enumerable.Range(0, where.Count).Where(i => where[i] == place).Cast<int?>().FirstOrDefault();
        var stray = Enumerable.Range(0, 12).First(i => SortIconGameController.Group(where[i]) != targets[i / 4]);
        var shelf = targets[stray / 4];
        var free = Enumerable.Range(shelf * 4, 4).Where(p => IconOn(p) == null).Cast<int?>().FirstOrDefault();
        if (free != null)
        {
            return (stray, free.Value);
        }

        var other = Enumerable.Range(shelf * 4, 4).Select(p => IconOn(p)!.Value).First(i => i >= 12 || targets[i / 4] != shelf);
        var home = other < 12 ? targets[other / 4] : -1;
        var aside = Enumerable.Range(0, 16).Where(p => IconOn(p) == null && SortIconGameController.Group(p) != shelf)
            .OrderByDescending(p => SortIconGameController.Group(p) == home).Cast<int?>().FirstOrDefault();
        return aside == null ? null : (other, aside.Value);
    }

    public static bool IsSorted(IReadOnlyList<int> where) =>
        where.Count >= 12 && Enumerable.Range(0, 3).All(k => Enumerable.Range(k * 4, 4).Select(i => SortIconGameController.Group(where[i])).Distinct().Count() == 1);

    /// <summary>The shelf each kind aims at: the kinds that already hold most of a shelf choose first.</summary>
    private static int[] Targets(IReadOnlyList<int> where)
    {
        int Holding(int kind, int shelf) => Enumerable.Range(kind * 4, 4).Count(i => SortIconGameController.Group(where[i]) == shelf);
        var targets = new int[3];
        var used = new HashSet<int>();
        foreach (var kind in Enumerable.Range(0, 3).OrderByDescending(k => Enumerable.Range(0, 4).Max(s => Holding(k, s))))
        {
            targets[kind] = Enumerable.Range(0, 4).Where(s => !used.Contains(s)).OrderByDescending(s => Holding(kind, s)).First();
            used.Add(targets[kind]);
        }

        return targets;
    }
}
