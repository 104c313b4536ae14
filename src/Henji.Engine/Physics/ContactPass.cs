using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Henji.Engine.Physics;

/// <summary>
/// Reads the library's touching contacts after a step: solid shapes that began or stopped touching,
/// and ropes that began or stopped touching other ropes (apart once no link has touched for a few
/// steps, so that jiggling links do not report a stream of contacts). Nothing is allocated while the set of
/// touches stays the same.
/// </summary>
internal sealed class ContactPass
{
    /// <summary>Steps without a touch after which two ropes count as apart (0.1 s).</summary>
    public const int RopeContactGraceSteps = 5;

    private readonly List<ContactEvent> events = [];
    private readonly List<(bool Begin, RopePair Pair)> ropeEvents = [];
    private Dictionary<long, ShapePair> shapes = [];
    private Dictionary<long, ShapePair> shapesBefore = [];
    private Dictionary<long, RopePair> ropes = [];
    private Dictionary<long, RopePair> ropesBefore = [];

    public void Run(AWorld world)
    {
        var head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled)
            {
                continue;
            }

            var ta = c.FixtureA.Tag;
            var tb = c.FixtureB.Tag;
            if (ta is Collider2D a && tb is Collider2D b)
            {
                var key = ShapePair.Key(a.Id, b.Id);
                if (shapes.ContainsKey(key))
                {
                    continue;
                }

                shapes[key] = new ShapePair(a, b);
                if (!shapesBefore.ContainsKey(key))
                {
                    c.GetWorldManifold(out var normal, out FixedArray2<Vector2> points);
                    var n = normal.ToNDirection();
                    var p = points[0].ToN();
                    events.Add(new ContactEvent(true, a, b, new Collision2D(b, p, n), new Collision2D(a, p, -n)));
                }
            }
            else if (ta is Rope ra && tb is Rope rb && ra != rb)
            {
                var key = ShapePair.Key(ra.Id, rb.Id);
                if (ropes.ContainsKey(key))
                {
                    continue;
                }

                ropes[key] = new RopePair(ra, rb);
                if (!ropesBefore.ContainsKey(key))
                {
                    ropeEvents.Add((true, new RopePair(ra, rb)));
                }
            }
        }

        foreach (var (key, pair) in shapesBefore)
        {
            if (!shapes.ContainsKey(key))
            {
                events.Add(new ContactEvent(false, pair.A, pair.B, new Collision2D(pair.B, default, default), new Collision2D(pair.A, default, default)));
            }
        }

        foreach (var (key, pair) in ropesBefore)
        {
            if (ropes.ContainsKey(key))
            {
                continue;
            }

            // Links jiggle against each other: a contact ends only after a few steps without a touch.
            if (pair.StepsApart + 1 >= RopeContactGraceSteps)
            {
                ropeEvents.Add((false, pair));
            }
            else
            {
                ropes[key] = pair with { StepsApart = pair.StepsApart + 1 };
            }
        }

        (shapesBefore, shapes) = (shapes, shapesBefore);
        shapes.Clear();
        (ropesBefore, ropes) = (ropes, ropesBefore);
        ropes.Clear();
    }

    public void Dispatch()
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            Reports.Collision(e.Begin, e.A, e.ForA);
            Reports.Collision(e.Begin, e.B, e.ForB);
        }

        events.Clear();
        for (var i = 0; i < ropeEvents.Count; i++)
        {
            var (begin, pair) = ropeEvents[i];
            pair.A.ContactChanged(begin, pair.B);
            pair.B.ContactChanged(begin, pair.A);
            Reports.RopeContact(begin, pair.A, pair.B);
            Reports.RopeContact(begin, pair.B, pair.A);
        }

        ropeEvents.Clear();
    }
}
