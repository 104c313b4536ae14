using Henji.Engine.Core;
using Henji.Engine.Drag;

namespace Henji.Game.Minigames.IconBoard;

/// <summary>
/// A place on an icon board as a trigger volume beside its drop target: an icon dragged into it
/// hears so, and the puzzle's own rules decide where a released icon goes, so the target takes
/// nothing itself.
/// </summary>
public sealed class PlaceVolume : Component, IDropFilter, IDropTargetListener
{
    public bool CanAccept(DropTarget target, Draggable draggable) => false;

    public void OnTouchBegin(DropTarget target, Draggable draggable)
    {
        foreach (var c in draggable.GameObject.Components)
        {
            if (c is IPlaceContact contact && c.IsActiveAndEnabled)
            {
                contact.OnEnterPlace(GameObject);
            }
        }
    }

    public void OnTouchEnd(DropTarget target, Draggable draggable)
    {
    }

    public void OnReceived(DropTarget target, Draggable draggable)
    {
    }

    public void OnTakenOff(DropTarget target, Draggable draggable)
    {
    }
}
