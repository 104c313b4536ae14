/*
 * Casts rays through the physics world and turns the library's fixture reports into RayHit values.
 * Closest and All store their settings through Begin, run the cast with a callback held since
 * construction, then read what it left in the fields. Both callbacks rely on Make to reject or
 * convert a fixture. A cast's state lives in the instance, so a filter must not start another cast
 * on the same query.
 */
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Henji.Engine.Physics;

/// <summary>The closest-hit and all-hits ray casts, with one callback each made once (no allocation per cast).</summary>
internal sealed class RayQuery
{
    private readonly AWorld world;
    private readonly RayCastReportFixtureDelegate closest;
    private readonly RayCastReportFixtureDelegate all;
    private List<RayHit>? allHits;
    private float length;
    private bool hitTriggers;
    private Func<RayHit, bool>? filter;
    private RayHit best;
    private bool found;

    public RayQuery(AWorld world)
    {
        this.world = world;
        closest = ReportClosest;
        all = ReportAll;
    }

    public bool Closest(System.Numerics.Vector2 from, System.Numerics.Vector2 to, bool triggers, Func<RayHit, bool>? accept, out RayHit hit)
    {
        Begin(from, to, triggers, accept);
        // A ray with no length has no direction, so the cast is skipped and nothing is found.
        if (length > 0)
        {
            world.RayCast(closest, from.ToA(), to.ToA());
        }

        hit = best;
        filter = null;
        return found;
    }

    public int All(System.Numerics.Vector2 from, System.Numerics.Vector2 to, bool triggers, Func<RayHit, bool>? accept, List<RayHit> results)
    {
        Begin(from, to, triggers, accept);
        allHits = results;
        var before = results.Count;
        if (length > 0)
        {
            world.RayCast(all, from.ToA(), to.ToA());
        }

        allHits = null;
        filter = null;
        // The library reports fixtures in no set order. The sort covers the whole list, earlier
        // entries included, while the returned count is of new hits alone.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count - before;
    }

    private void Begin(System.Numerics.Vector2 from, System.Numerics.Vector2 to, bool triggers, Func<RayHit, bool>? accept)
    {
        length = System.Numerics.Vector2.Distance(from, to);
        hitTriggers = triggers;
        filter = accept;
        found = false;
        best = default;
    }

    private bool Make(Fixture fixture, AVector2 point, AVector2 normal, float fraction, out RayHit hit)
    {
        hit = default;
        if (fixture.IsSensor && !hitTriggers)
        {
            return false;
        }

        var collider = fixture.Tag as Collider2D;
        var rope = fixture.Tag as Rope;
        if (collider == null && rope == null)
        {
            return false;
        }

        // The fraction runs from 0 to 1 along the ray: 0.25 of an 8 unit ray is a distance of 2.
        hit = new RayHit(collider, rope, point.ToN(), normal.ToNDirection(), fraction * length);
        return filter == null || filter(hit);
    }

    private float ReportClosest(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Make(fixture, point, normal, fraction, out var hit))
        {
            // -1 makes the library ignore this fixture and leave the ray uncut, so a rejected
            // shape does not hide one behind it.
            return -1;
        }

        if (!found || hit.Distance < best.Distance)
        {
            best = hit;
            found = true;
        }

        // Cuts the ray at this hit, which spares the search anything farther away.
        return fraction;
    }

    private float ReportAll(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (Make(fixture, point, normal, fraction, out var hit))
        {
            allHits!.Add(hit);
        }

        // 1 keeps the ray at full length, so shapes behind this one are reported too.
        return 1;
    }
}
