using System.Numerics;

namespace Henji.Engine.Physics;

/// <summary>
/// A shape placed in world units: a circle (centre, radius) or a turned box (centre, half sizes,
/// rotation). Used for pointer hits and drop-target touches, which must not wait for a physics step.
/// </summary>
public readonly record struct ShapeGeometry(Vector2 Centre, Vector2 HalfSize, float Rotation, bool IsCircle)
{
    public float Radius => HalfSize.X;

    public bool Contains(Vector2 point)
    {
        if (IsCircle)
        {
            return Vector2.DistanceSquared(point, Centre) <= HalfSize.X * HalfSize.X;
        }

        var local = World.WorldTransform.Rotate(point - Centre, -Rotation);
        return MathF.Abs(local.X) <= HalfSize.X && MathF.Abs(local.Y) <= HalfSize.Y;
    }

    /// <summary>Whether two shapes overlap (separating axes for boxes, nearest point for a circle).</summary>
    public bool Overlaps(ShapeGeometry other)
    {
        if (IsCircle && other.IsCircle)
        {
            var r = Radius + other.Radius;
            return Vector2.DistanceSquared(Centre, other.Centre) <= r * r;
        }

        if (IsCircle)
        {
            return other.Overlaps(this);
        }

        if (other.IsCircle)
        {
            var local = World.WorldTransform.Rotate(other.Centre - Centre, -Rotation);
            var nearest = Vector2.Clamp(local, -HalfSize, HalfSize);
            return Vector2.DistanceSquared(local, nearest) <= other.Radius * other.Radius;
        }

        return !Separates(this, other, Rotation) && !Separates(this, other, Rotation + (MathF.PI / 2))
            && !Separates(this, other, other.Rotation) && !Separates(this, other, other.Rotation + (MathF.PI / 2));
    }

    private static bool Separates(ShapeGeometry a, ShapeGeometry b, float angle)
    {
        var axis = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var distance = MathF.Abs(Vector2.Dot(b.Centre - a.Centre, axis));
        return distance > a.Extent(axis) + b.Extent(axis);
    }

    private float Extent(Vector2 axis)
    {
        var x = World.WorldTransform.Rotate(new Vector2(HalfSize.X, 0), Rotation);
        var y = World.WorldTransform.Rotate(new Vector2(0, HalfSize.Y), Rotation);
        return MathF.Abs(Vector2.Dot(x, axis)) + MathF.Abs(Vector2.Dot(y, axis));
    }
}
