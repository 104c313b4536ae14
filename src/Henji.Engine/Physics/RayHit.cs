using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Engine.Physics;

/// <summary>
/// What a ray met: the shape (null when it met a rope's segment), the rope if so, the world point,
/// the surface normal, and the distance from the ray's origin.
/// </summary>
public readonly record struct RayHit(Collider2D? Collider, Rope? Rope, Vector2 Point, Vector2 Normal, float Distance)
{
    /// <summary>The object hit: the shape's object, or the rope's.</summary>
    public GameObject? GameObject => Collider?.GameObject ?? Rope?.GameObject;

    /// <summary>The tag of the object hit ("" for none).</summary>
    public string Tag => GameObject?.Tag ?? "";
}
