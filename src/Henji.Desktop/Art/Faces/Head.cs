using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>Where the parts of a face sit, in the 100-unit avatar square.</summary>
internal readonly record struct Head(float Cx, float Cy, float Rx, float Ry)
{
    public static Head For(FaceLook look) => new(50, 47, 18 * look.HeadWidth, 20 * look.HeadHeight);

    public float Top => Cy - Ry;

    public float Chin => Cy + Ry;

    public float EyeY => Cy + (Ry * 0.08f);

    public float EyeDx => Rx * 0.42f;

    public float BrowY => EyeY - (Ry * 0.33f);

    public float NoseY => EyeY + (Ry * 0.27f);

    public float MouthY => Cy + (Ry * 0.53f);

    /// <summary>The face outline: an egg, a little narrower at the chin.</summary>
    public Shape Outline(float grow = 0) => new EggShape(Cx, Cy, Rx + grow, Ry + grow, 0.13f);

    /// <summary>Everything above a hairline given as height (in head radii from the centre) per across (-1 to 1).</summary>
    public Shape Above(Func<float, float> line, float reach = 1.6f)
    {
        const int n = 32;
        var points = new List<Vector2>(n + 3);
        for (var i = 0; i <= n; i++)
        {
            var u = -reach + (2 * reach * i / n);
            points.Add(new Vector2(Cx + (u * Rx), Cy + (line(u) * Ry)));
        }

        points.Add(new Vector2(Cx + (reach * Rx), Top - 30));
        points.Add(new Vector2(Cx - (reach * Rx), Top - 30));
        return Shape.Polygon(points);
    }

    /// <summary>0 below <paramref name="from"/>, 1 above <paramref name="to"/>, smooth in between.</summary>
    public static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }
}
