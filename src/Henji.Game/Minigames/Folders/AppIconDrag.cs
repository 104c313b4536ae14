using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Folders;

/// <summary>
/// An app icon the player drags (through the engine's <see cref="Draggable"/> on the same object):
/// a press grows it and takes it back to the home screen, out of any folder; the end of a drag
/// shrinks it a little. Its scale is shown as its size, so what the player sees is what catches the pointer.
/// An icon let go outside the home screen (off the phone, over its frame or the status bar) goes back to
/// where it was taken from, so no app can be lost; one let go half over the edge is nudged fully inside.
/// </summary>
public sealed class AppIconDrag : Component, IPointerDownHandler, IDragListener
{
    /// <summary>The icon's size at scale 1 (canvas units); at its resting scale (1.5, 1) it is about square.</summary>
    public static readonly Vector2 BaseSize = new(74, 110);

    public static readonly Vector2 RestingScale = new(1.5f, 1f);

    public static readonly Vector2 PressedScale = new(1.6f, 1.1f);

    public static readonly Vector2 EndDragShrink = new(0.1f, 0.1f);

    /// <summary>
    /// The smallest an icon is drawn (canvas units): inside a folder its scale would make it about 21 units,
    /// too small to take out again, while the folder's places are 45 units apart.
    /// </summary>
    public static readonly Vector2 SmallestSize = new(32, 32);

    public RectTransform? DragRect;
    public Draggable? DragGroup;
    public GameObject? Parent;

    private Vector2 scale = RestingScale;
    private GameObject? takenFrom;
    private Vector2 takenAt;

    /// <summary>Raised when the icon's scale changes (the screen hides the name under a small icon).</summary>
    public event Action<AppIconDrag>? ScaleChanged;

    public Vector2 Scale
    {
        get => scale;
        set
        {
            scale = value;
            GameObject.Rect.SizeDelta = Vector2.Max(SmallestSize, new Vector2(BaseSize.X * MathF.Max(0, value.X), BaseSize.Y * MathF.Max(0, value.Y)));
            ScaleChanged?.Invoke(this);
        }
    }

    protected override void Awake()
    {
        DragRect = GameObject.Rect;
        DragGroup = GameObject.GetComponent<Draggable>();
        Parent = GameObject.Parent;
    }

    public void OnPointerDown(PointerEvent e)
    {
        Scale = PressedScale;
        takenFrom = GameObject.Parent;
        takenAt = GameObject.Rect.AnchoredPosition;
        if (Parent != null)
        {
            MoveUnder(GameObject, Parent);
            takenFrom?.GetComponent<FolderSlot>()?.ShowState();
        }

        Log.Info("Point Down");
    }

    public void OnDragStarted(Draggable draggable) => Log.Info("Begin drag");

    public void OnDropped(Draggable draggable, DropTarget target) => EndDrag();

    public void OnMissed(Draggable draggable)
    {
        if (Parent == null || Parent.Rect.Rect.Contains(GameObject.Rect.Rect.Center))
        {
            EndDrag();
            KeepInside();
            return;
        }

        Log.Info("End Drag outside the home screen: back to where it was taken from");
        if (takenFrom?.GetComponent<FolderSlot>() is { } folder && takenFrom.GetComponent<DropTarget>() is { } slot)
        {
            folder.OnReceived(slot, draggable);
            EndDrag();
            return;
        }

        EndDrag();
        if (takenFrom != null && takenFrom != GameObject.Parent)
        {
            GameObject.SetParent(takenFrom);
        }

        GameObject.Rect.AnchoredPosition = takenAt;
    }

    /// <summary>Makes the icon a child of another object (as its last child, on top) where it shows now.</summary>
    public static void MoveUnder(GameObject icon, GameObject newParent)
    {
        var centre = icon.Rect.Rect.Center;
        icon.SetParent(newParent);
        icon.Rect.AnchorMin = new Vector2(0.5f, 0.5f);
        icon.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        icon.Rect.Pivot = new Vector2(0.5f, 0.5f);
        icon.Rect.AnchoredPosition = centre - newParent.Rect.Rect.Center;
    }

    /// <summary>Shifts an icon let go across the home screen's edge so that all of it shows.</summary>
    private void KeepInside()
    {
        if (Parent == null || GameObject.Parent != Parent)
        {
            return;
        }

        // From the icon's own size and place: its laid-out rectangle is only brought up to date next frame.
        var home = Parent.Rect.Rect;
        var size = GameObject.Rect.SizeDelta;
        var centre = home.Center + GameObject.Rect.AnchoredPosition;
        var icon = new RectF(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y);
        var shift = Vector2.Zero;
        if (icon.Width <= home.Width)
        {
            shift.X = MathF.Max(0, home.X - icon.X) - MathF.Max(0, icon.Right - home.Right);
        }

        if (icon.Height <= home.Height)
        {
            shift.Y = MathF.Max(0, home.Y - icon.Y) - MathF.Max(0, icon.Bottom - home.Bottom);
        }

        GameObject.Rect.AnchoredPosition += shift;
    }

    private void EndDrag()
    {
        Log.Info("End Drag");
        Scale -= EndDragShrink;
    }
}
