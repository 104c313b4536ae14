using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Henji.Engine.Physics;

/// <summary>
/// A joint made by <see cref="PhysicsWorld"/>. It goes when <see cref="Remove"/> is called or when
/// one of its bodies is disabled or destroyed.
/// </summary>
public sealed class Joint2D
{
    private readonly PhysicsWorld physics;
    private AJoint? native;

    internal Joint2D(PhysicsWorld physics, AJoint native)
    {
        this.physics = physics;
        this.native = native;
    }

    /// <summary>False once removed, or once a body it joined has gone.</summary>
    public bool IsValid => native != null && native.World != null && native.BodyA?.World != null && native.BodyB?.World != null;

    /// <summary>The force the joint applied in the last step, on its second body (newtons of world units).</summary>
    public Vector2 ReactionForce => IsValid ? native!.GetReactionForce(PhysicsWorld.SubSteps / Core.Runtime.FixedStepSeconds).ToN() : Vector2.Zero;

    /// <summary>Whether the two joined bodies still collide with each other (false by default).</summary>
    public bool CollideConnected
    {
        get => native?.CollideConnected ?? false;
        set
        {
            if (native != null)
            {
                native.CollideConnected = value;
            }
        }
    }

    /// <summary>The length kept by a distance joint, or the largest allowed by a max-distance joint.</summary>
    public float Length
    {
        get => native switch
        {
            DistanceJoint d => Convert2D.LengthToN(d.Length),
            RopeJoint r => Convert2D.LengthToN(r.MaxLength),
            _ => 0,
        };
        set
        {
            switch (native)
            {
                case DistanceJoint d:
                    d.Length = Convert2D.LengthToA(value);
                    break;
                case RopeJoint r:
                    r.MaxLength = Convert2D.LengthToA(value);
                    break;
            }

            WakeBodies();
        }
    }

    /// <summary>The world point a pull joint draws its body towards.</summary>
    public Vector2 Target
    {
        get => native is FixedMouseJoint m ? m.WorldAnchorB.ToN() : Vector2.Zero;
        set
        {
            if (native is FixedMouseJoint m)
            {
                m.WorldAnchorB = value.ToA();
                WakeBodies();
            }
        }
    }

    /// <summary>Drives a hinge or slider at a speed (radians or world units per second) with at most the given torque or force; null stops the motor.</summary>
    public void SetMotor(float? speed, float maxTorqueOrForce)
    {
        switch (native)
        {
            case RevoluteJoint r:
                r.MotorEnabled = speed != null;
                r.MotorSpeed = speed ?? 0;
                r.MaxMotorTorque = maxTorqueOrForce;
                break;
            case PrismaticJoint p:
                p.MotorEnabled = speed != null;
                p.MotorSpeed = speed ?? 0;
                p.MaxMotorForce = maxTorqueOrForce;
                break;
        }

        WakeBodies();
    }

    /// <summary>Limits a hinge's angle (radians from where it was made) or a slider's travel (world units); null lifts the limit.</summary>
    public void SetLimits(float? lower, float? upper)
    {
        switch (native)
        {
            case RevoluteJoint r:
                r.LimitEnabled = lower != null && upper != null;
                r.SetLimits(lower ?? 0, upper ?? 0);
                break;
            case PrismaticJoint p:
                p.LimitEnabled = lower != null && upper != null;
                p.SetLimits(lower ?? 0, upper ?? 0);
                break;
        }
    }

    public void Remove()
    {
        if (IsValid)
        {
            physics.Native.Remove(native!);
        }

        native = null;
    }

    private void WakeBodies()
    {
        if (native?.BodyA != null)
        {
            native.BodyA.Awake = true;
        }

        if (native?.BodyB != null)
        {
            native.BodyB.Awake = true;
        }
    }
}
