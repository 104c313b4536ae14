/*
 * Draws one piece of headwear in two passes: Behind lays down what the head must cover, and Paint
 * adds the rest over the hair. Both take the choice and colour from the FaceLook and the positions
 * from the Head, so hats move with Top, Rx and the other measures. The canvas is the only thing
 * changed, and later fills cover earlier ones, so the order of calls within a hat is part of the
 * picture. Only the hood has a back part. Raised shades and the ribbon are delegated to
 * EyewearPainter and OutfitPainter.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>Hats, bands, crowns and clips, drawn over the hair.</summary>
internal static class HatPainter
{
    private static readonly Colour Gold = Colour.Hex(0xF2C230);

    /// <summary>The parts of a hat that sit behind the head, such as the back of a hood.</summary>
    public static void Behind(Canvas c, FaceLook look, Head h)
    {
        // Must be painted before the head, which then hides all but the margin. The growth of 6 is
        // slightly more than the 5.5 of the rim in Paint, so a darker edge of 0.5 shows around the
        // hood. The ellipse fills in below the chin.
        if (look.Hat == Headwear.Hood)
        {
            c.Fill(h.Outline(6).Union(Shape.Ellipse(h.Cx, h.Chin + 4, h.Rx + 8, 9)), look.HatColour.Darker(0.12f));
        }
    }

    /// <summary>
    /// Y grows downwards, so top - n is above the skull and top + n is on the forehead. With a head
    /// width and height of 1, x is 50, top 27 and rx 18. Locals declared in a case are in scope for
    /// the whole switch, which is why crown and crownShape need different names.
    /// </summary>
    public static void Paint(Canvas c, FaceLook look, Head h)
    {
        var colour = look.HatColour;
        var dark = colour.Darker(0.2f);
        var (x, top, rx) = (h.Cx, h.Top, h.Rx);
        switch (look.Hat)
        {
            case Headwear.Cap:
                // The rectangle starts at y 0, so its height is also the y where the ellipse is
                // cut: 35 when top is 27. The brim, centred on that same y, hides the straight
                // edge.
                c.Fill(Shape.Ellipse(x, top + 7, rx + 2.4f, 11).Intersect(Shape.Rect(0, 0, 100, top + 8)), colour);
                c.Fill(Shape.Ellipse(x, top + 8, rx + 5, 3.2f), dark);
                c.Fill(Shape.Circle(x, top + 1.8f, 3.2f), Colour.White);
                c.Fill(Shape.Polygon(new(x - 1.8f, top + 0.4f), new(x + 1.8f, top + 0.4f), new(x, top + 3.6f)), Colour.Hex(0xF2A93B));
                c.Fill(Shape.Circle(x, top - 3.6f, 1.1f), dark);
                break;
            case Headwear.PoliceCap:
                var crown = new PathBuilder(x - rx - 5, top - 2).Quad(x, top - 11, x + rx + 5, top - 2).To(x + rx + 1, top + 6).To(x - rx - 1, top + 6).Fill();
                c.Fill(crown, colour);
                c.Fill(Shape.Rect(x - rx - 1, top + 2, (rx * 2) + 2, 4.5f), Colour.Hex(0x1B1E2A));
                // Keeping only what lies below top + 6 turns the ellipse into a peak, leaving 3.6
                // of its 5.2 units of height.
                c.Fill(Shape.Ellipse(x, top + 7, rx + 1, 2.6f).Intersect(Shape.Rect(0, top + 6, 100, 10)), Colour.Hex(0x15161C));
                c.Fill(Shape.Star(x, top - 1, 3.4f, 0.5f), Gold);
                break;
            case Headwear.Beret:
                c.Fill(Shape.Ellipse(x - 3, top + 1, rx + 5, 6.5f, -10), colour);
                c.Fill(Shape.Arc(x - 3, top + 1, rx + 3, 4.5f, 190, 260, 1), colour.Lighter(0.2f));
                c.Fill(Shape.Line(x - 2, top - 5, x - 1, top - 7.5f, 1.4f), colour);
                break;
            case Headwear.PeachBand:
            case Headwear.Towel:
                // Both headbands share the band and its two loose ends at the right, and differ in
                // colour and decoration. The height is taken from the head's centre: 47 - 20 *
                // 0.55 = 36 for a plain head.
                var band = look.Hat == Headwear.PeachBand ? Colour.White : colour;
                var y = h.Cy - (h.Ry * 0.55f);
                c.Fill(new PathBuilder(x - rx - 1.5f, y + 2).Quad(x, y - 3, x + rx + 1.5f, y + 2).Stroke(4.2f), band);
                c.Fill(new PathBuilder(x + rx, y + 2).Quad(x + rx + 7, y + 1, x + rx + 10, y + 7).Brush(3f, 0.5f), band.Darker(0.06f));
                c.Fill(new PathBuilder(x + rx, y + 2.5f).Quad(x + rx + 5, y + 5, x + rx + 6, y + 11).Brush(3f, 0.5f), band.Darker(0.06f));
                if (look.Hat == Headwear.PeachBand)
                {
                    c.Fill(Shape.Circle(x, y - 0.4f, 3.6f), Colour.Hex(0xFF9A9E));
                    c.Fill(Shape.Arc(x - 0.8f, y - 0.4f, 2.4f, 3.0f, 250, 330, 0.6f), Colour.Hex(0xE0707A));
                    c.Fill(Shape.Ellipse(x + 2.4f, y - 3.6f, 2.2f, 1.1f, -30), Colour.Hex(0x6CBF5A));
                }
                else
                {
                    for (var i = -3; i <= 3; i++)
                    {
                        // Lowering the outer dots keeps them on the curved band: the middle one is
                        // at y - 0.6, the ones at x - 12.6 and x + 12.6 are at y + 0.6. Change the
                        // curve above and this slope has to follow.
                        c.Fill(Shape.Circle(x + (i * 4.2f), y - 0.6f + (MathF.Abs(i) * 0.4f), 0.8f), Colour.White);
                    }
                }

                break;
            case Headwear.Crown:
                // The points are fixed offsets from x, so the crown keeps its width of 24 whatever
                // the head width.
                var crownShape = Shape.Polygon(new(x - 11, top + 2), new(x - 12, top - 9), new(x - 6, top - 3), new(x, top - 12), new(x + 6, top - 3), new(x + 12, top - 9), new(x + 11, top + 2));
                c.Fill(crownShape, Gradient.Vertical(top - 12, Gold.Lighter(0.3f), top + 2, Gold.Darker(0.1f)));
                c.Fill(Shape.Circle(x, top - 2.5f, 1.8f), Colour.Hex(0xE03A4E));
                c.Fill(Shape.Circle(x - 7, top - 1.5f, 1.2f), Colour.Hex(0x3A7BE0));
                c.Fill(Shape.Circle(x + 7, top - 1.5f, 1.2f), Colour.Hex(0x3A7BE0));
                foreach (var px in new[] { -12f, 0f, 12f })
                {
                    // Sets each bead half a unit above its spike: the middle spike ends at top -
                    // 12, the outer two at top - 9.
                    c.Fill(Shape.Circle(x + px, top - (px == 0 ? 12.5f : 9.5f), 1.3f), Gold.Lighter(0.4f));
                }

                break;
            case Headwear.Tiara:
                var tiara = Shape.Polygon(new(x - 8, top + 3), new(x - 5, top - 1), new(x - 2.5f, top + 0.5f), new(x, top - 4.5f), new(x + 2.5f, top + 0.5f), new(x + 5, top - 1), new(x + 8, top + 3));
                c.Fill(tiara, Colour.Hex(0xE6ECF5));
                c.Fill(Shape.Circle(x, top - 1, 1.3f), Colour.Hex(0x7FC8F8));
                break;
            case Headwear.Halo:
                var halo = Shape.Ellipse(x, top - 6, 11, 3.2f);
                // The faint glow goes first and is a filled ellipse, so it also tints the hole.
                // The ring above it is the grown shape minus the shrunken one, about 2.2 units
                // thick.
                c.Fill(halo.Grow(2.5f), Gold.WithAlpha(0.25f));
                c.Fill(halo.Grow(1.1f).Subtract(halo.Grow(-1.1f)), Gold.Lighter(0.2f));
                break;
            case Headwear.ShadesUp:
                EyewearPainter.Paint(c, Eyewear.Shades, Colour.Hex(0x202028), x, top + 3.5f, 6, rx - 1);
                break;
            case Headwear.StarClip:
                // The same star grown by 0.6 leaves a white edge around the gold one. Position,
                // size and turn must stay equal in both calls or the edge becomes uneven.
                c.Fill(Shape.Star(x + rx - 3, top + 6, 4.6f, 0.45f, turnDeg: 12).Grow(0.6f), Colour.White);
                c.Fill(Shape.Star(x + rx - 3, top + 6, 4.6f, 0.45f, turnDeg: 12), Gold);
                break;
            case Headwear.Ribbon:
                OutfitPainter.Bow(c, x + rx - 4, top + 3, 5.5f, colour);
                break;
            case Headwear.Beanie:
                // The dome is cut at top + 9, and the cuff from top + 5 to top + 11 is painted
                // over that cut.
                var dome = Shape.Ellipse(x, top + 8, rx + 2.4f, 14).Intersect(Shape.Rect(0, 0, 100, top + 9));
                c.Fill(dome, colour);
                c.Fill(Shape.Rect(x - rx - 2.6f, top + 5, (rx * 2) + 5.2f, 6, 2.5f), dark);
                for (var i = -4; i <= 4; i++)
                {
                    // Nine ribs stand 4 apart, reaching 16 units either side at any head width,
                    // whereas the cuff reaches rx + 2.6, or 20.6 for an rx of 18.
                    c.Fill(Shape.Line(x + (i * 4), top + 6, x + (i * 4), top + 10, 0.6f), colour.Darker(0.35f));
                }

                c.Fill(Shape.Circle(x, top - 6, 3.2f), colour.Lighter(0.3f));
                break;
            case Headwear.StrawHat:
                c.Fill(Shape.Polygon(new(x, top - 10), new(x + rx + 14, top + 8), new(x - rx - 14, top + 8)).Union(Shape.Ellipse(x, top + 7.5f, rx + 14, 2.6f)), colour);
                for (var i = -2; i <= 2; i++)
                {
                    // All five ribs start at one point near the tip and fan out to 22 units either
                    // side at the brim.
                    c.Fill(Shape.Line(x, top - 8, x + (i * 11), top + 8, 0.6f), dark);
                }

                break;
            case Headwear.FlatCap:
                c.Fill(Shape.Ellipse(x + 1, top + 3, rx + 3, 6.5f), colour);
                c.Fill(Shape.Ellipse(x + 2, top + 8, rx - 2, 2.4f), dark);
                c.Fill(Shape.Line(x - rx, top + 3, x + rx + 2, top + 1, 0.6f), dark);
                break;
            case Headwear.NurseCap:
                c.Fill(Shape.Polygon(new(x - 9, top + 4), new(x - 7, top - 4), new(x + 7, top - 4), new(x + 9, top + 4)), Colour.White);
                // The upright and the bar are both centred on (x, top), which makes them a cross
                // in the hat colour.
                c.Fill(Shape.Rect(x - 1, top - 2.6f, 2, 5.2f), colour);
                c.Fill(Shape.Rect(x - 2.6f, top - 1, 5.2f, 2), colour);
                break;
            case Headwear.Hood:
                // Subtracting the smaller outline leaves a ring 4 units wide with the face open
                // inside it. It is cut at 0.7 of the way from centre to chin, y 61 for a plain
                // head, and the strap below crosses under the chin.
                var rim = h.Outline(5.5f).Subtract(h.Outline(1.5f)).Intersect(Shape.Rect(0, 0, 100, h.Cy + (h.Ry * 0.7f)));
                c.Fill(rim, colour);
                c.Fill(Shape.Ellipse(x + 6, h.Chin + 2, 4, 2.5f), dark);
                c.Fill(Shape.Line(x - 8, h.Chin - 1, x + 6, h.Chin + 2, 2), colour);
                break;
            case Headwear.Headset:
                c.Fill(Shape.Arc(x, h.Cy - 4, rx + 2.5f, h.Ry + 1.5f, 190, 350, 1.4f), Colour.Hex(0x3A3A48));
                c.Fill(Shape.Ellipse(x - rx - 1.5f, h.EyeY + 1, 2.8f, 4), Colour.Hex(0x3A3A48));
                // The boom runs from the earpiece to the microphone and is tied to EyeY and
                // MouthY, so it still meets both when the head height changes.
                c.Fill(new PathBuilder(x - rx - 1, h.EyeY + 4).Quad(x - rx + 2, h.MouthY + 3, x - 5, h.MouthY + 1).Stroke(1), Colour.Hex(0x3A3A48));
                c.Fill(Shape.Circle(x - 5, h.MouthY + 1, 1.5f), Colour.Hex(0x3A3A48));
                break;
            case Headwear.Hairpin:
                c.Fill(Shape.Line(x - rx + 3, top + 8, x - rx + 9, top + 5, 1.4f), colour);
                c.Fill(Shape.Line(x - rx + 3, top + 10.5f, x - rx + 9, top + 7.5f, 1.4f), Gold);
                break;
            case Headwear.TopHat:
                c.Fill(Shape.Rect(x - 10, top - 14, 20, 16, 1.5f), colour);
                c.Fill(Shape.Rect(x - 10, top - 2, 20, 3), Colour.Hex(0xD8343C));
                // The brim comes last so that it covers the bottom of both the tube and the red
                // band.
                c.Fill(Shape.Ellipse(x, top + 2, rx + 4, 2.6f), colour);
                break;
            case Headwear.None:
                break;
        }
    }
}
