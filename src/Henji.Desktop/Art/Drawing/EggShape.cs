/*
 * Treats an egg as an ellipse whose half-width depends on the height, and estimates distance as
 * for an ellipse of that width.
 */
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

/// <summary>An ellipse whose lower half narrows towards the bottom: the usual cartoon face.</summary>
internal sealed class EggShape(float cx, float cy, float rx, float ry, float squeeze) : Shape
{
    public override Box Bounds { get; } = new(cx - rx, cy - ry, cx + rx, cy + ry);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // s is 0 down to the centre line and 1 at the bottom. With rx 10 and squeeze 0.3 the
        // half-width falls from 10 to 7; squeeze must stay below 1 to keep it positive.
        var s = Math.Clamp((y - cy) / ry, 0, 1);
        var width = rx * (1 - (squeeze * s * s));
        var ax = (x - cx) / width;
        var ay = (y - cy) / ry;
        var k0 = MathF.Sqrt((ax * ax) + (ay * ay));
        var bx = ax / width;
        var by = ay / ry;
        var k1 = MathF.Sqrt((bx * bx) + (by * by));
        return k1 < 1e-6f ? -MathF.Min(width, ry) : k0 * (k0 - 1) / k1;
    }
}
