/*
 * Measures signed distance to a rounded rectangle given by its centre and half sizes. Points are
 * turned into the rectangle's own axes, so only the bounds need to allow for the angle.
 */
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

/// <summary>A rounded rectangle about its centre, optionally turned.</summary>
internal sealed class RectShape : Shape
{
    private readonly float cx;
    private readonly float cy;
    private readonly float hx;
    private readonly float hy;
    private readonly float corner;
    private readonly float cos;
    private readonly float sin;

    public RectShape(float cx, float cy, float hx, float hy, float corner, float turnDeg)
    {
        this.cx = cx;
        this.cy = cy;
        this.hx = hx;
        this.hy = hy;
        // A corner of 50 on half sizes 10 and 4 becomes 4, which rounds the short sides fully. A
        // negative half size makes Clamp throw.
        this.corner = Math.Clamp(corner, 0, MathF.Min(hx, hy));
        var a = turnDeg * MathF.PI / 180;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
        var ex = (MathF.Abs(hx * cos)) + MathF.Abs(hy * sin);
        var ey = (MathF.Abs(hx * sin)) + MathF.Abs(hy * cos);
        Bounds = new Box(cx - ex, cy - ey, cx + ex, cy + ey);
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        // Abs folds all four corners into one, measured from the centre of its rounding. With half
        // sizes 10 and 4 and corner 2, a point 13 to the right gives px = 5, py = -2 and a
        // distance of 5 - 2 = 3.
        var px = MathF.Abs((dx * cos) + (dy * sin)) - hx + corner;
        var py = MathF.Abs((-dx * sin) + (dy * cos)) - hy + corner;
        var ox = MathF.Max(px, 0);
        var oy = MathF.Max(py, 0);
        return MathF.Sqrt((ox * ox) + (oy * oy)) + MathF.Min(MathF.Max(px, py), 0) - corner;
    }
}
