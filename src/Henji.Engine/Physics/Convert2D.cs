using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Henji.Engine.Physics;

/// <summary>Vectors between the engine's numerics and the physics library's own type.</summary>
internal static class Convert2D
{
    public static AVector2 ToA(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToN(this AVector2 v) => new(v.X, v.Y);
}
