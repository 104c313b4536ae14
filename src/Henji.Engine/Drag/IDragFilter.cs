namespace Henji.Engine.Drag;

/// <summary>On a component of a draggable's object: may refuse a drag as it begins (the object then stays where it is).</summary>
public interface IDragFilter
{
    bool CanDrag(Draggable draggable);
}
