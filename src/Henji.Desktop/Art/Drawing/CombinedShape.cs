/*
 * Joins two shapes into one that asks both for their distance on each call, so combinations can
 * nest into trees.
 */
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

/// <summary>Union, difference or intersection of two shapes, by the min/max of their distances.</summary>
internal sealed class CombinedShape : Shape
{
    private readonly Shape a;
    private readonly Shape b;
    private readonly Op op;

    public CombinedShape(Shape a, Shape b, Op op)
    {
        this.a = a;
        this.b = b;
        this.op = op;
        // Subtracting can only remove area, so the first shape's box still holds the result.
        Bounds = op switch
        {
            Op.Union => a.Bounds.Union(b.Bounds),
            Op.Subtract => a.Bounds,
            _ => a.Bounds.Intersect(b.Bounds),
        };
    }

    public enum Op
    {
        Union,
        Subtract,
        Intersect,
    }

    public override Box Bounds { get; }

    /// <summary>
    /// Negating b's distance turns b inside out. A point 3 inside a and 1 inside b gives max(-3, 1)
    /// = 1, so it is cut away.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => op switch
    {
        Op.Union => MathF.Min(a.Distance(x, y), b.Distance(x, y)),
        Op.Subtract => MathF.Max(a.Distance(x, y), -b.Distance(x, y)),
        _ => MathF.Max(a.Distance(x, y), b.Distance(x, y)),
    };
}
