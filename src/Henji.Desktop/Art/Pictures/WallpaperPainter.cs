/*
 * Paints four portrait scenes, chosen by number in Paint, which hands each scene the canvas width
 * in units and a rectangle covering the whole picture. Every scene works from back to front: sky
 * first, then lights, then land or buildings that hide whatever runs below their edge. Scattered
 * details come from a SeededRandom with a fixed seed per scene, so pictures repeat exactly.
 * Adding, removing or reordering a random draw therefore moves everything drawn from that
 * generator afterwards.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;
using Henji.Desktop.Art.Faces;

namespace Henji.Desktop.Art.Pictures;

/// <summary>
/// Phone lock-screen wallpapers, tall as a phone (9 by 19.5): sea, night sky, cherry blossom, city.
/// The top third stays calm, since the lock screen's clock sits there.
/// </summary>
internal static class WallpaperPainter
{
    /// <summary>
    /// Has to match the cases in Paint. PictureBook registers one name per number below it, and a
    /// number without a case would fail only when that picture is drawn.
    /// </summary>
    public const int Count = 4;
    public const float Aspect = 9f / 19.5f;

    public static void Paint(Canvas c, int scene)
    {
        var w = c.UnitWidth;
        // Reaches one unit past each side, so the soft anti-aliased edge of the fill falls outside
        // the picture.
        var all = Shape.Rect(-1, -1, w + 2, 102);
        switch (scene)
        {
            case 0:
                Sea(c, w, all);
                break;
            case 1:
                Night(c, w, all);
                break;
            case 2:
                Sakura(c, w, all);
                break;
            case 3:
                City(c, w, all);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(scene), scene, "There are four wallpapers.");
        }
    }

    private static void Sea(Canvas c, float w, Shape all)
    {
        const float horizon = 60;
        // Stops are shares of the way from y 0 to the horizon, so 0.6 lies at y 36.
        c.Fill(all, Gradient.Linear(new Vector2(0, 0), new Vector2(0, horizon), (0, Colour.Hex(0x4A90D9)), (0.6f, Colour.Hex(0x9CCBF0)), (1, Colour.Hex(0xFFE2C4))));
        var sun = Shape.Circle(w * 0.62f, horizon - 7, 5);
        // The glow reaches down to y 64, past the horizon at 60; the water painted later cuts it
        // off.
        c.Fill(sun.Grow(6), Colour.Hex(0xFFF4D8, 0.35f));
        c.Fill(sun, Colour.Hex(0xFFF6E0));
        foreach (var (x, y, s) in new[] { (w * 0.2f, 38f, 1f), (w * 0.75f, 30f, 0.8f) })
        {
            c.Fill(Shape.Ellipse(x, y, 6 * s, 1.8f * s).Union(Shape.Ellipse(x + (2 * s), y - (1.4f * s), 3.5f * s, 2 * s)), Colour.White.WithAlpha(0.7f));
        }

        c.Fill(Shape.Rect(-1, horizon, w + 2, 41), Gradient.Vertical(horizon, Colour.Hex(0x3C8FD0), 86, Colour.Hex(0x1A5C9A)));
        var random = new SeededRandom(3);
        // The sun's reflection: streaks centred under the sun that widen and fade towards the
        // viewer. The first lies at y 61 with a half-width of 1.2 to 2.2 and alpha 0.7, the last
        // at y 77.9 with 5.75 to 6.75 and alpha about 0.25.
        for (var i = 0; i < 14; i++)
        {
            var y = horizon + 1 + (i * 1.3f);
            var half = 1.2f + (i * 0.35f) + random.Range(0, 1);
            c.Fill(Shape.Line((w * 0.62f) - half, y, (w * 0.62f) + half, y, 0.5f), Colour.Hex(0xFFF0D0, 0.7f - (i * 0.035f)));
        }

        for (var i = 0; i < 16; i++)
        {
            var x = random.Range(0, w);
            var y = random.Range(horizon + 3, 84);
            c.Fill(Shape.Line(x, y, x + random.Range(1.5f, 3.5f), y, 0.4f), Colour.White.WithAlpha(0.35f));
        }

        // Painted after the ripples, which may fall as low as y 84, because the beach rises to
        // about 83.5 in the middle and has to cover them.
        var sand = new PathBuilder(-1, 101).To(-1, 86).Quad(w * 0.5f, 80, w + 1, 88).To(w + 1, 101).Fill();
        c.Fill(sand, Gradient.Vertical(82, Colour.Hex(0xF6DDB0), 100, Colour.Hex(0xE8C48A)));
        c.Fill(new PathBuilder(-1, 86.2f).Quad(w * 0.3f, 82.5f, w * 0.55f, 84).Quad(w * 0.8f, 85.5f, w + 1, 87.8f).Stroke(1.2f), Colour.White.WithAlpha(0.85f));
        c.Fill(Shape.Star(w * 0.25f, 93, 2.2f, 0.5f, 5, 15), Colour.Hex(0xF08A6A));
    }

    private static void Night(Canvas c, float w, Shape all)
    {
        c.Fill(all, Gradient.Linear(new Vector2(0, 0), new Vector2(0, 100), (0, Colour.Hex(0x0B1030)), (0.55f, Colour.Hex(0x2A2A6A)), (1, Colour.Hex(0x6A4A8A))));
        var random = new SeededRandom(11);
        for (var i = 0; i < 90; i++)
        {
            var r = random.Range(0.15f, 0.5f);
            // Arguments are evaluated from left to right, so each star takes its draws in the
            // order radius, x, y, alpha. Stars may land as low as y 78, where the hills painted
            // later hide some of them.
            c.Fill(Shape.Circle(random.Range(0, w), random.Range(0, 78), r), Colour.White.WithAlpha(random.Range(0.4f, 1)));
        }

        foreach (var (x, y) in new[] { (w * 0.18f, 40f), (w * 0.8f, 52f), (w * 0.4f, 62f) })
        {
            Props.Sparkle(c, x, y, 1.4f, Colour.White);
        }

        // The crescent is a disc with a smaller one cut out, shifted about 3 units to the upper
        // right. The cut breaks through that side and leaves about 3.9 units at the thickest point
        // on the lower left. Being a real cut, it lets the sky and glow show through.
        var moon = Shape.Circle(w * 0.7f, 44, 5.5f).Subtract(Shape.Circle((w * 0.7f) + 2.6f, 42.5f, 4.6f));
        c.Fill(Shape.Circle(w * 0.7f, 44, 9), Colour.Hex(0xFFF4C0, 0.12f));
        c.Fill(moon, Colour.Hex(0xFFF0B8));
        ShootingStar(c, new Vector2(w * 0.94f, 55), new Vector2(w * 0.62f, 63.5f));
        var far = new PathBuilder(-1, 101).To(-1, 80).Quad(w * 0.25f, 68, w * 0.45f, 78).Quad(w * 0.7f, 66, w + 1, 76).To(w + 1, 101).Fill();
        c.Fill(far, Colour.Hex(0x2A2450));
        var near = new PathBuilder(-1, 101).To(-1, 88).Quad(w * 0.4f, 78, w * 0.7f, 86).Quad(w * 0.9f, 84, w + 1, 87).To(w + 1, 101).Fill();
        c.Fill(near, Colour.Hex(0x15122E));
        // Seven small triangles spaced 0.13 of the width apart. The sine lifts the middle ones by
        // up to 3 units, roughly following the near hill's hump, so a change to that hill needs a
        // change here.
        for (var i = 0; i < 7; i++)
        {
            var x = (w * 0.08f) + (i * w * 0.13f) + random.Range(-1, 1);
            var y = 88 - (MathF.Sin(i * 0.6f) * 3) + random.Range(0, 2);
            c.Fill(Shape.Polygon(new(x - 1.6f, y + 2), new(x, y - 4), new(x + 1.6f, y + 2)), Colour.Hex(0x0E0C22));
        }
    }

    /// <summary>
    /// A shooting star: a bright head with a soft glow and a tail that narrows and fades behind it,
    /// so it reads as a star in flight rather than a scratch on the picture.
    /// </summary>
    private static void ShootingStar(Canvas c, Vector2 tail, Vector2 head)
    {
        // Tail and head must differ, since normalising a zero vector gives NaN and spoils every
        // point built from it.
        var along = Vector2.Normalize(head - tail);
        var across = new Vector2(-along.Y, along.X);
        const float headWidth = 0.55f;
        // Starts as a point at the tail, widens to 1.1 units across at the head and closes in a
        // short nose 0.4 units ahead.
        var tailShape = Shape.Polygon(tail, head + (across * headWidth), head + (along * 0.4f), head - (across * headWidth));
        c.Fill(tailShape, Gradient.Linear(tail, head, (0, Colour.White.WithAlpha(0)), (0.6f, Colour.Hex(0xCFE0FF, 0.35f)), (1, Colour.White.WithAlpha(0.95f))));
        // The gradient reaches zero alpha at 2.4, the circle's own radius, so the glow ends
        // without a visible rim.
        c.Fill(Shape.Circle(head.X, head.Y, 2.4f), Gradient.Radial(head, 2.4f, Colour.Hex(0xDCE8FF, 0.55f), Colour.Hex(0xDCE8FF, 0)));
        Props.Sparkle(c, head.X, head.Y, 1.6f, Colour.White);
        c.Fill(Shape.Circle(head.X, head.Y, 0.6f), Colour.White);
    }

    private static void Sakura(Canvas c, float w, Shape all)
    {
        c.Fill(all, Gradient.Linear(new Vector2(0, 0), new Vector2(0, 100), (0, Colour.Hex(0xA8D8F8)), (0.55f, Colour.Hex(0xFCE4EC)), (1, Colour.Hex(0xFFF6F0))));
        var bark = Colour.Hex(0x5A3A3A);
        // Starts 2 units beyond the right edge, so the branch seems to grow in from outside the
        // picture.
        c.Fill(new PathBuilder(w + 2, 48).Quad(w * 0.7f, 50, w * 0.45f, 62).Quad(w * 0.25f, 70, w * 0.05f, 68).Brush(2.6f, 0.3f), bark);
        c.Fill(new PathBuilder(w * 0.6f, 54).Quad(w * 0.55f, 46, w * 0.35f, 44).Brush(1.4f, 0.3f), bark);
        c.Fill(new PathBuilder(w * 0.4f, 63).Quad(w * 0.35f, 72, w * 0.2f, 78).Brush(1.2f, 0.3f), bark);
        var random = new SeededRandom(5);
        // Blossom clusters placed by hand along the three branches, x as a share of the width and
        // y in units. They do not follow the branches by themselves, so move both together.
        foreach (var (x, y) in new[] { (0.9f, 48f), (0.72f, 51f), (0.58f, 56f), (0.45f, 61f), (0.3f, 67f), (0.12f, 68f), (0.5f, 46f), (0.36f, 44f), (0.28f, 76f), (0.2f, 79f) })
        {
            for (var k = 0; k < 3; k++)
            {
                // A turn below 72 degrees covers every case, because five petals 72 degrees apart
                // look the same after one more step.
                Blossom(c, (x * w) + random.Range(-2.5f, 2.5f), y + random.Range(-2.5f, 2.5f), random.Range(1.6f, 2.4f), random.Range(0, 72));
            }
        }

        for (var i = 0; i < 26; i++)
        {
            var x = random.Range(0, w);
            var y = random.Range(8, 98);
            c.Fill(Shape.Ellipse(x, y, 0.9f, 0.5f, random.Range(0, 180)), Colour.Hex(0xF8A8C0, 0.8f));
        }

        c.Fill(new PathBuilder(-1, 101).To(-1, 92).Quad(w * 0.5f, 88, w + 1, 93).To(w + 1, 101).Fill(), Colour.Hex(0xF6C8D8));
    }

    private static void Blossom(Canvas c, float x, float y, float r, float turn)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = (turn + (i * 72)) * MathF.PI / 180;
            // Petal centres sit at 0.6 of the radius and the long half-axis is 0.55, so petals run
            // from just off the centre to 1.15 times r. The position needs the angle in radians,
            // the ellipse's turn the same angle in degrees.
            c.Fill(Shape.Ellipse(x + (MathF.Cos(a) * r * 0.6f), y + (MathF.Sin(a) * r * 0.6f), r * 0.55f, r * 0.42f, turn + (i * 72)), Colour.Hex(0xFFC4D6));
        }

        c.Fill(Shape.Circle(x, y, r * 0.25f), Colour.Hex(0xE0567E));
    }

    private static void City(Canvas c, float w, Shape all)
    {
        c.Fill(all, Gradient.Linear(new Vector2(0, 0), new Vector2(0, 100), (0, Colour.Hex(0x2A2A6A)), (0.45f, Colour.Hex(0x8A4A8A)), (0.7f, Colour.Hex(0xF08A6A)), (1, Colour.Hex(0xFFC890))));
        var random = new SeededRandom(17);
        for (var i = 0; i < 30; i++)
        {
            c.Fill(Shape.Circle(random.Range(0, w), random.Range(0, 40), random.Range(0.15f, 0.35f)), Colour.White.WithAlpha(random.Range(0.4f, 0.9f)));
        }

        c.Fill(Shape.Circle(w * 0.3f, 64, 6), Colour.Hex(0xFFE0B0, 0.8f));
        // Both rows share one generator, so a change to the far row's towers also reshuffles the
        // near row. The far row comes first to stand behind, and hides the lower part of the sun.
        Skyline(c, w, random, 66, 0.55f, Colour.Hex(0x5A3A70), lit: 0.15f);
        Skyline(c, w, random, 76, 1f, Colour.Hex(0x241A3A), lit: 0.4f);
        c.Fill(Shape.Rect(-1, 94, w + 2, 8), Colour.Hex(0x141026));
    }

    /// <summary>
    /// Lays towers from left to right until the picture's width is covered. Depth scales nearness:
    /// at 0.55 towers are about 4.3 to 7.8 wide and tops vary by 4.4 units, at 1 they are 5 to 9
    /// wide and vary by 8.
    /// </summary>
    private static void Skyline(Canvas c, float w, SeededRandom random, float baseTop, float depth, Colour colour, float lit)
    {
        var x = -2f;
        while (x < w + 2)
        {
            var bw = random.Range(5, 9) * (0.7f + (0.3f * depth));
            var top = baseTop + random.Range(-8, 8) * depth;
            var tower = Shape.Rect(x, top, bw, 102 - top);
            c.Fill(tower, colour);
            if (random.Next() < 0.25f)
            {
                c.Fill(Shape.Line(x + (bw / 2), top, x + (bw / 2), top - 4, 0.4f), colour);
                c.Fill(Shape.Circle(x + (bw / 2), top - 4, 0.5f), Colour.Hex(0xFF5050));
            }

            // Rows stop before y 92 and a window is 1.3 tall, so the lowest ends above the ground
            // strip that City paints from 94.
            for (var wy = top + 2; wy < 92; wy += 2.6f)
            {
                for (var wx = x + 1.2f; wx < x + bw - 1.5f; wx += 2.2f)
                {
                    // One number is drawn per window whether or not it lights up, so changing lit
                    // alters how many windows glow, about 40 in 100 at 0.4, without moving any
                    // tower.
                    if (random.Next() < lit)
                    {
                        c.Fill(Shape.Rect(wx, wy, 1.1f, 1.3f), Colour.Hex(0xFFD88A, 0.55f + (0.4f * depth)));
                    }
                }
            }

            x += bw + random.Range(0.2f, 1.2f);
        }
    }
}
