/*
 * Converts the points of the rope on the same object to canvas units at each draw and submits them
 * as one polyline. The buffer for the converted points is reused and only grows, so it can be
 * longer than the rope and has to be sliced to the current point count.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Physics;
using Henji.Engine.UI;

namespace Henji.Engine.World;

/// <summary>Draws the <see cref="Rope"/> on its object as a thick smooth line with round joins and ends.</summary>
public sealed class RopeLine : Component, IWorldDrawable
{
    private Vector2[] canvas = [];
    private Rgba color = new(40, 40, 48);
    private float thickness;

    public Rgba Color { get => color; set { color = value; Changed(); } }

    /// <summary>Line width in world units (0: the rope's thickness).</summary>
    public float Thickness { get => thickness; set { thickness = value; Changed(); } }

    public void DrawWorld(DrawList list, Camera2D camera)
    {
        if (GameObject.GetComponent<Rope>() is not { } rope)
        {
            return;
        }

        var points = rope.Points;
        if (points.Length < 2)
        {
            return;
        }

        if (canvas.Length < points.Length)
        {
            canvas = new Vector2[points.Length];
        }

        for (var i = 0; i < points.Length; i++)
        {
            canvas[i] = camera.WorldToCanvas(points[i]);
        }

        // Held to at least one canvas unit: 0.1 world units at 5 pixels per unit gives 0.5, drawn
        // as 1.
        var width = (thickness > 0 ? thickness : rope.Thickness) * camera.PixelsPerUnit;
        list.Polyline(canvas.AsSpan(0, points.Length), MathF.Max(1, width), color);
    }

    protected override void OnCloned(Component original) => canvas = [];
}
