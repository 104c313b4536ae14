using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Drag;
using Henji.Engine.UI;

namespace Henji.Game.Minigames.Folders;

/// <summary>
/// An app icon the player drags (through the engine's <see cref="Draggable"/> on the same object):
/// a press grows it and takes it back to the home screen, out of any folder; the end of a drag
/// shrinks it a little. Its scale is shown as its size, so what the player sees is what catches the pointer.
/// </summary>
public sealed class AppIconDrag : Component, IPointerDownHandler, IDragListener
{
    /// <summary>The icon's size at scale 1 (canvas units); at its resting scale (1.5, 1) it is about square.</summary>
    public static readonly Vector2 BaseSize = new(74, 110);

    public static readonly Vector2 RestingScale = new(1.5f, 1f);

    public static readonly Vector2 PressedScale = new(1.6f, 1.1f);

    public static readonly Vector2 EndDragShrink = new(0.1f, 0.1f);

    public RectTransform? DragRect;
    public Draggable? DragGroup;
    public GameObject? Parent;

    private Vector2 scale = RestingScale;

    /// <summary>Raised when the icon's scale changes (the screen hides the name under a small icon).</summary>
    public event Action<AppIconDrag>? ScaleChanged;

    public Vector2 Scale
    {
        get => scale;
        set
        {
            scale = value;
            GameObject.Rect.SizeDelta = new Vector2(BaseSize.X * MathF.Max(0, value.X), BaseSize.Y * MathF.Max(0, value.Y));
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
        if (Parent != null)
        {
            MoveUnder(GameObject, Parent);
        }

        Log.Info("Point Down");
    }

    public void OnDragStarted(Draggable draggable) => Log.Info("Begin drag");

    public void OnDropped(Draggable draggable, DropTarget target) => EndDrag();

    public void OnMissed(Draggable draggable) => EndDrag();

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

    private void EndDrag()
    {
        Log.Info("End Drag");
        Scale -= EndDragShrink;
    }
}
