using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Photos;

/// <summary>What the photos of the tap puzzles share: their shape, a soft lens vignette, wood and shadows.</summary>
internal static class PhotoKit
{
    /// <summary>Photos are 4 by 3, like a phone camera held sideways.</summary>
    public const float Aspect = 4f / 3f;

    public static Shape All(Canvas c) => Shape.Rect(-1, -1, c.UnitWidth + 2, 102);

    /// <summary>Darkens the corners a little, as a phone lens does; it makes a drawing read as a photo.</summary>
    public static void Vignette(Canvas c)
    {
        var w = c.UnitWidth;
        c.Fill(All(c), Gradient.Radial(new System.Numerics.Vector2(w / 2, 50), w * 0.75f, (0.55f, Colour.Black.WithAlpha(0)), (1, Colour.Black.WithAlpha(0.28f))));
    }

    public static void Shadow(Canvas c, float cx, float cy, float rx, float ry, float alpha = 0.25f) =>
        c.Fill(Shape.Ellipse(cx, cy, rx, ry), Colour.Black.WithAlpha(alpha));

    /// <summary>Floor boards from <paramref name="top"/> down, with a seam every few units.</summary>
    public static void WoodFloor(Canvas c, float top, Colour wood)
    {
        var w = c.UnitWidth;
        c.Fill(Shape.Rect(-1, top, w + 2, 102 - top), Gradient.Vertical(top, wood.Darker(0.15f), 100, wood.Lighter(0.08f)));
        var random = new SeededRandom(21);
        for (var y = top + 4; y < 101; y += 5 + ((y - top) * 0.12f))
        {
            c.Fill(Shape.Line(-1, y, w + 1, y, 0.35f), wood.Darker(0.3f).WithAlpha(0.5f));
            var x = random.Range(0, 30);
            while (x < w)
            {
                c.Fill(Shape.Line(x, y, x, y + 5 + ((y - top) * 0.12f), 0.3f), wood.Darker(0.3f).WithAlpha(0.35f));
                x += random.Range(22, 40);
            }
        }
    }

    /// <summary>A small flat key seen from above: ring, bow and a toothed blade.</summary>
    public static void Key(Canvas c, float x, float y, float size, float turn, Colour metal)
    {
        var bow = Shape.Circle(x, y, size * 0.34f).Subtract(Shape.Circle(x, y, size * 0.15f));
        var blade = Shape.Rect(x + (size * 0.28f), y - (size * 0.09f), size * 0.8f, size * 0.18f, size * 0.04f)
            .Union(Shape.Rect(x + (size * 0.78f), y, size * 0.09f, size * 0.2f))
            .Union(Shape.Rect(x + (size * 0.94f), y, size * 0.09f, size * 0.14f));
        var key = bow.Union(blade).Turned(turn, x, y);
        c.Fill(key.Moved(0.3f, 0.4f), Colour.Black.WithAlpha(0.3f));
        c.Fill(key, Gradient.Linear(new System.Numerics.Vector2(x - size, y - size), metal.Lighter(0.35f), new System.Numerics.Vector2(x + size, y + size), metal.Darker(0.2f)));
        c.Fill(Shape.Ring(x - (size * 0.4f), y - (size * 0.1f), size * 0.3f, size * 0.06f).Turned(turn, x, y), Colour.Hex(0x9098A8));
    }
}
