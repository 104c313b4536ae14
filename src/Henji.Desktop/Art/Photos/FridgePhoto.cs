/*
 * Paints an open fridge from the back forwards: walls, light, glass shelves, the food on each
 * shelf, a translucent drawer front and a vignette. Each shelf method places its goods with small
 * helpers, one per kind of pack. The shelves' top edges at 36, 62 and 86 are repeated as plain
 * numbers in those methods and helpers, so moving a shelf means moving its food as well. Walls and
 * shelves follow the canvas width, but the food keeps fixed positions.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Photos;

/// <summary>The inside of a fridge, three glass shelves of food, and a smartphone lying among the yoghurts.</summary>
internal static class FridgePhoto
{
    /// <summary>
    /// Sits in the gap between the two groups of yoghurts, whose lids end at 80.3 and start again
    /// at 95.7; the phone fills 83.6 to 90.4. With y = 52 its lower edge meets the shelf at 62.
    /// </summary>
    public static readonly Vector2 PhoneAt = new(87, 52);

    public static void Paint(Canvas c)
    {
        var w = c.UnitWidth;
        c.Fill(PhotoKit.All(c), Colour.Hex(0xD8DEE4));
        c.Fill(Shape.Rect(8, 4, w - 16, 92, 3), Gradient.Radial(new Vector2(w / 2, 8), 90, Colour.Hex(0xFFFFFF), Colour.Hex(0xDCE8F0)));
        c.Fill(Shape.Rect(w / 2 - 12, 4.5f, 24, 2, 1), Colour.Hex(0xFFFDE8));
        foreach (var y in new[] { 36f, 62f, 86f })
        {
            c.Fill(Shape.Rect(9, y, w - 18, 2), Colour.Hex(0xB8D8E8, 0.9f));
            c.Fill(Shape.Rect(9, y, w - 18, 0.5f), Colour.White);
        }

        TopShelf(c);
        MiddleShelf(c);
        BottomShelf(c);
        // Painted after the food and partly transparent, so whatever reaches below 87.5 would show
        // through it.
        c.Fill(Shape.Rect(9, 87.5f, w - 18, 9, 1), Colour.Hex(0xE6F2F8, 0.6f));
        PhotoKit.Vignette(c);
    }

    private static void TopShelf(Canvas c)
    {
        // For cartons x is the left edge, while for bottles, jars and the cake it is the middle;
        // allow for this when spacing them.
        Carton(c, 16, 12, 36, Colour.Hex(0xFFFFFF), Colour.Hex(0x3A7AD0));
        Carton(c, 28, 15, 36, Colour.Hex(0xFFF4D0), Colour.Hex(0xF0A030));
        Bottle(c, 44, 8, Colour.Hex(0x7AC070, 0.85f));
        Jar(c, 58, 24, Colour.Hex(0xC02848));
        Jar(c, 68, 25, Colour.Hex(0xF2B53A));
        Cake(c, 86, 22);
        Bottle(c, 108, 10, Colour.Hex(0xE8A040, 0.85f));
        Bottle(c, 116, 12, Colour.Hex(0x5AA0D8, 0.8f));
    }

    private static void MiddleShelf(Canvas c)
    {
        for (var i = 0; i < 6; i++)
        {
            // Three eggs to a row, the second row 2.2 higher: egg 4 is at (20.4, 54.8) and 8%
            // darker than the first.
            var x = 14 + ((i % 3) * 6.4f);
            var y = 57 - ((i / 3) * 2.2f);
            c.Fill(Shape.Ellipse(x, y, 3, 3.8f), Colour.Hex(0xF6EEDC).Darker(i * 0.02f));
        }

        // The box follows the eggs so that it hides their lower parts and they seem to sit in it.
        c.Fill(Shape.Rect(11, 56, 22, 6, 1), Colour.Hex(0xE6D6B0));
        Container(c, 38, 46, 20, 16, Colour.Hex(0xF05A5A));
        for (var i = 0; i < 3; i++)
        {
            Yoghurt(c, 63 + (i * 7), 52, i == 1 ? Colour.Hex(0xF28AB0) : Colour.Hex(0x8AB8F2));
        }

        Phone(c, PhoneAt.X, PhoneAt.Y);
        for (var i = 0; i < 3; i++)
        {
            Yoghurt(c, 99 + (i * 7), 52, Colour.Hex(0x9AD88A));
        }

        // Painted after the last yoghurt, so the fruit overlaps that cup's edge and appears in
        // front.
        c.Fill(Shape.Ellipse(119, 58, 4, 3.4f), Colour.Hex(0xF08A2A));
        c.Fill(Shape.Line(119, 54.8f, 119.8f, 53.4f, 0.5f), Colour.Hex(0x4A8A3A));
    }

    private static void BottomShelf(Canvas c)
    {
        var random = new SeededRandom(31);
        for (var i = 0; i < 5; i++)
        {
            // Each leaf takes three draws from the seeded sequence, for shift, turn and shade;
            // adding or reordering draws changes all the leaves that follow.
            var x = 18 + (i * 4.6f) + random.Range(-1, 1);
            c.Fill(Shape.Ellipse(x, 81, 3.2f, 4.4f, random.Range(-20, 20)), Colour.Hex(0x3F9A4A).Lighter(random.Range(0, 0.2f)));
        }

        c.Fill(Shape.Rect(40, 72, 7, 13, 1.2f, 12), Colour.Hex(0xF07A2A));
        c.Fill(Shape.Rect(48, 74, 6, 11, 1.2f, -6), Colour.Hex(0xF07A2A).Darker(0.08f));
        c.Fill(Shape.Rect(60, 73, 26, 12, 1.4f), Colour.Hex(0xE8F0F0, 0.9f));
        // The contents are inset by 2 on each side of the tray, whose rim therefore stays visible.
        c.Fill(Shape.Rect(62, 75, 22, 8, 1), Colour.Hex(0xD8B8A0));
        c.Fill(Shape.Rect(62, 75, 22, 2, 0.5f), Colour.Hex(0xF4E2D4));
        Carton(c, 92, 66, 86, Colour.Hex(0xFFFFFF), Colour.Hex(0xE04050));
        c.Fill(Shape.Circle(112, 80, 5), Colour.Hex(0xD83030));
        c.Fill(Shape.Circle(110.5f, 78.5f, 1.4f), Colour.White.WithAlpha(0.5f));
    }

    private static void Carton(Canvas c, float x, float top, float floor, Colour body, Colour band)
    {
        c.Fill(Shape.Polygon(new(x, top + 4), new(x + 5, top), new(x + 10, top + 4)), body.Darker(0.08f));
        // The body fills what is left between gable and floor: top 12 and floor 36 give 20. The
        // floor must be at least 15 below the top, or the band on the next line hangs out.
        c.Fill(Shape.Rect(x, top + 4, 10, floor - top - 4, 0.4f), body);
        c.Fill(Shape.Rect(x, top + 10, 10, 5), band);
    }

    private static void Bottle(Canvas c, float x, float top, Colour glass)
    {
        // Works only for the top shelf, as the base is fixed at 36. The label ends at top + 22, so
        // a top above 14 would push it through the shelf; a top of 8 gives a body 20 high.
        c.Fill(Shape.Rect(x - 3, top + 8, 6, 36 - top - 8, 1.5f), glass);
        c.Fill(Shape.Rect(x - 1.2f, top + 2, 2.4f, 7), glass);
        c.Fill(Shape.Rect(x - 1.4f, top, 2.8f, 2, 0.4f), Colour.Hex(0xF6F6F6));
        c.Fill(Shape.Rect(x - 3, top + 16, 6, 6), Colour.Hex(0xFFFFFF, 0.85f));
        c.Fill(Shape.Line(x - 1.6f, top + 10, x - 1.6f, 34, 0.6f), Colour.White.WithAlpha(0.5f));
    }

    private static void Jar(Canvas c, float x, float top, Colour jam)
    {
        c.Fill(Shape.Rect(x - 4, top + 2, 8, 36 - top - 2, 1.5f), jam);
        // The lid is 3 high but the glass starts at top + 2, so they overlap by 1 and no gap
        // shows.
        c.Fill(Shape.Rect(x - 4.4f, top, 8.8f, 3, 0.8f), Colour.Hex(0xD8D8E0));
        c.Fill(Shape.Rect(x - 3, top + 5, 6, 4, 0.4f), Colour.Hex(0xFFF6E8));
    }

    private static void Cake(Canvas c, float x, float top)
    {
        // The box is always 14 high, so it rests on the shelf at 36 only when top is 22.
        c.Fill(Shape.Rect(x - 9, top, 18, 14, 1), Colour.Hex(0xF6F0E8, 0.9f));
        c.Fill(Shape.Rect(x - 7, top + 5, 14, 9, 0.6f), Colour.Hex(0xFFF8EC));
        c.Fill(Shape.Rect(x - 7, top + 8.5f, 14, 1.4f), Colour.Hex(0xF0C8A0));
        foreach (var dx in new[] { -4f, 0f, 4f })
        {
            c.Fill(Shape.Circle(x + dx, top + 4.4f, 1.6f), Colour.Hex(0xE8283C));
        }
    }

    private static void Container(Canvas c, float x, float top, float width, float height, Colour lid)
    {
        c.Fill(Shape.Rect(x, top + 3, width, height - 3, 1.2f), Colour.Hex(0xEEF4F6, 0.9f));
        // The food starts 3 below the container's upper edge and stops 2 above its base: for top
        // 46 and height 16 it spans 52 to 60.
        c.Fill(Shape.Rect(x + 2, top + 6, width - 4, height - 8, 0.8f), Colour.Hex(0xE8C06A));
        c.Fill(Shape.Rect(x - 0.5f, top, width + 1, 3.4f, 1), lid);
    }

    private static void Yoghurt(Canvas c, float x, float top, Colour label)
    {
        c.Fill(Shape.Polygon(new(x - 3, top), new(x + 3, top), new(x + 2.4f, 62), new(x - 2.4f, 62)), Colour.White);
        // The label's corners follow the cup's taper. With top at 52 the cup is 10 high and
        // narrows by 0.6 a side, so 3 down its half width is 2.82, against 2.8 here.
        c.Fill(Shape.Polygon(new(x - 2.8f, top + 3), new(x + 2.8f, top + 3), new(x + 2.6f, top + 6.4f), new(x - 2.6f, top + 6.4f)), label);
        c.Fill(Shape.Rect(x - 3.3f, top - 0.8f, 6.6f, 1.2f, 0.4f), Colour.Hex(0xC8CCD4));
    }

    /// <summary>A phone standing in the row like one more pack, its dark screen the only thing that gives it away.</summary>
    private static void Phone(Canvas c, float x, float y)
    {
        var body = Shape.Rect(x - 3.4f, y - 1, 6.8f, 11, 1.2f);
        c.Fill(body.Moved(0.5f, 0.4f), Colour.Black.WithAlpha(0.25f));
        c.Fill(body, Colour.Hex(0xE8E8EC));
        // The gradient's ends match the screen's top and bottom, y and y + 9, so both must change
        // together.
        c.Fill(Shape.Rect(x - 2.8f, y, 5.6f, 9, 0.8f), Gradient.Vertical(y, Colour.Hex(0x2A3250), y + 9, Colour.Hex(0x12162A)));
        c.Fill(Shape.Line(x - 1.8f, y + 1.2f, x + 0.6f, y + 5, 0.5f), Colour.White.WithAlpha(0.25f));
        c.Fill(Shape.Circle(x + 1.6f, y - 0.2f, 0.35f), Colour.Hex(0x3A3A44));
    }
}
