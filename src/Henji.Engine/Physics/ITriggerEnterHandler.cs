namespace Henji.Engine.Physics;

/// <summary>
/// On a component of a trigger volume's object, or of an object whose shape meets one: called in
/// the physics step in which the two shapes begin to overlap. <paramref name="other"/> is the
/// other shape; compare its <see cref="Collider2D.Tag"/> exactly.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider2D other);
}
