/*
 * Paints one photo card in layers, with a single flag choosing palette, face and finish. Paint
 * clips to the photo area, lets Ballroom and then Girl draw the scene, and finishes with either
 * Beautify or Dull, whose filters work on pixels already painted and so must follow the scene. The
 * frame comes after the clip ends, which keeps it free of the filter's tint. Random and grain
 * values depend only on fixed seeds and positions, so a repeated call gives the same picture.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;
using Henji.Desktop.Art.Faces;

namespace Henji.Desktop.Art.Pictures;

/// <summary>
/// Two photos of the same girl in a ball gown, sent in the chat: one from a plain camera (flat, a little
/// dull and grainy) and one from a beauty app (huge shining eyes, a slimmer face, pink glow, hearts).
/// </summary>
internal static class CameraPainter
{
    /// <summary>
    /// Width over height. The painters here work in a space 100 units high, so Width below must
    /// stay 100 times this value.
    /// </summary>
    public const float Aspect = 0.75f;

    private const float Width = 75;

    // The girl is drawn with the avatar painter, shrunk about this point so her head sits high in the frame.
    private const float GirlZoom = 0.8f;
    /// <summary>
    /// Scaling by 0.8 about this point sends x = 50 to -12.5 + 0.8 * 62.5 = 37.5, the middle of the
    /// photo, and y = 50 to -18 + 0.8 * 68 = 36.4. Change the zoom and the anchor together or she
    /// drifts off centre.
    /// </summary>
    private static readonly Vector2 GirlAnchor = new(-12.5f, -18f);

    public static void Paint(Canvas c, bool beautified)
    {
        var card = Shape.Rect(0.5f, 0.5f, Width - 1, 99, 6);
        var photo = Shape.Rect(3, 3, Width - 6, 94, 4);
        // The skirt, the curtains and the floor band run past the photo, and this clip is what
        // trims them.
        using (c.ClipTo(photo))
        {
            Ballroom(c, beautified);
            Girl(c, beautified);
            if (beautified)
            {
                Beautify(c);
            }
            else
            {
                Dull(c);
            }
        }

        var frame = beautified ? Colour.Hex(0xFFE4EE) : Colour.White;
        c.Fill(card.Subtract(photo), frame);
        // Taking the card shrunk by 0.6 away from the card leaves a hairline along its outer edge.
        c.Fill(card.Subtract(card.Grow(-0.6f)), Colour.Hex(0x000000, 0.12f));
        if (beautified)
        {
            foreach (var (x, y) in new[] { (8f, 97.5f), (Width - 8, 1.8f) })
            {
                c.Fill(Shape.Heart(x, y, 1.3f), Colour.Hex(0xFF7AA8));
            }
        }
    }

    /// <summary>
    /// Hair, tiara, gown and iris colour are the same for both photos so that she stays
    /// recognisable. The flag changes only skin, eyes, mouth, blush and head width.
    /// </summary>
    private static FaceLook Look(bool beautified) => new()
    {
        Skin = beautified ? Colour.Hex(0xFFEAE0) : Colour.Hex(0xEFC9A8),
        HairColour = Colour.Hex(0x5A3426),
        Hair = HairStyle.Updo,
        Hat = Headwear.Tiara,
        Eyes = beautified ? EyeStyle.Dazzle : EyeStyle.Dot,
        Iris = Colour.Hex(0x9A5AC8),
        Brows = BrowStyle.Soft,
        Mouth = beautified ? MouthStyle.Lips : MouthStyle.Small,
        Outfit = Outfit.Gown,
        Cloth = Colour.Hex(0xE886B0),
        Trim = Colour.Hex(0xF4F0F8),
        Extras = beautified ? Extras.Blush | Extras.Earrings : Extras.Earrings,
        HeadWidth = beautified ? 0.9f : 1.02f,
    };

    private static void Ballroom(Canvas c, bool beautified)
    {
        c.Fill(Shape.Rect(0, 0, Width, 100), Gradient.Vertical(0, Colour.Hex(0xE8D2B0), 100, Colour.Hex(0xB89470)));
        foreach (var wx in new[] { 14f, 37.5f, 61f })
        {
            var arch = Shape.Rect(wx - 7, 18, 14, 50).Union(Shape.Circle(wx, 18, 7));
            c.Fill(arch, Colour.Hex(0xF8ECD6, 0.55f));
            c.Fill(Shape.Line(wx, 11, wx, 68, 0.8f).Union(Shape.Line(wx - 7, 36, wx + 7, 36, 0.8f)), Colour.Hex(0xC8A884, 0.6f));
        }

        foreach (var s in new[] { -1f, 1f })
        {
            // The sign s mirrors one curtain into two, and s * -16 points inwards from either
            // edge: the left one spans x 3 to 19, the right one 72 to 56.
            var x = s < 0 ? 3f : Width - 3;
            var drape = new PathBuilder(x, 0).To(x + (s * -16), 0).Quad(x + (s * -8), 30, x + (s * -11), 100).To(x, 100).Fill();
            c.Fill(drape, Gradient.Linear(new Vector2(x, 0), Colour.Hex(0x8A1E2E), new Vector2(x + (s * -16), 0), Colour.Hex(0xB8323F)));
        }

        var light = beautified ? Colour.Hex(0xFFF4FA) : Colour.Hex(0xFFF2D0);
        c.Fill(Shape.Circle(Width / 2, 4, 14), light.WithAlpha(0.35f));
        c.Fill(Shape.Circle(Width / 2, 4, 6), light.WithAlpha(0.6f));
        c.Fill(Shape.Rect(0, 82, Width, 20), Colour.Hex(0x8A6A50, 0.5f));
    }

    private static void Girl(Canvas c, bool beautified)
    {
        var look = Look(beautified);
        var h = Head.For(look);
        // The zoom wraps only the avatar painters. Gown works in photo units, so it sits between
        // two zoomed passes: back hair beneath it, head and front hair above it. All of them share
        // one look and one set of head measures.
        using (c.Zoom(GirlZoom, GirlAnchor.X, GirlAnchor.Y))
        {
            HairPainter.Behind(c, look, h);
        }

        Gown(c, look);
        using (c.Zoom(GirlZoom, GirlAnchor.X, GirlAnchor.Y))
        {
            FacePainter.PaintHead(c, look, h);
            FeaturePainter.Paint(c, look, h);
            HairPainter.Front(c, look, h);
            HatPainter.Paint(c, look, h);
        }

        for (var i = 0; i <= 8; i++)
        {
            // Nine beads run from 35 to 145 degrees. With y growing downwards the middle bead, i =
            // 4 at 90 degrees, hangs lowest at y = 60.5. They are drawn last so that they lie on
            // the skin.
            var a = (35 + (i * 13.75f)) * MathF.PI / 180;
            c.Fill(Shape.Circle(37.5f + (MathF.Cos(a) * 5.5f), 56 + (MathF.Sin(a) * 4.5f), 0.7f), Colour.Hex(0xFAF6F0));
        }
    }

    /// <summary>Bare shoulders, long gloves, a fitted bodice and a skirt that fills the bottom of the photo.</summary>
    private static void Gown(Canvas c, FaceLook look)
    {
        var skin = look.Skin;
        var gown = look.Cloth;
        var x = Width / 2;
        foreach (var s in new[] { -1f, 1f })
        {
            // The arms go down before the shoulders, whose shape then covers the upper ends.
            c.Fill(Shape.Line(x + (s * 17), 62, x + (s * 20), 88, 6.2f), skin.Darker(0.04f));
        }

        var shoulders = new PathBuilder(x - 22, 70).Cubic(x - 22, 60, x - 14, 57, x, 57).Cubic(x + 14, 57, x + 22, 60, x + 22, 70).To(x - 22, 70).Fill();
        c.Fill(shoulders, skin);
        c.Fill(Shape.Ellipse(x, 57.5f, 4.2f, 1.6f), skin.Darker(0.1f));
        var skirt = new PathBuilder(x - 8, 78).Quad(x, 77, x + 8, 78).Cubic(14 + x, 86, 30 + x, 92, 36 + x, 104).To(x - 36, 104).Cubic(x - 30, 92, x - 14, 86, x - 8, 78).Fill();
        c.Fill(skirt, Gradient.Vertical(78, gown.Lighter(0.12f), 100, gown.Darker(0.15f)));
        foreach (var fold in new[] { -20f, -10f, 0f, 10f, 20f })
        {
            // Each fold starts at 0.2 of its offset and ends at 1.5 of it, so the fold for 20 runs
            // from 4 to 30 units right of centre and the set fans out with the skirt.
            c.Fill(new PathBuilder(x + (fold * 0.2f), 81).Quad(x + (fold * 0.9f), 90, x + (fold * 1.5f), 100).Stroke(1.1f), gown.Darker(0.13f));
        }

        // Painted over the skirt so that its lower edge hides the waist seam; the belt stroke and
        // clasp then cover the join.
        var bodice = new PathBuilder(x - 13, 66).Quad(x - 7, 62, x, 66).Quad(x + 7, 62, x + 13, 66).To(x + 9, 80).Quad(x, 82, x - 9, 80).To(x - 13, 66).Fill();
        c.Fill(bodice, Gradient.Vertical(62, gown.Lighter(0.2f), 80, gown.Darker(0.05f)));
        c.Fill(new PathBuilder(x - 9, 79.5f).Quad(x, 81.5f, x + 9, 79.5f).Stroke(1.4f), gown.Darker(0.2f));
        c.Fill(Shape.Circle(x, 80.6f, 1.6f), Colour.Hex(0xFFF4FA));
    }

    private static void Dull(Canvas c)
    {
        // A cheap sensor: washed-out colour, a yellow-grey cast, dark corners and a little grain.
        c.Filter((p, x, y) =>
        {
            var grey = Colour.Hex(0xA49C88);
            var q = p.Desaturate(0.35f).Mix(grey, 0.14f);
            var dx = (x - (Width / 2)) / Width;
            var dy = (y - 50) / 100;
            // Darkening grows with the squared distance from the centre: the factor is 1 in the
            // middle and 1 - 0.45 * 0.5 = 0.775 in a corner of the canvas, where dx and dy are
            // both 0.5 in size.
            var dark = 1 - (0.45f * ((dx * dx) + (dy * dy)));
            // Centring the noise gives -0.03 to 0.03, so grain does not shift the average
            // brightness. The same amount goes to all three channels, which keeps it free of
            // coloured specks.
            var grain = (Grain(x, y) - 0.5f) * 0.06f;
            return new Colour((q.R * 0.9f * dark) + 0.04f + grain, (q.G * 0.9f * dark) + 0.04f + grain, (q.B * 0.88f * dark) + 0.03f + grain, p.A);
        });
    }

    /// <summary>
    /// The tint and bloom must come before the hearts and sparkles, or those would be tinted and
    /// blurred with the photo.
    /// </summary>
    private static void Beautify(Canvas c)
    {
        var pink = Colour.Hex(0xFFC4DC);
        c.Filter((p, x, y) => p.Mix(pink, 0.16f).Lighter(0.08f));
        c.Bloom(3f, 0.45f);
        // The glow stays clear out to 0.55 * 62, about 34 units from the centre, and then thickens
        // to 60 percent pink, which leaves the face uncovered.
        c.Fill(Shape.Rect(0, 0, Width, 100), Gradient.Radial(new Vector2(Width / 2, 45), 62, (0.55f, Colour.Hex(0xFFB0D0, 0)), (1, Colour.Hex(0xFF9AC4, 0.6f))));
        // One seeded stream feeds the heart tilts first and the sparkles after them, so adding or
        // removing a heart moves every sparkle.
        var random = new SeededRandom(9);
        foreach (var (x, y, r) in new[] { (10f, 14f, 3.2f), (64f, 20f, 4f), (12f, 58f, 2.4f), (62f, 62f, 3f), (20f, 88f, 2.6f), (58f, 86f, 3.6f) })
        {
            var heart = Shape.Heart(x, y, r).Turned(random.Range(-20, 20), x, y);
            c.Fill(heart.Grow(0.8f), Colour.White.WithAlpha(0.8f));
            c.Fill(heart, Colour.Hex(0xFF6FA0));
        }

        for (var i = 0; i < 14; i++)
        {
            Props.Sparkle(c, random.Range(6, Width - 6), random.Range(6, 94), random.Range(1, 2.6f), Colour.White.WithAlpha(0.95f));
        }
    }

    /// <summary>
    /// Hashes a position into a value from 0 to 1 inclusive, the same on every call. Truncating the
    /// scaled coordinates gives points in one tiny cell the same grain. The multiplications rely on
    /// integer overflow wrapping, so they must not run in a checked context.
    /// </summary>
    private static float Grain(float x, float y)
    {
        var n = (uint)((int)(x * 37.1f) * 73856093) ^ (uint)((int)(y * 41.3f) * 19349663);
        n ^= n >> 13;
        n *= 0x5bd1e995;
        n ^= n >> 15;
        return (n & 0xFFFF) / 65535f;
    }
}
