/*
 * Paints one of a set of cat portraits that are easy to confuse, chosen by index from a table of
 * traits. Paint reads the row and layers the cat from back to front: body, head and ears,
 * markings, muzzle, eyes, collar, then nose, mouth and whiskers. The geometry is the same for each
 * cat, so only the row's colours and switches tell two apart.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pairs;

/// <summary>Seven cat portraits that differ in one or two details: coat, stripes, eyes, collar, an ear patch.</summary>
internal static class CatPairs
{
    /// <summary>
    /// Rows 1, 2 and 3 each change one trait of row 0, row 4 only drops the stripes of row 3, and
    /// rows 5 and 6 differ only in the patch.
    /// </summary>
    private static readonly (uint Coat, bool Stripes, uint Eyes, uint Collar, uint? Patch)[] Cats =
    [
        (0xF0A050, true, 0x6CC04A, 0xE0303C, null),
        (0xF0A050, true, 0x4A9AE8, 0xE0303C, null),
        (0xF0A050, true, 0x6CC04A, 0x3060D0, null),
        (0xA8A8B4, true, 0x6CC04A, 0xE0303C, null),
        (0xA8A8B4, false, 0x6CC04A, 0xE0303C, null),
        (0xF6F2EC, false, 0xE8C040, 0xF080B0, 0xF0A050),
        (0xF6F2EC, false, 0xE8C040, 0xF080B0, null),
    ];

    public static int Count => Cats.Length;

    public static void Paint(Canvas c, int n)
    {
        // The index must lie in 0 to Count - 1, or the lookup throws.
        var (coatHex, stripes, eyesHex, collarHex, patch) = Cats[n];
        var coat = Colour.Hex(coatHex);
        c.Fill(Shape.Rect(-1, -1, 102, 102), Gradient.Vertical(0, Colour.Hex(0xFFF4E0), 100, Colour.Hex(0xFBE2C4)));
        c.Fill(Shape.Ellipse(50, 96, 34, 22), coat.Darker(0.05f));
        var head = Shape.Ellipse(50, 52, 30, 25);
        var leftEar = Shape.Polygon(new(22, 44), new(26, 14), new(44, 30));
        var rightEar = Shape.Polygon(new(78, 44), new(74, 14), new(56, 30));
        c.Fill(head.Union(leftEar).Union(rightEar).Grow(1.2f), coat.Darker(0.35f));
        c.Fill(head.Union(leftEar).Union(rightEar), coat);
        if (patch is { } p)
        {
            // Clipping to the head and left ear keeps the patch off the background. It goes before
            // the pink inner ear, which would otherwise be covered.
            c.Fill(Shape.Circle(30, 30, 14).Intersect(head.Union(leftEar)), Colour.Hex(p));
        }

        c.Fill(Shape.Polygon(new(27, 40), new(29, 21), new(40, 31)), Colour.Hex(0xF4B0B8));
        c.Fill(Shape.Polygon(new(73, 40), new(71, 21), new(60, 31)), Colour.Hex(0xF4B0B8));
        if (stripes)
        {
            var dark = coat.Darker(0.3f);
            foreach (var dx in new[] { -6f, 0f, 6f })
            {
                // Offsets shrink to 70% at the lower end, so the outer stripes lean inwards: 44 to
                // 45.8 and 56 to 54.2.
                c.Fill(Shape.Line(50 + dx, 29, 50 + (dx * 0.7f), 38, 2.4f), dark);
            }

            foreach (var side in new[] { -1f, 1f })
            {
                c.Fill(Shape.Line(50 + (side * 29), 50, 50 + (side * 21), 52, 2), dark);
                c.Fill(Shape.Line(50 + (side * 28.5f), 57, 50 + (side * 21), 58, 2), dark);
            }
        }

        // The pale coat gets a fully transparent muzzle. The test repeats the hex value from the
        // table, so a change to that coat colour must be made here too.
        c.Fill(Shape.Ellipse(50, 62, 12, 8), Colour.White.WithAlpha(coatHex == 0xF6F2EC ? 0 : 0.85f));
        var eyes = Colour.Hex(eyesHex);
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 50 + (side * 11);
            c.Fill(Shape.Ellipse(x, 48, 5.6f, 6.2f), Colour.Hex(0x2A2A30));
            c.Fill(Shape.Ellipse(x, 48, 4.6f, 5.2f), eyes);
            c.Fill(Shape.Ellipse(x, 48, 1.6f, 4.6f), Colour.Hex(0x1A1A20));
            // The glint shifts right in both eyes instead of being mirrored, so the light seems to
            // come from one side.
            c.Fill(Shape.Circle(x + 1.6f, 45.6f, 1.2f), Colour.White);
        }

        var collar = Colour.Hex(collarHex);
        // The band's lowest point is at 70 + 9 = 79, so the bell centred at 82 overlaps it and
        // must be painted after.
        c.Fill(Shape.Arc(50, 70, 24, 9, 25, 155, 5.5f), collar);
        c.Fill(Shape.Circle(50, 82, 4.6f), Colour.Hex(0xF6D040));
        c.Fill(Shape.Line(46.5f, 82, 53.5f, 82, 0.8f), Colour.Hex(0xA08020));
        c.Fill(Shape.Polygon(new(47, 57), new(53, 57), new(50, 60.4f)), Colour.Hex(0xE07A8A));
        c.Fill(new PathBuilder(44, 62).Quad(47, 65.5f, 50, 61).Quad(53, 65.5f, 56, 62).Stroke(1.1f), Colour.Hex(0x5A4A4A));
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = 0; k < 2; k++)
            {
                // Whiskers start 3 apart and end 6 apart, so they fan out: on the left, (36, 60)
                // to (20, 57) and (36, 63) to (20, 63).
                c.Fill(Shape.Line(50 + (side * 14), 60 + (k * 3), 50 + (side * 30), 57 + (k * 6), 0.6f), Colour.Hex(0x5A4A4A, 0.8f));
            }
        }
    }
}
