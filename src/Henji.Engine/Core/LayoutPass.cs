using Henji.Engine.UI;

namespace Henji.Engine.Core;

/// <summary>
/// Resolves every object's rectangle from its parent's, runs the layout groups, and keeps each
/// object's bounds (itself and its active children) and whether its children are stacked top to bottom.
/// </summary>
internal sealed class LayoutPass
{
    private bool layoutDirty = true;
    private bool inLayout;

    /// <summary>How many full layout passes have run (a quiet screen runs none).</summary>
    public long LayoutPasses { get; private set; }

    /// <summary>Asks for a full pass; a change made by the layout itself asks for none.</summary>
    public void MarkDirty()
    {
        if (!inLayout)
        {
            layoutDirty = true;
        }
    }

    /// <summary>Lays out <paramref name="obj"/> and its subtree now, from its ancestors' current rectangles.</summary>
    public void ForceLayout(GameObject obj, RectF canvas)
    {
        var chain = new List<GameObject>();
        for (var o = obj; o != null; o = o.Parent)
        {
            chain.Add(o);
        }

        inLayout = true;
        try
        {
            var rect = canvas;
            for (var i = chain.Count - 1; i >= 1; i--)
            {
                chain[i].Rect.Resolve(rect);
                rect = chain[i].Rect.Rect;
            }

            LayoutTree(obj, rect);

            // The ancestors' bounds only grow here, and their rows count as unordered, until the next full pass.
            for (var i = 1; i < chain.Count; i++)
            {
                chain[i].Rect.Bounds = RectF.Union(chain[i].Rect.Bounds, RectF.Union(chain[i].Rect.Rect, chain[i - 1].Rect.Bounds));
                chain[i].Rect.ChildrenStacked = false;
            }
        }
        finally
        {
            inLayout = false;
        }
    }

    public void LayoutIfDirty(IReadOnlyList<GameObject> roots, RectF canvas)
    {
        if (!layoutDirty)
        {
            return;
        }

        layoutDirty = false;
        LayoutPasses++;
        inLayout = true;
        try
        {
            for (var i = 0; i < roots.Count; i++)
            {
                LayoutTree(roots[i], canvas);
            }
        }
        finally
        {
            inLayout = false;
        }
    }

    private static void LayoutTree(GameObject obj, RectF parentRect)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return;
        }

        obj.Rect.Resolve(parentRect);
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutGroup group && group.Enabled && !group.IsDestroyed)
            {
                group.Arrange(obj);
            }
        }

        var rect = obj.Rect.Rect;
        var bounds = rect;
        var stacked = true;
        var previous = default(RectF);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            LayoutTree(child, rect);
            if (child.ActiveSelf && !child.IsDestroyed)
            {
                var b = child.Rect.Bounds;
                bounds = RectF.Union(bounds, b);
                stacked &= i == 0 || (b.Y >= previous.Y && b.Bottom >= previous.Bottom);
                previous = b;
            }
            else
            {
                stacked = false;
            }
        }

        obj.Rect.Bounds = bounds;
        obj.Rect.ChildrenStacked = stacked;
    }
}
