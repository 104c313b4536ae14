/*
 * Holds a circle's radius and turns it into world geometry or a physics fixture, using the same
 * scaling in both so they agree; a new radius triggers Rebuild.
 */
using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;

namespace Henji.Engine.Physics;

/// <summary>A circle shape of <see cref="Radius"/> world units around the offset (scaled by the larger of the object's scales).</summary>
public sealed class CircleShape : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (radius != value)
            {
                // Zero and negative radii become 0.001.
                radius = MathF.Max(0.001f, value);
                Rebuild();
            }
        }
    }

    /// <summary>
    /// Radius 0.5 at scale (2, 3) gives 1.5 for both half extents, so it stays round.
    /// </summary>
    internal override ShapeGeometry MakeGeometry(Vector2 centre, Vector2 scale, float rotation) =>
        new(centre, new Vector2(radius * MathF.Max(scale.X, scale.Y)), rotation, true);

    internal override Fixture CreateFixture(ABody body, Vector2 centreInBody, float rotationInBody, Vector2 scale) =>
        body.CreateCircle(Convert2D.LengthToA(radius * MathF.Max(scale.X, scale.Y)), Convert2D.DensityToA(Density), centreInBody.ToA());
}
