using Henji.Engine.Core;
using Henji.Engine.UI;

namespace Henji.Engine.Draw;

/// <summary>
/// Turns a runtime's object tree into a frame of draw commands: root by root in layer order, depth
/// first, children over their parents, with the runtime's draw layers (the world) slotted in
/// between the roots by their layer. A <see cref="Mask"/> clips its children, a component that
/// draws its object's children itself (a world view, through its camera) does so, a scale other than
/// one (a pop) scales the object and its children around its pivot. Objects whose rectangle lies
/// outside the clip submit nothing, and a subtree whose bounds lie outside it is not visited at all,
/// so a long chat costs what its visible rows cost. An object held up by a drag is drawn after the
/// rest of its root (its screen), in the transform it was met in and unclipped, so it goes over
/// everything else of its screen and out of the tray or scroll view it came from.
/// </summary>
public static class TreeDrawer
{
    /// <summary>Builds the frame into <paramref name="list"/>, from an empty list showing the whole canvas.</summary>
    public static void Draw(Runtime runtime, DrawList list)
    {
        list.Begin(runtime.CanvasRect);
        var roots = runtime.Roots;
        var layers = runtime.DrawLayers;
        var nextLayer = 0;
        for (var i = 0; i < roots.Count; i++)
        {
            while (nextLayer < layers.Count && layers[nextLayer].Layer < roots[i].Layer)
            {
                layers[nextLayer++].Draw(list);
                DrawPutOff(list);
            }

            DrawObject(roots[i], list);
            DrawPutOff(list);
        }

        while (nextLayer < layers.Count)
        {
            layers[nextLayer++].Draw(list);
            DrawPutOff(list);
        }
    }

    /// <summary>Draws one object and its subtree into the list as it stands (for layers that hold UI objects).</summary>
    public static void DrawObject(GameObject o, DrawList list) => DrawObject(o, list, false);

    private static void DrawObject(GameObject o, DrawList list, bool liftedNow)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.IsTemplate)
        {
            return;
        }

        if (o.IsLifted && !liftedNow)
        {
            list.PutOff.Add((o, list.CurrentTransform));
            return;
        }

        var rect = o.Rect.Rect;
        var scale = o.Rect.Scale;
        var scaled = scale != System.Numerics.Vector2.One;
        if (scaled)
        {
            var pivot = o.Rect.Pivot;
            list.PushScale(scale, new System.Numerics.Vector2(rect.X + (rect.Width * pivot.X), rect.Y + (rect.Height * pivot.Y)));
        }

        if (!list.IsVisible(o.Rect.Bounds))
        {
            if (scaled)
            {
                list.PopTransform();
            }

            return;
        }

        var visible = list.IsVisible(rect);
        var masked = false;
        IDrawsChildren? own = null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Enabled || c.IsDestroyed)
            {
                continue;
            }

            if (c is Mask)
            {
                masked = true;
            }
            else if (visible && c is IDrawable drawable)
            {
                drawable.Draw(list, rect);
            }

            if (c is IDrawsChildren drawsChildren)
            {
                own ??= drawsChildren;
            }
        }

        if (!masked)
        {
            DrawChildren(o, own, list);
        }
        else if (visible)
        {
            if (list.PushClip(rect))
            {
                DrawChildren(o, own, list);
            }

            list.PopClip();
        }

        if (scaled)
        {
            list.PopTransform();
        }
    }

    /// <summary>Draws the lifted objects met so far, at the top level (no clip, no transform in force), in the transform each was met in.</summary>
    private static void DrawPutOff(DrawList list)
    {
        // A lifted object inside a lifted object is put off again and drawn over it, later in this loop.
        for (var i = 0; i < list.PutOff.Count; i++)
        {
            var (lifted, transform) = list.PutOff[i];
            var moved = !transform.IsIdentity;
            if (moved)
            {
                list.PushTransform(transform);
            }

            DrawObject(lifted, list, true);
            if (moved)
            {
                list.PopTransform();
            }
        }

        list.PutOff.Clear();
    }

    private static void DrawChildren(GameObject o, IDrawsChildren? own, DrawList list)
    {
        if (own != null)
        {
            if (list.IsVisible(o.Rect.Rect))
            {
                own.DrawChildren(list, o);
            }

            return;
        }

        var children = o.Children;
        var m = list.CurrentTransform;
        var upright = m.M12 == 0 && m.M21 == 0 && m.M22 > 0;
        if (o.Rect.ChildrenStacked && upright && children.Count > 16)
        {
            // A long list: skip by halving to the first row that reaches the clip, stop after the last.
            var clip = list.CurrentClip;
            var lo = 0;
            var hi = children.Count;
            while (lo < hi)
            {
                var mid = (lo + hi) / 2;
                if (list.ToCanvas(children[mid].Rect.Bounds).Bottom < clip.Y)
                {
                    lo = mid + 1;
                }
                else
                {
                    hi = mid;
                }
            }

            for (var i = lo; i < children.Count && list.ToCanvas(children[i].Rect.Bounds).Y <= clip.Bottom; i++)
            {
                DrawObject(children[i], list);
            }

            return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i], list);
        }
    }
}
