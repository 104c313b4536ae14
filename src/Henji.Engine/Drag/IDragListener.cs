namespace Henji.Engine.Drag;

/// <summary>On a component of a draggable's object: hears its drag begin, and end on a target or back home.</summary>
public interface IDragListener
{
    void OnDragStarted(Draggable draggable);

    /// <summary>Released on a target that took it (it snapped there if <see cref="Draggable.SnapToTarget"/>).</summary>
    void OnDropped(Draggable draggable, DropTarget target);

    /// <summary>Released over no target, or on one that refused it; it went back home if <see cref="Draggable.ReturnHomeOnMiss"/>.</summary>
    void OnMissed(Draggable draggable);
}
