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
public sealed class iconCrrl : Component, IPointerDownHandler, IPointerUpHandler, IDragFilter, IDragListener, IPlaceContact
{
    public int key;

    private GameObject? pickedUpFrom;
    private long dragStartFrame = -1;

    private static MemorizeMinigameCtrl? Ctrl => MemorizeMinigameCtrl.instance is { IsAlive: true } c ? c : null;

    public void OnPointerDown(PointerEvent e)
    {
        if (Ctrl is not { } c)
        {
            return;
        }

        var place = key >= 0 && key < c.iconDroppedDotNum.Length ? c.iconDroppedDotNum[key] : -1;
        pickedUpFrom = !c.isGameStop && place >= 0 && place < c.iconDotPos.Count ? c.iconDotPos[place] : null;
        c.pointerDownIcon(key);
    }

    /// <summary>A release without a drag; the "up" sent when a drag begins (the button still held) is not one.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (!Runtime.Input.PointerHeld)
        {
            Ctrl?.pointerUpIcon(key);
        }
    }

    public bool CanDrag(Draggable draggable) => Ctrl is { } c && !c.isGameStop && c.MoveIconNum == key;

    public void OnDragStarted(Draggable draggable) => dragStartFrame = Runtime.Clock.FrameCount;

    public void OnDropped(Draggable draggable, DropTarget target) => Ctrl?.pointerUpIcon(key);

    public void OnMissed(Draggable draggable) => Ctrl?.pointerUpIcon(key);

    public void OnEnterPlace(GameObject volume)
    {
        if (volume != pickedUpFrom || Runtime.Clock.FrameCount != dragStartFrame)
        {
            Ctrl?.EnterPlace(volume);
        }
    }
}
