namespace Henji.Engine.Physics;

/// <summary>Called in every physics step after the entering one in which the two shapes still overlap.</summary>
public interface ITriggerStayHandler
{
    void OnTriggerStay(Collider2D other);
}
