/*
 * Measures signed distance to a closed polygon. The constructor turns the points into edge arrays,
 * and Distance walks them once, finding the nearest edge and the inside test in the same loop.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

/// <summary>A closed polygon, filled by the even-odd rule.</summary>
internal sealed class PolygonShape : Shape
{
    // Edges are kept as flat runs of numbers, with each edge's 1/length² worked out once:
    // a polygon's distance is asked for at every pixel near its outline.
    private readonly float[] ax;
    private readonly float[] ay;
    private readonly float[] ex;
    private readonly float[] ey;
    private readonly float[] inverse;

    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3)
        {
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        }

        var n = points.Length;
        ax = new float[n];
        ay = new float[n];
        ex = new float[n];
        ey = new float[n];
        inverse = new float[n];
        var box = new Box(points[0].X, points[0].Y, points[0].X, points[0].Y);
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            // Pairs each point with the one before it; the modulo joins point 0 to the last one,
            // which closes the outline.
            var b = points[(i + n - 1) % n];
            ax[i] = a.X;
            ay[i] = a.Y;
            ex[i] = b.X - a.X;
            ey[i] = b.Y - a.Y;
            // Repeated points make an edge of length zero; the floor keeps its inverse finite, and
            // the edge then acts as a single point.
            inverse[i] = 1 / MathF.Max((ex[i] * ex[i]) + (ey[i] * ey[i]), 1e-9f);
            box = box.Union(new Box(a.X, a.Y, a.X, a.Y));
        }

        Bounds = box;
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var best = float.MaxValue;
        var inside = false;
        for (var i = 0; i < ax.Length; i++)
        {
            var wx = x - ax[i];
            var wy = y - ay[i];
            // How far along the edge the nearest point lies, held to 0..1 so that it stays between
            // the ends.
            var h = Math.Clamp(((wx * ex[i]) + (wy * ey[i])) * inverse[i], 0, 1);
            var dx = wx - (ex[i] * h);
            var dy = wy - (ey[i] * h);
            // Squares are enough for comparing, so the root is taken once, after the loop.
            var d = (dx * dx) + (dy * dy);
            if (d < best)
            {
                best = d;
            }

            var by = ay[i] + ey[i];
            // Counts edges crossed by a ray to the right. In a square from 0 to 10, (5, 5) crosses
            // one and is inside, while (-5, 5) crosses two and is outside. The first test fails
            // for level edges, so the division never meets a zero ey.
            if ((ay[i] > y) != (by > y) && x < ax[i] + ((y - ay[i]) * ex[i] / ey[i]))
            {
                inside = !inside;
            }
        }

        var distance = MathF.Sqrt(best);
        return inside ? -distance : distance;
    }
}
