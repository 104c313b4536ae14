using Henji.Engine.Core;
using Henji.Engine.Draw;

namespace Henji.Engine.World;

/// <summary>
/// Draws the world objects under a view: clipped to the viewport, in tree order (later siblings on
/// top), and an object held up by a drag last, over the rest of its world.
/// </summary>
internal static class WorldDrawer
{
    public static void Draw(WorldView view, DrawList list)
    {
        if (!list.PushClip(view.Viewport))
        {
            list.PopClip();
            return;
        }

        var children = view.GameObject.Children;
        GameObject? lifted = null;
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i], list, view.Camera, ref lifted);
        }

        if (lifted != null)
        {
            GameObject? inside = null;
            DrawObject(lifted, list, view.Camera, ref inside, true);
        }

        list.PopClip();
    }

    private static void DrawObject(GameObject o, DrawList list, Camera2D camera, ref GameObject? lifted, bool liftedNow = false)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.IsTemplate)
        {
            return;
        }

        if (o.IsLifted && !liftedNow)
        {
            // One pointer drags one object at a time.
            lifted = o;
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IWorldDrawable d && components[i].Enabled && !components[i].IsDestroyed)
            {
                d.DrawWorld(list, camera);
            }
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawObject(children[i], list, camera, ref lifted);
        }
    }
}
