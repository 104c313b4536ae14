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
public sealed class SortIcon : Component, IPointerDownHandler, IPointerUpHandler, IDragFilter, IDragListener, IPlaceContact
{
    public bool IsStart = true;

    private static SortIconGameController? Controller => SortIconGameController.Instance is { IsAlive: true } c ? c : null;

    private int Own => int.TryParse(Name, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : -1;

    /// <summary>The icon overlaps its starting place from the first step on: that contact comes first.</summary>
    protected override void Start()
    {
        if (Controller is not { } c)
        {
            return;
        }

        var centre = GameObject.Rect.AnchoredPosition;
        var start = c.IconDotPositions.OrderBy(p => (p.Rect.AnchoredPosition - centre).LengthSquared()).FirstOrDefault();
        if (start != null)
        {
            OnEnterPlace(start);
        }
    }

    public void OnEnterPlace(GameObject volume)
    {
        if (Controller is not { } c || c.IsGameStop || !int.TryParse(volume.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var place))
        {
            return;
        }

        if (IsStart)
        {
            if (Own >= 0 && Own < c.IconDots.Length)
            {
                c.IconDots[Own] = place;
            }

            c.ColIconDotNum = -1;
            IsStart = false;
        }

        if (c.IconDots.Contains(place))
        {
            return;
        }

        c.ColIconDotNum = place;
    }

    public void OnPointerDown(PointerEvent e) => Controller?.PointerDownIcon(Own);

    /// <summary>A release without a drag; the "up" sent when a drag begins (the button still held) is not one.</summary>
    public void OnPointerUp(PointerEvent e)
    {
        if (!Runtime.Input.PointerHeld)
        {
            Controller?.PointerUpIcon(Own);
        }
    }

    public bool CanDrag(Draggable draggable) => Controller is { } c && !c.IsGameStop && c.MoveIconNum == Own;

    public void OnDragStarted(Draggable draggable)
    {
    }

    public void OnDropped(Draggable draggable, DropTarget target) => Controller?.PointerUpIcon(Own);

    public void OnMissed(Draggable draggable) => Controller?.PointerUpIcon(Own);
}
