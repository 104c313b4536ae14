/*
 * Draws the shoulders and clothing in three layers: a torso shared by all outfits, the garment
 * details, then ties and other neck extras. Paint fills the torso, calls Dress with a clip to that
 * shape, and calls Neckwear once the clip has ended. Details may therefore be drawn larger than
 * the body, while neckwear can cross its upper edge. Horizontal positions are offsets from the
 * head's centre, but heights are fixed and do not follow the chin. Bow, Star and Heart are small
 * shared drawings, and HatPainter uses Bow too.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>Shoulders and clothes: one torso, dressed by the outfit's collar, lapels and trim.</summary>
internal static class OutfitPainter
{
    /// <summary>
    /// The y that collars and neckwear are measured from. The torso's upper edge is a little lower,
    /// 73.5 at the middle, so the clip removes the top of neck openings centred here.
    /// </summary>
    private const float Neck = 72;

    /// <summary>
    /// Symmetrical about x: up from y 104, over both shoulders at 75, and down again. Starting at
    /// 104 puts the lower edge outside the 100-unit square. Paint uses the result both as fill and
    /// as clip.
    /// </summary>
    public static Shape Torso(float x) =>
        new PathBuilder(x - 40, 104).Cubic(x - 40, 86, x - 32, 78, x - 16, 75).Quad(x, 72, x + 16, 75)
            .Cubic(x + 32, 78, x + 40, 86, x + 40, 104).Fill();

    public static void Paint(Canvas c, FaceLook look, Head h)
    {
        var x = h.Cx;
        var cloth = look.Cloth;
        var trim = look.Trim;
        var dark = cloth.Darker(0.18f);
        var torso = Torso(x);
        // These two leave shoulders bare, so the body starts as skin and Dress adds the cloth; for
        // the others the cloth is already there and Dress adds only the details.
        if (look.Outfit is Outfit.Gown or Outfit.Tank)
        {
            c.Fill(torso, look.Skin);
        }
        else
        {
            c.Fill(torso, Gradient.Vertical(Neck, cloth.Lighter(0.08f), 100, cloth.Darker(0.06f)));
        }

        // The clip must cover Dress alone. Many shapes there run to y 104 or beyond, or past the
        // shoulders, and count on being trimmed.
        using (c.ClipTo(torso))
        {
            Dress(c, look, x, cloth, trim, dark);
        }

        Neckwear(c, look, x);
    }

    /// <summary>
    /// Works from back to front within each outfit, and relies on the torso already being filled.
    /// An outfit without a case would appear as a plain torso.
    /// </summary>
    private static void Dress(Canvas c, FaceLook look, float x, Colour cloth, Colour trim, Colour dark)
    {
        // Slightly darker than the face, so the neck opening reads as shaded; it also stands out
        // against the bare torso of the tank top.
        var skin = look.Skin.Darker(0.06f);
        switch (look.Outfit)
        {
            case Outfit.Tee:
            case Outfit.Tank:
                if (look.Outfit == Outfit.Tank)
                {
                    // The cloth panel covers the middle 34 units, leaving skin at the shoulders,
                    // and the ellipse then cuts the neckline into its top edge.
                    c.Fill(Shape.Rect(x - 17, 80, 34, 30, 8), cloth);
                    c.Fill(Shape.Ellipse(x, 80, 9, 5), skin);
                }
                else
                {
                    c.Fill(Shape.Ellipse(x, Neck + 1, 8, 5.5f), skin);
                    c.Fill(Shape.Arc(x, Neck + 1, 8, 5.5f, 15, 165, 1.6f), dark);
                }

                break;
            case Outfit.Shirt:
            case Outfit.Polo:
                c.Fill(Shape.Ellipse(x, Neck, 6.5f, 4), skin);
                // In loops like this the sign mirrors one half across x: -1 draws the left side of
                // the picture and 1 the right. Both collar points meet at (x, Neck + 6), where the
                // button line begins.
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Polygon(new(x, Neck + 6), new(x + (s * 8), Neck - 1), new(x + (s * 10), Neck + 6)), look.Outfit == Outfit.Polo ? cloth.Lighter(0.15f) : trim);
                }

                c.Fill(Shape.Line(x, Neck + 6, x, 104, 0.6f), dark);
                c.Fill(Shape.Circle(x, Neck + 10, 0.8f), dark);
                c.Fill(Shape.Circle(x, Neck + 16, 0.8f), dark);
                break;
            case Outfit.Suit:
            case Outfit.Blazer:
                // The white front is drawn wider than it will appear. The cloth panels then cover
                // its sides, narrowing it to 5 units at Neck + 12, and the dark lapels go over the
                // panels.
                c.Fill(Shape.Polygon(new(x - 10, Neck - 1), new(x + 10, Neck - 1), new(x + 4, 104), new(x - 4, 104)), Colour.White);
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Polygon(new(x + (s * 10), Neck - 1), new(x + (s * 2.5f), Neck + 12), new(x + (s * 4.5f), 104), new(x + (s * 14), 104), new(x + (s * 15), Neck + 3)), cloth);
                    c.Fill(Shape.Polygon(new(x + (s * 10), Neck - 1), new(x + (s * 3), Neck + 11), new(x + (s * 7), Neck + 12), new(x + (s * 13), Neck + 2)), dark);
                }

                if (look.Outfit == Outfit.Blazer)
                {
                    c.Fill(Shape.Circle(x - 10, 90, 2), Colour.Hex(0xF4D35E));
                }

                break;
            case Outfit.Hoodie:
                // The ellipse cut from the hood is the same one filled with skin next, so there is
                // no gap between them. Change both together.
                c.Fill(Shape.Ellipse(x, Neck + 1, 16, 7).Subtract(Shape.Ellipse(x, Neck, 8, 4.5f)), dark);
                c.Fill(Shape.Ellipse(x, Neck, 8, 4.5f), skin);
                c.Fill(Shape.Line(x - 4, Neck + 6, x - 4.5f, Neck + 16, 1), trim);
                c.Fill(Shape.Line(x + 4, Neck + 6, x + 4.5f, Neck + 16, 1), trim);
                c.Fill(Shape.Rect(x - 12, 92, 24, 14, 3), dark.WithAlpha(0.5f));
                break;
            case Outfit.Sweater:
            case Outfit.Turtleneck:
                if (look.Outfit == Outfit.Turtleneck)
                {
                    c.Fill(Shape.Rect(x - 8, Neck - 12, 16, 18, 4), cloth.Lighter(0.05f));
                    for (var i = -2; i <= 2; i++)
                    {
                        c.Fill(Shape.Line(x + (i * 3), Neck - 8, x + (i * 3), Neck + 4, 0.6f), dark.WithAlpha(0.6f));
                    }
                }
                else
                {
                    c.Fill(Shape.Polygon(new(x - 7, Neck - 1), new(x + 7, Neck - 1), new(x + 5, Neck + 4), new(x - 5, Neck + 4)), trim);
                    // The skin ends at Neck + 3 and the trim at Neck + 4 in the middle, so a thin
                    // edge of the undershirt stays visible.
                    c.Fill(Shape.Ellipse(x, Neck, 6, 3), skin);
                    c.Fill(Shape.Arc(x, Neck + 1, 9, 6.5f, 10, 170, 2.4f), dark);
                }

                break;
            case Outfit.Cardigan:
            case Outfit.Shawl:
                // The trim is the garment underneath. The panels after it are in the torso's cloth
                // colour and close over its sides, leaving a narrow front.
                c.Fill(Shape.Polygon(new(x - 9, Neck - 1), new(x + 9, Neck - 1), new(x + 6, 104), new(x - 6, 104)), trim);
                c.Fill(Shape.Ellipse(x, Neck, 6, 3.5f), skin);
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Polygon(new(x + (s * 9), Neck - 1), new(x + (s * 2), Neck + 14), new(x + (s * 3), 104), new(x + (s * 12), 104)), cloth);
                }

                if (look.Outfit == Outfit.Shawl)
                {
                    c.Fill(Shape.Rect(x - 18, 84, 7, 6, 1, 12), cloth.Darker(0.25f));
                    c.Fill(Shape.Rect(x + 11, 88, 6, 5, 1, -8), trim.Darker(0.2f));
                }
                else
                {
                    for (var i = 0; i < 3; i++)
                    {
                        // Buttons at y 89, 95 and 101, placed right of centre so that they sit on
                        // the right-hand panel and not in the gap.
                        c.Fill(Shape.Circle(x + 3.6f, Neck + 17 + (i * 6), 0.9f), dark);
                    }
                }

                break;
            case Outfit.Apron:
                c.Fill(Shape.Ellipse(x, Neck, 7, 4), skin);
                c.Fill(Shape.Rect(x - 11, Neck + 8, 22, 30, 3), trim);
                c.Fill(Shape.Line(x - 10, Neck + 9, x - 7, Neck - 1, 2), trim);
                c.Fill(Shape.Line(x + 10, Neck + 9, x + 7, Neck - 1, 2), trim);
                for (var i = 0; i < 5; i++)
                {
                    // Five circles 4.5 apart with a diameter of 4.4 almost touch, giving the bib a
                    // scalloped top. They span 11.2 units either side, close to the bib's own 11.
                    c.Fill(Shape.Circle(x - 9 + (i * 4.5f), Neck + 8, 2.2f), trim);
                }

                c.Fill(Shape.Rect(x - 6, Neck + 16, 12, 8, 2), trim.Darker(0.08f));
                break;
            case Outfit.Gakuran:
                c.Fill(Shape.Rect(x - 8, Neck - 5, 16, 8, 2), cloth.Lighter(0.08f));
                c.Fill(Shape.Line(x - 7.5f, Neck - 4.6f, x + 7.5f, Neck - 4.6f, 0.8f), Colour.White);
                c.Fill(Shape.Line(x, Neck + 3, x, 104, 0.7f), cloth.Lighter(0.15f));
                for (var i = 0; i < 3; i++)
                {
                    // The buttons stand 2 units right of the front seam, at y 80, 87 and 94.
                    c.Fill(Shape.Circle(x + 2, Neck + 8 + (i * 7), 1.3f), Colour.Hex(0xE8C04A));
                }

                break;
            case Outfit.Sailor:
                c.Fill(Shape.Polygon(new(x - 18, Neck - 1), new(x + 18, Neck - 1), new(x + 20, Neck + 8), new(x, Neck + 20), new(x - 20, Neck + 8)), trim);
                // This cloth-coloured V covers the middle of the trim, which turns the large shape
                // into a collar. The white lines then meet at Neck + 17.5, between the V's tip at
                // 16 and the collar's at 20, and the scarf covers that join.
                c.Fill(Shape.Polygon(new(x - 9, Neck - 1), new(x + 9, Neck - 1), new(x, Neck + 16)), cloth);
                c.Fill(Shape.Ellipse(x, Neck, 6, 3.5f), skin);
                c.Fill(Shape.Line(x - 16, Neck + 6, x, Neck + 17.5f, 0.8f), Colour.White);
                c.Fill(Shape.Line(x + 16, Neck + 6, x, Neck + 17.5f, 0.8f), Colour.White);
                c.Fill(Shape.Polygon(new(x - 5, Neck + 14), new(x + 5, Neck + 14), new(x + 3, Neck + 24), new(x, Neck + 21), new(x - 3, Neck + 24)), Colour.Hex(0xD9404A));
                break;
            case Outfit.Police:
                c.Fill(Shape.Polygon(new(x - 9, Neck - 1), new(x + 9, Neck - 1), new(x, Neck + 10)), Colour.Hex(0xDCE6F0));
                // This tie belongs to the uniform and does not depend on the Tie extra. It comes
                // before the collar flaps so that they overlap its edges.
                c.Fill(Shape.Polygon(new(x - 1.5f, Neck + 2), new(x + 1.5f, Neck + 2), new(x + 2.5f, Neck + 14), new(x, Neck + 16), new(x - 2.5f, Neck + 14)), cloth.Darker(0.4f));
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Polygon(new(x + (s * 9), Neck - 1), new(x + (s * 1), Neck + 10), new(x + (s * 12), Neck + 6)), cloth.Lighter(0.1f));
                    // The rectangle is placed by its left edge, so subtracting half its width
                    // centres it 27 units out: x - 34 to x - 20 on one side, x + 20 to x + 34 on
                    // the other. The sign also mirrors the tilt.
                    c.Fill(Shape.Rect(x + (s * 27) - 7, Neck + 5, 14, 3.5f, 1.5f, s * 18), dark);
                }

                Star(c, x - 11, Neck + 14, 3.2f, Colour.Hex(0xF2C94C));
                break;
            case Outfit.Jacket:
                c.Fill(Shape.Polygon(new(x - 11, Neck - 1), new(x + 11, Neck - 1), new(x + 7, 104), new(x - 7, 104)), trim);
                c.Fill(Shape.Ellipse(x, Neck, 7, 4), skin);
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Polygon(new(x + (s * 11), Neck - 2), new(x + (s * 16), Neck + 1), new(x + (s * 9), Neck + 16), new(x + (s * 6), Neck + 4)), dark);
                }

                break;
            case Outfit.Kimono:
            case Outfit.Robe:
                // Left over right, as a kimono is always worn: the band from the viewer's right runs on top.
                var band = look.Outfit == Outfit.Robe ? Colour.Hex(0xF2C94C) : trim;
                // The skin V is smaller than the one beneath it, leaving a strip of the under
                // layer between skin and bands.
                c.Fill(Shape.Polygon(new(x - 9, Neck - 3), new(x + 9, Neck - 3), new(x + 1, Neck + 17)), look.Outfit == Outfit.Robe ? cloth : Colour.White);
                c.Fill(Shape.Polygon(new(x - 6.5f, Neck - 3), new(x + 6.5f, Neck - 3), new(x + 0.5f, Neck + 10)), skin);
                c.Fill(Shape.Line(x - 8.5f, Neck - 2, x + 1, Neck + 17, 3), band.Darker(0.08f));
                // Drawing this band second makes the overlap: near Neck + 17 it passes over the
                // lower end of the first band. The thin dark line follows its outer edge to set it
                // off from the cloth.
                c.Fill(Shape.Line(x + 8.5f, Neck - 2, x - 5, Neck + 30, 3.2f), band);
                c.Fill(Shape.Line(x + 10.5f, Neck - 1, x - 3, Neck + 31, 0.7f), dark);
                // The sash is last because the upper band runs down to Neck + 30 and has to
                // disappear behind it at Neck + 20. The robe has none, so its band stays visible.
                if (look.Outfit == Outfit.Kimono)
                {
                    c.Fill(Shape.Rect(x - 30, Neck + 20, 60, 14), trim.Mix(cloth, 0.35f).Darker(0.2f));
                    c.Fill(Shape.Line(x - 30, Neck + 22.5f, x + 30, Neck + 22.5f, 0.7f), trim.Lighter(0.3f));
                }

                break;
            case Outfit.Frills:
                c.Fill(Shape.Ellipse(x, Neck, 8, 4.5f), skin);
                for (var i = 0; i < 7; i++)
                {
                    // The ruffles hang in a curve: the middle one is at Neck + 4 and the outer
                    // two, 12 units away, at Neck + 1.6.
                    c.Fill(Shape.Circle(x - 12 + (i * 4), Neck + 4 + (MathF.Abs(i - 3) * -0.8f), 2.6f), trim);
                }

                Bow(c, x, Neck + 9, 5, look.HatColour);
                break;
            case Outfit.Royal:
                c.Fill(Shape.Rect(x - 8, Neck - 6, 16, 10, 2), cloth.Lighter(0.2f));
                c.Fill(Shape.Line(x - 8, Neck + 3, x + 8, Neck + 3, 1.2f), trim);
                c.Fill(Shape.Polygon(new(x - 18, Neck + 2), new(x - 12, Neck + 2), new(x + 16, 104), new(x + 8, 104)), Colour.Hex(0xD8404A));
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Ellipse(x + (s * 27), Neck + 8, 8, 3.4f, s * 20), trim);
                    for (var i = 0; i < 4; i++)
                    {
                        // Four fringe threads per shoulder start 21, 24.5, 28 and 31.5 units from
                        // the centre, each leaning half a unit outwards. They are painted over the
                        // lower half of the epaulette.
                        c.Fill(Shape.Line(x + (s * (21 + (i * 3.5f))), Neck + 9, x + (s * (21.5f + (i * 3.5f))), Neck + 15, 0.9f), trim);
                    }
                }

                for (var i = 0; i < 3; i++)
                {
                    // Drawn after the red sash, which crosses this column, so that the buttons
                    // stay on top.
                    c.Fill(Shape.Circle(x - 3, Neck + 10 + (i * 6), 1.1f), trim);
                }

                break;
            case Outfit.Gown:
                // The upper edge has two curves with a dip at the centre, and the bare torso above
                // it is left as neckline and shoulders. The edge at x - 24 and x + 24 is at y 84.
                var bodice = new PathBuilder(x - 30, 104).To(x - 24, 84).Quad(x - 12, 80, x - 3, 85).Quad(x, 83, x + 3, 85).Quad(x + 12, 80, x + 24, 84).To(x + 30, 104).Fill();
                c.Fill(bodice, Gradient.Vertical(80, cloth.Lighter(0.15f), 100, cloth.Darker(0.1f)));
                // The necklace's lowest point is Neck - 5 + 9 = Neck + 4, exactly where the
                // pendant is centred.
                c.Fill(Shape.Arc(x, Neck - 5, 9, 9, 30, 150, 0.8f), trim);
                c.Fill(Shape.Circle(x, Neck + 4, 1.4f), trim);
                break;
            case Outfit.Vest:
                c.Fill(Shape.Ellipse(x, Neck, 6.5f, 4), skin);
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Polygon(new(x, Neck + 6), new(x + (s * 8), Neck - 1), new(x + (s * 10), Neck + 6)), Colour.White);
                    // Here the trim is the vest itself and the cloth colour returns as its
                    // stripes, so the panels reach 30 units out to cover the torso.
                    c.Fill(Shape.Polygon(new(x + (s * 9), Neck + 1), new(x + (s * 2), Neck + 12), new(x + (s * 3), 104), new(x + (s * 30), 104), new(x + (s * 30), Neck + 4)), trim);
                }

                for (var i = 0; i < 4; i++)
                {
                    // The stripes cross the full width, including the front gap. The white label
                    // follows so that it isn't striped.
                    c.Fill(Shape.Rect(x - 30, Neck + 9 + (i * 5.5f), 60, 1.6f), cloth);
                }

                c.Fill(Shape.Rect(x + 6, Neck + 10, 9, 4, 1), Colour.White);
                c.Fill(Shape.Line(x + 7.5f, Neck + 12, x + 13.5f, Neck + 12, 0.8f), cloth.Darker(0.3f));
                break;
            case Outfit.Bib:
                c.Fill(Shape.Ellipse(x, Neck + 5, 14, 9), trim);
                // Subtracting an ellipse smaller by 1.4 leaves an even border inside the bib's
                // edge.
                c.Fill(Shape.Ellipse(x, Neck + 5, 14, 9).Subtract(Shape.Ellipse(x, Neck + 5, 12.6f, 7.6f)), cloth.Darker(0.1f));
                Heart(c, x, Neck + 7, 3.2f, cloth.Darker(0.05f));
                break;
            case Outfit.Nurse:
                c.Fill(Shape.Polygon(new(x - 9, Neck - 1), new(x + 9, Neck - 1), new(x, Neck + 10)), skin);
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Polygon(new(x + (s * 9), Neck - 1), new(x, Neck + 10), new(x + (s * 3), Neck + 12), new(x + (s * 13), Neck + 3)), trim);
                }

                c.Fill(Shape.Rect(x + 9, Neck + 12, 8, 5, 1.5f), trim);
                break;
        }
    }

    /// <summary>
    /// Runs without the torso clip, so knots and cords can reach above the collar. The extras are
    /// independent flags: several can be worn at once, and later ones cover earlier ones.
    /// </summary>
    private static void Neckwear(Canvas c, FaceLook look, float x)
    {
        // The three outfits listed take the tie colour from their trim; with the others a tie
        // matches the hat colour.
        var tie = look.Outfit is Outfit.Suit or Outfit.Shirt or Outfit.Blazer ? look.Trim : look.HatColour;
        // Dress gives the suit a white front, where a white tie would not show, so that one
        // combination gets a fixed blue.
        if (look.Outfit == Outfit.Suit && tie == Colour.White)
        {
            tie = Colour.Hex(0x2B4C7E);
        }

        if (look.Extras.HasFlag(Extras.Tie))
        {
            // Knot and blade share the height Neck + 4. The blade is filled first, so the darker
            // knot covers the join.
            var knot = Shape.Polygon(new(x - 2.2f, Neck + 0.5f), new(x + 2.2f, Neck + 0.5f), new(x + 1.5f, Neck + 4), new(x - 1.5f, Neck + 4));
            var blade = Shape.Polygon(new(x - 1.6f, Neck + 4), new(x + 1.6f, Neck + 4), new(x + 3.4f, Neck + 21), new(x, Neck + 25), new(x - 3.4f, Neck + 21));
            c.Fill(blade, tie);
            c.Fill(knot, tie.Darker(0.15f));
            c.Fill(Shape.Line(x - 2, Neck + 10, x + 2.6f, Neck + 13, 0.8f), tie.Lighter(0.25f));
            c.Fill(Shape.Line(x - 2.6f, Neck + 15, x + 3, Neck + 18, 0.8f), tie.Lighter(0.25f));
        }

        if (look.Extras.HasFlag(Extras.BowTie))
        {
            Bow(c, x, Neck + 1.5f, 4.2f, look.Outfit == Outfit.Suit ? look.Trim : Colour.Hex(0xD8343C));
        }

        if (look.Extras.HasFlag(Extras.Lanyard))
        {
            c.Fill(new PathBuilder(x - 8, Neck - 1).Quad(x - 6, Neck + 10, x - 1.5f, Neck + 14).Stroke(1.1f), Colour.Hex(0x3D7BD9));
            c.Fill(new PathBuilder(x + 8, Neck - 1).Quad(x + 6, Neck + 10, x + 1.5f, Neck + 14).Stroke(1.1f), Colour.Hex(0x3D7BD9));
            // The card starts at Neck + 13 and the cords end at Neck + 14, so painting it after
            // them hides their ends.
            c.Fill(Shape.Rect(x - 4.5f, Neck + 13, 9, 11, 1.2f), Colour.White);
            c.Fill(Shape.Rect(x - 3.2f, Neck + 15, 3, 3.5f, 0.5f), Colour.Hex(0x9BB5D6));
            c.Fill(Shape.Line(x + 0.8f, Neck + 16, x + 3, Neck + 16, 0.6f), Colour.Hex(0x9BB5D6));
            c.Fill(Shape.Line(x - 3, Neck + 21, x + 3, Neck + 21, 0.6f), Colour.Hex(0x9BB5D6));
        }

        if (look.Extras.HasFlag(Extras.Chain))
        {
            for (var i = 0; i <= 10; i++)
            {
                // Eleven beads from 20 to 160 degrees, 14 apart, turned into radians. As y grows
                // downwards, positive sines hang below the centre: the first bead is near (x +
                // 7.5, Neck + 3.4) and the sixth, at 90 degrees, at (x, Neck + 8).
                var a = (20 + (i * 14)) * MathF.PI / 180;
                c.Fill(Shape.Circle(x + (MathF.Cos(a) * 8), Neck + 1 + (MathF.Sin(a) * 7), 0.9f), Colour.Hex(0xF2C94C));
            }
        }
    }

    /// <summary>
    /// Centres the bow on (x, y), with size as the reach of each loop. A size of 5.5 gives a bow 11
    /// wide and 7.7 high with a knot of radius 1.76. The knot comes last to cover the point where
    /// the two triangles meet.
    /// </summary>
    public static void Bow(Canvas c, float x, float y, float size, Colour colour)
    {
        c.Fill(Shape.Polygon(new(x, y), new(x - size, y - (size * 0.7f)), new(x - size, y + (size * 0.7f))), colour);
        c.Fill(Shape.Polygon(new(x, y), new(x + size, y - (size * 0.7f)), new(x + size, y + (size * 0.7f))), colour);
        c.Fill(Shape.Circle(x, y, size * 0.32f), colour.Darker(0.15f));
    }

    public static void Star(Canvas c, float x, float y, float r, Colour colour) => c.Fill(Shape.Star(x, y, r, 0.45f), colour);

    public static void Heart(Canvas c, float x, float y, float r, Colour colour) => c.Fill(Shape.Heart(x, y, r), colour);
}
