/*
 * Holds a box's size and turn and describes it twice from the same numbers: as plain geometry in
 * world units for point tests, and as a polygon fixture on a physics body. Changing either value
 * goes through Rebuild, which takes the collider out of the physics and adds it again.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Vector2 = System.Numerics.Vector2;

namespace Henji.Engine.Physics;

/// <summary>A rectangle shape of <see cref="Size"/> world units, centred on the offset, turned by <see cref="Angle"/> within the object.</summary>
public sealed class BoxShape : Collider2D
{
    private Vector2 size = Vector2.One;
    private float angle;

    public Vector2 Size
    {
        get => size;
        set
        {
            if (size != value)
            {
                // Each side is raised to at least 0.001 separately, so (0, 2) is stored as (0.001,
                // 2).
                size = Vector2.Max(value, new Vector2(0.001f));
                Rebuild();
            }
        }
    }

    /// <summary>The box's turn within its object, radians counter-clockwise.</summary>
    public float Angle
    {
        get => angle;
        set
        {
            if (angle != value)
            {
                angle = value;
                Rebuild();
            }
        }
    }

    /// <summary>
    /// Passes half extents: size (2, 1) at scale (3, 1) gives (3, 0.5).
    /// </summary>
    internal override ShapeGeometry MakeGeometry(Vector2 centre, Vector2 scale, float rotation) =>
        new(centre, size * scale / 2, rotation + angle, false);

    internal override Fixture CreateFixture(ABody body, Vector2 centreInBody, float rotationInBody, Vector2 scale)
    {
        var s = size * scale;
        var vertices = PolygonTools.CreateRectangle(Convert2D.LengthToA(s.X / 2), Convert2D.LengthToA(s.Y / 2), centreInBody.ToA(), rotationInBody + angle);
        return body.CreatePolygon(vertices, Convert2D.DensityToA(Density));
    }
}
