/*
 * Paints one of several pieces of nigiri, chosen by index. Paint first draws what they share:
 * backdrop, board, rice and grains. It then builds one topping outline and switches on the index
 * to colour and mark it; the last branch draws a wrapped piece with roe instead. Fixed seeds make
 * each picture the same on every call.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pairs;

/// <summary>Seven pieces of nigiri on a wooden board: lean and fatty tuna, salmon, egg, shrimp, squid, salmon roe.</summary>
internal static class SushiPairs
{
    /// <summary>
    /// Must match the switch in Paint, which has cases 0 to 5 and a default for 6. Without a case
    /// of its own, a new index would show as roe.
    /// </summary>
    public static int Count => 7;

    /// <summary>
    /// Does not check n: a negative or too large index falls into the default branch and paints
    /// roe.
    /// </summary>
    public static void Paint(Canvas c, int n)
    {
        c.Fill(Shape.Rect(-1, -1, 102, 102), Gradient.Vertical(0, Colour.Hex(0xEAF4F0), 100, Colour.Hex(0xCFE4DC)));
        c.Fill(Shape.Rect(8, 58, 84, 26, 3), Colour.Hex(0xC8945A));
        c.Fill(Shape.Rect(8, 58, 84, 4, 2), Colour.Hex(0xDDAA70));
        c.Fill(Shape.Rect(14, 84, 8, 6, 1), Colour.Hex(0xA8743A));
        c.Fill(Shape.Rect(78, 84, 8, 6, 1), Colour.Hex(0xA8743A));
        var rice = Shape.Ellipse(50, 56, 30, 11);
        c.Fill(rice.Moved(0, 2), Colour.Black.WithAlpha(0.15f));
        c.Fill(rice, Colour.Hex(0xFBFAF4));
        // The grains are scattered before the switch from their own seed, so they lie the same way
        // under each topping.
        var random = new SeededRandom(5);
        for (var i = 0; i < 18; i++)
        {
            c.Fill(Shape.Ellipse(random.Range(24, 76), random.Range(52, 63), 1.6f, 0.9f, random.Range(0, 180)), Colour.Hex(0xE8E4D8));
        }

        // The outline ends at its starting point (16, 50), and covers the upper part of the rice
        // and its grains. The branches that use it fill it whole, then add details.
        var topping = new PathBuilder(16, 50).Quad(30, 30, 54, 33).Quad(80, 35, 86, 48).Quad(70, 58, 50, 56).Quad(28, 57, 16, 50).Fill();
        switch (n)
        {
            case 0:
                c.Fill(topping, Gradient.Vertical(33, Colour.Hex(0xD8303C), 56, Colour.Hex(0xB01E2C)));
                c.Fill(Shape.Ellipse(44, 40, 14, 3, -8), Colour.White.WithAlpha(0.18f));
                break;
            case 1:
                c.Fill(topping, Gradient.Vertical(33, Colour.Hex(0xF4A0A8), 56, Colour.Hex(0xE27C88)));
                for (var i = 0; i < 4; i++)
                {
                    // Step 14 starts the four streaks at x = 24, 38, 52 and 66.
                    c.Fill(new PathBuilder(24 + (i * 14), 52).Quad(30 + (i * 14), 42, 28 + (i * 14), 34).Stroke(1.4f), Colour.White.WithAlpha(0.75f));
                }

                break;
            case 2:
                c.Fill(topping, Gradient.Vertical(33, Colour.Hex(0xFF9A5A), 56, Colour.Hex(0xF07838)));
                for (var i = 0; i < 5; i++)
                {
                    c.Fill(new PathBuilder(22 + (i * 12), 52).Quad(28 + (i * 12), 42, 28 + (i * 12), 34).Stroke(1.6f), Colour.White.WithAlpha(0.8f));
                }

                break;
            case 3:
                c.Fill(topping, Gradient.Vertical(33, Colour.Hex(0xFFE070), 56, Colour.Hex(0xF4C040)));
                // The seaweed strip is cut to the outline of egg and rice together. Growing the
                // egg by 1.5 first lets the strip stand slightly proud of it, as if wrapped
                // around.
                c.Fill(Shape.Rect(42, 30, 14, 30, 1).Intersect(topping.Grow(1.5f).Union(rice)), Colour.Hex(0x1E3A2A));
                break;
            case 4:
                c.Fill(topping, Colour.Hex(0xFFFFFF));
                for (var i = 0; i < 5; i++)
                {
                    // The slanted bars run past the topping's edge and rely on the clip; the tail
                    // below is left unclipped so that it can stick out.
                    c.Fill(Shape.Line(22 + (i * 13), 36, 26 + (i * 13), 55, 3.6f).Intersect(topping), Colour.Hex(0xF26A3A));
                }

                c.Fill(Shape.Polygon(new(84, 46), new(95, 36), new(96, 50)), Colour.Hex(0xF26A3A));
                break;
            case 5:
                c.Fill(topping, Gradient.Vertical(33, Colour.Hex(0xFDFDFA), 56, Colour.Hex(0xE8ECEC)));
                for (var i = 0; i < 7; i++)
                {
                    c.Fill(Shape.Line(24 + (i * 9), 40, 30 + (i * 9), 47, 0.7f), Colour.Hex(0xC8D0D0));
                }

                break;
            default:
                c.Fill(Shape.Rect(18, 38, 64, 20, 4), Colour.Hex(0x1E3A2A));
                var roe = new SeededRandom(9);
                for (var i = 0; i < 26; i++)
                {
                    // Column is i % 9 and row is i / 9, so 26 eggs fill rows of 9, 9 and 8. Egg 25
                    // sits near (68.8, 44), give or take 1. Columns are 6.4 apart, one egg's
                    // width, while rows are only 5 apart, so lower rows overlap upper ones.
                    var x = 24 + ((i % 9) * 6.4f) + roe.Range(-1, 1);
                    var y = 34 + ((i / 9) * 5) + roe.Range(-1, 1);
                    c.Fill(Shape.Circle(x, y, 3.2f), Colour.Hex(0xF2602A));
                    c.Fill(Shape.Circle(x - 1, y - 1, 0.9f), Colour.White.WithAlpha(0.8f));
                }

                break;
        }
    }
}
