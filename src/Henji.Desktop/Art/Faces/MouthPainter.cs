/*
 * Paints the mouth for a face, after any stubble, beard, goatee or moustache, so that hair never
 * covers the lips. Paint picks one drawing by MouthStyle, while FacialHair tests the Extras flags
 * one by one and can layer several. Positions come from the Head, mostly as small offsets from
 * MouthY, with y growing downwards. Mouths with teeth or a tongue fill the opening first and then
 * draw the contents clipped to that same shape.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>The mouth, and the moustache or beard that frames it.</summary>
internal static class MouthPainter
{
    private static readonly Colour Line = Colour.Hex(0x5A2E36);
    private static readonly Colour Inside = Colour.Hex(0x7A2835);
    private static readonly Colour Tongue = Colour.Hex(0xF07E8C);

    /// <summary>
    /// Mouth sizes are fixed in avatar units and do not scale with the head; only the position
    /// does. A style without a case leaves just the facial hair.
    /// </summary>
    public static void Paint(Canvas c, FaceLook look, Head h)
    {
        var x = h.Cx;
        var y = h.MouthY;
        FacialHair(c, look, h);
        switch (look.Mouth)
        {
            case MouthStyle.Smile:
                // Angles from 25 to 155 take the lower part of the ellipse, so the ends turn up.
                // The frown uses 205 to 335, the upper part, for the opposite bend.
                c.Fill(Shape.Arc(x, y - 2.2f, 4.2f, 3.2f, 25, 155, 1.5f), Line);
                break;
            case MouthStyle.Small:
                c.Fill(Shape.Arc(x, y - 1.2f, 2.2f, 1.8f, 30, 150, 1.3f), Line);
                break;
            case MouthStyle.Grin:
                OpenMouth(c, x, y - 1.2f, 4.6f, 4.2f, teeth: true);
                break;
            case MouthStyle.Laugh:
                OpenMouth(c, x, y - 1.6f, 5.8f, 5.6f, teeth: false);
                break;
            case MouthStyle.Tongue:
                OpenMouth(c, x, y - 1.2f, 4.4f, 4.0f, teeth: false);
                // Painted after OpenMouth has ended its clip, because this tongue must hang out:
                // the opening ends at y + 2.8 and the tongue at y + 5.
                c.Fill(Shape.Ellipse(x + 0.6f, y + 2.6f, 2.2f, 2.4f), Tongue);
                c.Fill(Shape.Line(x + 0.6f, y + 1.4f, x + 0.6f, y + 3.4f, 0.5f), Tongue.Darker(0.2f));
                break;
            case MouthStyle.Open:
                c.Fill(Shape.Ellipse(x, y + 0.3f, 2.4f, 3.0f), Inside);
                // The clip repeats the ellipse just filled. The tongue reaches y + 4.6 but the
                // mouth ends at y + 3.3, so without the clip it would spill onto the chin.
                using (c.ClipTo(Shape.Ellipse(x, y + 0.3f, 2.4f, 3.0f)))
                {
                    c.Fill(Shape.Ellipse(x, y + 3.0f, 2.2f, 1.6f), Tongue);
                }

                break;
            case MouthStyle.Shout:
                var shout = new PathBuilder(x - 5, y - 2).To(x + 5, y - 2).Quad(x + 4.8f, y + 5.5f, x, y + 5.5f).Quad(x - 4.8f, y + 5.5f, x - 5, y - 2).Fill();
                c.Fill(shout, Inside);
                using (c.ClipTo(shout))
                {
                    // Starts above the opening on purpose; the clip trims it to the lip at y - 2,
                    // leaving teeth 1.4 units high.
                    c.Fill(Shape.Rect(x - 6, y - 3, 12, 2.4f), Colour.White);
                    c.Fill(Shape.Ellipse(x, y + 5.2f, 3.2f, 2.0f), Tongue);
                }

                break;
            case MouthStyle.Flat:
                c.Fill(Shape.Line(x - 3, y, x + 3, y, 1.5f), Line);
                break;
            case MouthStyle.Frown:
                c.Fill(Shape.Arc(x, y + 2.2f, 3.6f, 2.6f, 205, 335, 1.5f), Line);
                break;
            case MouthStyle.Smirk:
                c.Fill(new PathBuilder(x - 3.6f, y + 0.2f).Quad(x + 0.5f, y + 1.8f, x + 4.2f, y - 1.6f).Brush(1.6f, 0.6f), Line);
                break;
            case MouthStyle.Cat:
                c.Fill(Shape.Arc(x - 1.6f, y - 0.6f, 1.6f, 1.6f, 10, 170, 1.3f), Line);
                c.Fill(Shape.Arc(x + 1.6f, y - 0.6f, 1.6f, 1.6f, 10, 170, 1.3f), Line);
                break;
            case MouthStyle.Pout:
                c.Fill(Shape.Ellipse(x, y + 0.2f, 1.9f, 1.5f), Colour.Hex(0xE8707E));
                c.Fill(Shape.Line(x - 1.1f, y + 0.2f, x + 1.1f, y + 0.2f, 0.5f), Line);
                break;
            case MouthStyle.Wobbly:
                // Four curves joined end to end, bending up and down in turn around y + 0.5. A
                // quadratic curve goes only halfway to its control point, so the line peaks at y -
                // 0.35 and dips to y + 1.25.
                var wave = new PathBuilder(x - 4, y + 0.5f).Quad(x - 3, y - 1.2f, x - 2, y + 0.5f).Quad(x - 1, y + 2, x, y + 0.5f)
                    .Quad(x + 1, y - 1.2f, x + 2, y + 0.5f).Quad(x + 3, y + 2, x + 4, y + 0.5f);
                c.Fill(wave.Stroke(1.3f), Line);
                break;
            case MouthStyle.Lips:
                // Within this painter the Lipstick flag matters for this style alone.
                var red = look.Extras.HasFlag(Extras.Lipstick) ? Colour.Hex(0xD8344C) : Colour.Hex(0xE8788A);
                var lips = new PathBuilder(x - 4, y - 0.4f).Quad(x - 2, y - 2.2f, x, y - 1.0f).Quad(x + 2, y - 2.2f, x + 4, y - 0.4f)
                    .Quad(x, y + 3.6f, x - 4, y - 0.4f).Fill();
                c.Fill(lips, red);
                c.Fill(Shape.Arc(x, y - 1.8f, 3.6f, 1.8f, 30, 150, 0.6f), red.Darker(0.3f));
                c.Fill(Shape.Ellipse(x - 1.2f, y + 0.9f, 1.1f, 0.45f), Colour.White.WithAlpha(0.5f));
                break;
        }
    }

    /// <summary>
    /// Builds the lower half of an ellipse, with y as its flat upper edge; the rectangle's spare
    /// unit on the other sides keeps it from cutting there. For a grin on a plain head the opening
    /// runs from 56.4 to 60.6, the teeth end at 58 and the tongue starts at 58.5, so the two don't
    /// touch.
    /// </summary>
    private static void OpenMouth(Canvas c, float x, float y, float rx, float ry, bool teeth)
    {
        var mouth = Shape.Ellipse(x, y, rx, ry).Intersect(Shape.Rect(x - rx - 1, y, (rx * 2) + 2, ry + 1));
        c.Fill(mouth, Inside);
        using (c.ClipTo(mouth))
        {
            if (teeth)
            {
                c.Fill(Shape.Rect(x - rx, y - 1, rx * 2, 2.6f), Colour.White);
            }

            c.Fill(Shape.Ellipse(x, y + ry, rx * 0.65f, ry * 0.5f), Tongue);
        }
    }

    /// <summary>
    /// Each flag is tested separately, so extras can be combined, and later ones cover earlier
    /// ones.
    /// </summary>
    private static void FacialHair(Canvas c, FaceLook look, Head h)
    {
        var hair = look.HairColour;
        var extras = look.Extras;
        var x = h.Cx;
        if (extras.HasFlag(Extras.Stubble))
        {
            // Uses the outline without growth, so the shadow stays within the face, from just
            // above the mouth down to the chin.
            var jaw = h.Outline().Intersect(Shape.Rect(x - 30, h.MouthY - 3.5f, 60, 30));
            c.Fill(jaw, Colour.Hex(0x506070, 0.15f));
        }

        if (extras.HasFlag(Extras.Beard))
        {
            // The mouth hole is subtracted last, so neither the jaw nor the chin ellipse can fill
            // it again. Growing the outline by 1.2 lets the beard stand out slightly past the jaw.
            var beard = h.Outline(1.2f).Intersect(Shape.Rect(x - 30, h.NoseY + 1, 60, 40))
                .Union(Shape.Ellipse(x, h.Chin + 1, h.Rx * 0.6f, 6))
                .Subtract(Shape.Ellipse(x, h.MouthY + 0.3f, 4.6f, 2.6f));
            c.Fill(beard, hair);
            c.Fill(Shape.Ellipse(x, h.Chin + 2.5f, h.Rx * 0.35f, 3), hair.Lighter(0.15f));
        }

        if (extras.HasFlag(Extras.Goatee))
        {
            c.Fill(Shape.Ellipse(x, h.MouthY + 5.2f, 2.6f, 2.6f), hair);
        }

        // A beard brings the moustache with it; having both flags still draws it once.
        if (extras.HasFlag(Extras.Moustache) || extras.HasFlag(Extras.Beard))
        {
            // The sign mirrors one brush stroke, which starts under the nose and runs outwards.
            foreach (var side in new[] { -1f, 1f })
            {
                var tache = new PathBuilder(x, h.MouthY - 3.2f).Quad(x + (side * 3.5f), h.MouthY - 4.6f, x + (side * 7f), h.MouthY - 1.2f).Brush(3.0f, 0.3f);
                c.Fill(tache, hair);
            }
        }
    }
}
