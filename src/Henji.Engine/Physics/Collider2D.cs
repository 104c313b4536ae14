using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.World;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Henji.Engine.Physics;

/// <summary>
/// A shape on a world object. It belongs to the nearest <see cref="Body2D"/> on its object or an
/// ancestor; without one it stands still as a static shape. A trigger shape only reports overlaps
/// (enter, stay, exit) and never pushes; a solid one collides. Shapes catch the pointer by default.
/// Sizes are in the object's own units and scaled by its transform when the shape is built.
/// </summary>
public abstract class Collider2D : Component
{
    private bool isTrigger;
    private float density = 1;
    private float friction = 0.4f;
    private float restitution;
    private Vector2 offset;

    /// <summary>Reports overlaps only (a trigger volume); does not collide.</summary>
    public bool IsTrigger { get => isTrigger; set => SetAndRebuild(ref isTrigger, value); }

    /// <summary>Mass per square world unit (dynamic bodies).</summary>
    public float Density { get => density; set => SetAndRebuild(ref density, value); }

    public float Friction { get => friction; set => SetAndRebuild(ref friction, value); }

    /// <summary>Bounciness, 0 (none) to 1.</summary>
    public float Restitution { get => restitution; set => SetAndRebuild(ref restitution, value); }

    /// <summary>The shape's centre in the object's own axes.</summary>
    public Vector2 Offset { get => offset; set => SetAndRebuild(ref offset, value); }

    /// <summary>Whether a press or tap on the shape reaches this object (true by default).</summary>
    public bool PointerTarget { get; set; } = true;

    /// <summary>The object's tag (compared exactly).</summary>
    public string Tag => GameObject.Tag;

    /// <summary>The body this shape moves with (null when it stands still on its own).</summary>
    public Body2D? Body { get; internal set; }

    internal int Id { get; set; }

    internal Fixture? Native { get; set; }

    /// <summary>The library body of a shape without a <see cref="Body2D"/>.</summary>
    internal ABody? OwnBody { get; set; }

    internal PhysicsWorld? Physics { get; set; }

    /// <summary>The step's bounds, computed once per step for the trigger pass.</summary>
    internal nkast.Aether.Physics2D.Collision.AABB Bounds;

    internal ABody? NativeBody => Native?.Body;

    /// <summary>For a shape without a body: the pose last given to the library, and the pose before the step.</summary>
    internal Vector2 SyncedPosition;

    internal float SyncedRotation;

    internal Vector2 StepStartPosition;

    internal float StepStartRotation;

    /// <summary>The shape where the object stands now, in world units.</summary>
    public ShapeGeometry Geometry
    {
        get
        {
            var t = GameObject.Transform;
            var scale = t.Scale;
            var centre = t.TransformPoint(offset);
            return MakeGeometry(centre, Vector2.Abs(scale), t.Rotation);
        }
    }

    public bool ContainsWorldPoint(Vector2 point) => Geometry.Contains(point);

    internal abstract ShapeGeometry MakeGeometry(Vector2 centre, Vector2 scale, float rotation);

    /// <summary>Creates the library shape in the body's axes.</summary>
    internal abstract Fixture CreateFixture(ABody body, Vector2 centreInBody, float rotationInBody, Vector2 scale);

    protected override void OnEnable()
    {
        Physics = WorldView.Of(GameObject)?.Physics;
        if (Physics == null)
        {
            Log.Error($"the shape on '{GameObject.Name}' is not under a world view; it has no physics");
            return;
        }

        Physics.AddCollider(this);
    }

    protected override void OnDisable() => Physics?.RemoveCollider(this);

    protected override void OnCloned(Component original)
    {
        Native = null;
        OwnBody = null;
        Physics = null;
        Body = null;
    }

    /// <summary>Rebuilds the library shape after a change of size or material.</summary>
    protected void Rebuild()
    {
        if (Physics != null && IsActiveAndEnabled)
        {
            Physics.RemoveCollider(this);
            Physics.AddCollider(this);
        }

        Changed();
    }

    private void SetAndRebuild<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Rebuild();
    }
}
