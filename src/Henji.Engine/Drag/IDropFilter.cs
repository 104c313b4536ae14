namespace Henji.Engine.Drag;

/// <summary>On a component of a drop target's object: may refuse a draggable released on it (it then goes home).</summary>
public interface IDropFilter
{
    bool CanAccept(DropTarget target, Draggable draggable);
}
