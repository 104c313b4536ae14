namespace Henji.Engine.Physics;

/// <summary>How a body moves: not at all, by code (velocity or transform), or by forces and contacts.</summary>
public enum BodyKind
{
    /// <summary>Never moves by itself; infinite mass (walls, ports, slots).</summary>
    Static,

    /// <summary>Moves only as code says (its velocity, or its transform set each frame); pushes dynamic bodies, is not pushed.</summary>
    Kinematic,

    /// <summary>Falls, collides and is pushed.</summary>
    Dynamic,
}
