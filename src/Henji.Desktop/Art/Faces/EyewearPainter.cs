/*
 * Draws a pair of glasses: two lenses, side arms and a bridge. People come in through the Head
 * overload, while the cat passes its own measurements to the other one.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

internal static class EyewearPainter
{
    public static void Paint(Canvas c, FaceLook look, Head h) => Paint(c, look.Glasses, look.GlassesColour, h.Cx, h.EyeY, h.EyeDx, h.Rx);

    public static void Paint(Canvas c, Eyewear kind, Colour frame, float cx, float y, float dx, float rx)
    {
        if (kind == Eyewear.None)
        {
            return;
        }

        var glass = Colour.White.WithAlpha(0.18f);
        // Builds the lens around x at the eye's height; Square has no arm of its own and takes the
        // default.
        Shape Lens(float x) => kind switch
        {
            Eyewear.Round => Shape.Circle(x, y, 4.6f),
            Eyewear.Big => Shape.Circle(x, y, 6.0f),
            Eyewear.Thin => Shape.Rect(x - 4.6f, y - 3.0f, 9.2f, 6.2f, 2.2f),
            Eyewear.Shades => new PathBuilder(x - 5.2f, y - 3.2f).To(x + 5.2f, y - 3.2f).Quad(x + 5.4f, y + 4.6f, x, y + 4.2f).Quad(x - 5.4f, y + 4.6f, x - 5.2f, y - 3.2f).Fill(),
            _ => Shape.Rect(x - 4.8f, y - 3.4f, 9.6f, 7.0f, 1.6f),
        };

        var width = kind switch { Eyewear.Big => 1.7f, Eyewear.Thin => 0.8f, _ => 1.2f };
        foreach (var side in new[] { -1f, 1f })
        {
            var x = cx + (side * dx);
            var lens = Lens(x);
            if (kind == Eyewear.Shades)
            {
                c.Fill(lens.Grow(0.5f), frame);
                c.Fill(lens, Gradient.Vertical(y - 3, Colour.Hex(0x2A2A38), y + 4, Colour.Hex(0x4A4A62)));
                c.Fill(Shape.Line(x - 2.8f, y - 1.2f, x - 0.8f, y - 2.4f, 0.9f), Colour.White.WithAlpha(0.55f));
            }
            else
            {
                c.Fill(lens, glass);
                // Growing and shrinking by half the width centres the rim on the lens edge.
                c.Fill(lens.Grow(width / 2).Subtract(lens.Grow(-width / 2)), frame);
                c.Fill(Shape.Line(x - 2.4f, y + 1.6f, x + 0.4f, y - 1.8f, 0.8f), Colour.White.WithAlpha(0.6f));
            }

            var edge = cx + (side * (dx + (kind == Eyewear.Big ? 6 : 4.8f)));
            c.Fill(Shape.Line(edge, y - 1, cx + (side * (rx + 0.5f)), y - 2, width * 0.9f), frame);
        }

        // The bridge meets the inner lens edges: with dx = 9, Round lenses of radius 4.6 give gap
        // 4.4, while Big ones of radius 6 give 3. Keep these numbers in step with Lens.
        var gap = kind == Eyewear.Big ? dx - 6 : dx - 4.6f;
        c.Fill(new PathBuilder(cx - gap, y - 1).Quad(cx, y - 2.6f, cx + gap, y - 1).Stroke(width * 0.9f), frame);
    }
}
