namespace Henji.Engine.Physics;

/// <summary>One report found in a step, delivered after the pass so handlers may change the world.</summary>
internal readonly record struct TriggerEvent(TriggerPhase Phase, Collider2D A, Collider2D B);
