using Henji.Engine.UI;

namespace Henji.Engine.Draw.Damage;

/// <summary>
/// Finds where two frames differ. Commands both frames draw, in the same order relative to one
/// another, leave their pixels alone; every other command damages where it was and where it is
/// now. The common order is the longest one found by the greedy shortest-edit search (Myers), after
/// the equal start and end are passed over; a search that needs more than a bound of edits gives up,
/// and the caller draws the whole frame.
/// </summary>
public sealed class FrameDiff
{
    /// <summary>Past this many added or removed commands the frame is drawn whole.</summary>
    public const int MostEdits = 400;

    private int[] frontier = new int[1024];
    private int[] trail = new int[4096];

    /// <summary>
    /// Adds to <paramref name="damage"/> the bounds of the commands of <paramref name="before"/> and
    /// <paramref name="after"/> that are not drawn alike in both. False when they differ too much to
    /// say cheaply (the damage is then incomplete).
    /// </summary>
    public bool Compare(DrawnFrame before, DrawnFrame after, DamageRegion damage)
    {
        var a = before.Items;
        var b = after.Items;
        var start = 0;
        while (start < a.Length && start < b.Length && before.Same(start, after, start))
        {
            start++;
        }

        var endA = a.Length;
        var endB = b.Length;
        while (endA > start && endB > start && before.Same(endA - 1, after, endB - 1))
        {
            endA--;
            endB--;
        }

        var n = endA - start;
        var m = endB - start;
        if (n == 0 || m == 0)
        {
            for (var i = start; i < endA; i++)
            {
                damage.Add(a[i].Bounds);
            }

            for (var j = start; j < endB; j++)
            {
                damage.Add(b[j].Bounds);
            }

            return true;
        }

        return Search(before, after, start, n, m, damage);
    }

    private bool Search(DrawnFrame before, DrawnFrame after, int start, int n, int m, DamageRegion damage)
    {
        var most = Math.Min(MostEdits, n + m);
        var offset = most + 1;
        if (frontier.Length < (2 * offset) + 1)
        {
            frontier = new int[(2 * offset) + 1];
        }

        var v = frontier;
        v[offset + 1] = 0;
        var trailUsed = 0;
        for (var d = 0; d <= most; d++)
        {
            // Keep the frontier as it stands before this round (diagonals -d-1 .. d+1) for the way back.
            var keep = (2 * d) + 3;
            if (trail.Length < trailUsed + keep)
            {
                Array.Resize(ref trail, Math.Max(trail.Length * 2, trailUsed + keep));
            }

            Array.Copy(v, offset - d - 1, trail, trailUsed, keep);
            trailUsed += keep;
            for (var k = -d; k <= d; k += 2)
            {
                var x = k == -d || (k != d && v[offset + k - 1] < v[offset + k + 1]) ? v[offset + k + 1] : v[offset + k - 1] + 1;
                var y = x - k;
                while (x < n && y < m && before.Same(start + x, after, start + y))
                {
                    x++;
                    y++;
                }

                v[offset + k] = x;
                if (x >= n && y >= m)
                {
                    Back(before, after, start, n, m, d, trailUsed, damage);
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Walks the kept frontiers back from the end, adding each removed and each added command's bounds.</summary>
    private void Back(DrawnFrame before, DrawnFrame after, int start, int n, int m, int edits, int trailEnd, DamageRegion damage)
    {
        var x = n;
        var y = m;
        var at = trailEnd;
        for (var d = edits; d > 0; d--)
        {
            var keep = (2 * d) + 3;
            at -= keep;
            // trail[at + (k + d + 1)] is diagonal k of the frontier before round d.
            int V(int k) => trail[at + k + d + 1];
            var k = x - y;
            var previous = k == -d || (k != d && V(k - 1) < V(k + 1)) ? k + 1 : k - 1;
            var px = V(previous);
            var py = px - previous;
            while (x > px && y > py)
            {
                x--;
                y--;
            }

            if (x == px)
            {
                damage.Add(after.Items[start + y - 1].Bounds);
            }
            else
            {
                damage.Add(before.Items[start + x - 1].Bounds);
            }

            x = px;
            y = py;
        }
    }
}
