namespace Henji.Engine.Physics;

/// <summary>On a component of a solid shape's object (or its body's): two solid shapes began to touch in this physics step.</summary>
public interface ICollisionEnterHandler
{
    void OnCollisionEnter(Collision2D collision);
}
