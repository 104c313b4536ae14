/*
 * Paints one of a set of near-identical cupcakes, chosen by index from a table of traits. Paint
 * unpacks the row, then builds the picture from back to front: backdrop, paper cup, cream,
 * sprinkles, candle, berries. Everything outside the table is the same for each index, so two
 * cakes differ only where their rows do.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pairs;

/// <summary>Seven cupcakes alike at a glance: cream colour, topping, how many berries, a candle, sprinkles.</summary>
internal static class CakePairs
{
    /// <summary>
    /// Rows 1, 2, 3 and 6 each change one trait of row 0; row 4 changes only the berry colour of
    /// row 3, and row 5 only the cream of row 6. A new row should keep such a close neighbour and
    /// stay unique.
    /// </summary>
    private static readonly (uint Cream, uint Berry, int Berries, bool Candle, bool Sprinkles)[] Cakes =
    [
        (0xFFF4F0, 0xE0283C, 1, false, false),
        (0xFFF4F0, 0xE0283C, 2, false, false),
        (0xFFF4F0, 0xE0283C, 1, true, false),
        (0xF8B8CC, 0xE0283C, 1, false, false),
        (0xF8B8CC, 0x4A4AB8, 1, false, false),
        (0xA8E0C8, 0xE0283C, 1, false, true),
        (0xFFF4F0, 0xE0283C, 1, false, true),
    ];

    public static int Count => Cakes.Length;

    public static void Paint(Canvas c, int n)
    {
        // An index outside 0 to Count - 1 throws here, before anything is painted.
        var (creamHex, berryHex, berries, candle, sprinkles) = Cakes[n];
        c.Fill(Shape.Rect(-1, -1, 102, 102), Gradient.Vertical(0, Colour.Hex(0xFDF0F6), 100, Colour.Hex(0xF4DCE8)));
        c.Fill(Shape.Ellipse(50, 92, 30, 4), Colour.Black.WithAlpha(0.12f));
        var cup = Shape.Polygon(new(26, 58), new(74, 58), new(66, 91), new(34, 91));
        c.Fill(cup, Colour.Hex(0x7AB8E8));
        for (var i = 0; i < 6; i++)
        {
            var x = 30 + (i * 8);
            // The foot of each pleat moves 15% of the way to the centre line, matching the cup's
            // taper: x = 30 ends at 33, x = 70 at 67. The clip trims what crosses the cup's edge.
            c.Fill(Shape.Line(x, 59, x + ((50 - x) * 0.15f), 90, 1.6f).Intersect(cup), Colour.Hex(0x5A98D0));
        }

        var cream = Colour.Hex(creamHex);
        // Joining the tiers first lets the grown, darker copy show as one rim, with no seams
        // between them.
        var swirl = Shape.Ellipse(50, 56, 30, 9)
            .Union(Shape.Ellipse(50, 46, 24, 9))
            .Union(Shape.Ellipse(50, 37, 16, 8))
            .Union(Shape.Ellipse(50, 29, 8, 6));
        c.Fill(swirl.Grow(0.8f), cream.Darker(0.15f));
        c.Fill(swirl, cream);
        c.Fill(Shape.Arc(50, 46, 20, 6, 200, 340, 1.4f), Colour.White.WithAlpha(0.6f));
        if (sprinkles)
        {
            // With a fixed seed, sprinkled cakes share the same pattern, so it gives no extra
            // clue.
            var random = new SeededRandom(3);
            uint[] colours = [0xF2C030, 0x4AB0E8, 0xE04A8A, 0x6AC04A];
            for (var i = 0; i < 14; i++)
            {
                var x = random.Range(30, 70);
                var y = random.Range(36, 58);
                c.Fill(Shape.Rect(x, y, 3, 1.1f, 0.5f, random.Range(0, 180)).Intersect(swirl), Colour.Hex(colours[i % 4]));
            }
        }

        if (candle)
        {
            c.Fill(Shape.Rect(63, 10, 4, 26, 1), Colour.Hex(0x8AC8F0));
            c.Fill(Shape.Line(63, 16, 67, 14, 1).Union(Shape.Line(63, 24, 67, 22, 1)), Colour.White);
            c.Fill(Shape.Ellipse(65, 6, 2.4f, 4), Colour.Hex(0xFFB030));
            c.Fill(Shape.Ellipse(65, 7, 1.2f, 2.2f), Colour.Hex(0xFFF0A0));
        }

        var berry = Colour.Hex(berryHex);
        // Any count other than 1 gives two berries; at 43 and 57 with radius 7 they just touch at
        // x = 50.
        var spots = berries == 1 ? new[] { 50f } : [43f, 57f];
        foreach (var x in spots)
        {
            c.Fill(Shape.Circle(x, 20, 7), berry);
            c.Fill(Shape.Circle(x - 2.4f, 17.6f, 1.8f), Colour.White.WithAlpha(0.6f));
            c.Fill(Shape.Line(x, 13, x + 3, 7, 1.2f), Colour.Hex(0x3A8A3A));
        }
    }
}
