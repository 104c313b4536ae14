/*
 * Places a shape elsewhere without changing it. The constructor carries the inner bounds forward
 * through scale, turn and shift, while Distance takes the asked point backwards through the same
 * steps and queries the inner shape there.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Henji.Desktop.Art.Drawing;

/// <summary>A shape moved, turned about a point, or scaled about a point.</summary>
internal sealed class TransformedShape : Shape
{
    private readonly Shape inner;
    private readonly Vector2 shift;
    private readonly Vector2 about;
    private readonly float cos;
    private readonly float sin;
    private readonly float scale;

    public TransformedShape(Shape inner, float dx, float dy, float turnDeg, float scale, Vector2 about)
    {
        this.inner = inner;
        shift = new Vector2(dx, dy);
        this.about = about;
        this.scale = MathF.Max(scale, 1e-3f);
        var a = turnDeg * MathF.PI / 180;
        cos = MathF.Cos(a);
        sin = MathF.Sin(a);
        var b = inner.Bounds;
        // Turning can make any corner the outermost, so all four are carried over. The box may be
        // looser than the shape itself.
        Vector2[] corners = [new(b.MinX, b.MinY), new(b.MaxX, b.MinY), new(b.MinX, b.MaxY), new(b.MaxX, b.MaxY)];
        // Starts inside out, so the first corner replaces every side.
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var c in corners)
        {
            var q = Forward(c);
            box = new Box(MathF.Min(box.MinX, q.X), MathF.Min(box.MinY, q.Y), MathF.Max(box.MaxX, q.X), MathF.Max(box.MaxY, q.Y));
        }

        Bounds = box;
    }

    public override Box Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var p = new Vector2(x, y) - shift - about;
        var local = new Vector2((p.X * cos) + (p.Y * sin), (-p.X * sin) + (p.Y * cos)) / scale;
        // Multiplying by scale returns the result to outer units: a circle of radius 5 scaled by
        // 2, asked 14 from its centre, sees 7 - 5 = 2 and reports 4.
        return inner.Distance(local.X + about.X, local.Y + about.Y) * scale;
    }

    /// <summary>
    /// Must stay the exact inverse of the mapping in Distance, or the bounds no longer match the
    /// shape.
    /// </summary>
    private Vector2 Forward(Vector2 p)
    {
        var q = (p - about) * scale;
        return new Vector2((q.X * cos) - (q.Y * sin), (q.X * sin) + (q.Y * cos)) + about + shift;
    }
}
