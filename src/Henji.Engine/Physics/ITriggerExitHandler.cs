namespace Henji.Engine.Physics;

/// <summary>
/// Called in the physics step in which two shapes stop overlapping (also when the other one went
/// away). A shape that crosses a volume within one step gets enter and exit in that step, no stay.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider2D other);
}
