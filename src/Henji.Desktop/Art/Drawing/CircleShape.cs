/*
 * Gives a circle's exact signed distance, the length from the centre less the radius: with radius
 * 5, a point 7 away reads 2 and the centre reads -5.
 */
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

internal sealed class CircleShape(float cx, float cy, float r) : Shape
{
    public override Box Bounds { get; } = new(cx - r, cy - r, cx + r, cy + r);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        return MathF.Sqrt((dx * dx) + (dy * dy)) - r;
    }
}
