/*
 * Measures signed distance to a line of varying thickness. The constructor stores one edge per
 * point, leading to the next, and Distance takes the smallest result over the segments, which
 * joins them with round ends and corners.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

/// <summary>An open polyline with round ends, its half-width given per point.</summary>
internal sealed class StrokeShape : Shape
{
    private readonly float[] ax;
    private readonly float[] ay;
    private readonly float[] ex;
    private readonly float[] ey;
    private readonly float[] inverse;
    /// <summary>
    /// Kept as the caller's own array, not a copy, so it must not be changed afterwards.
    /// </summary>
    private readonly float[] halves;

    public StrokeShape(Vector2[] points, float[] halves)
    {
        if (points.Length == 0 || points.Length != halves.Length)
        {
            throw new ArgumentException("A stroke needs a width for each of its points.", nameof(points));
        }

        var n = points.Length;
        this.halves = halves;
        ax = new float[n];
        ay = new float[n];
        ex = new float[n];
        ey = new float[n];
        inverse = new float[n];
        var box = new Box(points[0].X, points[0].Y, points[0].X, points[0].Y);
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            // The last point has no successor and gets an edge of length zero, which matters only
            // when it is the sole point.
            var b = i + 1 < n ? points[i + 1] : a;
            ax[i] = a.X;
            ay[i] = a.Y;
            ex[i] = b.X - a.X;
            ey[i] = b.Y - a.Y;
            inverse[i] = 1 / MathF.Max((ex[i] * ex[i]) + (ey[i] * ey[i]), 1e-9f);
            box = box.Union(new Box(a.X, a.Y, a.X, a.Y));
        }

        // The widest half-width is added on each side, so the box holds the stroke wherever it
        // swells.
        Bounds = box.Inflate(halves.Max());
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var best = float.MaxValue;
        // n points make n - 1 segments, but a single point still gets one pass and draws as a dot.
        var last = Math.Max(1, ax.Length - 1);
        for (var i = 0; i < last; i++)
        {
            var wx = x - ax[i];
            var wy = y - ay[i];
            var h = Math.Clamp(((wx * ex[i]) + (wy * ey[i])) * inverse[i], 0, 1);
            var dx = wx - (ex[i] * h);
            var dy = wy - (ey[i] * h);
            var next = i + 1 < halves.Length ? halves[i + 1] : halves[i];
            // The half-width is interpolated along the segment: from 1 to 3, halfway gives 2, so a
            // point 5 away from the line reads 3.
            var d = MathF.Sqrt((dx * dx) + (dy * dy)) - (halves[i] + ((next - halves[i]) * h));
            if (d < best)
            {
                best = d;
            }
        }

        return best;
    }
}
