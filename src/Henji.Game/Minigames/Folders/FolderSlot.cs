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
    public static int winIndex;

    /// <summary>Where in the folder the first row's middle lies (fractions of the folder, from its top left).</summary>
    public static readonly Vector2 RowAnchor = new(0.5f, 0.3125f);

    public int itemsNum;
    public string color = "";
    public Vector3 currentPlace = new(-45, 0, 0);
    public Vector3 firstPlace;
    public Vector3 offset = new(45, 0, 0);
    public int maxItem = 6;
    public int itemIn;

    /// <summary>Raised with the count after each completion is counted.</summary>
    public event Action<int>? Completed;

    /// <summary>Raised when the folder's icons change, with whether it now holds exactly what completes it.</summary>
    public event Action<bool>? StateChanged;

    /// <summary>True while the folder holds exactly its number of icons, all of its colour.</summary>
    public bool IsComplete
    {
        get
        {
            var children = GameObject.Children;
            if (children.Count != itemsNum)
            {
                return false;
            }

            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].GetComponent<IconController>()?.getColor() != color)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Tells the screen whether the folder is complete now (after a drop, or an icon taken out).</summary>
    public void ShowState() => StateChanged?.Invoke(IsComplete);

    protected override void Awake() => firstPlace = currentPlace;

    public void OnReceived(DropTarget target, Draggable draggable)
    {
        Log.Info("droped");
        var element = draggable.GameObject;
        itemIn = GameObject.Children.Count;
        if (GameObject.Children.Count < maxItem)
        {
            if (element.GetComponent<DragnDrop>() is { } icon)
            {
                icon.Scale -= new Vector2(1.22f, 0.8f);
            }

            element.SetParent(GameObject);
            Place(element, new Vector2(currentPlace.X, currentPlace.Y));
            currentPlace += offset;
            if (currentPlace.X > 44)
            {
                Log.Info("Yeaaah");
                currentPlace = new Vector3(-45, -45, 0);
            }
        }

        reRange();
        itemCheck();
        ShowState();
    }

    public void reRange()
    {
        var p = new Vector2(firstPlace.X, firstPlace.Y);
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var at = i == 3 ? new Vector2(-45, -45) : p;
            Place(children[i], at);
            p = at + new Vector2(offset.X, offset.Y);
        }
    }

    public void itemCheck()
    {
        var children = GameObject.Children;
        if (children.Count != itemsNum)
        {
            return;
        }

        var same = true;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GetComponent<IconController>()?.getColor() != color)
            {
                same = false;
            }
        }

        if (same)
        {
            winIndex += 1;
            Completed?.Invoke(winIndex);
        }

        if (winIndex == 2)
        {
            NotificationManager.instance?.activateNotification();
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
