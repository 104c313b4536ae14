/*
 * Gives the colour of a fill at any point in drawing units. The factories reduce each kind of
 * paint to sorted stops plus a start point and either an axis or a radius; At turns the point into
 * a position t along the run and mixes the two stops around it. A plain Colour converts
 * implicitly, so it can be passed wherever a Gradient is expected.
 */
using System.Numerics;

namespace Henji.Desktop.Art.Drawing;

/// <summary>What a shape is filled with: one colour, or a linear or radial run of colour stops.</summary>
internal sealed class Gradient
{
    /// <summary>
    /// Holds at least one stop, in rising order of At; the search in At relies on both.
    /// </summary>
    private readonly (float At, Colour Colour)[] stops;
    private readonly Vector2 from;
    private readonly Vector2 axis;
    private readonly float radius;
    private readonly bool radial;

    private Gradient((float, Colour)[] stops, Vector2 from, Vector2 axis, float radius, bool radial)
    {
        this.stops = stops;
        this.from = from;
        this.axis = axis;
        this.radius = radius;
        this.radial = radial;
    }

    public static implicit operator Gradient(Colour colour) => Solid(colour);

    public static Gradient Solid(Colour colour) => new([(0f, colour)], default, default, 0, false);

    public static Gradient Linear(Vector2 from, Vector2 to, params (float At, Colour Colour)[] stops)
    {
        var axis = to - from;
        // Dividing by the squared length makes the dot product in At run from 0 to 1. From (0, 0)
        // to (0, 10) the axis is (0, 0.1), so y = 5 gives 0.5. If both points coincide, the floor
        // avoids dividing by zero and t is 0 everywhere.
        var lengthSquared = MathF.Max(axis.LengthSquared(), 1e-6f);
        return new Gradient(Sorted(stops), from, axis / lengthSquared, 0, false);
    }

    public static Gradient Linear(Vector2 from, Colour a, Vector2 to, Colour b) => Linear(from, to, (0, a), (1, b));

    public static Gradient Vertical(float top, Colour a, float bottom, Colour b) =>
        Linear(new Vector2(0, top), a, new Vector2(0, bottom), b);

    public static Gradient Radial(Vector2 centre, float radius, params (float At, Colour Colour)[] stops) =>
        new(Sorted(stops), centre, default, MathF.Max(radius, 1e-3f), true);

    public static Gradient Radial(Vector2 centre, float radius, Colour inner, Colour outer) =>
        Radial(centre, radius, (0, inner), (1, outer));

    public Colour At(float x, float y)
    {
        if (stops.Length == 1)
        {
            return stops[0].Colour;
        }

        var p = new Vector2(x, y) - from;
        var t = radial ? p.Length() / radius : Vector2.Dot(p, axis);
        // Positions before the first stop take its colour, and those past the last take the last
        // one's.
        if (t <= stops[0].At)
        {
            return stops[0].Colour;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                var (a, ca) = stops[i - 1];
                var (b, cb) = stops[i];
                // Between stops at 0.2 and 0.6, t = 0.3 mixes in a quarter of the second. Two
                // stops at the same position make a hard edge.
                return ca.Mix(cb, (t - a) / MathF.Max(b - a, 1e-6f));
            }
        }

        return stops[^1].Colour;
    }

    private static (float, Colour)[] Sorted((float At, Colour Colour)[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A paint needs at least one colour.", nameof(stops));
        }

        // OrderBy is stable, so stops at the same position keep the order they were given in.
        return [.. stops.OrderBy(s => s.At)];
    }
}
