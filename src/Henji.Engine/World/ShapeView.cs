/*
 * Goes through the colliders on its object in component order and draws the geometry each one
 * reports, so the picture follows the physics shape and needs no size of its own. Circles go out
 * as a centre and radius scaled to canvas units, boxes as four corners computed in world space and
 * then converted.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Physics;
using Henji.Engine.UI;

namespace Henji.Engine.World;

/// <summary>Draws the shapes on its object (boxes and circles, turned with the object) filled, and outlined if asked.</summary>
public sealed class ShapeView : Component, IWorldDrawable
{
    private readonly Vector2[] corners = new Vector2[4];
    private Rgba fill = new(120, 130, 150);
    private Rgba outline = Rgba.Clear;
    private float outlineWidth = 0.04f;

    public Rgba Fill { get => fill; set { fill = value; Changed(); } }

    public Rgba Outline { get => outline; set { outline = value; Changed(); } }

    /// <summary>Outline width in world units.</summary>
    public float OutlineWidth { get => outlineWidth; set { outlineWidth = value; Changed(); } }

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        var comps = GameObject.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            // A disabled collider is not drawn, so switching one off also hides its shape.
            if (comps[i] is Collider2D c && c.IsActiveAndEnabled)
            {
                Draw(list, camera, c.Geometry);
            }
        }
    }

    private void Draw(DrawList list, Camera2D camera, ShapeGeometry g)
    {
        var k = camera.PixelsPerUnit;
        var centre = camera.WorldToCanvas(g.Centre);
        if (g.IsCircle)
        {
            list.FillCircle(centre, g.Radius * k, fill);
            list.StrokeCircle(centre, g.Radius * k, outline, outlineWidth * k);
            return;
        }

        // Half-extents turned into world axes: a half size of (2, 1) turned by 90 degrees gives x
        // = (0, 2) and y = (-1, 0).
        var x = WorldTransform.Rotate(new Vector2(g.HalfSize.X, 0), g.Rotation);
        var y = WorldTransform.Rotate(new Vector2(0, g.HalfSize.Y), g.Rotation);
        corners[0] = camera.WorldToCanvas(g.Centre - x - y);
        corners[1] = camera.WorldToCanvas(g.Centre + x - y);
        corners[2] = camera.WorldToCanvas(g.Centre + x + y);
        corners[3] = camera.WorldToCanvas(g.Centre - x + y);
        list.FillPolygon(corners, fill);
        if (outline.A > 0)
        {
            // The first corner is repeated at the end because the polyline would otherwise leave
            // the fourth side open.
            Span<Vector2> ring = [corners[0], corners[1], corners[2], corners[3], corners[0]];
            list.Polyline(ring, outlineWidth * k, outline);
        }
    }
}
