using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.World;

namespace Henji.Engine.Drag;

/// <summary>
/// A place draggables can be dropped on: a UI object (its rectangle) or a world object (its shapes).
/// It reports what touches it while a drag goes on, takes what is released on it up to
/// <see cref="Capacity"/> (unless an <see cref="IDropFilter"/> refuses), and holds the placed ones.
/// </summary>
public sealed class DropTarget : Component
{
    private readonly List<Draggable> touching = [];
    private readonly List<Draggable> occupants = [];

    /// <summary>How many draggables it holds at most (0: any number); 1 by default.</summary>
    public int Capacity { get; set; } = 1;

    /// <summary>Where a snapped draggable's centre goes, from the target's centre (canvas units for UI, world units in a world).</summary>
    public Vector2 SnapOffset { get; set; }

    /// <summary>The draggables touching it now (during a drag).</summary>
    public IReadOnlyList<Draggable> Touching => touching;

    /// <summary>The draggables placed on it.</summary>
    public IReadOnlyList<Draggable> Occupants => occupants;

    public bool IsFull => Capacity > 0 && occupants.Count >= Capacity;

    internal WorldView? View { get; private set; }

    /// <summary>The point a draggable snaps to: canvas units for a UI target, world units for a world target.</summary>
    public Vector2 SnapPoint => View != null ? GameObject.Transform.Position + SnapOffset : GameObject.Rect.Rect.Center + SnapOffset;

    /// <summary>Whether a world point (world target) or canvas point (UI target) lies on the target.</summary>
    public bool Contains(Vector2 point)
    {
        if (View == null)
        {
            return GameObject.Rect.Rect.Contains(point);
        }

        var comps = GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider2D c && c.IsActiveAndEnabled && c.ContainsWorldPoint(point))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes a placed draggable off (it stays where it is).</summary>
    public void Release(Draggable draggable)
    {
        if (occupants.Remove(draggable))
        {
            Notify(draggable, static (l, t, d) => l.OnTakenOff(t, d));
        }
    }

    internal bool Accepts(Draggable draggable)
    {
        if (IsFull && !occupants.Contains(draggable))
        {
            return false;
        }

        var comps = GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IDropFilter f && comps[i].IsActiveAndEnabled && !f.CanAccept(this, draggable))
            {
                return false;
            }
        }

        return true;
    }

    internal void Receive(Draggable draggable)
    {
        if (!occupants.Contains(draggable))
        {
            occupants.Add(draggable);
        }

        Notify(draggable, static (l, t, d) => l.OnReceived(t, d));
    }

    internal void SetTouching(Draggable draggable, bool touches)
    {
        if (touches == touching.Contains(draggable))
        {
            return;
        }

        if (touches)
        {
            touching.Add(draggable);
            Notify(draggable, static (l, t, d) => l.OnTouchBegin(t, d));
        }
        else
        {
            touching.Remove(draggable);
            Notify(draggable, static (l, t, d) => l.OnTouchEnd(t, d));
        }
    }

    protected override void OnEnable()
    {
        View = GameObject.Parent == null ? null : WorldView.Of(GameObject.Parent);
        Runtime.DropTargets.Add(this);
    }

    protected override void OnDisable()
    {
        Runtime.DropTargets.Remove(this);
        touching.Clear();
    }

    private void Notify(Draggable draggable, Action<IDropTargetListener, DropTarget, Draggable> call)
    {
        var comps = GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is IDropTargetListener l && comps[i].IsActiveAndEnabled)
            {
                call(l, this, draggable);
            }
        }
    }
}
