using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Physics;
using Henji.Engine.UI;

namespace Henji.Engine.World;

/// <summary>
/// Draws the <see cref="Rope"/> on its object as a smooth curve through the rope's points (a
/// Catmull-Rom spline, so it has no corners at the joints however few links it has or however
/// fast it moves), shaded like a tube: an optional darker edge, the body, and a highlight along
/// its upper side. Round joins and ends.
/// </summary>
public sealed class RopeLine : Component, IWorldDrawable
{
    /// <summary>Pieces of the curve on a link where the rope bends at its ends (1 where it runs straight on, 2 where it hardly bends).</summary>
    public const int StepsPerLink = 4;

    /// <summary>Pieces of the curve on a link beside a fold (a turn of more than 60° at one point).</summary>
    public const int FoldStepsPerLink = 8;

    private Vector2[] canvas = [];
    private Vector2[] curve = [];
    private Rgba color = new(40, 40, 48);
    private Rgba edge = new(0, 0, 0, 0);
    private float shine = 0.3f;
    private float thickness;

    public Rgba Color { get => color; set { color = value; Changed(); } }

    /// <summary>The rim drawn round the body (transparent: none).</summary>
    public Rgba Edge { get => edge; set { edge = value; Changed(); } }

    /// <summary>
    /// How light the line along the tube's upper side is: the body's colour this far toward white
    /// (0: no highlight). It is opaque, so the line's round joins do not show through each other.
    /// </summary>
    public float Shine { get => shine; set { shine = Math.Clamp(value, 0, 1); Changed(); } }

    /// <summary>Line width in world units (0: the rope's thickness).</summary>
    public float Thickness { get => thickness; set { thickness = value; Changed(); } }

    /// <summary>The points of the last curve drawn, in canvas units (for tests and tools).</summary>
    public ReadOnlySpan<Vector2> LastCurve => curve.AsSpan(0, curveCount);

    private int curveCount;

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

        var line = Smooth(canvas.AsSpan(0, points.Length));
        var width = MathF.Max(1, (thickness > 0 ? thickness : rope.Thickness) * camera.PixelsPerUnit);
        if (edge.A > 0)
        {
            list.Polyline(line, width + MathF.Max(2, width * 0.35f), edge);
        }

        list.Polyline(line, width, color);
        if (shine > 0 && width >= 3)
        {
            // The light falls from above: a thin line along the upper side of the tube.
            var lift = new Vector2(-0.12f, -0.22f) * width;
            for (var i = 0; i < line.Length; i++)
            {
                curve[i] += lift;
            }

            list.Polyline(line, MathF.Max(1, width * 0.28f), Lighter(color, shine));
            for (var i = 0; i < line.Length; i++)
            {
                curve[i] -= lift;
            }
        }
    }

    private static Rgba Lighter(Rgba c, float k) =>
        new((byte)(c.R + ((255 - c.R) * k)), (byte)(c.G + ((255 - c.G) * k)), (byte)(c.B + ((255 - c.B) * k)), c.A);

    /// <summary>
    /// A Catmull-Rom curve through the points, in the reused buffer: a link is cut into up to
    /// <see cref="StepsPerLink"/> pieces where the rope bends at its ends, and left whole where it
    /// runs straight on, so a hanging cable costs few points and a bent one has no corners.
    /// </summary>
    private ReadOnlySpan<Vector2> Smooth(ReadOnlySpan<Vector2> p)
    {
        var links = p.Length - 1;
        var most = FoldStepsPerLink;
        var capacity = (links * most) + 1;
        if (curve.Length < capacity)
        {
            curve = new Vector2[capacity];
        }

        var n = 0;
        for (var i = 0; i < links; i++)
        {
            var p0 = p[Math.Max(0, i - 1)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(links, i + 2)];
            var bend = MathF.Max(Turn(p0, p1, p2), Turn(p1, p2, p3));
            var steps = bend < StraightTurn ? 1 : bend < 4 * StraightTurn ? Math.Min(2, most) : bend < FoldTurn ? Math.Min(StepsPerLink, most) : most;
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                var t2 = t * t;
                var t3 = t2 * t;
                curve[n++] = 0.5f * ((2 * p1) + ((p2 - p0) * t) + (((2 * p0) - (5 * p1) + (4 * p2) - p3) * t2) + (((3 * p1) - p0 - (3 * p2) + p3) * t3));
            }
        }

        curve[n++] = p[links];
        curveCount = n;
        return curve.AsSpan(0, n);
    }

    /// <summary>Below this turn at a point (about 4°, in the cosine's terms: 1 − cos) a link is drawn straight.</summary>
    private const float StraightTurn = 0.0025f;

    /// <summary>A turn of more than 60° at one point (1 − cos 60°) is a fold.</summary>
    private const float FoldTurn = 0.5f;

    /// <summary>How much the line turns at b: 0 straight on, 2 straight back (1 − cos of the angle).</summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c)
    {
        var u = b - a;
        var v = c - b;
        var lengths = u.Length() * v.Length();
        return lengths < 1e-9f ? 0 : 1 - (Vector2.Dot(u, v) / lengths);
    }

    protected override void OnCloned(Component original)
    {
        canvas = [];
        curve = [];
        curveCount = 0;
    }
}
