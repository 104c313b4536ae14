using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

/// <summary>A shape flipped left to right about a vertical line: one side of a face drawn, both shown.</summary>
internal sealed class MirroredShape(Shape inner, float axisX) : Shape
{
    public override Box Bounds { get; } =
        new((2 * axisX) - inner.Bounds.MaxX, inner.Bounds.MinY, (2 * axisX) - inner.Bounds.MinX, inner.Bounds.MaxY);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance((2 * axisX) - x, y);
}
