/*
 * Stores a corner and a size and derives the far edges from them, so point tests and overlaps
 * agree on one set of numbers.
 */
using System.Numerics;

namespace Henji.Engine.UI;

/// <summary>A rectangle in canvas units; y grows downward.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    public RectF Intersect(RectF o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var r = Math.Min(Right, o.Right);
        var b = Math.Min(Bottom, o.Bottom);
        // Clamped so rectangles apart give zero size, not negative: spans 0 to 10 and 15 to 20
        // give width 0.
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }
}
