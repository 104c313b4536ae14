using System.Numerics;
using Henji.Engine.Core;

namespace Henji.Engine.World;

/// <summary>
/// Where a world object stands, in world units with y up: a position, a rotation (radians,
/// counter-clockwise) and a scale, relative to the parent object's transform. Every object has
/// one beside its UI rectangle; it matters for the objects under a <see cref="WorldView"/>.
/// Parents carry their children: moving, turning or scaling a parent moves the subtree.
/// </summary>
public sealed class WorldTransform
{
    private readonly GameObject owner;
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    internal WorldTransform(GameObject owner) => this.owner = owner;

    public GameObject Owner => owner;

    /// <summary>Position in the parent's axes (world units).</summary>
    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                Changed();
            }
        }
    }

    /// <summary>Rotation relative to the parent, in radians, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation != value)
            {
                localRotation = value;
                Changed();
            }
        }
    }

    /// <summary>The local rotation in degrees, counter-clockwise.</summary>
    public float LocalRotationDegrees
    {
        get => localRotation * (180f / MathF.PI);
        set => LocalRotation = value * (MathF.PI / 180f);
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale != value)
            {
                localScale = value;
                Changed();
            }
        }
    }

    /// <summary>Grows on every change of this transform (not of its parents).</summary>
    public long Version { get; private set; }

    private WorldTransform? ParentTransform => owner.Parent?.Transform;

    /// <summary>Local axes to world axes, as a row-vector matrix (scale, then rotation, then translation, then the parent's).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            var local = Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation) * Matrix3x2.CreateTranslation(localPosition);
            var parent = ParentTransform;
            return parent == null ? local : local * parent.LocalToWorld;
        }
    }

    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : Matrix3x2.Identity;

    /// <summary>Position in world units.</summary>
    public Vector2 Position
    {
        get => ParentTransform is { } p ? Vector2.Transform(localPosition, p.LocalToWorld) : localPosition;
        set => LocalPosition = ParentTransform is { } p ? Vector2.Transform(value, p.WorldToLocal) : value;
    }

    /// <summary>Rotation in world axes, radians counter-clockwise (the sum of the chain's rotations).</summary>
    public float Rotation
    {
        get => localRotation + (ParentTransform?.Rotation ?? 0);
        set => LocalRotation = value - (ParentTransform?.Rotation ?? 0);
    }

    public float RotationDegrees
    {
        get => Rotation * (180f / MathF.PI);
        set => Rotation = value * (MathF.PI / 180f);
    }

    /// <summary>The product of the chain's scales (exact while no parent is both rotated and unevenly scaled).</summary>
    public Vector2 Scale => localScale * (ParentTransform?.Scale ?? Vector2.One);

    /// <summary>The object's own x axis in world axes (unit length).</summary>
    public Vector2 Right
    {
        get
        {
            var r = Rotation;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    /// <summary>The object's own y axis in world axes (unit length).</summary>
    public Vector2 Up
    {
        get
        {
            var r = Rotation;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>Moves in the object's own axes: <paramref name="displacement"/> turned by the object's world rotation.</summary>
    public void Translate(Vector2 displacement) => Position += Rotate(displacement, Rotation);

    /// <summary>Moves in world axes.</summary>
    public void TranslateWorld(Vector2 displacement) => Position += displacement;

    /// <summary>Turns by <paramref name="radians"/>, counter-clockwise.</summary>
    public void Rotate(float radians) => LocalRotation += radians;

    /// <summary>A point in this object's axes, in world units.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this object's axes.</summary>
    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    /// <summary>Sets position, rotation and scale in one go (world position and rotation).</summary>
    public void SetPose(Vector2 position, float rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        return new Vector2((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c));
    }

    internal void CopyFrom(WorldTransform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
    }

    private void Changed()
    {
        Version++;
        owner.Runtime.MarkVisualDirty();
    }
}
