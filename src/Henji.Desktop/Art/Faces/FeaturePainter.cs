/*
 * Paints the face from the positions in Head and the colours in FaceLook. The order makes the
 * layers: blush, freckles and wrinkles go down first, then the eyes, nose, mole and mouth, so a
 * later shape covers an earlier one where they overlap. Each extra is tested by its own flag, so
 * several can show at once.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>The face itself: cheeks, eyes, brows, nose, mouth and whatever grows around it.</summary>
internal static class FeaturePainter
{
    public static readonly Colour Ink = Colour.Hex(0x2A2230);

    public static void Paint(Canvas c, FaceLook look, Head h)
    {
        var extras = look.Extras;
        if (extras.HasFlag(Extras.Blush) || extras.HasFlag(Extras.Flush))
        {
            // Flush wins when both flags are set, so the cheeks get one coat of colour, not two.
            var blush = extras.HasFlag(Extras.Flush) ? Colour.Hex(0xF0506A, 0.5f) : Colour.Hex(0xFF8FA3, 0.45f);
            foreach (var side in new[] { -1f, 1f })
            {
                c.Fill(Shape.Ellipse(h.Cx + (side * h.Rx * 0.6f), h.MouthY - (h.Ry * 0.2f), 3.8f, 2.3f), blush);
            }
        }

        if (extras.HasFlag(Extras.Freckles))
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // The spots sit at 0.48, 0.58 and 0.68 of the half width, with the middle one 1.2
                // lower because i = 1 is odd.
                for (var i = 0; i < 3; i++)
                {
                    c.Fill(Shape.Circle(h.Cx + (side * h.Rx * (0.48f + (i * 0.1f))), h.NoseY + ((i % 2) * 1.2f), 0.45f), look.Skin.Darker(0.35f));
                }
            }
        }

        if (extras.HasFlag(Extras.Wrinkles))
        {
            var line = look.Skin.Darker(0.25f);
            c.Fill(Shape.Arc(h.Cx, h.BrowY - 3.2f, 5, 1.2f, 200, 340, 0.7f), line);
            foreach (var side in new[] { -1f, 1f })
            {
                var x = h.Cx + (side * (h.EyeDx + 4.2f));
                c.Fill(Shape.Line(x, h.EyeY - 0.8f, x + (side * 1.6f), h.EyeY - 1.6f, 0.6f), line);
                c.Fill(Shape.Line(x, h.EyeY + 0.8f, x + (side * 1.6f), h.EyeY + 1.6f, 0.6f), line);
                c.Fill(Shape.Arc(h.Cx + (side * 5.5f), h.MouthY - 1.5f, 2, 4, side < 0 ? 110 : 290, side < 0 ? 200 : 380, 0.7f), line);
            }
        }

        EyePainter.Paint(c, look, h);
        if (look.Species != Species.Baby)
        {
            // With Flush the skin is barely darkened and goes 60% towards red; otherwise the mix
            // weight is 0 and just the darker shade remains.
            c.Fill(Shape.Ellipse(h.Cx, h.NoseY, 1.4f, 1.0f), look.Skin.Darker(extras.HasFlag(Extras.Flush) ? 0.02f : 0.16f).Mix(extras.HasFlag(Extras.Flush) ? Colour.Hex(0xF05060) : look.Skin, extras.HasFlag(Extras.Flush) ? 0.6f : 0));
        }

        if (extras.HasFlag(Extras.Mole))
        {
            c.Fill(Shape.Circle(h.Cx + 6, h.MouthY + 1.8f, 0.6f), Ink);
        }

        MouthPainter.Paint(c, look, h);
    }
}
