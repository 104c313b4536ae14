using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.Physics;
using Henji.Engine.World;

namespace Henji.Engine.Testing;

/// <summary>
/// A scripted player for headless runs: every tap, drag and key goes through the same frame input
/// the host fills, so the pointer dispatcher decides what is hit. Tapping an object that something
/// else covers fails, because a player could not tap it either.
/// </summary>
/// <param name="afterFrame">Called after every frame the player runs (a window draws it there); null headless.</param>
public sealed class PointerPlayer(Runtime runtime, float frameSeconds = 0.01f, Action? afterFrame = null)
{
    private readonly InputState input = new();

    public Runtime Runtime => runtime;

    /// <summary>
    /// Where a tap on the object lands, in canvas units: the centre of its rectangle, or for a world
    /// object the centre of its first shape (else its position) seen through its view's camera.
    /// </summary>
    public static Vector2 CentreOf(GameObject target)
    {
        if (target.Parent != null && WorldView.Of(target.Parent) is { } view)
        {
            var shape = target.GetComponent<Collider2D>();
            return view.WorldToCanvas(shape != null ? shape.Geometry.Centre : target.Transform.Position);
        }

        var r = target.Rect.Rect;
        return new Vector2(r.X + (r.Width / 2), r.Y + (r.Height / 2));
    }

    /// <summary>The canvas point where a world point shows in a view.</summary>
    public static Vector2 CanvasOf(WorldView view, Vector2 worldPoint) => view.WorldToCanvas(worldPoint);

    /// <summary>Taps at a world point, through the view's camera.</summary>
    public void TapWorld(WorldView view, Vector2 worldPoint) => Tap(view.WorldToCanvas(worldPoint));

    public void PressWorld(WorldView view, Vector2 worldPoint) => Press(view.WorldToCanvas(worldPoint));

    public void MoveToWorld(WorldView view, Vector2 worldPoint) => MoveTo(view.WorldToCanvas(worldPoint));

    /// <summary>Drags between two world points through the view's camera, in even steps.</summary>
    public void DragWorld(WorldView view, Vector2 fromWorld, Vector2 toWorld, int steps = 12) =>
        Drag(view.WorldToCanvas(fromWorld), view.WorldToCanvas(toWorld), steps);

    /// <summary>Drags a world object (pressed where it shows, failing if covered) to a world point.</summary>
    public void DragWorld(GameObject from, Vector2 toWorld, int steps = 12)
    {
        var view = WorldView.Of(from) ?? throw new InvalidOperationException($"'{from.Name}' is not under a world view");
        Drag(Reachable(from), view.WorldToCanvas(toWorld), steps);
    }

    public GameObject Visible(string name) =>
        runtime.Find(name) ?? throw new InvalidOperationException($"nothing called '{name}' is on screen");

    /// <summary>Fails unless a tap at the object's centre reaches the object itself or one of its children.</summary>
    public Vector2 Reachable(GameObject target)
    {
        // A player aims at what the last drawn frame shows, and the host draws after the layout.
        runtime.LayoutIfDirty();
        var at = CentreOf(target);
        var hit = runtime.HitTest(at);
        if (hit == null || !hit.IsAncestorOrSelf(target))
        {
            throw new InvalidOperationException(
                $"'{target.Name}' cannot be tapped at ({at.X:0}, {at.Y:0}): {(hit == null ? "nothing catches the pointer there" : $"'{hit.Name}' is on top")}");
        }

        return at;
    }

    /// <summary>Whether a tap at the object's centre would reach it now (nothing on top, and it catches the pointer).</summary>
    public bool CanTap(GameObject target)
    {
        runtime.LayoutIfDirty();
        var hit = runtime.HitTest(CentreOf(target));
        return hit != null && hit.IsAncestorOrSelf(target);
    }

    public void Tap(string name) => Tap(Visible(name));

    public void Tap(GameObject target) => Tap(Reachable(target));

    public void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    public void Press(Vector2 at)
    {
        input.Pointer = at;
        input.PointerPressed = true;
        input.PointerHeld = true;
        Step();
    }

    public void MoveTo(Vector2 at)
    {
        input.Pointer = at;
        Step();
    }

    public void Release()
    {
        input.PointerHeld = false;
        input.PointerReleased = true;
        Step();
    }

    /// <summary>Presses at one point, moves there in even steps (one frame each), releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        }

        Release();
    }

    /// <summary>
    /// Presses on the first point and, holding, moves through the others in turn (a few frames
    /// between each), then releases: a finger drawing a path over several objects.
    /// </summary>
    public void Trace(IReadOnlyList<Vector2> points, int stepsBetween = 4, bool release = true)
    {
        Press(points[0]);
        for (var p = 1; p < points.Count; p++)
        {
            for (var i = 1; i <= stepsBetween; i++)
            {
                MoveTo(Vector2.Lerp(points[p - 1], points[p], i / (float)stepsBetween));
            }
        }

        if (release)
        {
            Release();
        }
    }

    /// <summary>Traces over the objects' centres; the first must be reachable, as a press on it is.</summary>
    public void Trace(IReadOnlyList<GameObject> objects, int stepsBetween = 4, bool release = true)
    {
        var points = new List<Vector2> { Reachable(objects[0]) };
        for (var i = 1; i < objects.Count; i++)
        {
            points.Add(CentreOf(objects[i]));
        }

        Trace(points, stepsBetween, release);
    }

    public void Drag(GameObject from, Vector2 to, int steps = 12) => Drag(Reachable(from), to, steps);

    public void Drag(GameObject from, GameObject to, int steps = 12) => Drag(Reachable(from), CentreOf(to), steps);

    public void Key(Key key)
    {
        input.Press(key);
        Step();
    }

    public void Type(string text)
    {
        input.Type(text);
        Step();
    }

    /// <summary>Types <paramref name="text"/> and presses <paramref name="key"/> right after it, within one frame: a quick typist's last letter and Enter.</summary>
    public void TypeThenPress(string text, Key key)
    {
        input.Type(text);
        input.Press(key);
        Step();
    }

    /// <summary>Lets frames pass with the pointer where it is.</summary>
    public void Wait(float seconds)
    {
        if (afterFrame == null)
        {
            runtime.Advance(seconds, frameSeconds);
            return;
        }

        var target = runtime.Clock.Time + seconds - 1e-7;
        while (runtime.Clock.Time < target)
        {
            runtime.Frame((float)Math.Min(frameSeconds, Math.Max(target - runtime.Clock.Time + 1e-7, 1e-6)));
            afterFrame();
        }
    }

    private void Step()
    {
        runtime.Frame(frameSeconds, input);
        input.NextFrame();
        afterFrame?.Invoke();
    }
}
