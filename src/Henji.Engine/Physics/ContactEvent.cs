namespace Henji.Engine.Physics;

/// <summary>A solid touch that began or ended in a step.</summary>
internal readonly record struct ContactEvent(bool Begin, Collider2D A, Collider2D B, Collision2D ForA, Collision2D ForB);
