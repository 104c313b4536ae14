using System.Numerics;

namespace Henji.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// The first shape or rope segment on the ray from <paramref name="origin"/> along
    /// <paramref name="direction"/>, at most <paramref name="maxDistance"/> world units away.
    /// Trigger volumes are hit unless <paramref name="hitTriggers"/> is false; <paramref name="accept"/>
    /// may skip hits (for instance the caster's own shape).
    /// </summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out RayHit hit, bool hitTriggers = true, Func<RayHit, bool>? accept = null)
    {
        Build();
        if (direction == Vector2.Zero || !(maxDistance > 0))
        {
            hit = default;
            return false;
        }

        var to = origin + (Vector2.Normalize(direction) * MathF.Min(maxDistance, 1e6f));
        return rays.Closest(origin, to, hitTriggers, accept, out hit);
    }

    /// <summary>Every hit along the ray, nearest first, added to <paramref name="results"/>; returns how many.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float maxDistance, List<RayHit> results, bool hitTriggers = true)
    {
        Build();
        if (direction == Vector2.Zero || !(maxDistance > 0))
        {
            return 0;
        }

        var to = origin + (Vector2.Normalize(direction) * MathF.Min(maxDistance, 1e6f));
        return rays.All(origin, to, hitTriggers, null, results);
    }

    /// <summary>A hinge: the two bodies (or one body and the world) turn freely about a shared world point.</summary>
    public Joint2D Hinge(Body2D a, Body2D? b, Vector2 worldAnchor)
    {
        Build();
        var joint = new nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint(NativeOf(b), NativeOf(a), worldAnchor.ToA(), true);
        return Add(joint);
    }

    /// <summary>Keeps two points (world anchors now) at their present distance, like a stiff rod.</summary>
    public Joint2D Distance(Body2D a, Body2D? b, Vector2 worldAnchorA, Vector2 worldAnchorB)
    {
        Build();
        var joint = new nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint(NativeOf(a), NativeOf(b), worldAnchorA.ToA(), worldAnchorB.ToA(), true);
        return Add(joint);
    }

    /// <summary>Lets two points come closer freely but never further apart than <paramref name="maxLength"/>.</summary>
    public Joint2D MaxDistance(Body2D a, Body2D? b, Vector2 worldAnchorA, Vector2 worldAnchorB, float maxLength)
    {
        Build();
        var joint = new nkast.Aether.Physics2D.Dynamics.Joints.RopeJoint(NativeOf(a), NativeOf(b), worldAnchorA.ToA(), worldAnchorB.ToA(), true)
        {
            MaxLength = Convert2D.LengthToA(maxLength),
        };
        return Add(joint);
    }

    /// <summary>Glues two bodies (or a body and the world) together at a world point.</summary>
    public Joint2D Weld(Body2D a, Body2D? b, Vector2 worldAnchor)
    {
        Build();
        var joint = new nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint(NativeOf(b), NativeOf(a), worldAnchor.ToA(), worldAnchor.ToA(), true);
        return Add(joint);
    }

    /// <summary>A slide along a world axis through a world point (drawers, lifts, arms).</summary>
    public Joint2D Slider(Body2D a, Body2D? b, Vector2 worldAnchor, Vector2 axis)
    {
        Build();
        var joint = new nkast.Aether.Physics2D.Dynamics.Joints.PrismaticJoint(NativeOf(b), NativeOf(a), worldAnchor.ToA(), Vector2.Normalize(axis).ToADirection(), true);
        return Add(joint);
    }

    /// <summary>Pulls a point of a dynamic body towards a target with a spring (dragging a body by a point); move it with <see cref="Joint2D.Target"/>.</summary>
    public Joint2D Pull(Body2D body, Vector2 worldPoint, float maxForce)
    {
        Build();
        var joint = new nkast.Aether.Physics2D.Dynamics.Joints.FixedMouseJoint(NativeOf(body), worldPoint.ToA())
        {
            MaxForce = maxForce * Convert2D.Scale,
        };
        return Add(joint);
    }

    private Joint2D Add(nkast.Aether.Physics2D.Dynamics.Joints.Joint joint)
    {
        world.Add(joint);
        return new Joint2D(this, joint);
    }

    private nkast.Aether.Physics2D.Dynamics.Body NativeOf(Body2D? body)
    {
        if (body == null)
        {
            return ground;
        }

        if (body.Physics != this || body.Native == null)
        {
            throw new InvalidOperationException($"the body on '{body.GameObject.Name}' is not active in this world");
        }

        return body.Native;
    }
}
