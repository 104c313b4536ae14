using System.Numerics;

namespace Henji.Engine.Physics;

/// <summary>A touch between two solid shapes: the other shape, a world point of the touch and the normal from this shape towards the other.</summary>
public readonly record struct Collision2D(Collider2D Other, Vector2 Point, Vector2 Normal);
