using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Game.Minigames.Plugs.Cable;

/// <summary>
/// Where a knock sends a plug that touched a solid piece: straight out of the side it came in by
/// (the side it is least deep behind), far enough to clear the piece and at least a set distance,
/// and never to a place that is still inside the piece once kept within the play area.
/// </summary>
public static class KnockOut
{
    /// <summary>What a knocked plug keeps between itself and the piece it touched.</summary>
    public const float Clearance = 0.1f;

    private static readonly Vector2[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>The move that takes the plug out of <paramref name="obstacle"/>; <paramref name="keep"/> holds a place within the play area.</summary>
    public static Vector2 Away(GameObject plug, Collider2D obstacle, Vector2 plugHalfSize, float least, Func<Vector2, Vector2> keep)
    {
        var at = plug.Transform.Position;
        var (min, max) = Bounds(obstacle.Geometry);
        min -= plugHalfSize + new Vector2(Clearance);
        max += plugHalfSize + new Vector2(Clearance);
        Span<float> needed = stackalloc float[4];
        needed[0] = max.X - at.X;
        needed[1] = at.X - min.X;
        needed[2] = max.Y - at.Y;
        needed[3] = at.Y - min.Y;
        var best = Vector2.Zero;
        var bestNeed = float.MaxValue;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < Sides.Length; i++)
            {
                if (needed[i] >= bestNeed)
                {
                    continue;
                }

                var to = keep(at + (Sides[i] * MathF.Max(needed[i], least)));
                var outside = to.X <= min.X || to.X >= max.X || to.Y <= min.Y || to.Y >= max.Y;

                // First only the sides that really clear the piece; failing every one, the shallowest.
                if (outside || pass == 1)
                {
                    best = to - at;
                    bestNeed = needed[i];
                }
            }

            if (bestNeed < float.MaxValue)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>The world box that holds a shape, whatever its turn.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(ShapeGeometry g)
    {
        if (g.IsCircle)
        {
            return (g.Centre - new Vector2(g.Radius), g.Centre + new Vector2(g.Radius));
        }

        var c = MathF.Abs(MathF.Cos(g.Rotation));
        var s = MathF.Abs(MathF.Sin(g.Rotation));
        var half = new Vector2((g.HalfSize.X * c) + (g.HalfSize.Y * s), (g.HalfSize.X * s) + (g.HalfSize.Y * c));
        return (g.Centre - half, g.Centre + half);
    }
}
