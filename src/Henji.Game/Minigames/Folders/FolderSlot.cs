using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Drag;

namespace Henji.Game.Minigames.Folders;

/// <summary>
/// A folder on the phone's home screen (the drop target on the same object): it takes up to six
/// icons in two rows of three and counts a completion when it holds exactly its number of icons,
/// all of its colour. Places are written with y up, as a folder lays out its rows: the second row
/// is at y = -45, below the first.
/// </summary>
public sealed class FolderSlot : Component, IDropTargetListener
{
    /// <summary>Folder completions counted on the open phone screen, over all its folders.</summary>
    public static int WinIndex;

    /// <summary>Where in the folder the first row's middle lies (fractions of the folder, from its top left).</summary>
    public static readonly Vector2 RowAnchor = new(0.5f, 0.3125f);

    public int ItemCount;
    public string Color = "";
    public Vector3 CurrentPlace = new(-45, 0, 0);
    public Vector3 FirstPlace;
    public Vector3 Offset = new(45, 0, 0);
    public int MaxItems = 6;
    public int ItemsIn;

    /// <summary>Raised with the count after each completion is counted.</summary>
    public event Action<int>? Completed;

    protected override void Awake() => FirstPlace = CurrentPlace;

    public void OnReceived(DropTarget target, Draggable draggable)
    {
        Log.Info("droped");
        var element = draggable.GameObject;
        ItemsIn = GameObject.Children.Count;
        if (GameObject.Children.Count < MaxItems)
        {
            if (element.GetComponent<AppIconDrag>() is { } icon)
            {
                icon.Scale -= new Vector2(1.22f, 0.8f);
            }

            element.SetParent(GameObject);
            Place(element, new Vector2(CurrentPlace.X, CurrentPlace.Y));
            CurrentPlace += Offset;
            if (CurrentPlace.X > 44)
            {
                Log.Info("Yeaaah");
                CurrentPlace = new Vector3(-45, -45, 0);
            }
        }

        Rearrange();
        ItemCheck();
    }

    public void Rearrange()
    {
        var p = new Vector2(FirstPlace.X, FirstPlace.Y);
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var at = i == 3 ? new Vector2(-45, -45) : p;
            Place(children[i], at);
            p = at + new Vector2(Offset.X, Offset.Y);
        }
    }

    public void ItemCheck()
    {
        var children = GameObject.Children;
        if (children.Count != ItemCount)
        {
            return;
        }

        var same = true;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<IconController>()?.GetColor() != Color)
            {
                same = false;
            }
        }

        if (same)
        {
            WinIndex += 1;
            Completed?.Invoke(WinIndex);
        }

        if (WinIndex == 2)
        {
            NotificationManager.Instance?.ActivateNotification();
        }
    }

    /// <summary>The place of a folder child, read with y up (canvas y runs down).</summary>
    public static Vector2 PlaceOf(GameObject child) => new(child.Rect.AnchoredPosition.X, -child.Rect.AnchoredPosition.Y);

    public void OnTouchBegin(DropTarget target, Draggable draggable)
    {
    }

    public void OnTouchEnd(DropTarget target, Draggable draggable)
    {
    }

    public void OnTakenOff(DropTarget target, Draggable draggable)
    {
    }

    private static void Place(GameObject child, Vector2 at)
    {
        child.Rect.AnchorMin = RowAnchor;
        child.Rect.AnchorMax = RowAnchor;
        child.Rect.Pivot = new Vector2(0.5f, 0.5f);
        child.Rect.AnchoredPosition = new Vector2(at.X, -at.Y);
    }
}
