/*
 * Stores a rectangle as its top-left corner and size and derives the far edges from them, so
 * combining or transforming rectangles compares edges, then converts back to a size in a new
 * value.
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

    /// <summary>
    /// All four edges count as inside, so a point on the border shared by two adjoining rectangles
    /// is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;

    /// <summary>The upright rectangle that holds this one once transformed by <paramref name="m"/>.</summary>
    public RectF TransformedBy(Matrix3x2 m)
    {
        if (m.IsIdentity)
        {
            return this;
        }

        // Rotation or a negative scale can make any corner the extreme one, so all four are
        // transformed before taking the minimum and maximum.
        var a = Vector2.Transform(Position, m);
        var b = Vector2.Transform(new Vector2(Right, Y), m);
        var c = Vector2.Transform(new Vector2(X, Bottom), m);
        var d = Vector2.Transform(new Vector2(Right, Bottom), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The smallest rectangle that holds both.</summary>
    public static RectF Union(RectF a, RectF b)
    {
        // An empty rectangle still counts by its position: 0,0 sized 0 by 0 joined with 10,10
        // sized 5 by 5 gives 0,0 sized 15 by 15.
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }

    public RectF Intersect(RectF o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var r = Math.Min(Right, o.Right);
        var b = Math.Min(Bottom, o.Bottom);
        // Without overlap the size is clamped to zero, not negative: spans 0 to 10 and 20 to 30
        // give X 20, width 0.
        return new RectF(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }
}
