/*
 * Estimates the distance to an ellipse by turning the point into the ellipse's own axes and
 * scaling there. The constructor works out the sine, cosine and bounds once, as Distance runs for
 * many pixels.
 */
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

/// <summary>An ellipse, optionally turned; the distance is the usual first-order estimate, plenty for edges.</summary>
internal sealed class EllipseShape : Shape
{
    private readonly float cx;
    private readonly float cy;
    private readonly float rx;
    private readonly float ry;
    private readonly float cos;
    private readonly float sin;

    public EllipseShape(float cx, float cy, float rx, float ry, float turnDeg)
    {
        this.cx = cx;
        this.cy = cy;
        // Distance divides by both radii, so they are kept above zero.
        this.rx = MathF.Max(rx, 1e-3f);
        this.ry = MathF.Max(ry, 1e-3f);
        var a = turnDeg * MathF.PI / 180;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
        // Half-extents of the turned ellipse: radii 4 and 2 at 90 degrees give 2 across and 4
        // down.
        var ex = MathF.Sqrt((rx * rx * cos * cos) + (ry * ry * sin * sin));
        var ey = MathF.Sqrt((rx * rx * sin * sin) + (ry * ry * cos * cos));
        Bounds = new Box(cx - ex, cy - ey, cx + ex, cy + ey);
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        var px = (dx * cos) + (dy * sin);
        var py = (-dx * sin) + (dy * cos);
        var ax = px / rx;
        var ay = py / ry;
        // k0 is 1 on the outline, and k1 converts the excess to units. With radii 4 and 2, the
        // point (6, 0) gives 1.5 * 0.5 / 0.375 = 2.
        var k0 = MathF.Sqrt((ax * ax) + (ay * ay));
        var bx = ax / rx;
        var by = ay / ry;
        var k1 = MathF.Sqrt((bx * bx) + (by * by));
        // At the centre k1 is 0 and the division would give NaN, so the smaller radius stands in
        // as the depth.
        return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
    }
}
