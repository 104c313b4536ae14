/*
 * Paints a whole avatar on a canvas of about 100 by 100 units. Paint sets the zoom and circular
 * clip, fills the backdrop, adds snow if asked, then hands over to PaintPerson or CreaturePainter
 * by species. PaintPerson computes one Head and passes it to each painter, so that all parts agree
 * on positions.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>Paints one avatar from its look: backdrop, body, hair, face and props, cut to a circle.</summary>
internal static class FacePainter
{
    // People are framed a little tighter than creatures, so a face still reads at 64 pixels.
    private const float PersonZoom = 1.12f;
    private const float ZoomCentreY = 58;

    public static void Paint(Canvas c, FaceLook look)
    {
        var zoom = look.Species is Species.Human or Species.Baby ? PersonZoom : 1f;
        using var framing = c.Zoom(zoom, 50, ZoomCentreY);
        // The disc is given in unzoomed units and undoes the zoom: at 1.12 its centre is y = 50.86
        // and its radius 44.64, which the zoom about y = 58 turns back into centre 50 and radius
        // 50. People and creatures thus get the same circle.
        var disc = Shape.Circle(50, ZoomCentreY - ((ZoomCentreY - 50) / zoom), 50 / zoom);
        using (c.ClipTo(disc))
        {
            var back = look.Backdrop;
            c.Fill(disc, Gradient.Radial(new Vector2(50, 30), 70 / zoom, back.Lighter(0.35f), back.Darker(0.06f)));
            if (look.Extras.HasFlag(Extras.Snow))
            {
                Props.Snow(c);
            }

            if (look.Species == Species.Human || look.Species == Species.Baby)
            {
                PaintPerson(c, look);
            }
            else
            {
                CreaturePainter.Paint(c, look);
            }
        }
    }

    /// <summary>
    /// The order is the layering: hair and hat backs go under the body, the head covers the collar,
    /// and glasses go over the fringe.
    /// </summary>
    private static void PaintPerson(Canvas c, FaceLook look)
    {
        var h = Head.For(look);
        HatPainter.Behind(c, look, h);
        HairPainter.Behind(c, look, h);
        OutfitPainter.Paint(c, look, h);
        HairPainter.OverShoulders(c, look, h);
        PaintHead(c, look, h);
        FeaturePainter.Paint(c, look, h);
        HairPainter.Front(c, look, h);
        EyewearPainter.Paint(c, look, h);
        HatPainter.Paint(c, look, h);
        Props.Paint(c, look, h);
    }

    public static void PaintHead(Canvas c, FaceLook look, Head h)
    {
        var skin = look.Skin;
        var shade = skin.Darker(0.12f);
        var neck = Shape.Rect(h.Cx - (h.Rx * 0.36f), h.Cy + (h.Ry * 0.5f), h.Rx * 0.72f, 22, 3);
        c.Fill(neck, skin.Darker(0.06f));
        using (c.ClipTo(neck))
        {
            c.Fill(Shape.Ellipse(h.Cx, h.Chin + 1.5f, h.Rx * 0.5f, 3.5f), shade.WithAlpha(0.55f));
        }

        foreach (var side in new[] { -1f, 1f })
        {
            var ex = h.Cx + (side * (h.Rx - 0.5f));
            c.Fill(Shape.Ellipse(ex, h.EyeY + 1.5f, 3.6f, 4.8f), skin);
            c.Fill(Shape.Ellipse(ex + (side * 0.6f), h.EyeY + 1.5f, 1.7f, 2.8f), shade);
            if (look.Extras.HasFlag(Extras.Earrings))
            {
                c.Fill(Shape.Circle(ex + (side * 0.8f), h.EyeY + 6.8f, 1.4f), Colour.Hex(0xF4D35E));
            }
        }

        // Filled after the neck and ears so that it hides their inner parts.
        var outline = h.Outline();
        c.Fill(outline, skin);
        using (c.ClipTo(outline))
        {
            // A soft shade down one side gives the flat face a little roundness.
            c.Fill(Shape.Ellipse(h.Cx + (h.Rx * 0.95f), h.Cy + 3, h.Rx * 0.45f, h.Ry * 1.2f), shade.WithAlpha(0.12f));
        }
    }
}
