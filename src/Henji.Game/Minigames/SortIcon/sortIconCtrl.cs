using System.Globalization;
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.UI;
using Henji.Game.Minigames.IconBoard;

namespace Henji.Game.Minigames.SortIcon;

/// <summary>
/// On each icon of the sort board: reports the places it enters (the first contact, with the place
/// it starts on, says where it stands), and passes its press and release to the controller.
/// </summary>
public sealed class sortIconCtrl : Component, IPointerDownHandler, IPointerUpHandler, IDragFilter, IDragListener, IPlaceContact
{
    public bool isStart = true;

    private static sortIconGameCtrl? Ctrl => sortIconGameCtrl.instance is { IsAlive: true } c ? c : null;

    private int Own => int.TryParse(Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;

    /// <summary>The icon overlaps its starting place from the first step on: that contact comes first.</summary>
    protected override void Start()
    {
        if (Ctrl is not { } c)
        {
            return;
        }

        var centre = GameObject.Rect.AnchoredPosition;
        var start = c.iconDotPos.OrderBy(p => (p.Rect.AnchoredPosition - centre).LengthSquared()).FirstOrDefault();
        if (start != null)
        {
            OnEnterPlace(start);
        }
    }

    public void OnEnterPlace(GameObject volume)
    {
        if (Ctrl is not { } c || c.isGameStop || !int.TryParse(volume.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var place))
        {
            return;
        }

        if (isStart)
        {
            if (Own >= 0 && Own < c.whereDotThisIcon.Length)
            {
                c.whereDotThisIcon[Own] = place;
            }

            c.colIconDotNum = -1;
            isStart = false;
        }

        if (c.whereDotThisIcon.Contains(place))
        {
            return;
        }

        c.colIconDotNum = place;
    }

    public void OnPointerDown(PointerEvent e) => Ctrl?.pointerDownIcon(Own);

    /// <summary>A release without a drag; the "up" sent when a drag begins (the button still held) is not one.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (!Runtime.Input.PointerHeld)
        {
            Ctrl?.pointerUpIcon(Own);
        }
    }

    public bool CanDrag(Draggable draggable) => Ctrl is { } c && !c.isGameStop && c.MoveIconNum == Own;

    public void OnDragStarted(Draggable draggable)
    {
    }

    public void OnDropped(Draggable draggable, DropTarget target) => Drop();

    public void OnMissed(Draggable draggable) => Drop();

    private void Drop()
    {
        Ctrl?.AimAt(Runtime.Input.Pointer);
        Ctrl?.pointerUpIcon(Own);
    }
}
