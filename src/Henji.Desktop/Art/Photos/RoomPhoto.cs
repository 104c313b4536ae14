/*
 * Paints a living-room scene and supplies the point in it that counts as the answer. Paint works
 * from back to front, because each fill covers what lies beneath it: wall, floor and hung things
 * first, then rug, sofa, key and table, with the vignette over the whole. The helpers place things
 * at fixed drawing units, except the plant, which is measured from the right edge. KeyAt ties
 * picture and answer together: Paint draws the key there, and PhotoTable hands out the same point
 * as the target.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Photos;

/// <summary>A living room in the afternoon: window, sofa, rug and table, a plant; a key lies on the rug by the sofa's foot.</summary>
internal static class RoomPhoto
{
    /// <summary>
    /// PhotoKit.Key takes this point as the centre of the key's bow and turns the key about it, so
    /// the turn does not shift the target. Keep it clear of the table, which is painted later and
    /// whose top spans x 58 to 98.
    /// </summary>
    public static readonly Vector2 KeyAt = new(111, 86);

    public static void Paint(Canvas c)
    {
        var w = c.UnitWidth;
        c.Fill(PhotoKit.All(c), Gradient.Vertical(0, Colour.Hex(0xF2E6D4), 70, Colour.Hex(0xE4D2B8)));
        // The strip ends at y 70, exactly where the floor boards begin; the two numbers have to
        // move together.
        c.Fill(Shape.Rect(-1, 66, w + 2, 4), Colour.Hex(0xFFFFFF, 0.7f));
        PhotoKit.WoodFloor(c, 70, Colour.Hex(0xB7834F));
        Window(c);
        Frame(c);
        Clock(c);
        Lamp(c);
        c.Fill(Shape.Ellipse(82, 87, 44, 9), Colour.Hex(0x7B9BC0));
        c.Fill(Shape.Ellipse(82, 87, 40, 7.6f).Subtract(Shape.Ellipse(82, 87, 37, 6.4f)), Colour.Hex(0xE8EEF6, 0.8f));
        Sofa(c);
        // Comes after the rug and sofa so that neither covers the key.
        PhotoKit.Key(c, KeyAt.X, KeyAt.Y, 4.6f, -18, Colour.Hex(0xE0B040));
        Table(c);
        Plant(c, w);
        PhotoKit.Vignette(c);
    }

    private static void Window(Canvas c)
    {
        c.Fill(Shape.Rect(8, 10, 36, 44, 1), Colour.Hex(0xFFFFFF));
        c.Fill(Shape.Rect(10, 12, 32, 40), Gradient.Vertical(12, Colour.Hex(0x7CB8EA), 52, Colour.Hex(0xCFE7F8)));
        c.Fill(Shape.Ellipse(20, 22, 6, 2).Union(Shape.Ellipse(24, 21, 4, 2.6f)), Colour.White.WithAlpha(0.85f));
        c.Fill(new PathBuilder(10, 52).To(10, 44).Quad(18, 38, 26, 44).Quad(34, 40, 42, 45).To(42, 52).Fill(), Colour.Hex(0x7BAE6A));
        c.Fill(Shape.Rect(25.2f, 12, 1.6f, 40), Colour.White);
        c.Fill(Shape.Rect(10, 31, 32, 1.4f), Colour.White);
        // Each x is a curtain's top left corner. The hem flares one unit to either side, so the
        // curtain at 40 reaches from 39 to 49 and laps over the window frame, which ends at 44.
        foreach (var x in new[] { 4f, 40f })
        {
            var curtain = new PathBuilder(x, 6).To(x + 8, 6).Quad(x + 5, 30, x + 9, 60).To(x - 1, 60).Quad(x + 2, 30, x, 6).Fill();
            c.Fill(curtain, Gradient.Linear(new Vector2(x, 0), Colour.Hex(0xE7A36B), new Vector2(x + 8, 0), Colour.Hex(0xC97C45)));
            for (var k = 1; k < 3; k++)
            {
                c.Fill(Shape.Line(x + (k * 2.6f), 8, x + (k * 2.6f) + 0.8f, 58, 0.35f), Colour.Hex(0xA05C30, 0.5f));
            }
        }

        // Painted last so that the rail, from y 5 to 6.6, hides the curtain tops at y 6.
        c.Fill(Shape.Rect(2, 5, 50, 1.6f, 0.8f), Colour.Hex(0x6B4A30));
    }

    private static void Frame(Canvas c)
    {
        c.Fill(Shape.Rect(61, 14, 22, 16, 0.5f), Colour.Hex(0x5A3E2A));
        c.Fill(Shape.Rect(63, 16, 18, 12), Gradient.Vertical(16, Colour.Hex(0xFAD7A0), 28, Colour.Hex(0xF08A5D)));
        c.Fill(Shape.Circle(72, 22, 2.6f), Colour.Hex(0xFFF3D0));
        c.Fill(new PathBuilder(63, 28).To(68, 23).To(72, 26).To(76, 21).To(81, 28).Fill(), Colour.Hex(0x5A6A8A));
    }

    private static void Clock(Canvas c)
    {
        c.Fill(Shape.Circle(108, 19, 7.4f), Colour.Hex(0x3A3A44));
        c.Fill(Shape.Circle(108, 19, 6.4f), Colour.Hex(0xFFFDF6));
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees starting at three o'clock. As y grows downward, the marks run
            // clockwise: i = 3 lands at (108, 24.2), the six.
            var a = i * MathF.PI / 6;
            c.Fill(Shape.Circle(108 + (MathF.Cos(a) * 5.2f), 19 + (MathF.Sin(a) * 5.2f), 0.35f), Colour.Hex(0x3A3A44));
        }

        c.Fill(Shape.Line(108, 19, 108, 15, 0.6f), Colour.Hex(0x222228));
        c.Fill(Shape.Line(108, 19, 111, 20.5f, 0.6f), Colour.Hex(0x222228));
    }

    private static void Lamp(Canvas c)
    {
        c.Fill(Shape.Line(47, 70, 47, 40, 0.8f), Colour.Hex(0x3A3A44));
        c.Fill(Shape.Ellipse(47, 70.5f, 4, 1), Colour.Hex(0x3A3A44));
        c.Fill(Shape.Polygon(new(42.5f, 40), new(51.5f, 40), new(50, 32), new(44, 32)), Colour.Hex(0xF7EBC8));
        // The glow is mostly transparent and lies over shade and pole, so it has to follow them.
        c.Fill(Shape.Ellipse(47, 44, 10, 6), Colour.Hex(0xFFF4C8, 0.18f));
    }

    private static void Sofa(Canvas c)
    {
        var body = Colour.Hex(0x4F7D6A);
        PhotoKit.Shadow(c, 85, 78.5f, 38, 3, 0.3f);
        c.Fill(Shape.Rect(55, 37, 60, 24, 5), Gradient.Vertical(37, body.Lighter(0.1f), 61, body.Darker(0.1f)));
        c.Fill(Shape.Rect(53, 56, 64, 18, 4), body);
        c.Fill(Shape.Rect(56, 54, 28, 9, 3), body.Lighter(0.12f));
        c.Fill(Shape.Rect(86, 54, 28, 9, 3), body.Lighter(0.12f));
        c.Fill(Shape.Rect(49, 48, 9, 26, 4), body.Darker(0.08f));
        c.Fill(Shape.Rect(112, 48, 9, 26, 4), body.Darker(0.08f));
        foreach (var x in new[] { 57f, 114f })
        {
            c.Fill(Shape.Rect(x, 74, 2.2f, 4, 0.6f), Colour.Hex(0x3A2A1E));
        }

        c.Fill(Shape.Rect(60, 41, 15, 14, 4, -8), Colour.Hex(0xF2C14E));
        c.Fill(Shape.Rect(96, 41, 15, 14, 4, 9), Colour.Hex(0xE46F5A));
        c.Fill(Shape.Circle(103.5f, 48, 1.2f), Colour.Hex(0xFFFFFF, 0.6f));
    }

    private static void Table(Canvas c)
    {
        var wood = Colour.Hex(0x8A5A36);
        PhotoKit.Shadow(c, 78, 93.5f, 20, 2, 0.3f);
        foreach (var x in new[] { 62f, 92f })
        {
            c.Fill(Shape.Rect(x, 80, 2.4f, 13, 0.6f), wood.Darker(0.25f));
        }

        // Starts at y 77 while the legs start at 80, so the top hides where they join. The cup and
        // books below rest on that same 77.
        c.Fill(Shape.Rect(58, 77, 40, 4, 1.2f), Gradient.Vertical(77, wood.Lighter(0.2f), 81, wood));
        c.Fill(Shape.Rect(66, 71, 5, 6, 0.8f), Colour.White);
        c.Fill(Shape.Arc(71.5f, 74, 1.8f, 1.6f, -90, 90, 0.8f), Colour.White);
        c.Fill(Shape.Rect(80, 75, 12, 2, 0.4f), Colour.Hex(0x3F5A8A));
        c.Fill(Shape.Rect(81, 73.4f, 10, 1.8f, 0.4f), Colour.Hex(0xC8504A));
    }

    private static void Plant(Canvas c, float w)
    {
        PhotoKit.Shadow(c, w - 8, 77, 7, 1.6f);
        c.Fill(Shape.Polygon(new(w - 14, 62), new(w - 2, 62), new(w - 4, 77), new(w - 12, 77)), Colour.Hex(0xD9774A));
        // The fixed seed gives the same plant on each drawing. Every leaf takes three values in
        // turn (angle, length, lightness), so an extra draw in the loop would change the leaves
        // after it.
        var random = new SeededRandom(9);
        for (var i = 0; i < 9; i++)
        {
            // Negative angles point upward here. The fan runs from -150 to -30 degrees, give or
            // take 5; leaf 4 is centred on -90, straight up from the pot's rim at y 62.
            var a = -150 + (i * 15) + random.Range(-5, 5);
            var r = random.Range(12, 20);
            var rad = a * MathF.PI / 180;
            var tipX = w - 8 + (MathF.Cos(rad) * r);
            var tipY = 62 + (MathF.Sin(rad) * r);
            c.Fill(new PathBuilder(w - 8, 62).Quad(((w - 8 + tipX) / 2) + 2, ((62 + tipY) / 2) - 2, tipX, tipY).Brush(3.2f, 0.1f), Colour.Hex(0x3F8F4A).Lighter(random.Range(0, 0.25f)));
        }
    }
}
