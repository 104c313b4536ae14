/*
 * Offers one public method per picture, each drawing straight onto the canvas it is given, in a
 * square of 100 units. The button glyphs use only white, with holes cut out of the shape instead
 * of painted over, so the ground shows through and a tint colours the whole sign evenly. Lock and
 * Unlock draw their own shackle and share Body. AppIcon stands apart, since it paints its own tile
 * and colours. No method depends on another having run.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pictures;

/// <summary>White interface glyphs on a clear ground, tinted by whatever button draws them; and the app icon.</summary>
internal static class GlyphPainter
{
    private static readonly Colour White = Colour.White;

    public static void AppIcon(Canvas c)
    {
        var tile = Shape.Rect(4, 4, 92, 92, 22);
        c.Fill(tile, Gradient.Linear(new Vector2(10, 4), new Vector2(90, 96), (0, Colour.Hex(0x4FD1C5)), (1, Colour.Hex(0x3A7BD5))));
        c.Fill(Shape.Ellipse(40, 16, 44, 20), Colour.White.WithAlpha(0.12f));
        var balloon = Shape.Ellipse(50, 47, 34, 28).Union(Shape.Polygon(new(28, 64), new(24, 84), new(44, 72)));
        c.Fill(balloon.Moved(0, 2), Colour.Hex(0x1E3A70, 0.25f));
        c.Fill(balloon, White);

        // A curled arrow turning back on itself: a reply, the "返" of the name.
        var ink = Colour.Hex(0x3A8BD5);
        var curl = new PathBuilder(60, 58).Cubic(70, 52, 70, 36, 58, 34).To(40, 34).Stroke(6.5f);
        c.Fill(curl, ink);
        // The head's base at x = 43 overlaps the stroke's end at x = 40, so no gap opens between
        // shaft and tip.
        c.Fill(Shape.Polygon(new(30, 34), new(43, 24), new(43, 44)).Grow(0.8f), ink);
    }

    public static void Lock(Canvas c)
    {
        // With y growing downwards, 180 to 360 degrees is the upper half of the ring. The legs run
        // on to y = 48, past the body's top at 44, so the two join.
        c.Fill(Shape.Arc(50, 38, 15, 16, 180, 360, 8).Union(Shape.Rect(31, 36, 8, 12)).Union(Shape.Rect(61, 36, 8, 12)), White);
        Body(c);
    }

    public static void Unlock(Canvas c)
    {
        // The shackle sits 8 units higher than in Lock. Its right leg still reaches y = 48, but
        // the left stops at 34, ten short of the body, and that gap is what reads as open.
        c.Fill(Shape.Arc(50, 30, 15, 16, 180, 360, 8).Union(Shape.Rect(61, 28, 8, 20)).Union(Shape.Rect(31, 28, 8, 6)), White);
        Body(c);
    }

    public static void Home(Canvas c)
    {
        var roof = Shape.Polygon(new(50, 14), new(90, 50), new(80, 50), new(50, 24), new(20, 50), new(10, 50)).Grow(-2).Grow(2);
        // The door runs to y = 88, past the wall's foot at 86, so the cut is open at the bottom.
        var body = Shape.Rect(24, 46, 52, 40, 4).Subtract(Shape.Rect(43, 62, 14, 26, 3));
        c.Fill(roof.Union(body), White);
    }

    public static void Restart(Canvas c)
    {
        // A sweep of 300 degrees: 600 is 240 after a full turn, which leaves a 60 degree gap at
        // the top. The arrowhead sits on the start, near (65, 26).
        c.Fill(Shape.Arc(50, 52, 30, 30, 300, 600, 9), White);
        c.Fill(Shape.Polygon(new(60, 8), new(82, 28), new(54, 36)).Grow(-1).Grow(1), White);
    }

    public static void Gear(Canvas c)
    {
        var gear = Shape.Circle(50, 50, 28);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Sine for x and minus cosine for y put tooth 0 at the top and go clockwise, in step
            // with the tilt of i * 45. Tooth 2 centres on (82, 50); subtracting 8 and 9 turns that
            // centre into the corner that Rect takes.
            gear = gear.Union(Shape.Rect(50 + (MathF.Sin(a) * 32) - 8, 50 - (MathF.Cos(a) * 32) - 9, 16, 18, 3, i * 45));
        }

        c.Fill(gear.Subtract(Shape.Circle(50, 50, 12)), White);
    }

    public static void Send(Canvas c)
    {
        var plane = Shape.Polygon(new(12, 46), new(88, 14), new(64, 86), new(48, 58));
        var fold = Shape.Polygon(new(48, 58), new(88, 14), new(52, 62));
        c.Fill(plane.Grow(-1).Grow(1).Subtract(Shape.Line(48, 58, 86, 17, 4)), White);
        // Depth has to come from opacity, because a tint would flatten any difference in colour.
        c.Fill(fold, White.WithAlpha(0.55f));
        c.Fill(Shape.Polygon(new(48, 58), new(52, 62), new(44, 76)), White.WithAlpha(0.8f));
    }

    public static void Hint(Canvas c)
    {
        var bulb = Shape.Circle(50, 40, 22).Union(Shape.Rect(38, 50, 24, 16, 4));
        c.Fill(bulb.Subtract(new PathBuilder(43, 50).Quad(50, 40, 57, 50).Stroke(3).Union(Shape.Line(50, 44, 50, 64, 3))), White);
        c.Fill(Shape.Rect(38, 69, 24, 6, 3), White);
        c.Fill(Shape.Rect(41, 78, 18, 6, 3), White);
        c.Fill(Shape.Rect(46, 86, 8, 4, 2), White);
        for (var i = 0; i < 5; i++)
        {
            // Five rays from 200 to 340 degrees, with i = 2 at 270 pointing straight up. They
            // start 28 units from the bulb's centre, clear of its radius of 22.
            var a = (200 + (i * 35)) * MathF.PI / 180;
            c.Fill(Shape.Line(50 + (MathF.Cos(a) * 28), 40 + (MathF.Sin(a) * 28), 50 + (MathF.Cos(a) * 36), 40 + (MathF.Sin(a) * 36), 4), White);
        }
    }

    public static void Backspace(Canvas c)
    {
        var key = Shape.Polygon(new(8, 50), new(32, 22), new(90, 22), new(90, 78), new(32, 78)).Grow(-3).Grow(3);
        var cross = Shape.Line(47, 37, 71, 63, 7).Union(Shape.Line(71, 37, 47, 63, 7));
        c.Fill(key.Subtract(cross), White);
    }

    private static void Body(Canvas c)
    {
        var body = Shape.Rect(24, 44, 52, 44, 8);
        var hole = Shape.Circle(50, 61, 6).Union(Shape.Polygon(new(47, 62), new(53, 62), new(55, 76), new(45, 76)));
        c.Fill(body.Subtract(hole), White);
    }
}
