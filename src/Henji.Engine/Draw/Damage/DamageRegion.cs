using Henji.Engine.UI;

namespace Henji.Engine.Draw.Damage;

/// <summary>
/// The parts of the canvas to draw again, as a few rectangles: a rectangle that touches or nearly
/// touches another is merged with it, and past <see cref="MostRectangles"/> the two whose union
/// wastes least are merged, so redrawing costs a handful of scissored passes at most.
/// </summary>
public sealed class DamageRegion
{
    /// <summary>Rectangles closer than this (canvas units) are drawn as one.</summary>
    public const float MergeGap = 12;

    public const int MostRectangles = 6;

    private readonly List<RectF> rectangles = [];

    public IReadOnlyList<RectF> Rectangles => rectangles;

    public bool IsEmpty => rectangles.Count == 0;

    /// <summary>The canvas area the rectangles cover (they do not overlap).</summary>
    public float Area
    {
        get
        {
            var sum = 0f;
            foreach (var r in rectangles)
            {
                sum += r.Width * r.Height;
            }

            return sum;
        }
    }

    public void Clear() => rectangles.Clear();

    public void Add(RectF rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var merged = true;
        while (merged)
        {
            merged = false;
            for (var i = 0; i < rectangles.Count; i++)
            {
                if (Near(rectangles[i], rect))
                {
                    rect = RectF.Union(rectangles[i], rect);
                    rectangles.RemoveAt(i);
                    merged = true;
                    break;
                }
            }
        }

        rectangles.Add(rect);
        if (rectangles.Count > MostRectangles)
        {
            MergeCheapestPair();
        }
    }

    private void MergeCheapestPair()
    {
        var best = (A: 0, B: 1, Waste: float.MaxValue);
        for (var i = 0; i < rectangles.Count; i++)
        {
            for (var j = i + 1; j < rectangles.Count; j++)
            {
                var u = RectF.Union(rectangles[i], rectangles[j]);
                var waste = (u.Width * u.Height) - (rectangles[i].Width * rectangles[i].Height) - (rectangles[j].Width * rectangles[j].Height);
                if (waste < best.Waste)
                {
                    best = (i, j, waste);
                }
            }
        }

        var union = RectF.Union(rectangles[best.A], rectangles[best.B]);
        rectangles.RemoveAt(best.B);
        rectangles.RemoveAt(best.A);
        // The union may now reach others: add it again so they merge too.
        Add(union);
    }

    private static bool Near(RectF a, RectF b) =>
        a.X <= b.Right + MergeGap && b.X <= a.Right + MergeGap && a.Y <= b.Bottom + MergeGap && b.Y <= a.Bottom + MergeGap;
}
