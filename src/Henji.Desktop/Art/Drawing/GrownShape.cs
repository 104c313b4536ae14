/*
 * Shifts the inner shape's edge by subtracting a constant from its distance; a negative amount
 * shrinks the shape but leaves the bounds unchanged.
 */
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

internal sealed class GrownShape(Shape inner, float by) : Shape
{
    public override Box Bounds { get; } = inner.Bounds.Inflate(MathF.Max(by, 0));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x, y) - by;
}
