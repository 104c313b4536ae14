namespace Henji.Engine.Physics;

/// <summary>Two solid shapes stopped touching in this physics step.</summary>
public interface ICollisionExitHandler
{
    void OnCollisionExit(Collision2D collision);
}
