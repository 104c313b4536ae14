namespace Henji.Engine.Drag;

/// <summary>On a component of a drop target's object: what touches it during drags, and what is placed on it or taken off.</summary>
public interface IDropTargetListener
{
    void OnTouchBegin(DropTarget target, Draggable draggable);

    void OnTouchEnd(DropTarget target, Draggable draggable);

    void OnReceived(DropTarget target, Draggable draggable);

    void OnTakenOff(DropTarget target, Draggable draggable);
}
