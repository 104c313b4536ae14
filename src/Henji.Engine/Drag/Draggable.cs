using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Engine.Drag;

/// <summary>
/// Lets the player drag an object: a UI object (moved by its anchored position, canvas units) or a
/// world object (moved by its transform, world units; give it a shape so the pointer can reach it).
/// The object follows the pointer, keeping where it was grabbed unless <see cref="KeepGrabOffset"/>
/// is off, plus <see cref="Offset"/>. On release it snaps onto the <see cref="DropTarget"/> it
/// touches (one under the pointer first, else the nearest), or goes home. An
/// <see cref="IDragFilter"/> on the object may refuse a drag; an <see cref="IDragListener"/> hears the outcome.
/// Drags start on the topmost object under the pointer, once it has moved a few canvas units.
/// While dragged the object is lifted (<see cref="GameObject.IsLifted"/>): it draws over everything
/// else of its screen until it is dropped.
/// </summary>
public sealed class Draggable : Component, IDragHandler, IRaycastTarget
{
    private Vector2 grab;
    private Vector2 startPoint;
    private Vector2 startAnchored;
    private RectF startRect;
    private Vector2 home;
    private bool homeSet;
    private WorldView? view;

    /// <summary>Added to the pointer's point: canvas units (y down) for UI objects, world units (y up) for world objects.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Keep the distance between the pointer and the object from where it was grabbed (true), or put the object's centre on the pointer (false).</summary>
    public bool KeepGrabOffset { get; set; } = true;

    /// <summary>On a drop the object's centre moves onto the target's snap point.</summary>
    public bool SnapToTarget { get; set; } = true;

    /// <summary>A release over no target, or on one that refuses, sends the object home.</summary>
    public bool ReturnHomeOnMiss { get; set; } = true;

    public bool RaycastTarget => true;

    public bool IsDragging { get; private set; }

    /// <summary>The target it would be dropped on if released now.</summary>
    public DropTarget? Over { get; private set; }

    /// <summary>The target it was last placed on (null when it is home or loose).</summary>
    public DropTarget? PlacedOn { get; private set; }

    /// <summary>
    /// Where the object goes back to: its anchored position (UI) or world position (world). Until
    /// set, each drag's starting place.
    /// </summary>
    public Vector2 Home
    {
        get => home;
        set
        {
            home = value;
            homeSet = true;
        }
    }

    public bool IsWorldObject => WorldSpace != null;

    private WorldView? WorldSpace => view ??= GameObject.Parent == null ? null : WorldView.Of(GameObject.Parent);

    public void OnBeginDrag(PointerEvent e)
    {
        if (!Allowed())
        {
            return;
        }

        var pressedAt = e.Position - e.Delta;
        SetDragging(true);
        var space = WorldSpace;
        if (space != null)
        {
            startPoint = GameObject.Transform.Position;
            grab = KeepGrabOffset ? startPoint - space.CanvasToWorld(pressedAt) : Vector2.Zero;
        }
        else
        {
            startRect = GameObject.Rect.Rect;
            startAnchored = GameObject.Rect.AnchoredPosition;
            startPoint = startRect.Center;
            grab = KeepGrabOffset ? startPoint - pressedAt : Vector2.Zero;
        }

        if (!homeSet)
        {
            home = space != null ? startPoint : startAnchored;
        }

        if (PlacedOn != null)
        {
            var from = PlacedOn;
            PlacedOn = null;
            from.Release(this);
        }

        Notify(null, static (l, d, _) => l.OnDragStarted(d));
        MoveTo(e.Position);
    }

    public void OnDrag(PointerEvent e)
    {
        if (IsDragging)
        {
            MoveTo(e.Position);
        }
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (!IsDragging)
        {
            return;
        }

        MoveTo(e.Position);
        SetDragging(false);
        var target = Over;
        ClearTouches();
        Over = null;
        if (target != null && target.Accepts(this))
        {
            if (SnapToTarget)
            {
                PlaceCentre(target.SnapPoint, false);
            }

            PlacedOn = target;
            target.Receive(this);
            Notify(target, static (l, d, t) => l.OnDropped(d, t!));
            return;
        }

        if (ReturnHomeOnMiss)
        {
            GoHome();
        }

        Notify(null, static (l, d, _) => l.OnMissed(d));
    }

    /// <summary>Puts the object back home now (and off any target).</summary>
    public void GoHome()
    {
        if (PlacedOn != null)
        {
            var from = PlacedOn;
            PlacedOn = null;
            from.Release(this);
        }

        if (WorldSpace != null)
        {
            if (GameObject.GetComponent<Body2D>() is { } body)
            {
                body.Teleport(home, GameObject.Transform.Rotation);
            }
            else
            {
                GameObject.Transform.Position = home;
            }
        }
        else
        {
            GameObject.Rect.AnchoredPosition = home;
        }
    }

    protected override void OnDisable()
    {
        if (IsDragging)
        {
            SetDragging(false);
            ClearTouches();
            Over = null;
        }
    }

    protected override void OnCloned(Component original) => view = null;

    private void SetDragging(bool dragging)
    {
        IsDragging = dragging;
        if (GameObject.IsLifted != dragging)
        {
            GameObject.IsLifted = dragging;
            Runtime.MarkVisualDirty();
        }
    }

    private bool Allowed()
    {
        var comps = GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IDragFilter f && comps[i].IsActiveAndEnabled && !f.CanDrag(this))
            {
                return false;
            }
        }

        return true;
    }

    private void MoveTo(Vector2 pointer)
    {
        var space = WorldSpace;
        var point = (space != null ? space.CanvasToWorld(pointer) : pointer) + grab + Offset;
        PlaceCentre(point, true);
        UpdateTouches(space != null ? space.CanvasToWorld(pointer) : pointer);
    }

    /// <summary>Moves the object so that its centre (UI) or position (world) is at the point.</summary>
    private void PlaceCentre(Vector2 point, bool dragging)
    {
        if (WorldSpace != null)
        {
            GameObject.Transform.Position = point;
            if (dragging && GameObject.GetComponent<Body2D>() is { Kind: BodyKind.Dynamic } body)
            {
                body.Velocity = Vector2.Zero;
            }

            return;
        }

        var centre = CurrentRect().Center;
        GameObject.Rect.AnchoredPosition += point - centre;
    }

    /// <summary>The rectangle where the object stands now (layout may not have run since the last move).</summary>
    private RectF CurrentRect()
    {
        var moved = GameObject.Rect.AnchoredPosition - startAnchored;
        return startRect with { X = startRect.X + moved.X, Y = startRect.Y + moved.Y };
    }

    private void UpdateTouches(Vector2 pointer)
    {
        DropTarget? best = null;
        var bestUnderPointer = false;
        var bestDistance = float.MaxValue;
        var space = WorldSpace;
        var centre = space != null ? GameObject.Transform.Position : CurrentRect().Center;
        var targets = Runtime.DropTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            var t = targets[i];
            if (t.View != space || t.GameObject == GameObject || !t.IsActiveAndEnabled)
            {
                continue;
            }

            var touches = Touches(t);
            t.SetTouching(this, touches);
            if (!touches)
            {
                continue;
            }

            var under = t.Contains(pointer);
            var distance = Vector2.DistanceSquared(centre, t.SnapPoint);
            // Under the pointer beats nearest; among those under the pointer, the one enabled last wins.
            if (best == null || (under && !bestUnderPointer) || (under == bestUnderPointer && (under || distance < bestDistance)))
            {
                best = t;
                bestUnderPointer = under;
                bestDistance = distance;
            }
        }

        Over = best;
    }

    private bool Touches(DropTarget t)
    {
        if (WorldSpace == null)
        {
            var a = CurrentRect();
            var b = t.GameObject.Rect.Rect;
            return a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
        }

        var own = GameObject.Components;
        var found = false;
        for (var i = 0; i < own.Count; i++)
        {
            if (own[i] is not Collider2D mine || !mine.IsActiveAndEnabled)
            {
                continue;
            }

            found = true;
            var g = mine.Geometry;
            var theirs = t.GameObject.Components;
            for (var j = 0; j < theirs.Count; j++)
            {
                if (theirs[j] is Collider2D other && other.IsActiveAndEnabled && g.Overlaps(other.Geometry))
                {
                    return true;
                }
            }
        }

        return !found && t.Contains(GameObject.Transform.Position);
    }

    private void ClearTouches()
    {
        var targets = Runtime.DropTargets;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (i < targets.Count)
            {
                targets[i].SetTouching(this, false);
            }
        }
    }

    private void Notify(DropTarget? target, Action<IDragListener, Draggable, DropTarget?> call)
    {
        var comps = GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IDragListener l && comps[i].IsActiveAndEnabled)
            {
                call(l, this, target);
            }
        }
    }
}
