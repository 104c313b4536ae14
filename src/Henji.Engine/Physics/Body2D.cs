using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.World;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Henji.Engine.Physics;

/// <summary>
/// Makes a world object move with the physics: the shapes on it and on its children become one
/// body. Set the object's transform to move it: a dynamic body jumps there, a kinematic body
/// travels there during the next step (pushing what is in the way and crossing trigger volumes on
/// the way). The physics writes the body's place back into the transform after every step.
/// </summary>
public sealed class Body2D : Component
{
    private BodyKind kind = BodyKind.Dynamic;
    private Vector2 velocity;
    private float angularVelocity;
    private bool useGravity = true;
    private bool fixedRotation;
    private bool continuous;
    private float linearDamping;
    private float angularDamping;
    private bool canSleep = true;

    public BodyKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            if (Native != null)
            {
                Native.BodyType = ToNative(value);
            }
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => Native?.LinearVelocity.ToN() ?? velocity;
        set
        {
            velocity = value;
            if (Native != null)
            {
                Native.LinearVelocity = value.ToA();
                Native.Awake = true;
            }
        }
    }

    /// <summary>Radians per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Native?.AngularVelocity ?? angularVelocity;
        set
        {
            angularVelocity = value;
            if (Native != null)
            {
                Native.AngularVelocity = value;
                Native.Awake = true;
            }
        }
    }

    public bool UseGravity { get => useGravity; set { useGravity = value; if (Native != null) { Native.IgnoreGravity = !value; } } }

    /// <summary>The body never turns.</summary>
    public bool FixedRotation { get => fixedRotation; set { fixedRotation = value; if (Native != null) { Native.FixedRotation = value; } } }

    /// <summary>Continuous collision against other bodies, for fast small bodies (trigger volumes are always swept).</summary>
    public bool Continuous { get => continuous; set { continuous = value; if (Native != null) { Native.IsBullet = value; } } }

    public float LinearDamping { get => linearDamping; set { linearDamping = value; if (Native != null) { Native.LinearDamping = value; } } }

    public float AngularDamping { get => angularDamping; set { angularDamping = value; if (Native != null) { Native.AngularDamping = value; } } }

    /// <summary>A body at rest may sleep (costs nothing until touched); true by default.</summary>
    public bool CanSleep { get => canSleep; set { canSleep = value; if (Native != null) { Native.SleepingAllowed = value; } } }

    /// <summary>False while the body sleeps.</summary>
    public bool IsAwake => Native?.Awake ?? false;

    /// <summary>Mass from the shapes' densities (0 before the first step builds it, and for static bodies).</summary>
    public float Mass => Native?.Mass ?? 0;

    public Vector2 Position => GameObject.Transform.Position;

    internal ABody? Native { get; set; }

    internal PhysicsWorld? Physics { get; set; }

    internal List<Collider2D> Shapes { get; } = [];

    /// <summary>The pose last written to or read from the transform.</summary>
    internal Vector2 SyncedPosition;

    internal float SyncedRotation;

    /// <summary>The pose before the step, for swept trigger checks.</summary>
    internal Vector2 StepStartPosition;

    internal float StepStartRotation;

    internal bool Driven;

    internal Vector2 RestoreVelocity;

    internal float RestoreAngular;

    internal bool SkipSweep;

    public void ApplyForce(Vector2 force)
    {
        Physics?.Build();
        if (Native != null)
        {
            Native.ApplyForce(force.ToA());
        }
    }

    public void ApplyImpulse(Vector2 impulse)
    {
        Physics?.Build();
        if (Native != null)
        {
            Native.ApplyLinearImpulse(impulse.ToA());
        }
    }

    /// <summary>A push at a world point (turns the body too).</summary>
    public void ApplyImpulse(Vector2 impulse, Vector2 worldPoint)
    {
        Physics?.Build();
        if (Native != null)
        {
            Native.ApplyLinearImpulse(impulse.ToA(), worldPoint.ToA());
        }
    }

    public void ApplyTorque(float torque)
    {
        Physics?.Build();
        Native?.ApplyTorque(Convert2D.TorqueToA(torque));
    }

    /// <summary>Jumps to a pose without crossing what lies between (no trigger reports on the way).</summary>
    public void Teleport(Vector2 position, float rotation)
    {
        GameObject.Transform.SetPose(position, rotation);
        SkipSweep = true;
    }

    public void WakeUp()
    {
        if (Native != null)
        {
            Native.Awake = true;
        }
    }

    protected override void OnEnable()
    {
        Physics = WorldView.Of(GameObject)?.Physics;
        if (Physics == null)
        {
            Log.Error($"the body on '{GameObject.Name}' is not under a world view; it has no physics");
            return;
        }

        Physics.AddBody(this);
    }

    protected override void OnDisable() => Physics?.RemoveBody(this);

    protected override void OnCloned(Component original)
    {
        Native = null;
        Physics = null;
        Shapes.Clear();
    }

    internal void Configure(ABody body)
    {
        body.BodyType = ToNative(kind);
        body.LinearVelocity = velocity.ToA();
        body.AngularVelocity = angularVelocity;
        body.IgnoreGravity = !useGravity;
        body.FixedRotation = fixedRotation;
        body.IsBullet = continuous;
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.SleepingAllowed = canSleep;
        body.Tag = this;
    }

    internal static ABodyType ToNative(BodyKind kind) => kind switch
    {
        BodyKind.Static => ABodyType.Static,
        BodyKind.Kinematic => ABodyType.Kinematic,
        _ => ABodyType.Dynamic,
    };

    internal GameObject Object => GameObject;
}
