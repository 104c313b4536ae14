using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Henji.Engine.Physics;

/// <summary>
/// Quantities between the engine's world units and the physics library's. The library could work
/// at <see cref="Scale"/> times the engine's lengths (keep it a power of two, so that positions go
/// there and back exactly); masses stay the same, so densities shrink by the square, and forces,
/// impulses and speeds grow with lengths. Measured: scaling does not steady short cable links
/// (the step does, see <see cref="PhysicsWorld"/>), and it lowers the library's speed limit of
/// two of its units a step, so the scale is 1.
/// </summary>
internal static class Convert2D
{
    public const float Scale = 1;

    /// <summary>A position, displacement, velocity, acceleration, force or impulse, to the library.</summary>
    public static AVector2 ToA(this Vector2 v) => new(v.X * Scale, v.Y * Scale);

    /// <summary>A position, displacement, velocity, acceleration, force or impulse, from the library.</summary>
    public static Vector2 ToN(this AVector2 v) => new(v.X / Scale, v.Y / Scale);

    /// <summary>A direction (a unit normal or axis), unchanged.</summary>
    public static AVector2 ToADirection(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNDirection(this AVector2 v) => new(v.X, v.Y);

    public static float LengthToA(float length) => length * Scale;

    public static float LengthToN(float length) => length / Scale;

    public static float DensityToA(float density) => density / (Scale * Scale);

    public static float TorqueToA(float torque) => torque * Scale * Scale;
}
