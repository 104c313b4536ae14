/*
 * Maps an item key to a method that paints a complete icon on a square of 100 units. Each method
 * calls Tile first to lay the shadow, coloured ground and sheen, then stacks its sign on top; Tile
 * called later would cover the sign. Signs are built mostly from overlapping opaque shapes, with
 * translucent white for highlights. The methods share nothing but Tile and can run in any order.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pictures;

/// <summary>The icons the memorize and sort puzzles move about: app-style tiles, each its own colour and sign.</summary>
internal static class ItemPainter
{
    /// <summary>
    /// Keys compare ordinally, so case matters: "Camera" does not find "camera".
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Canvas>> Items = new Dictionary<string, Action<Canvas>>(StringComparer.Ordinal)
    {
        ["camera"] = Camera,
        ["mail"] = Mail,
        ["music"] = Music,
        ["apple"] = Apple,
        ["fish"] = Fish,
        ["flower"] = Flower,
        ["star"] = Star,
        ["heart"] = Heart,
        ["moon"] = Moon,
    };

    /// <summary>
    /// Takes plain RGB numbers and makes the colours itself. The gradient stops 6 and 94 are the
    /// tile's own top and bottom edges.
    /// </summary>
    private static void Tile(Canvas c, uint top, uint bottom)
    {
        var tile = Shape.Rect(6, 6, 88, 88, 22);
        c.Fill(tile.Moved(0, 2.5f), Colour.Black.WithAlpha(0.22f));
        c.Fill(tile, Gradient.Vertical(6, Colour.Hex(top), 94, Colour.Hex(bottom)));
        c.Fill(Shape.Rect(10, 9, 80, 36, 18), Colour.White.WithAlpha(0.14f));
    }

    private static void Camera(Canvas c)
    {
        Tile(c, 0x5A6A80, 0x2E3A4C);
        c.Fill(Shape.Rect(20, 34, 60, 40, 8), Colour.White);
        c.Fill(Shape.Rect(36, 26, 22, 12, 4), Colour.White);
        // The lens rim repeats the tile's lower colour, so it looks like a hole in the white body
        // although it is painted on. Change both together.
        c.Fill(Shape.Circle(50, 54, 14), Colour.Hex(0x2E3A4C));
        c.Fill(Shape.Circle(50, 54, 9), Colour.Hex(0x6AB0F0));
        c.Fill(Shape.Circle(46, 50, 3), Colour.White.WithAlpha(0.8f));
        c.Fill(Shape.Circle(71, 42, 3), Colour.Hex(0xF0A040));
    }

    private static void Mail(Canvas c)
    {
        Tile(c, 0x5AB8F8, 0x2A78D0);
        c.Fill(Shape.Rect(20, 30, 60, 42, 5), Colour.White);
        // The flap is a stroke in the tile's lower colour, which makes it read as a crease cut
        // through the envelope.
        c.Fill(new PathBuilder(21, 32).To(50, 55).To(79, 32).Stroke(4), Colour.Hex(0x2A78D0));
    }

    private static void Music(Canvas c)
    {
        Tile(c, 0xF86A9A, 0xD0306A);
        c.Fill(Shape.Ellipse(34, 70, 10, 8, -20), Colour.White);
        c.Fill(Shape.Ellipse(66, 62, 10, 8, -20), Colour.White);
        c.Fill(Shape.Rect(41, 26, 5, 44), Colour.White);
        c.Fill(Shape.Rect(73, 20, 5, 42), Colour.White);
        // The slanted beam overlaps the tops of both stems; everything is the same opaque white,
        // so no seams show.
        c.Fill(Shape.Polygon(new(41, 26), new(78, 18), new(78, 30), new(41, 38)), Colour.White);
    }

    private static void Apple(Canvas c)
    {
        Tile(c, 0xFFF4E4, 0xF4DEC4);
        // Three circles become one shape before filling, so a single gradient runs across the
        // fruit. Filled one by one, they would show their edges.
        var apple = Shape.Circle(40, 58, 22).Union(Shape.Circle(60, 58, 22)).Union(Shape.Circle(50, 66, 20));
        c.Fill(apple, Gradient.Radial(new Vector2(40, 48), 40, Colour.Hex(0xFF6060), Colour.Hex(0xC81E2C)));
        c.Fill(Shape.Line(50, 38, 54, 24, 3.4f), Colour.Hex(0x6A4020));
        c.Fill(Shape.Ellipse(63, 28, 10, 5, -25), Colour.Hex(0x4AB04A));
        c.Fill(Shape.Ellipse(38, 50, 5, 8, 20), Colour.White.WithAlpha(0.45f));
    }

    private static void Fish(Canvas c)
    {
        Tile(c, 0x8ADCF0, 0x3AA0C8);
        var body = Shape.Ellipse(46, 52, 26, 16);
        // The tail starts at x = 68, inside the body's right end at 72, so the two join without a
        // gap.
        var tail = Shape.Polygon(new(68, 52), new(86, 38), new(86, 66));
        c.Fill(body.Union(tail), Colour.Hex(0xF8A030));
        c.Fill(Shape.Arc(44, 52, 10, 14, -60, 60, 2.4f), Colour.Hex(0xD07818));
        c.Fill(Shape.Circle(32, 48, 4.4f), Colour.White);
        // The pupil sits 1 unit left of the white's centre, so the fish looks the way it swims,
        // away from its tail.
        c.Fill(Shape.Circle(31, 48, 2.4f), Colour.Hex(0x1A1A20));
        c.Fill(Shape.Circle(30, 78, 3).Union(Shape.Circle(40, 84, 2)), Colour.White.WithAlpha(0.6f));
    }

    private static void Flower(Canvas c)
    {
        Tile(c, 0xC8F0A8, 0x78C850);
        for (var i = 0; i < 5; i++)
        {
            // Subtracting 90 puts the first petal straight up, at (50, 33), with the others 72
            // degrees apart. Neighbouring centres are about 20 units apart against a petal width
            // of 26, so they overlap into a closed ring.
            var a = ((i * 72) - 90) * MathF.PI / 180;
            c.Fill(Shape.Circle(50 + (MathF.Cos(a) * 17), 50 + (MathF.Sin(a) * 17), 13), Colour.Hex(0xF6F0FA));
        }

        c.Fill(Shape.Circle(50, 50, 11), Colour.Hex(0xF8C830));
        c.Fill(Shape.Circle(47, 47, 3), Colour.White.WithAlpha(0.6f));
    }

    private static void Star(Canvas c)
    {
        Tile(c, 0x6A5AE0, 0x3A2AA8);
        var star = Shape.Star(50, 54, 32, 0.45f).Grow(-3).Grow(3);
        // The stops are the star's centre height plus and minus its radius, 54 - 32 = 22 and 54 +
        // 32 = 86, so they need to follow any change of size.
        c.Fill(star, Gradient.Vertical(22, Colour.Hex(0xFFF090), 86, Colour.Hex(0xF8B820)));
        c.Fill(Shape.Circle(26, 26, 2.4f).Union(Shape.Circle(78, 30, 1.8f)), Colour.White);
    }

    private static void Heart(Canvas c)
    {
        Tile(c, 0xFFE0EA, 0xF8B8CC);
        var heart = Shape.Heart(50, 52, 24);
        c.Fill(heart, Gradient.Vertical(26, Colour.Hex(0xFF5A8A), 78, Colour.Hex(0xE0245A)));
        c.Fill(Shape.Ellipse(38, 42, 5, 7, -30), Colour.White.WithAlpha(0.5f));
    }

    private static void Moon(Canvas c)
    {
        Tile(c, 0x1E2A58, 0x0E1430);
        // The crescent is a disc with a smaller one cut out 14 to the right and 10 up, which
        // leaves the bright part at the lower left and shows the tile through the cut.
        c.Fill(Shape.Circle(50, 50, 28).Subtract(Shape.Circle(64, 40, 24)), Colour.Hex(0xFFE27A));
        c.Fill(Shape.Star(70, 64, 6, 0.45f).Union(Shape.Star(76, 30, 4, 0.45f)), Colour.White);
    }
}
