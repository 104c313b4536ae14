using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.World;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Henji.Engine.Physics;

/// <summary>
/// A cable: a chain of <see cref="Segments"/> thin links of total <see cref="Length"/>, fixed at
/// one end (the <see cref="FixedEnd"/> object's position, or this object's) and joined to the body
/// <see cref="End"/> at the other (without one, the free end starts at this object's position when
/// <see cref="FixedEnd"/> is another object, else straight below the fixed end). It sags and swings
/// under gravity, collides with solid shapes, holds its end body at no more than its length, and
/// reports other ropes lying across it to <see cref="IRopeContactHandler"/> components on its object. Put the component on an
/// object under a world view; <see cref="Points"/> gives the rope's line for drawing.
/// </summary>
public sealed class Rope : Component
{
    /// <summary>Steps of near stillness after which a rope goes to sleep (0.5 s).</summary>
    private const int QuietStepsToSleep = 25;

    /// <summary>Below this speed (world units a second) a point of the rope counts as still.</summary>
    private const float QuietSpeed = 0.05f;

    /// <summary>
    /// A rope whose every point stays this close to where it was for <see cref="PinnedStepsToSleep"/>
    /// steps sleeps too: links held against a corner under tension shiver in place faster than
    /// <see cref="QuietSpeed"/> for ever, yet go nowhere.
    /// </summary>
    private const float PinnedRadius = 0.1f;

    private const int PinnedStepsToSleep = 50;

    private const Category SolidLinks = Category.Cat30;
    private const Category TouchLinks = Category.Cat31;
    private readonly List<ABody> links = [];
    private readonly List<Joint> joints = [];
    private readonly List<Rope> touching = [];
    private ABody? anchor;
    private RopeJoint? limit;
    private Vector2[] points = [];
    private PhysicsWorld? physics;
    private int quietSteps;
    private int pinnedSteps;
    private Vector2[] pinnedAt = [];
    private Vector2 anchorTarget;
    private bool anchorDriven;

    /// <summary>Where the fixed end was last put, as the game gave it (the library's copy of it is rounded).</summary>
    private Vector2? anchorPlaced;

    /// <summary>The object whose world position is the fixed end (null: this object). The end follows it if it moves.</summary>
    public GameObject? FixedEnd { get; set; }

    /// <summary>The body joined at the free end (null: the end hangs loose).</summary>
    public Body2D? End { get; set; }

    /// <summary>Where on the end body the rope is joined, in its object's own axes.</summary>
    public Vector2 EndOffset { get; set; }

    /// <summary>The rope's total length in world units (0: the distance between its ends when it is made).</summary>
    public float Length { get; set; }

    /// <summary>How many links make the rope (at least 2).</summary>
    public int Segments { get; set; } = 20;

    /// <summary>The rope's thickness in world units (for collisions and drawing).</summary>
    public float Thickness { get; set; } = 0.08f;

    /// <summary>Mass per square world unit of a link.</summary>
    public float Density { get; set; } = 0.5f;

    /// <summary>How quickly the links' swinging dies away (the library's linear damping; angular is twice it). 1 by default: a cable settles in a few seconds.</summary>
    public float LinkDamping { get; set; } = 1;

    /// <summary>Whether the links collide with solid shapes (true by default).</summary>
    public bool Collides { get; set; } = true;

    /// <summary>
    /// Whether the links also push other ropes (false by default: ropes lie across each other, as
    /// cables seen from above do, and report it as a contact).
    /// </summary>
    public bool CollidesWithRopes { get; set; }

    /// <summary>The rope's line in world units: the fixed end, every joint between links, the free end.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    /// <summary>The ropes this one touches now.</summary>
    public IReadOnlyList<Rope> Touching => touching;

    /// <summary>How hard the rope pulls on its end body, from the last step (world units of force).</summary>
    public Vector2 PullOnEnd { get; private set; }

    /// <summary>The distance between the rope's two ends now.</summary>
    public float Span => points.Length == 0 ? 0 : Vector2.Distance(points[0], points[^1]);

    internal int Id { get; set; }

    internal bool IsMoving { get; private set; }

    protected override void OnEnable()
    {
        physics = WorldView.Of(GameObject)?.Physics;
        if (physics == null)
        {
            Log.Error($"the rope on '{GameObject.Name}' is not under a world view; it has no physics");
            return;
        }

        physics.AddRope(this);
    }

    protected override void OnDisable()
    {
        physics?.RemoveRope(this);
        touching.Clear();
    }

    protected override void OnCloned(Component original)
    {
        links.Clear();
        joints.Clear();
        touching.Clear();
        anchor = null;
        anchorPlaced = null;
        limit = null;
        points = [];
        pinnedAt = [];
        pinnedSteps = 0;
        physics = null;
        Id = 0;
    }

    internal void ContactChanged(bool begin, Rope other)
    {
        if (begin)
        {
            touching.Add(other);
        }
        else
        {
            touching.Remove(other);
        }
    }

    internal void BuildNative(PhysicsWorld world)
    {
        var aw = world.Native;
        var a = (FixedEnd ?? GameObject).Transform.Position;
        var endNative = End?.Native;
        var own = GameObject.Transform.Position;
        var e = End != null ? End.GameObject.Transform.TransformPoint(EndOffset)
            : FixedEnd != null && FixedEnd != GameObject && own != a ? own
            : a + new Vector2(0, -(Length > 0 ? Length : 1));
        var count = Math.Max(2, Segments);
        if (Length <= 0)
        {
            Length = MathF.Max(0.01f, Vector2.Distance(a, e));
        }

        var path = Layout(a, e, Length, world.Gravity, count);
        points = path;
        anchor = aw.CreateBody(a.ToA(), 0, ABodyType.Static);
        anchor.Tag = this;
        var group = (short)-(1 + (Id % 32000));
        var previous = anchor;
        for (var i = 0; i < count; i++)
        {
            var p0 = path[i];
            var p1 = path[i + 1];
            var mid = (p0 + p1) / 2;
            var d = p1 - p0;
            var link = aw.CreateBody(mid.ToA(), MathF.Atan2(d.Y, d.X), ABodyType.Dynamic);
            link.Tag = this;
            link.LinearDamping = LinkDamping;
            link.AngularDamping = LinkDamping * 2;
            var f = link.CreateRectangle(Convert2D.LengthToA(Length / count), Convert2D.LengthToA(Thickness), Convert2D.DensityToA(Density), default);
            f.Tag = this;
            f.Friction = 0.3f;
            f.CollisionGroup = group;
            f.CollisionCategories = SolidLinks;
            f.CollidesWith = !Collides ? Category.None : CollidesWithRopes ? Category.All & ~TouchLinks : Category.All & ~SolidLinks & ~TouchLinks;

            // A second, sensing shape finds the other ropes this link lies across.
            var sense = link.CreateRectangle(Convert2D.LengthToA(Length / count), Convert2D.LengthToA(Thickness), 0, default);
            sense.Tag = this;
            sense.IsSensor = true;
            sense.CollisionGroup = group;
            sense.CollisionCategories = TouchLinks;
            sense.CollidesWith = TouchLinks;

            var hinge = new RevoluteJoint(previous, link, p0.ToA(), true);
            aw.Add(hinge);
            joints.Add(hinge);
            links.Add(link);
            previous = link;
        }

        if (endNative != null)
        {
            var hinge = new RevoluteJoint(previous, endNative, e.ToA(), true);
            aw.Add(hinge);
            joints.Add(hinge);
            limit = new RopeJoint(anchor, endNative, a.ToA(), e.ToA(), true) { MaxLength = Convert2D.LengthToA(Length) };
            aw.Add(limit);
        }

        IsMoving = true;
    }

    internal void DestroyNative(AWorld aw)
    {
        foreach (var j in joints)
        {
            if (j.World != null)
            {
                aw.Remove(j);
            }
        }

        if (limit?.World != null)
        {
            aw.Remove(limit);
        }

        foreach (var link in links)
        {
            aw.Remove(link);
        }

        if (anchor != null)
        {
            aw.Remove(anchor);
        }

        joints.Clear();
        links.Clear();
        anchor = null;
        anchorPlaced = null;
        limit = null;
    }

    /// <summary>The fixed end travels to its object's position during the step, so the links follow smoothly.</summary>
    internal void BeforeStep(float dt)
    {
        if (anchor == null || links.Count == 0)
        {
            return;
        }

        anchorTarget = (FixedEnd ?? GameObject).Transform.Position;
        var at = anchor.Position.ToN();

        // Compared with where the game last put it: the library's rounded copy of a still end would
        // differ from it by a hair on every step and keep the chain awake for ever.
        if (anchorTarget != (anchorPlaced ?? at))
        {
            // Kinematic only while it travels: a still kinematic body would keep the chain awake.
            anchor.BodyType = ABodyType.Kinematic;
            anchor.LinearVelocity = ((anchorTarget - at) / dt).ToA();
            anchor.Awake = true;
            links[0].Awake = true;
            anchorDriven = true;
        }
    }

    internal void AfterStep(float dt)
    {
        if (anchor == null || links.Count == 0)
        {
            IsMoving = false;
            return;
        }

        var moving = false;
        var restless = false;
        var still = QuietSpeed * dt;
        var half = new nkast.Aether.Physics2D.Common.Vector2(Convert2D.LengthToA(Length / links.Count / 2), 0);
        points[0] = anchor.Position.ToN();
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            moving |= link.Awake;
            var p = link.GetWorldPoint(half).ToN();
            restless |= link.Awake && Vector2.DistanceSquared(p, points[i + 1]) > still * still;
            points[i + 1] = p;
        }

        // A hanging chain trembles just above the library's sleep limits; once it has been nearly
        // still for a while, the links and the end body are put to sleep together.
        var endNative = End?.Native;
        restless |= endNative != null && endNative.BodyType == ABodyType.Dynamic && endNative.Awake
            && endNative.LinearVelocity.ToN().Length() + (MathF.Abs(endNative.AngularVelocity) * 0.5f) > QuietSpeed;
        quietSteps = moving && !restless ? quietSteps + 1 : 0;
        if (quietSteps >= QuietStepsToSleep || Pinned(moving))
        {
            for (var i = 0; i < links.Count; i++)
            {
                links[i].Awake = false;
            }

            // A still kinematic end would wake the chain again through its joint.
            if (endNative != null && (endNative.BodyType == ABodyType.Dynamic || (endNative.LinearVelocity == default && endNative.AngularVelocity == 0)))
            {
                endNative.Awake = false;
            }

            moving = false;
            quietSteps = 0;
            pinnedSteps = 0;
        }

        if (End?.Native != null && joints.Count > links.Count)
        {
            points[^1] = End.GameObject.Transform.TransformPoint(EndOffset);
            var perSecond = PhysicsWorld.SubSteps / dt;
            PullOnEnd = joints[^1].GetReactionForce(perSecond).ToN() + (limit?.GetReactionForce(perSecond).ToN() ?? Vector2.Zero);
        }

        if (anchorDriven)
        {
            anchor.SetTransform(anchorTarget.ToA(), 0);
            anchorPlaced = anchorTarget;
            anchor.LinearVelocity = default;
            anchor.BodyType = ABodyType.Static;
            anchorDriven = false;
            moving = true;
        }

        IsMoving = moving;
        if (moving)
        {
            Changed();
        }
    }

    /// <summary>Whether the rope has shivered in place (no point further than <see cref="PinnedRadius"/> from where it was) for long enough to sleep.</summary>
    private bool Pinned(bool moving)
    {
        if (!moving)
        {
            pinnedSteps = 0;
            return false;
        }

        if (pinnedAt.Length != points.Length)
        {
            pinnedAt = new Vector2[points.Length];
            pinnedSteps = -1;
        }

        var still = pinnedSteps >= 0;
        for (var i = 0; still && i < points.Length; i++)
        {
            still = Vector2.DistanceSquared(points[i], pinnedAt[i]) <= PinnedRadius * PinnedRadius;
        }

        if (!still)
        {
            points.AsSpan().CopyTo(pinnedAt);
            pinnedSteps = 0;
            return false;
        }

        return ++pinnedSteps >= PinnedStepsToSleep;
    }

    /// <summary>The links' joints along a path of the rope's length from a to e, sagging towards gravity when the rope is longer than the gap.</summary>
    private static Vector2[] Layout(Vector2 a, Vector2 e, float length, Vector2 gravity, int count)
    {
        var result = new Vector2[count + 1];
        var gap = Vector2.Distance(a, e);
        var down = gravity == Vector2.Zero ? new Vector2(0, -1) : Vector2.Normalize(gravity);
        Vector2 apex;
        if (length > gap + 1e-4f)
        {
            var along = gap > 1e-5f ? (e - a) / gap : new Vector2(-down.Y, down.X);
            var side = new Vector2(-along.Y, along.X);
            if (Vector2.Dot(side, down) < 0)
            {
                side = -side;
            }

            var sag = MathF.Sqrt(MathF.Max(0, (length * length / 4) - (gap * gap / 4)));
            apex = ((a + e) / 2) + (side * sag);
        }
        else
        {
            apex = (a + e) / 2;
        }

        var first = Vector2.Distance(a, apex);
        var total = first + Vector2.Distance(apex, e);
        for (var i = 0; i <= count; i++)
        {
            var s = total * i / count;
            result[i] = s <= first
                ? Vector2.Lerp(a, apex, first > 0 ? s / first : 0)
                : Vector2.Lerp(apex, e, total - first > 0 ? (s - first) / (total - first) : 1);
        }

        return result;
    }
}
