using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Engine.UI;

/// <summary>
/// Where an object sits inside its parent: anchors (0..1 of the parent, 0,0 at the top left),
/// a pivot, an offset of the pivot from the anchors, and a size added to the anchors' span.
/// The layout pass turns these into <see cref="Rect"/>, canvas units.
/// </summary>
public sealed class RectTransform
{
    private readonly GameObject owner;
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 scale = Vector2.One;

    internal RectTransform(GameObject owner) => this.owner = owner;

    public GameObject Owner => owner;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    /// <summary>Drawing scale around the pivot (for pops and punches); layout ignores it.</summary>
    public Vector2 Scale { get => scale; set => Set(ref scale, value); }

    /// <summary>Rectangle in canvas units, as of the last layout pass.</summary>
    public RectF Rect { get; internal set; }

    /// <summary>
    /// The rectangle holding this object's own and its active descendants' rectangles, as of the last
    /// layout pass (it may be larger than needed, never smaller). Drawing skips a subtree outside the clip by it.
    /// </summary>
    public RectF Bounds { get; internal set; }

    /// <summary>
    /// Whether, as of the last layout pass, every child was active and the children's bounds run
    /// from top to bottom (a list): drawing then finds the first row that shows by halving.
    /// </summary>
    public bool ChildrenStacked { get; internal set; }

    /// <summary>Width and height as laid out (the anchors' span plus the size delta).</summary>
    public float Width => Rect.Width;

    public float Height => Rect.Height;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Fills the parent, inset by left, top, right and bottom.</summary>
    public void Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
    }

    /// <summary>A fixed size at an anchor point of the parent, the pivot on that point plus the offset.</summary>
    public void Place(Vector2 anchor, Vector2 pivotPoint, Vector2 offset, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivotPoint;
        AnchoredPosition = offset;
        SizeDelta = size;
    }

    /// <summary>Sets the laid-out height, whatever the vertical anchors are.</summary>
    public void SetHeight(float height)
    {
        var span = ParentSize().Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = new Vector2(sizeDelta.X, height - span);
        Rect = Rect with { Height = height };
    }

    public void SetWidth(float width)
    {
        var span = ParentSize().X * (anchorMax.X - anchorMin.X);
        SizeDelta = new Vector2(width - span, sizeDelta.Y);
        Rect = Rect with { Width = width };
    }

    public void SetSize(float width, float height)
    {
        SetWidth(width);
        SetHeight(height);
    }

    /// <summary>The position of this object's pivot as a point in its parent's rectangle.</summary>
    public Vector2 LocalPivotPosition => anchoredPosition;

    internal Vector2 ParentSize() => owner.Parent?.Rect.Rect.Size ?? owner.Runtime.CanvasSize;

    /// <summary>Computes <see cref="Rect"/> from the parent's rectangle.</summary>
    internal void Resolve(RectF parent)
    {
        var minX = parent.X + (parent.Width * anchorMin.X);
        var maxX = parent.X + (parent.Width * anchorMax.X);
        var minY = parent.Y + (parent.Height * anchorMin.Y);
        var maxY = parent.Y + (parent.Height * anchorMax.Y);
        var w = maxX - minX + sizeDelta.X;
        var h = maxY - minY + sizeDelta.Y;
        var refX = minX + ((maxX - minX) * pivot.X);
        var refY = minY + ((maxY - minY) * pivot.Y);
        var px = refX + anchoredPosition.X;
        var py = refY + anchoredPosition.Y;
        Rect = new RectF(px - (w * pivot.X), py - (h * pivot.Y), w, h);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        owner.Runtime.MarkLayoutDirty();
    }
}
