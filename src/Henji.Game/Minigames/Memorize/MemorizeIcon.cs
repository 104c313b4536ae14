using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.UI;
using Henji.Game.Minigames.IconBoard;

namespace Henji.Game.Minigames.Memorize;

/// <summary>
/// On each icon: the press and the release go to the controller with the icon's key, the icon
/// follows the finger only while the controller says it is the one being moved, and each drop
/// place it enters is reported. The place it is picked up from is touched as the drag starts; that
/// touch, in the frame the drag starts, is no entry, so an icon taken off its place and released
/// away from every place goes to the tray. Coming back onto that place later counts.
/// </summary>
public sealed class MemorizeIcon : Component, IPointerDownHandler, IPointerUpHandler, IDragFilter, IDragListener, IPlaceContact
{
    public int Key;

    private GameObject? pickedUpFrom;
    private long dragStartFrame = -1;

    private static MemorizeGameController? Controller => MemorizeGameController.Instance is { IsAlive: true } c ? c : null;

    public void OnPointerDown(PointerEvent e)
    {
        if (Controller is not { } c)
        {
            return;
        }

        var place = Key >= 0 && Key < c.IconDroppedDotNum.Length ? c.IconDroppedDotNum[Key] : -1;
        pickedUpFrom = !c.IsGameStop && place >= 0 && place < c.IconDotPositions.Count ? c.IconDotPositions[place] : null;
        c.PointerDownIcon(Key);
    }

    /// <summary>A release without a drag; the "up" sent when a drag begins (the button still held) is not one.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (!Runtime.Input.PointerHeld)
        {
            Controller?.PointerUpIcon(Key);
        }
    }

    public bool CanDrag(Draggable draggable) => Controller is { } c && !c.IsGameStop && c.MoveIconNum == Key;

    public void OnDragStarted(Draggable draggable) => dragStartFrame = Runtime.Clock.FrameCount;

    public void OnDropped(Draggable draggable, DropTarget target) => Controller?.PointerUpIcon(Key);

    public void OnMissed(Draggable draggable) => Controller?.PointerUpIcon(Key);

    public void OnEnterPlace(GameObject volume)
    {
        if (volume != pickedUpFrom || Runtime.Clock.FrameCount != dragStartFrame)
        {
            Controller?.EnterPlace(volume);
        }
    }
}
