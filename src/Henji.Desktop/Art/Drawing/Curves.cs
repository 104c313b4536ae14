/*
 * Turns arcs and Bézier curves into points joined by straight lines. Arc returns a new list with
 * both ends, while the Add methods extend a list that already ends at the curve's start.
 */
using System.Numerics;

namespace Henji.Desktop.Art.Drawing;

/// <summary>Point runs along arcs and Bézier curves, for strokes and polygons.</summary>
internal static class Curves
{
    private const int Steps = 10;

    public static List<Vector2> Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int? steps = null)
    {
        // One step per 8 degrees, but at least 6: 180 degrees gives 22 steps and 23 points, 30
        // degrees gives 6 steps.
        var n = steps ?? Math.Max(6, (int)(MathF.Abs(toDeg - fromDeg) / 8));
        var list = new List<Vector2>(n + 1);
        for (var i = 0; i <= n; i++)
        {
            var a = (fromDeg + ((toDeg - fromDeg) * i / n)) * MathF.PI / 180;
            list.Add(new Vector2(cx + (rx * MathF.Cos(a)), cy + (ry * MathF.Sin(a))));
        }

        return list;
    }

    public static void AddQuad(List<Vector2> into, Vector2 from, Vector2 control, Vector2 to)
    {
        // Starts at 1 because the start point is already in the list; 0 would add it twice.
        for (var i = 1; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            var u = 1 - t;
            into.Add((u * u * from) + (2 * u * t * control) + (t * t * to));
        }
    }

    public static void AddCubic(List<Vector2> into, Vector2 from, Vector2 c1, Vector2 c2, Vector2 to)
    {
        for (var i = 1; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            var u = 1 - t;
            into.Add((u * u * u * from) + (3 * u * u * t * c1) + (3 * u * t * t * c2) + (t * t * t * to));
        }
    }
}
