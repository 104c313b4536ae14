using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Physics;
using Henji.Engine.UI;

namespace Henji.Engine.World;

/// <summary>
/// A window onto a world, placed like any UI object: its rectangle is the viewport, and its place
/// among its siblings decides whether the screen's UI sits over or under the world. The objects
/// below it are world objects: they stand by their <see cref="GameObject.Transform"/> in world
/// units (y up), are seen through <see cref="Camera"/>, and move with <see cref="Physics"/>.
/// A tap inside the viewport reaches the topmost world object whose shape is under the pointer.
/// </summary>
public sealed class WorldView : Component, IDrawsChildren
{
    private PhysicsWorld? physics;

    public WorldView() => Camera = new Camera2D(this);

    /// <summary>Maps world units onto the canvas; place it with its position and height.</summary>
    public Camera2D Camera { get; private set; }

    /// <summary>The physics of the objects below this view (made on first use).</summary>
    public PhysicsWorld Physics => physics ??= new PhysicsWorld(this);

    /// <summary>The viewport in canvas units (the object's laid-out rectangle).</summary>
    public RectF Viewport => IsBound ? GameObject.Rect.Rect : default;

    /// <summary>Makes an object that fills its parent (or the canvas) and shows a world with the given camera height.</summary>
    public static WorldView Create(Runtime runtime, string name, GameObject? parent = null, float cameraHeight = 10)
    {
        var obj = runtime.CreateObject(name, parent);
        obj.Rect.Stretch();
        var view = obj.AddComponent<WorldView>();
        view.Camera.Height = cameraHeight;
        return view;
    }

    /// <summary>The world view an object belongs to: the nearest one on it or above it.</summary>
    public static WorldView? Of(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is WorldView v && !v.IsDestroyed)
                {
                    return v;
                }
            }
        }

        return null;
    }

    /// <summary>Makes a world object under this view at a world position.</summary>
    public GameObject CreateObject(string name, Vector2 position, GameObject? parent = null)
    {
        var obj = Runtime.CreateObject(name, parent ?? GameObject);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>The objects below the view stand by their transforms and draw through its camera.</summary>
    public void DrawChildren(DrawList list, GameObject owner) => WorldDrawer.Draw(this, list);

    public Vector2 WorldToCanvas(Vector2 world) => Camera.WorldToCanvas(world);

    public Vector2 CanvasToWorld(Vector2 canvas) => Camera.CanvasToWorld(canvas);

    /// <summary>The world point under the pointer now.</summary>
    public Vector2 PointerWorld => CanvasToWorld(Runtime.Input.Pointer);

    /// <summary>
    /// The topmost shape (last in drawing order) that contains a world point: what a ray from the
    /// camera through that point meets first. Trigger volumes count; <paramref name="pointerTargetsOnly"/>
    /// keeps only shapes that catch the pointer.
    /// </summary>
    public Collider2D? Pick(Vector2 worldPoint, bool pointerTargetsOnly = false, Func<Collider2D, bool>? accept = null)
    {
        Collider2D? hit = null;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], worldPoint, pointerTargetsOnly, accept, ref hit);
        }

        return hit;
    }

    /// <summary>
    /// The ray from the camera through a canvas point (the pointer's, say): the topmost shape under
    /// it within the viewport, if any. The camera is orthographic, so the ray meets the world at one point.
    /// </summary>
    public bool RaycastFromCanvas(Vector2 canvasPoint, out RayHit hit, Func<Collider2D, bool>? accept = null)
    {
        hit = default;
        if (!Viewport.Contains(canvasPoint))
        {
            return false;
        }

        var point = CanvasToWorld(canvasPoint);
        var collider = Pick(point, false, accept);
        if (collider == null)
        {
            return false;
        }

        hit = new RayHit(collider, null, point, new Vector2(0, 0), 0);
        return true;
    }

    /// <summary>The ray from the camera through the pointer's position now.</summary>
    public bool RaycastFromPointer(out RayHit hit, Func<Collider2D, bool>? accept = null) =>
        RaycastFromCanvas(Runtime.Input.Pointer, out hit, accept);

    /// <summary>The world object under a canvas point that catches the pointer (for the pointer dispatcher).</summary>
    internal GameObject? HitTest(Vector2 canvasPoint) =>
        Viewport.Contains(canvasPoint) ? Pick(CanvasToWorld(canvasPoint), true)?.GameObject : null;

    internal void CameraMoved() => Changed();

    protected override void OnEnable() => Runtime.AddPhysics(Physics);

    protected override void OnDisable() => Runtime.RemovePhysics(Physics);

    protected override void OnDestroy() => physics?.Clear();

    protected override void OnCloned(Component original)
    {
        var source = ((WorldView)original).Camera;
        Camera = new Camera2D(this) { Position = source.Position, Height = source.Height };
        physics = null;
    }

    private static void Visit(GameObject o, Vector2 point, bool pointerTargetsOnly, Func<Collider2D, bool>? accept, ref Collider2D? hit)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.DestroyPending)
        {
            return;
        }

        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider2D c && c.IsActiveAndEnabled && (!pointerTargetsOnly || c.PointerTarget)
                && (accept == null || accept(c)) && c.ContainsWorldPoint(point))
            {
                hit = c;
            }
        }

        var children = o.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i], point, pointerTargetsOnly, accept, ref hit);
        }
    }
}
