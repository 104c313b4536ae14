using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.World;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Category = nkast.Aether.Physics2D.Dynamics.Category;
using SolverIterations = nkast.Aether.Physics2D.Dynamics.SolverIterations;

namespace Henji.Engine.Physics;

/// <summary>
/// The physics of one world view: gravity, the bodies, shapes, ropes and joints under it, ray
/// casts and the fixed steps. The runtime steps it every 0.02 s of game time (from its frame
/// loop, see <see cref="Runtime.FixedStepSeconds"/>); trigger, collision and rope-contact reports
/// go to the components of the objects involved right after each step. The same inputs give the
/// same result: nothing here depends on the wall clock, and chance comes from <see cref="Random"/>.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly AWorld world;
    /// <summary>
    /// A static body at the origin that takes the place of a missing second body, so a joint can
    /// hold something to the world itself.
    /// </summary>
    private readonly ABody ground;
    private readonly List<Body2D> bodies = [];
    private readonly List<Collider2D> colliders = [];
    /// <summary>
    /// The pending lists may hold entries that were disabled or built since they were queued; Build
    /// checks each one again.
    /// </summary>
    private readonly List<Body2D> pendingBodies = [];
    private readonly List<Collider2D> pendingColliders = [];
    private readonly List<Rope> ropes = [];
    private readonly List<Rope> pendingRopes = [];
    private readonly TriggerPass triggers = new();
    private readonly ContactPass contacts = new();
    private readonly RayQuery rays;
    /// <summary>Library steps in one fixed step.</summary>
    internal const int SubSteps = 2;

    /// <summary>
    /// A field because the library's Step takes it by reference.
    /// </summary>
    private SolverIterations iterations = new() { VelocityIterations = 8, PositionIterations = 3, TOIVelocityIterations = 8, TOIPositionIterations = 20, AutoClearForces = true };
    /// <summary>
    /// Shared by shapes and ropes. It starts at 1 because an id of 0 means none was given yet; a
    /// component keeps its id when it is removed and added again.
    /// </summary>
    private int nextId = 1;
    private bool dirty;

    internal PhysicsWorld(WorldView view)
    {
        View = view;
        world = new AWorld(new Vector2(0, -9.81f).ToA());
        ground = world.CreateBody(default, 0, ABodyType.Static);
        rays = new RayQuery(world);
        world.ContactManager.ContactFilter = ShouldCollide;
        // The initializer of Seed fills its backing field without running the setter, so the first
        // random source has to be made here.
        Random = new Random(Seed);
    }

    public WorldView View { get; }

    /// <summary>World units per second squared; (0, -9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => world.Gravity.ToN();
        set => world.Gravity = value.ToA();
    }

    /// <summary>The seed of <see cref="Random"/>; setting it starts the sequence again.</summary>
    public int Seed
    {
        get;
        set
        {
            // Setting the seed it already has also restarts the sequence, since the value is not
            // compared.
            field = value;
            Random = new Random(value);
        }
    } = 1;

    /// <summary>The world's seeded random source, for effects that need chance.</summary>
    public Random Random { get; private set; }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>True when no body moves (all asleep or still): the host may sleep.</summary>
    public bool IsAtRest { get; private set; } = true;

    /// <summary>
    /// Counts built bodies only; one still waiting in the pending list is not included.
    /// </summary>
    public int BodyCount => bodies.Count;

    public IReadOnlyList<Rope> Ropes => ropes;

    internal AWorld Native => world;

    internal ABody Ground => ground;

    internal List<Collider2D> Colliders => colliders;

    /// <summary>
    /// A shape that is already attached may now have a nearer body above it, so related shapes are
    /// detached and queued again for Build to choose afresh. The loop walks a copy because Detach
    /// removes from the list.
    /// </summary>
    internal void AddBody(Body2D body)
    {
        pendingBodies.Add(body);
        foreach (var c in colliders.ToArray())
        {
            if (c.GameObject.IsAncestorOrSelf(body.GameObject))
            {
                Detach(c);
                pendingColliders.Add(c);
            }
        }

        dirty = true;
        IsAtRest = false;
    }

    /// <summary>
    /// Shapes outlive their body: those still active are queued again and end up on a body further
    /// up or on a static one of their own. They are detached while the library body still exists,
    /// so that their fixtures can be taken off it.
    /// </summary>
    internal void RemoveBody(Body2D body)
    {
        pendingBodies.Remove(body);
        foreach (var c in body.Shapes.ToArray())
        {
            Detach(c);
            if (c.IsActiveAndEnabled)
            {
                pendingColliders.Add(c);
            }
        }

        body.Shapes.Clear();
        // A rope ending on this body is torn down and rebuilt by the next Build. RemoveRope also
        // drops it from the queue, so it is queued once.
        foreach (var rope in ropes.ToArray())
        {
            if (rope.End == body)
            {
                RemoveRope(rope);
                pendingRopes.Add(rope);
            }
        }

        if (body.Native != null)
        {
            world.Remove(body.Native);
            body.Native = null;
        }

        bodies.Remove(body);
        dirty = true;
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.Id == 0)
        {
            collider.Id = nextId++;
        }

        pendingColliders.Add(collider);
        dirty = true;
    }

    internal void RemoveCollider(Collider2D collider)
    {
        pendingColliders.Remove(collider);
        Detach(collider);
    }

    internal void AddRope(Rope rope)
    {
        if (rope.Id == 0)
        {
            rope.Id = nextId++;
        }

        pendingRopes.Add(rope);
        dirty = true;
        IsAtRest = false;
    }

    internal void RemoveRope(Rope rope)
    {
        pendingRopes.Remove(rope);
        if (ropes.Remove(rope))
        {
            rope.DestroyNative(world);
        }
    }

    /// <summary>Creates what was added since the last step (bodies first, then shapes, then ropes).</summary>
    internal void Build()
    {
        // Queries and joint creation call this each time, so with nothing queued it must cost next
        // to nothing.
        if (!dirty)
        {
            return;
        }

        dirty = false;
        // Bodies come first because Attach joins a shape to a body only if the library body
        // exists; otherwise the shape would get a static body of its own.
        for (var i = 0; i < pendingBodies.Count; i++)
        {
            var b = pendingBodies[i];
            // Skips a body disabled since it was queued, and the second entry of one queued twice,
            // which has its library body by then.
            if (!b.IsActiveAndEnabled || b.Native != null)
            {
                continue;
            }

            var t = b.GameObject.Transform;
            var native = world.CreateBody(t.Position.ToA(), t.Rotation, Body2D.ToNative(b.Kind));
            b.Configure(native);
            b.Native = native;
            // Recording the pose it was created at keeps the next SyncIn from taking it for a
            // move.
            b.SyncedPosition = t.Position;
            b.SyncedRotation = t.Rotation;
            bodies.Add(b);
        }

        pendingBodies.Clear();
        for (var i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            if (c.IsActiveAndEnabled && c.Native == null)
            {
                Attach(c);
            }
        }

        pendingColliders.Clear();
        for (var i = 0; i < pendingRopes.Count; i++)
        {
            var r = pendingRopes[i];
            if (r.IsActiveAndEnabled && !ropes.Contains(r))
            {
                r.BuildNative(this);
                ropes.Add(r);
            }
        }

        pendingRopes.Clear();
    }

    /// <summary>
    /// Puts a shape on the nearest active body above it, or on a static body made just for it,
    /// which then follows the shape's own transform.
    /// </summary>
    private void Attach(Collider2D c)
    {
        var t = c.GameObject.Transform;
        // A mirrored object has a negative scale, while sizes must stay positive.
        var scale = Vector2.Abs(t.Scale);
        var body = FindBody(c.GameObject);
        if (body?.Native != null)
        {
            var bt = body.GameObject.Transform;
            // Turns the shape's world centre into the body's own axes. With a body at (2, 0)
            // turned 90 degrees counter-clockwise and a centre at (2, 3), the difference (0, 3)
            // turned back gives (3, 0).
            var centre = WorldTransform.Rotate(t.TransformPoint(c.Offset) - bt.Position, -bt.Rotation);
            c.Native = c.CreateFixture(body.Native, centre, t.Rotation - bt.Rotation, scale);
            c.Body = body;
            body.Shapes.Add(c);
        }
        else
        {
            var own = world.CreateBody(t.Position.ToA(), t.Rotation, ABodyType.Static);
            own.Tag = c;
            c.OwnBody = own;
            // The static body already carries the shape's position and rotation, so only the
            // scaled offset is left and the angle is 0.
            c.Native = c.CreateFixture(own, c.Offset * scale, 0, scale);
            c.SyncedPosition = t.Position;
            c.SyncedRotation = t.Rotation;
        }

        var f = c.Native;
        // ContactPass and the collision filter find the component through this tag.
        f.Tag = c;
        f.IsSensor = c.IsTrigger;
        f.Friction = c.Friction;
        f.Restitution = c.Restitution;
        if (c.IsTrigger)
        {
            // Trigger overlaps are found by the engine's own pass, for every kind of body.
            f.CollisionCategories = Category.None;
            f.CollidesWith = Category.None;
        }

        colliders.Add(c);
    }

    /// <summary>
    /// Also works for a shape that was never attached, as there is then nothing to remove. A
    /// shape's own body takes the fixture with it; on a shared body only the fixture goes, and only
    /// while that body is still in the library's world.
    /// </summary>
    private void Detach(Collider2D c)
    {
        if (c.Native != null)
        {
            if (c.OwnBody != null)
            {
                world.Remove(c.OwnBody);
            }
            else if (c.Native.Body?.World != null)
            {
                c.Native.Body.Remove(c.Native);
            }
        }

        c.Body?.Shapes.Remove(c);
        c.Native = null;
        c.OwnBody = null;
        c.Body = null;
        colliders.Remove(c);
    }

    /// <summary>
    /// Searches from the object upwards and skips disabled bodies, so a shape falls through to the
    /// next one up. The search ends at a world view, so that a body beyond it is not used.
    /// </summary>
    private Body2D? FindBody(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var comps = o.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Body2D b && b.IsActiveAndEnabled && b.Physics == this)
                {
                    return b;
                }

                if (comps[i] is WorldView)
                {
                    return null;
                }
            }
        }

        return null;
    }

    /// <summary>One fixed step: moves from transforms in, the library's step, poses out, then the reports.</summary>
    internal void Step(float dt)
    {
        Advance(dt);
        StepCount++;
        triggers.Run(colliders);
        contacts.Run(world);
        triggers.Dispatch();
        contacts.Dispatch();
    }

    /// <summary>Moves the world on by <paramref name="dt"/>: transforms in, the library's step, poses out, the ropes; no reports.</summary>
    private void Advance(float dt)
    {
        Build();
        SyncIn(dt);
        // Two half steps: a chain of short light links trembles for ever at 0.02 s, and settles at 0.01 s.
        world.Step(dt / SubSteps, ref iterations);
        world.Step(dt / SubSteps, ref iterations);
        var moving = SyncOut();
        for (var i = 0; i < ropes.Count; i++)
        {
            ropes[i].AfterStep(dt);
            moving |= ropes[i].IsMoving;
        }

        IsAtRest = !moving;
    }

    /// <summary>
    /// Lets the world's bodies and ropes settle before anything is shown: steps the physics for up
    /// to <paramref name="seconds"/> of its own time, or until everything rests, without reporting
    /// triggers or contacts (the first real step reports what touches then) and without moving the
    /// game clock. A screen calls it once it has placed its pieces, so it opens at rest.
    /// </summary>
    public void Settle(float seconds)
    {
        var steps = (int)MathF.Ceiling(seconds / Runtime.FixedStepSeconds);
        for (var i = 0; i < steps; i++)
        {
            Advance(Runtime.FixedStepSeconds);
            if (IsAtRest)
            {
                break;
            }
        }
    }

    private void SyncIn(float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var native = b.Native!;
            var t = b.GameObject.Transform;
            var pos = t.Position;
            var rot = t.Rotation;
            b.StepStartPosition = native.Position.ToN();
            b.StepStartRotation = native.Rotation;
            // A difference from the last synced pose means other code moved the transform since
            // then.
            if (pos != b.SyncedPosition || rot != b.SyncedRotation)
            {
                // A moved kinematic body travels to its new pose at a matching speed, so that it
                // pushes what it meets: 0.1 units in 0.02 s becomes 5 units per second. Other
                // bodies, and those with SkipSweep set, jump there.
                if (b.Kind == BodyKind.Kinematic && !b.SkipSweep)
                {
                    b.Driven = true;
                    // The body's own speed is kept aside for the length of the step; SyncOut puts
                    // it back.
                    b.RestoreVelocity = native.LinearVelocity.ToN();
                    b.RestoreAngular = native.AngularVelocity;
                    native.LinearVelocity = ((pos - b.StepStartPosition) / dt).ToA();
                    native.AngularVelocity = (rot - b.StepStartRotation) / dt;
                }
                else
                {
                    native.SetTransform(pos.ToA(), rot);
                }

                native.Awake = true;
                b.SyncedPosition = pos;
                b.SyncedRotation = rot;
            }

            // Starting the step at the target pose keeps the jump from counting as travel. The
            // flag holds for one step, whether or not the body moved.
            if (b.SkipSweep)
            {
                b.StepStartPosition = pos;
                b.StepStartRotation = rot;
                b.SkipSweep = false;
            }
        }

        for (var i = 0; i < ropes.Count; i++)
        {
            ropes[i].BeforeStep(dt);
        }

        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // Shapes on a body move with it; only those with a static body of their own follow
            // their transform here.
            if (c.OwnBody == null)
            {
                continue;
            }

            var t = c.GameObject.Transform;
            var pos = t.Position;
            var rot = t.Rotation;
            c.StepStartPosition = c.SyncedPosition;
            c.StepStartRotation = c.SyncedRotation;
            if (pos != c.SyncedPosition || rot != c.SyncedRotation)
            {
                c.OwnBody.SetTransform(pos.ToA(), rot);
                c.SyncedPosition = pos;
                c.SyncedRotation = rot;
            }
        }
    }

    private bool SyncOut()
    {
        var moving = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var native = b.Native!;
            if (b.Driven)
            {
                // The transform is the truth for a driven body: the library caps a step's travel, so finish the move.
                if (native.Position.ToN() != b.SyncedPosition || native.Rotation != b.SyncedRotation)
                {
                    native.SetTransform(b.SyncedPosition.ToA(), b.SyncedRotation);
                }

                native.LinearVelocity = b.RestoreVelocity.ToA();
                native.AngularVelocity = b.RestoreAngular;
                b.Driven = false;
                moving = true;
                continue;
            }

            if (b.Kind == BodyKind.Static || !native.Awake)
            {
                continue;
            }

            // A kinematic body stays awake in the library even when it stands still, and keeps
            // whatever lies against it awake too (a cable on a door would tremble for ever): put it
            // to sleep; it wakes when it is moved again.
            if (b.Kind == BodyKind.Kinematic && native.LinearVelocity == default && native.AngularVelocity == 0)
            {
                native.Awake = false;
                continue;
            }

            moving = true;
            var pos = native.Position.ToN();
            var rot = native.Rotation;
            if (pos != b.StepStartPosition || rot != b.StepStartRotation)
            {
                var t = b.GameObject.Transform;
                t.Position = pos;
                t.Rotation = rot;
                b.SyncedPosition = t.Position;
                b.SyncedRotation = t.Rotation;
            }
        }

        return moving;
    }

    /// <summary>A rope's links do not collide with what its ends are fixed to (they would wedge against it).</summary>
    private static bool ShouldCollide(nkast.Aether.Physics2D.Dynamics.Fixture a, nkast.Aether.Physics2D.Dynamics.Fixture b) =>
        !(a.Tag is Rope ra && HoldsEnd(ra, b)) && !(b.Tag is Rope rb && HoldsEnd(rb, a));

    /// <summary>
    /// An end is held either by a body, compared by its library body, or by a plain object,
    /// compared through the shape's place in the object tree.
    /// </summary>
    private static bool HoldsEnd(Rope rope, nkast.Aether.Physics2D.Dynamics.Fixture other)
    {
        if (rope.End?.Native is { } end && end == other.Body)
        {
            return true;
        }

        return other.Tag is Collider2D c && rope.FixedEnd is { } fixedEnd && c.GameObject.IsAncestorOrSelf(fixedEnd);
    }

    /// <summary>Forgets everything (the world view went away).</summary>
    internal void Clear()
    {
        // Ids are not reset, so later shapes and ropes still get new ones.
        world.Clear();
        bodies.Clear();
        colliders.Clear();
        ropes.Clear();
        pendingBodies.Clear();
        pendingColliders.Clear();
        pendingRopes.Clear();
    }
}
