using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.UI;
using Henji.Game.Minigames.IconBoard;

namespace Henji.Game.Minigames.Memorize;

/// <summary>
/// On each icon: the press and the release go to the controller with the icon's key, the icon
/// follows the finger only while the controller says it is the one being moved, and each drop
/// place it enters is reported.
/// </summary>
public sealed class MemorizeIcon : Component, IPointerDownHandler, IPointerUpHandler, IDragFilter, IDragListener, IPlaceContact
{
    public int Key;

    private static MemorizeGameController? Controller => MemorizeGameController.Instance is { IsAlive: true } c ? c : null;

    public void OnPointerDown(PointerEvent e) => Controller?.PointerDownIcon(Key);

    /// <summary>A release without a drag; the "up" sent when a drag begins (the button still held) is not one.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (!Runtime.Input.PointerHeld)
        {
            Controller?.PointerUpIcon(Key);
        }
    }

    public bool CanDrag(Draggable draggable) => Controller is { } c && !c.IsGameStop && c.MoveIconNum == Key;

    public void OnDragStarted(Draggable draggable)
    {
    }

    public void OnDropped(Draggable draggable, DropTarget target) => Controller?.PointerUpIcon(Key);

    public void OnMissed(Draggable draggable) => Controller?.PointerUpIcon(Key);

    public void OnEnterPlace(GameObject volume) => Controller?.EnterPlace(volume);
}
