/*
 * Draws the non-human avatars by layering filled shapes on a canvas at fixed coordinates centred
 * on x = 50. Paint picks one private method from look.Species, and that method takes its colours
 * from the look and paints from back to front, so a later fill covers an earlier one. No state is
 * kept between calls beyond the shared ink colour. Paired parts come from loops over s = -1 and 1,
 * which mirror an x offset about the centre line. The cat also borrows OutfitPainter for a bow and
 * EyewearPainter for glasses, while the others draw everything here.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>
/// The faces that are not people: a shiba, cats, a smart speaker, a blob, a robot, a ghost, an alien.
/// Each uses the look's skin as its body colour and trim as its second colour.
/// </summary>
internal static class CreaturePainter
{
    /// <summary>
    /// Taken from FeaturePainter so that creatures and people share one line colour; changing it
    /// there changes both.
    /// </summary>
    private static readonly Colour Ink = FeaturePainter.Ink;

    /// <summary>
    /// FacePainter calls this inside its circular clip, after the backdrop, so shapes may run past
    /// the disc, as the dog's body does at y = 122.
    /// </summary>
    public static void Paint(Canvas c, FaceLook look)
    {
        switch (look.Species)
        {
            case Species.Dog:
                Dog(c, look);
                break;
            case Species.Cat:
                Cat(c, look);
                break;
            case Species.Speaker:
                Speaker(c, look);
                break;
            case Species.Blob:
                Blob(c, look);
                break;
            case Species.Robot:
                Robot(c, look);
                break;
            case Species.Ghost:
                Ghost(c, look);
                break;
            case Species.Alien:
                Alien(c, look);
                break;
            // Human and Baby take FacePainter's person path; here they, or a species without a
            // case, would leave just the backdrop.
            default:
                break;
        }
    }

    /// <summary>
    /// Reads Skin, Trim and Cloth from the look; hat, glasses and extras have no effect on a dog.
    /// </summary>
    private static void Dog(Canvas c, FaceLook look)
    {
        var fur = look.Skin;
        var cream = look.Trim;
        c.Fill(Shape.Ellipse(50, 100, 30, 22), fur);
        c.Fill(Shape.Ellipse(50, 100, 14, 18), cream);
        c.Fill(Shape.Rect(32, 75, 36, 5, 2.5f), look.Cloth);
        c.Fill(Shape.Circle(50, 81, 2.4f), Colour.Hex(0xF2C94C));
        // The sign mirrors each ear: the outer tip sits at 50 + 23s, which is x = 27 on the left
        // and 73 on the right. Ears come before the head so that its ellipse hides their inner
        // corners.
        foreach (var s in new[] { -1f, 1f })
        {
            var ear = Shape.Polygon(new(50 + (s * 9), 30), new(50 + (s * 23), 15), new(50 + (s * 25), 39));
            c.Fill(ear.Grow(1.5f), fur);
            c.Fill(Shape.Polygon(new(50 + (s * 13), 30), new(50 + (s * 21.5f), 21), new(50 + (s * 22.5f), 35)), Colour.Hex(0xF5B5A5));
        }

        var head = Shape.Ellipse(50, 50, 24, 21);
        c.Fill(head, fur);
        // The clip keeps the cream muzzle and cheeks inside the head outline; it ends with the
        // block, before the eyes and nose are drawn.
        using (c.ClipTo(head))
        {
            c.Fill(Shape.Ellipse(50, 62, 16, 12).Union(Shape.Ellipse(38, 57, 9, 8)).Union(Shape.Ellipse(62, 57, 9, 8)), cream);
            c.Fill(Shape.Ellipse(41, 41, 2.8f, 1.6f), cream);
            c.Fill(Shape.Ellipse(59, 41, 2.8f, 1.6f), cream);
        }

        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Arc(50 + (s * 8.5f), 48, 3, 2.8f, 200, 340, 1.8f), Ink);
            c.Fill(Shape.Ellipse(50 + (s * 14), 55, 3.4f, 2.0f), Colour.Hex(0xFF9AA8, 0.5f));
        }

        c.Fill(Shape.Ellipse(50, 54, 3.6f, 2.6f), Ink);
        c.Fill(Shape.Ellipse(49, 53.2f, 1.2f, 0.7f), Colour.White.WithAlpha(0.6f));
        c.Fill(new PathBuilder(44, 58).Quad(47, 61.5f, 50, 58).Quad(53, 61.5f, 56, 58).Stroke(1.3f), Ink);
        // The ellipse spans y = 59.4 to 66.6 and the rectangle starts at 60, so the intersection
        // slices off the top and leaves a tongue with a flat upper edge.
        c.Fill(Shape.Ellipse(50, 63, 3, 3.6f).Intersect(Shape.Rect(40, 60, 20, 10)), Colour.Hex(0xF07E8C));
    }

    /// <summary>
    /// Besides Skin and Trim, this reads Glasses, Hat, HatColour and the Beard flag, which is how
    /// one method yields both cats in FaceTable.
    /// </summary>
    private static void Cat(Canvas c, FaceLook look)
    {
        var fur = look.Skin;
        var stripe = look.Trim;
        c.Fill(Shape.Ellipse(50, 102, 28, 22), fur);
        c.Fill(Shape.Ellipse(50, 98, 12, 14), fur.Lighter(0.4f));
        foreach (var s in new[] { -1f, 1f })
        {
            var ear = Shape.Polygon(new(50 + (s * 6), 34), new(50 + (s * 19), 14), new(50 + (s * 23), 40));
            c.Fill(ear.Grow(1.2f), fur);
            c.Fill(Shape.Polygon(new(50 + (s * 11), 32), new(50 + (s * 18.5f), 20), new(50 + (s * 20), 35)), Colour.Hex(0xF7B5C0));
        }

        var head = Shape.Ellipse(50, 52, 24, 20);
        c.Fill(head, fur);
        // Stripes are drawn too long on purpose: the cheek ones start 26 from the centre while the
        // head is 24 wide to a side, and the forehead ones start at y = 31, above the head's top
        // at 32. The clip trims them flush with the outline.
        using (c.ClipTo(head))
        {
            foreach (var dx in new[] { -5f, 0f, 5f })
            {
                // Scaling the tip by 1.2 fans the stripes outwards: for dx = -5 the base is
                // centred on x = 45 and the tip lands on 44, while the middle stripe stays
                // straight.
                c.Fill(Shape.Polygon(new(50 + dx - 1.6f, 31), new(50 + dx + 1.6f, 31), new(50 + (dx * 1.2f), 39)), stripe);
            }

            foreach (var s in new[] { -1f, 1f })
            {
                c.Fill(Shape.Polygon(new(50 + (s * 26), 47), new(50 + (s * 26), 51), new(50 + (s * 18), 49.5f)), stripe);
                c.Fill(Shape.Polygon(new(50 + (s * 26), 54), new(50 + (s * 26), 58), new(50 + (s * 19), 56.5f)), stripe);
            }

            c.Fill(Shape.Ellipse(50, 61, 9, 6), fur.Lighter(0.45f));
        }

        // Wearing any glasses swaps the open green eyes for simple curved lines, which stay
        // readable behind the lenses.
        var sensei = look.Glasses != Eyewear.None;
        foreach (var s in new[] { -1f, 1f })
        {
            var x = 50 + (s * 9);
            if (sensei)
            {
                c.Fill(Shape.Arc(x, 50, 2.8f, 2.2f, 20, 160, 1.4f), Ink);
            }
            else
            {
                c.Fill(Shape.Ellipse(x, 50, 3.4f, 4), Colour.Hex(0x8FD16A));
                c.Fill(Shape.Ellipse(x, 50, 1.1f, 3.4f), Ink);
                c.Fill(Shape.Circle(x + 1.2f, 48.4f, 0.9f), Colour.White);
            }

            // Whiskers spread as they leave the face: they start 2.2 apart and end 4 apart. On the
            // right, i = -1 runs from (61, 56.8) to (75, 53). They lie outside the clip above so
            // that they can pass the head's edge.
            for (var i = -1; i <= 1; i++)
            {
                c.Fill(Shape.Line(50 + (s * 11), 59 + (i * 2.2f), 50 + (s * 25), 57 + (i * 4), 0.6f), Ink.WithAlpha(0.7f));
            }
        }

        c.Fill(Shape.Polygon(new(47.8f, 56), new(52.2f, 56), new(50, 58.4f)), Colour.Hex(0xF08A9A));
        c.Fill(Shape.Arc(48.2f, 59, 1.8f, 1.8f, 10, 170, 1.1f), Ink);
        c.Fill(Shape.Arc(51.8f, 59, 1.8f, 1.8f, 10, 170, 1.1f), Ink);
        if (look.Extras.HasFlag(Extras.Beard))
        {
            c.Fill(Shape.Polygon(new(46, 65), new(54, 65), new(50, 76)), Colour.Hex(0xF4F4F8));
        }

        // Ribbon is the one hat tested; any other value, None included, gives the collar and bell.
        // HatColour therefore matters for a cat even when no hat is set.
        if (look.Hat == Headwear.Ribbon)
        {
            OutfitPainter.Bow(c, 50, 75, 5, look.HatColour);
        }
        else
        {
            c.Fill(Shape.Rect(36, 71, 28, 4, 2), look.HatColour);
            c.Fill(Shape.Circle(50, 76, 2.4f), Colour.Hex(0xF2C94C));
        }

        // The offset 9 must match the eye offset used above, or the lenses would miss the eyes.
        // The 21 sets where the side arms end, at x = 28.5 and 71.5, inside the head outline.
        EyewearPainter.Paint(c, look.Glasses, look.GlassesColour, 50, 50, 9, 21);
    }

    private static void Speaker(Canvas c, FaceLook look)
    {
        var body = look.Skin;
        var cylinder = Shape.Rect(28, 26, 44, 64, 10);
        c.Fill(Shape.Ellipse(50, 92, 26, 4), Colour.Black.WithAlpha(0.12f));
        // The three stops put the lightest band at 0.4 of the width, x = 45.6, with darker edges
        // on both sides, which makes the flat rectangle read as a cylinder.
        c.Fill(cylinder, Gradient.Linear(new Vector2(28, 0), new Vector2(72, 0), (0, body.Darker(0.15f)), (0.4f, body.Lighter(0.12f)), (1, body.Darker(0.25f))));
        using (c.ClipTo(cylinder))
        {
            for (var y = 60; y < 90; y += 3)
            {
                // Alternate rows shift by half a step. Integer division gives y / 3 = 20 for y =
                // 60, so that row starts at x = 31; y = 63 gives 21, an odd number, so it starts
                // at 32.5. This relies on the row step being 3: with another step the parity would
                // no longer alternate row by row.
                for (var x = 31 + ((y / 3) % 2 * 1.5f); x < 70; x += 3)
                {
                    c.Fill(Shape.Circle(x, y, 0.6f), body.Darker(0.35f));
                }
            }
        }

        c.Fill(Shape.Ellipse(50, 27, 22, 5), body.Lighter(0.2f));
        var ring = Shape.Ellipse(50, 27, 18, 3.6f);
        c.Fill(ring.Grow(2.2f), look.Trim.WithAlpha(0.3f));
        // Subtracting the shape shrunk by 0.9 from the one grown by 0.9 leaves a band 1.8 wide,
        // over the wider faint glow drawn just before.
        c.Fill(ring.Grow(0.9f).Subtract(ring.Grow(-0.9f)), look.Trim);
        var screen = Shape.Rect(33, 36, 34, 20, 6);
        c.Fill(screen, Colour.Hex(0x1C2230));
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Ellipse(50 + (s * 7), 44, 2.4f, 3.2f), look.Trim);
        }

        c.Fill(Shape.Arc(50, 48, 5, 3.2f, 25, 155, 1.5f), look.Trim);
    }

    /// <summary>
    /// Skin is the one look colour used here, so Trim and Cloth can be left out of a blob's entry.
    /// </summary>
    private static void Blob(Canvas c, FaceLook look)
    {
        var goo = look.Skin;
        // The path returns to its start at (18, 92), so the filled outline closes without a stray
        // edge; keep both ends equal when reshaping the dripping hem.
        var body = new PathBuilder(18, 92).Cubic(10, 60, 24, 26, 48, 26).Cubic(74, 24, 90, 56, 82, 92)
            .Quad(76, 98, 72, 90).Quad(66, 100, 60, 91).Quad(52, 102, 46, 92).Quad(38, 100, 32, 90).Quad(24, 99, 18, 92).Fill();
        c.Fill(body, Gradient.Radial(new Vector2(40, 40), 60, goo.Lighter(0.35f), goo.Darker(0.2f)));
        c.Fill(Shape.Ellipse(36, 38, 7, 4, -30), Colour.White.WithAlpha(0.45f));
        // Pupil and highlight are scaled by each eye's radius, so three eyes of different size
        // look the same way. For r = 6.5 at (38, 52) the pupil lands at (39.625, 53.3) with radius
        // 3.25.
        foreach (var (x, y, r) in new[] { (38f, 52f, 6.5f), (62f, 50f, 5f), (51f, 40f, 3.5f) })
        {
            c.Fill(Shape.Circle(x, y, r), Colour.White);
            c.Fill(Shape.Circle(x + (r * 0.25f), y + (r * 0.2f), r * 0.5f), Ink);
            c.Fill(Shape.Circle(x + (r * 0.4f), y - (r * 0.1f), r * 0.17f), Colour.White);
        }

        c.Fill(new PathBuilder(38, 68).Quad(42, 72, 46, 68).Quad(50, 64, 54, 68).Quad(58, 72, 62, 68).Stroke(1.8f), Ink);
        c.Fill(Shape.Ellipse(30, 66, 3.6f, 2, 10), Colour.Hex(0xFF8FB8, 0.5f));
        c.Fill(Shape.Ellipse(70, 64, 3.6f, 2, -10), Colour.Hex(0xFF8FB8, 0.5f));
    }

    private static void Robot(Canvas c, FaceLook look)
    {
        var metal = look.Skin;
        c.Fill(Shape.Rect(26, 80, 48, 30, 8), metal.Darker(0.15f));
        c.Fill(Shape.Rect(44, 70, 12, 12), metal.Darker(0.3f));
        c.Fill(Shape.Line(50, 22, 50, 12, 1.6f), metal.Darker(0.3f));
        c.Fill(Shape.Circle(50, 11, 3), look.Trim);
        foreach (var s in new[] { -1f, 1f })
        {
            // On the left this spans x = 20.5 to 27.5 and the head starts at 26, so the head,
            // painted next, covers the overlap and no gap shows.
            c.Fill(Shape.Rect(50 + (s * 26) - 3.5f, 42, 7, 16, 2.5f), metal.Darker(0.25f));
        }

        var head = Shape.Rect(26, 22, 48, 50, 9);
        c.Fill(head, Gradient.Vertical(22, metal.Lighter(0.2f), 72, metal.Darker(0.1f)));
        c.Fill(Shape.Rect(31, 32, 38, 20, 5), Colour.Hex(0x1C2230));
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Circle(50 + (s * 9), 42, 4.5f), look.Trim.WithAlpha(0.35f));
            c.Fill(Shape.Circle(50 + (s * 9), 42, 3), look.Trim);
        }

        c.Fill(Shape.Rect(38, 58, 24, 7, 2), metal.Darker(0.3f));
        // Bars at x = 44, 50 and 56 divide the mouth plate, which runs from 38 to 62, into four
        // cells 6 wide.
        for (var i = 1; i < 4; i++)
        {
            c.Fill(Shape.Line(38 + (i * 6), 58.5f, 38 + (i * 6), 64.5f, 0.8f), metal.Lighter(0.2f));
        }

        c.Fill(Shape.Circle(33, 87, 2), Colour.Hex(0xE04848));
        c.Fill(Shape.Circle(39, 87, 2), Colour.Hex(0x48C060));
    }

    private static void Ghost(Canvas c, FaceLook look)
    {
        var sheet = look.Skin;
        var body = new PathBuilder(24, 90).Cubic(22, 60, 24, 22, 50, 22).Cubic(76, 22, 78, 60, 76, 90)
            .Quad(72, 84, 67, 92).Quad(62, 84, 57, 93).Quad(52, 84, 46, 93).Quad(40, 84, 35, 92).Quad(29, 84, 24, 90).Fill();
        // The enlarged pale copy must go under the body; what shows is a halo 2.5 wide.
        c.Fill(body.Grow(2.5f), Colour.White.WithAlpha(0.35f));
        c.Fill(body, Gradient.Vertical(22, sheet, 92, sheet.Mix(look.Trim, 0.5f)));
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Ellipse(50 + (s * 9), 46, 3.2f, 4.4f), Ink);
            c.Fill(Shape.Circle(50 + (s * 9) + 1, 44.5f, 1), Colour.White);
            c.Fill(Shape.Ellipse(50 + (s * 15), 55, 3.6f, 2.2f), Colour.Hex(0xFF9AB0, 0.55f));
        }

        // The rectangle cuts the ellipse at y = 57, giving an open mouth with a flat top; the
        // tongue is then laid over it.
        c.Fill(Shape.Ellipse(50, 58, 4.5f, 3.4f).Intersect(Shape.Rect(40, 57, 20, 10)), Colour.Hex(0x5A2E46));
        c.Fill(Shape.Ellipse(51, 61, 2.4f, 2.8f), Colour.Hex(0xF07E8C));
        c.Fill(Shape.Polygon(new(48, 24), new(56, 24), new(52, 30)), Colour.White);
    }

    private static void Alien(Canvas c, FaceLook look)
    {
        var skin = look.Skin;
        c.Fill(Shape.Ellipse(50, 100, 22, 18), look.Cloth);
        c.Fill(Shape.Rect(45, 72, 10, 14), skin.Darker(0.1f));
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(new PathBuilder(50 + (s * 8), 26).Quad(50 + (s * 12), 16, 50 + (s * 16), 10).Stroke(1.4f), skin.Darker(0.1f));
            c.Fill(Shape.Circle(50 + (s * 16), 10, 2.6f), look.Trim);
        }

        var head = new PathBuilder(50, 20).Cubic(76, 20, 80, 44, 68, 62).Quad(58, 78, 50, 78).Quad(42, 78, 32, 62).Cubic(20, 44, 24, 20, 50, 20).Fill();
        c.Fill(head, Gradient.Radial(new Vector2(44, 34), 50, skin.Lighter(0.3f), skin.Darker(0.15f)));
        foreach (var s in new[] { -1f, 1f })
        {
            // Multiplying the 30 degree tilt by s mirrors the slant. The highlight below shifts by
            // -1.8 in both eyes instead, so the light seems to come from one side.
            var eye = Shape.Ellipse(50 + (s * 10), 50, 7.5f, 4.6f, s * 30);
            c.Fill(eye, Gradient.Vertical(44, Colour.Hex(0x151820), 56, Colour.Hex(0x2C3450)));
            c.Fill(Shape.Ellipse(50 + (s * 10) - 1.8f, 48, 1.8f, 1.1f, s * 30), Colour.White.WithAlpha(0.8f));
        }

        c.Fill(Shape.Arc(50, 62, 3, 2, 20, 160, 1.2f), Ink);
    }
}
