namespace Henji.Engine.Physics;

/// <summary>
/// On a component of a rope's object: another rope began or stopped touching this one. A contact
/// lasts from the first touching pair of segments until the last one separates.
/// </summary>
public interface IRopeContactHandler
{
    void OnRopeContactBegin(Rope other);

    void OnRopeContactEnd(Rope other);
}
