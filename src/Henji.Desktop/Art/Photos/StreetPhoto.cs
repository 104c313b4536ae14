/*
 * Paints a street scene whose answer is a cat half hidden beneath a parked car. Paint layers it
 * from far to near: sky, houses and wires, then pavement and road, then the things standing on
 * them, and the vignette last. The order does real work, since the pavement hides the feet of
 * houses and pole, and the car hides the top of the cat. CatAt places the cat and is also the
 * target PhotoTable hands out, while the car has its own fixed position, so moving one means
 * checking the other.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Photos;

/// <summary>
/// A quiet street of houses on a sunny day: a parked car, a vending machine, a bicycle, a tree,
/// a crow on the wire, and a black-and-white cat looking out from under the car.
/// </summary>
internal static class StreetPhoto
{
    /// <summary>
    /// Lies between the car's wheels and below its body. With the car at (44, 64) the wheels leave
    /// x 56.2 to 69.8 open and the body ends at y 82.5; the cat's head spans x 56.2 to 63.8.
    /// </summary>
    public static readonly Vector2 CatAt = new(60, 85.5f);

    public static void Paint(Canvas c)
    {
        var w = c.UnitWidth;
        c.Fill(PhotoKit.All(c), Gradient.Vertical(0, Colour.Hex(0x6FB2F0), 55, Colour.Hex(0xD7ECFB)));
        c.Fill(Shape.Ellipse(100, 12, 10, 3).Union(Shape.Ellipse(106, 10, 6, 4)), Colour.White.WithAlpha(0.9f));
        c.Fill(Shape.Ellipse(30, 8, 8, 2.4f).Union(Shape.Ellipse(34, 6.5f, 5, 3)), Colour.White.WithAlpha(0.8f));
        House(c, -4, 24, 40, Colour.Hex(0xF4E3C8), Colour.Hex(0x7A3E3A));
        House(c, 38, 30, 36, Colour.Hex(0xDCE6EE), Colour.Hex(0x3E5A7A));
        House(c, 78, 20, 46, Colour.Hex(0xF6D9C2), Colour.Hex(0x5A6A4A));
        Wires(c, w);
        c.Fill(Shape.Rect(-1, 70, w + 2, 8), Colour.Hex(0xBFB8AE));
        c.Fill(Shape.Rect(-1, 69, w + 2, 1.2f), Colour.Hex(0xE6E0D6));
        c.Fill(Shape.Rect(-1, 78, w + 2, 23), Gradient.Vertical(78, Colour.Hex(0x6E7078), 100, Colour.Hex(0x55575E)));
        // Dashes of 11 with gaps of 11. At a width of 133.3 they start at 4, 26, 48, 70, 92 and
        // 114.
        for (var x = 4f; x < w; x += 22)
        {
            c.Fill(Shape.Rect(x, 95, 11, 1.2f), Colour.White.WithAlpha(0.75f));
        }

        Tree(c, 10, 70);
        VendingMachine(c, 116, 46);
        Bicycle(c, 26, 73);
        // The cat has to come before the car. Its ear tips reach up to y 79.1 and are covered by
        // the car body, while the eyes, from about y 82.8, show just beneath it.
        Cat(c, CatAt.X, CatAt.Y);
        Car(c, 44, 64);
        PhotoKit.Vignette(c);
    }

    private static void House(Canvas c, float x, float top, float width, Colour wall, Colour roof)
    {
        // Whatever the top, the wall ends at y 72, because top + 10 and 62 - top cancel out. The
        // pavement strip, painted later from y 69, covers the lower end, so houses of different
        // heights share one ground line.
        c.Fill(Shape.Rect(x, top + 10, width, 62 - top), Gradient.Vertical(top, wall, 70, wall.Darker(0.08f)));
        c.Fill(Shape.Polygon(new(x - 3, top + 11), new(x + (width / 2), top - 2), new(x + width + 3, top + 11)), roof);
        c.Fill(Shape.Line(x - 3, top + 11, x + width + 3, top + 11, 0.8f), roof.Darker(0.3f));
        for (var i = 0; i < 2; i++)
        {
            // Puts both windows 5 units in from the walls. For a width of 40 the offsets are 5 and
            // 27, and the second window, 8 wide, ends at 35.
            var wx = x + 5 + (i * (width - 18));
            c.Fill(Shape.Rect(wx, top + 16, 8, 9, 0.5f), Colour.Hex(0xFFFFFF));
            c.Fill(Shape.Rect(wx + 0.8f, top + 16.8f, 6.4f, 7.4f), Gradient.Vertical(top + 16, Colour.Hex(0x9ACBEA), top + 24, Colour.Hex(0x5D8FB8)));
            c.Fill(Shape.Rect(wx + 3.6f, top + 16.8f, 0.8f, 7.4f), Colour.White);
        }

        c.Fill(Shape.Rect(x + (width / 2) - 3.5f, 58, 7, 12, 0.6f), roof.Darker(0.15f));
        c.Fill(Shape.Circle(x + (width / 2) + 2, 64.5f, 0.5f), Colour.Hex(0xE8C060));
    }

    private static void Wires(Canvas c, float w)
    {
        c.Fill(Shape.Rect(70, 8, 1.8f, 62), Colour.Hex(0x8A8680));
        c.Fill(Shape.Rect(65, 12, 12, 1.2f), Colour.Hex(0x6A6660));
        // The middle point of each Quad only pulls the curve down and is not touched by it, which
        // makes the wire sag between the pole and the picture's edges.
        c.Fill(new PathBuilder(-1, 16).Quad(35, 22, 71, 13).Quad(100, 20, w + 1, 14).Stroke(0.35f), Colour.Hex(0x2A2A30));
        c.Fill(new PathBuilder(-1, 19).Quad(35, 26, 71, 16).Quad(100, 24, w + 1, 18).Stroke(0.35f), Colour.Hex(0x2A2A30));
        // The crow's place is a fixed number, not taken from the curve. Near x 92 the upper wire
        // passes at about y 16.3, within the body's 15.8 to 19, so a change to the wire means
        // moving the bird too.
        c.Fill(Shape.Ellipse(92, 17.4f, 2.4f, 1.6f).Union(Shape.Circle(94, 16, 1.1f)), Colour.Hex(0x1E1E24));
        c.Fill(Shape.Polygon(new(95, 15.6f), new(96.6f, 16.2f), new(95, 16.6f)), Colour.Hex(0x3A3A40));
    }

    private static void Tree(Canvas c, float x, float ground)
    {
        c.Fill(Shape.Rect(x - 1.6f, ground - 26, 3.2f, 26, 1), Colour.Hex(0x6A4A30));
        // Seeded, so the crown is the same on each drawing. Each circle uses four values in order:
        // x, y, radius, lightness. The circles come after the trunk and cover its upper end.
        var random = new SeededRandom(4);
        for (var i = 0; i < 10; i++)
        {
            var cx = x + random.Range(-9, 9);
            var cy = ground - 30 + random.Range(-7, 6);
            c.Fill(Shape.Circle(cx, cy, random.Range(5, 8)), Colour.Hex(0x3E8A48).Lighter(random.Range(0, 0.2f)));
        }
    }

    private static void VendingMachine(Canvas c, float x, float top)
    {
        // The shadow lies at a fixed y of 70 while the machine is 24 tall, so its foot meets the
        // shadow when top is 46, as Paint passes.
        PhotoKit.Shadow(c, x + 7, 70, 9, 1.2f);
        c.Fill(Shape.Rect(x, top, 15, 24, 1), Colour.Hex(0xD8343C));
        c.Fill(Shape.Rect(x + 1.5f, top + 2, 12, 10, 0.5f), Colour.Hex(0xEAF2F8));
        var cans = new[] { 0x2A6ACF, 0xF2B63A, 0x3AAF6A, 0xE05050 };
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 4; i++)
            {
                // Adding the row shifts the colours by one, so the second row runs 1, 2, 3, 0 and
                // no can stands below one of its own colour.
                c.Fill(Shape.Rect(x + 2.4f + (i * 2.9f), top + 3 + (row * 4.6f), 2, 3.4f, 0.5f), Colour.Hex((uint)cans[(i + row) % 4]));
            }
        }

        c.Fill(Shape.Rect(x + 3, top + 17, 9, 3, 0.5f), Colour.Hex(0x2A2A30));
        c.Fill(Shape.Rect(x + 11, top + 13.5f, 1.6f, 2.2f, 0.3f), Colour.Hex(0xC8C8D0));
    }

    /// <summary>
    /// The point (x, y) is the hub of the left wheel; the other hub is 11 units to the right, and
    /// the frame, saddle and basket are all measured from the first.
    /// </summary>
    private static void Bicycle(Canvas c, float x, float y)
    {
        var frame = Colour.Hex(0x2F7FC0);
        c.Fill(Shape.Ring(x, y, 3.6f, 0.7f), Colour.Hex(0x2A2A30));
        c.Fill(Shape.Ring(x + 11, y, 3.6f, 0.7f), Colour.Hex(0x2A2A30));
        c.Fill(new PathBuilder(x, y).To(x + 4, y - 6).To(x + 9, y - 6).To(x + 11, y).Stroke(0.8f), frame);
        c.Fill(new PathBuilder(x + 4, y - 6).To(x + 5.5f, y).To(x + 9, y - 6).Stroke(0.8f), frame);
        c.Fill(Shape.Line(x + 4, y - 6, x + 3.4f, y - 8, 0.8f), frame);
        c.Fill(Shape.Rect(x + 1.8f, y - 8.8f, 3.4f, 1.1f, 0.5f), Colour.Hex(0x2A2A30));
        c.Fill(Shape.Line(x + 9, y - 6, x + 9.6f, y - 9, 0.8f), frame);
        c.Fill(Shape.Line(x + 8.4f, y - 9.2f, x + 11, y - 9.4f, 0.8f), Colour.Hex(0x2A2A30));
        c.Fill(Shape.Rect(x + 9.4f, y - 8.6f, 3.4f, 2.6f, 0.4f), Colour.Hex(0xC0C4CC));
    }

    private static void Car(Canvas c, float x, float top)
    {
        var body = Colour.Hex(0xF4F4F0);
        PhotoKit.Shadow(c, x + 18, top + 24.5f, 22, 1.6f, 0.35f);
        // The cabin reaches down to top + 8 and the body, painted later, starts at top + 7.5, so
        // the overlap leaves no gap between them.
        c.Fill(new PathBuilder(x + 6, top + 8).Quad(x + 9, top, x + 16, top).To(x + 27, top).Quad(x + 32, top, x + 34, top + 8).Fill(), body.Darker(0.04f));
        c.Fill(Shape.Polygon(new(x + 9, top + 8), new(x + 11, top + 2), new(x + 19, top + 2), new(x + 19, top + 8)), Colour.Hex(0x7FA8C8));
        c.Fill(Shape.Polygon(new(x + 21, top + 8), new(x + 21, top + 2), new(x + 27, top + 2), new(x + 31, top + 8)), Colour.Hex(0x7FA8C8));
        c.Fill(Shape.Rect(x, top + 7.5f, 38, 11, 3.5f), Gradient.Vertical(top + 7, body, top + 19, body.Darker(0.15f)));
        c.Fill(Shape.Rect(x + 0.5f, top + 11.5f, 37, 0.6f), Colour.Hex(0xB8BCC4));
        c.Fill(Shape.Rect(x + 35, top + 9.5f, 3, 2, 0.8f), Colour.Hex(0xFFE8A0));
        c.Fill(Shape.Rect(x, top + 10, 2, 2.4f, 0.8f), Colour.Hex(0xE04040));
        c.Fill(Shape.Rect(x + 15, top + 16, 8, 2.4f, 0.3f), Colour.Hex(0xFFFFFF));
        c.Fill(Shape.Rect(x + 15.6f, top + 16.5f, 6.8f, 1.4f), Colour.Hex(0xF2E9A0));
        // Wheels follow the body because they overlap its lower edge: their centres are at top +
        // 19 and the body ends at top + 18.5.
        foreach (var wx in new[] { x + 8f, x + 30f })
        {
            c.Fill(Shape.Circle(wx, top + 19, 4.2f), Colour.Hex(0x22232A));
            c.Fill(Shape.Circle(wx, top + 19, 2), Colour.Hex(0xB8BCC4));
        }
    }

    /// <summary>A black-and-white cat lying low under the car, only its head and front paws showing.</summary>
    private static void Cat(Canvas c, float x, float y)
    {
        c.Fill(Shape.Ellipse(x, y + 1.2f, 7, 1.2f), Colour.Black.WithAlpha(0.5f));
        var head = Shape.Ellipse(x, y - 1.4f, 3.8f, 3.1f);
        var ears = Shape.Polygon(new(x - 3.6f, y - 2.4f), new(x - 3.1f, y - 6.4f), new(x - 0.9f, y - 3.8f))
            .Union(Shape.Polygon(new(x + 3.6f, y - 2.4f), new(x + 3.1f, y - 6.4f), new(x + 0.9f, y - 3.8f)));
        c.Fill(head.Union(ears), Colour.Hex(0x1C1C22));
        // The white patch rises to about y - 0.8, where the nose is painted last.
        c.Fill(new PathBuilder(x - 2.2f, y + 1.6f).Quad(x, y - 3.2f, x + 2.2f, y + 1.6f).Fill().Union(Shape.Ellipse(x, y + 0.2f, 2.6f, 1.5f)), Colour.White);
        // Mirrors eye, pupil and paw about x. The pupil must follow the eye, or the yellow would
        // cover it.
        foreach (var side in new[] { -1f, 1f })
        {
            c.Fill(Shape.Ellipse(x + (side * 1.5f), y - 1.9f, 0.75f, 0.85f), Colour.Hex(0xE8D84A));
            c.Fill(Shape.Ellipse(x + (side * 1.5f), y - 1.9f, 0.22f, 0.7f), Colour.Black);
            c.Fill(Shape.Ellipse(x + (side * 2.2f), y + 1.9f, 1.2f, 0.8f), Colour.White);
        }

        c.Fill(Shape.Circle(x, y - 0.5f, 0.35f), Colour.Hex(0xE08A9A));
    }
}
