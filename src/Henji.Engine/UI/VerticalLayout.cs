/*
 * Walks an object's children once, in order, carrying a running y that starts at the top padding,
 * and writes each child's anchors, size, pivot and position so that it hangs from the parent's top
 * edge. The same pass yields the content height, which can then be written back to the object.
 * Widths come from the object's resolved rectangle, so that must be current before Arrange runs.
 */
using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Engine.UI;

/// <summary>
/// Stacks the active children top to bottom inside the padding, spacing apart. Children keep
/// their own height unless <see cref="ControlChildHeight"/>, when a label's wrapped height is used.
/// With <see cref="FitHeight"/> the object's own height becomes that of its content.
/// </summary>
public sealed class VerticalLayout : LayoutGroup
{
    public Padding Padding { get; set; }

    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; } = true;

    public bool ControlChildHeight { get; set; }

    public bool FitHeight { get; set; }

    public float ContentHeight { get; private set; }

    internal override void Arrange(GameObject self)
    {
        var rect = self.Rect.Rect;
        var innerWidth = rect.Width - Padding.Left - Padding.Right;
        var y = (float)Padding.Top;
        var any = false;
        var children = self.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }

            var rt = child.Rect;
            float height;
            if (ControlChildHeight && child.GetComponent<ILayoutElement>() is { } element)
            {
                height = element.PreferredHeightFor(ControlChildWidth ? innerWidth : rt.SizeDelta.X);
            }
            else
            {
                // With equal vertical anchors the size delta is the height itself; with stretched
                // anchors it is only a difference from the parent, so the resolved height is read.
                height = rt.AnchorMin.Y.Equals(rt.AnchorMax.Y) ? rt.SizeDelta.Y : rt.Rect.Height;
            }

            if (ControlChildWidth)
            {
                rt.AnchorMin = Vector2.Zero;
                rt.AnchorMax = new Vector2(1, 0);
                // The anchors span the parent's width, so this is relative to it: padding of 10
                // and 20 gives -30.
                rt.SizeDelta = new Vector2(-(Padding.Left + Padding.Right), height);
                rt.AnchoredPosition = new Vector2((Padding.Left - Padding.Right) / 2f, y);
                rt.Pivot = new Vector2(rt.Pivot.X, 0);
            }
            else
            {
                rt.AnchorMin = new Vector2(rt.AnchorMin.X, 0);
                rt.AnchorMax = new Vector2(rt.AnchorMax.X, 0);
                rt.SizeDelta = new Vector2(rt.SizeDelta.X, height);
                rt.Pivot = new Vector2(rt.Pivot.X, 0);
                rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, y);
            }

            y += height + Spacing;
            any = true;
        }

        if (any)
        {
            // Takes back the gap added after the last child: top 10, heights 20 and 30, spacing 5
            // run 10, 35, 70, then 65.
            y -= Spacing;
        }

        ContentHeight = y + Padding.Bottom;
        if (FitHeight)
        {
            self.Rect.SetHeight(ContentHeight);
            if (self.Parent != null)
            {
                self.Rect.Resolve(self.Parent.Rect.Rect);
            }
            else
            {
                self.Rect.Resolve(new RectF(0, 0, self.Runtime.CanvasSize.X, self.Runtime.CanvasSize.Y));
            }
        }
    }
}
