/*
 * Works out trigger reports by comparing the shape pairs that overlap now with those remembered
 * from the pass before. Run refreshes the bounds, tests the pairs and queues events; Dispatch then
 * sends each event to both shapes and empties the queue, so it belongs after every Run. Overlap
 * judges the end positions, while Crossed sweeps moving shapes for a meeting within the step. A
 * lasting pair gives Enter once, Stay on each later pass and Exit when it is gone.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Henji.Engine.Physics;

/// <summary>
/// Finds which shapes overlap trigger volumes after a step, for every kind of body (a dragged
/// kinematic plug entering a static port too), and sweeps a moving shape from where it stood before
/// the step, so that one crossing a volume within a step still reports enter and exit.
/// </summary>
internal sealed class TriggerPass
{
    private readonly TOIInput toi = new();
    private readonly List<TriggerEvent> events = [];
    private Dictionary<long, ShapePair> current = [];
    private Dictionary<long, ShapePair> previous = [];

    public void Run(List<Collider2D> colliders)
    {
        // With pairs still remembered the pass must run even if no trigger is left, or their Exit
        // would not be sent.
        if (previous.Count == 0 && !AnyTrigger(colliders))
        {
            return;
        }

        // All bounds are refreshed before any pair is tested, because Overlap and SweptBounds read
        // them from both shapes.
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.NativeBody!.GetTransform(out var xf);
            c.Native!.Shape.ComputeAABB(out c.Bounds, ref xf, 0);
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var t = colliders[i];
            if (!t.IsTrigger)
            {
                continue;
            }

            for (var j = 0; j < colliders.Count; j++)
            {
                var c = colliders[j];
                // Two triggers are handled from the lower Id only: with Ids 3 and 7, the turn of 7
                // skips 3. Shapes on one native body, and pairs where both have an OwnBody, are
                // left out.
                if (c == t || (c.IsTrigger && c.Id < t.Id) || c.NativeBody == t.NativeBody || (t.OwnBody != null && c.OwnBody != null))
                {
                    continue;
                }

                var key = ShapePair.Key(t.Id, c.Id);
                var was = previous.ContainsKey(key);
                if (Overlap(t, c))
                {
                    current[key] = new ShapePair(t, c);
                    events.Add(new TriggerEvent(was ? TriggerPhase.Stay : TriggerPhase.Enter, t, c));
                }
                else if (!was && Crossed(t, c))
                {
                    events.Add(new TriggerEvent(TriggerPhase.Enter, t, c));
                    events.Add(new TriggerEvent(TriggerPhase.Exit, t, c));
                }
            }
        }

        // This also catches pairs whose shape has left the list or is no longer a trigger, as they
        // were not added to current.
        foreach (var (key, pair) in previous)
        {
            if (!current.ContainsKey(key))
            {
                events.Add(new TriggerEvent(TriggerPhase.Exit, pair.A, pair.B));
            }
        }

        (previous, current) = (current, previous);
        // After the swap this holds the older pairs; clearing it reuses the dictionary for the
        // next pass.
        current.Clear();
    }

    private static bool AnyTrigger(List<Collider2D> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            if (colliders[i].IsTrigger)
            {
                return true;
            }
        }

        return false;
    }

    public void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Reports.Trigger(e.Phase, e.A, e.B);
            Reports.Trigger(e.Phase, e.B, e.A);
        }

        events.Clear();
    }

    private static bool Overlap(Collider2D a, Collider2D b)
    {
        // The cheap box test rules out distant pairs before the exact shape test.
        if (!AABB.TestOverlap(ref a.Bounds, ref b.Bounds))
        {
            return false;
        }

        a.NativeBody!.GetTransform(out var xa);
        b.NativeBody!.GetTransform(out var xb);
        return Collision.TestOverlap(a.Native!.Shape, 0, b.Native!.Shape, 0, ref xa, ref xb);
    }

    private bool Crossed(Collider2D a, Collider2D b)
    {
        var sweepA = SweepOf(a, out var movedA);
        var sweepB = SweepOf(b, out var movedB);
        // If neither shape moved, the end position test has already settled the matter.
        if (!movedA && !movedB)
        {
            return false;
        }

        var boundsA = SweptBounds(a, ref sweepA);
        var boundsB = SweptBounds(b, ref sweepB);
        if (!AABB.TestOverlap(ref boundsA, ref boundsB))
        {
            return false;
        }

        toi.ProxyA = new DistanceProxy(a.Native!.Shape, 0);
        toi.ProxyB = new DistanceProxy(b.Native!.Shape, 0);
        toi.SweepA = sweepA;
        toi.SweepB = sweepB;
        // 1 covers the whole step. A thin shape going from x 0 to 5 past a volume at 2 overlaps
        // nothing at the end, yet meets it on the way.
        toi.TMax = 1;
        // A readonly field cannot be passed by ref, so a local stands for the reused input.
        var input = toi;
        TimeOfImpact.CalculateTimeOfImpact(out var output, ref input);
        return output.State is TOIOutputState.Touching or TOIOutputState.Overlapped;
    }

    private static AABB SweptBounds(Collider2D c, ref Sweep sweep)
    {
        sweep.GetTransform(out var start, 0);
        c.Native!.Shape.ComputeAABB(out var a, ref start, 0);
        // Joins the box at the start of the step with the end box that Run stored in Bounds.
        a.Combine(ref c.Bounds);
        return a;
    }

    private static Sweep SweepOf(Collider2D c, out bool moved)
    {
        ABody body = c.NativeBody!;
        System.Numerics.Vector2 start;
        float startRotation;
        if (c.Body != null)
        {
            start = c.Body.StepStartPosition;
            startRotation = c.Body.StepStartRotation;
        }
        else
        {
            start = c.StepStartPosition;
            startRotation = c.StepStartRotation;
        }

        var end = body.Position;
        moved = start.X != end.X || start.Y != end.Y || startRotation != body.Rotation;
        // The zero local centre makes the sweep follow the body's origin, which is what the start
        // and end positions describe.
        return new Sweep
        {
            LocalCenter = default,
            C0 = start.ToA(),
            C = end,
            A0 = startRotation,
            A = body.Rotation,
            Alpha0 = 0,
        };
    }
}
