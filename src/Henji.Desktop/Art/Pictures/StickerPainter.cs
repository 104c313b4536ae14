/*
 * Draws small emoji-like pictures, chosen by number, on a canvas of about 100 by 100 units. Paint
 * is the way in: it maps a number to one private method and throws for a number it does not know.
 * The four face stickers begin with the shared disc routine and then lay features over it, so that
 * call has to stay first. Paired features are drawn in a loop over -1 and 1, which mirrors them
 * about the face's centre line. No state passes from one sticker to the next.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;
using Henji.Desktop.Art.Faces;

namespace Henji.Desktop.Art.Pictures;

/// <summary>The little pictures that sit inside chat text, numbered as the story's text codes number them.</summary>
internal static class StickerPainter
{
    /// <summary>
    /// These numbers match the cases in Paint one for one. A number added here without a case there
    /// makes Paint throw when it is asked for.
    /// </summary>
    public static readonly int[] Ids = [2, 3, 4, 9, 16, 17, 20, 21];

    private static readonly Colour Ink = Colour.Hex(0x5A3A1A);
    private static readonly Colour Yellow = Colour.Hex(0xFFD43B);
    private static readonly Colour Amber = Colour.Hex(0xF5A524);

    public static void Paint(Canvas c, int id)
    {
        switch (id)
        {
            case 2:
                Heart(c);
                break;
            case 3:
                Waving(c);
                break;
            case 4:
                Crying(c);
                break;
            case 9:
                Angry(c);
                break;
            case 16:
                ThumbsUp(c);
                break;
            case 17:
                ColdSweat(c);
                break;
            case 20:
                Sparkles(c);
                break;
            case 21:
                Question(c);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(id), id, "No sticker has this number.");
        }
    }

    /// <summary>
    /// Shading scales with the radius, while the darker rim stays 1.6 units wide at any size. For a
    /// disc at (50, 50) with radius 42, the light centres on about (37, 33), up and to the left,
    /// and fades over 67 units.
    /// </summary>
    private static void FaceDisc(Canvas c, float x, float y, float r, Colour top, Colour bottom)
    {
        var disc = Shape.Circle(x, y, r);
        c.Fill(disc, Gradient.Radial(new Vector2(x - (r * 0.3f), y - (r * 0.4f)), r * 1.6f, top.Lighter(0.25f), bottom));
        c.Fill(disc.Subtract(Shape.Circle(x, y, r - 1.6f)), bottom.Darker(0.12f).WithAlpha(0.6f));
        c.Fill(Shape.Ellipse(x - (r * 0.35f), y - (r * 0.55f), r * 0.3f, r * 0.16f, -25), Colour.White.WithAlpha(0.45f));
    }

    private static void Heart(Canvas c)
    {
        var heart = Shape.Heart(50, 50, 38);
        c.Fill(heart, Gradient.Radial(new Vector2(38, 30), 70, Colour.Hex(0xFF7A90), Colour.Hex(0xD81B3C)));
        // Only a band 2 units wide just inside the edge is darkened, which leaves the outline's
        // size unchanged.
        c.Fill(heart.Subtract(heart.Grow(-2)), Colour.Hex(0xB0102C, 0.5f));
        c.Fill(Shape.Ellipse(32, 30, 8, 5, -35), Colour.White.WithAlpha(0.55f));
        c.Fill(Shape.Circle(24, 40, 2.4f), Colour.White.WithAlpha(0.5f));
    }

    private static void Waving(Canvas c)
    {
        FaceDisc(c, 44, 54, 38, Yellow, Amber);
        // The face sits at x = 44, not 50, to leave room for the hand on the right; the eyes fall
        // at 31 and 57.
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Arc(44 + (s * 13), 50, 6, 5.5f, 200, 340, 4), Ink);
            c.Fill(Shape.Ellipse(44 + (s * 23), 64, 6, 3.6f), Colour.Hex(0xFF7A7A, 0.5f));
        }

        // Keeping only what lies below y = 62, the ellipse's centre, gives an open smile with a
        // flat top.
        var mouth = Shape.Ellipse(44, 62, 15, 14).Intersect(Shape.Rect(20, 62, 50, 20));
        c.Fill(mouth, Colour.Hex(0x7A2835));
        // The tongue reaches down to y = 84 but the mouth ends at 76, so the clip trims it.
        // Leaving the block ends the clip, before the hand is drawn.
        using (c.ClipTo(mouth))
        {
            c.Fill(Shape.Ellipse(44, 77, 10, 7), Colour.Hex(0xF07E8C));
        }

        var palm = Shape.Rect(72, 26, 18, 20, 8, 15);
        var fingers = Shape.Line(76, 28, 73, 12, 5.4f).Union(Shape.Line(81, 27, 80, 8, 5.4f)).Union(Shape.Line(86, 28, 87, 11, 5.4f))
            .Union(Shape.Line(90, 32, 94, 20, 5)).Union(Shape.Line(73, 40, 65, 32, 6));
        // Palm and fingers become one shape, so the dark outline goes round the whole hand and not
        // across each finger's base.
        var hand = palm.Union(fingers);
        c.Fill(hand.Grow(1.8f), Amber.Darker(0.25f));
        c.Fill(hand, Gradient.Vertical(8, Yellow.Lighter(0.2f), 46, Amber));
        foreach (var r in new[] { 21f, 27f })
        {
            c.Fill(Shape.Arc(80, 30, r, r, 198, 232, 2.2f), Amber.Darker(0.1f));
        }
    }

    private static void Crying(Canvas c)
    {
        FaceDisc(c, 50, 50, 42, Yellow, Amber);
        var tear = Colour.Hex(0x5EB8FF);
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Arc(50 + (s * 15), 42, 7, 5, 20, 160, 4), Ink);
            // The stream starts at y = 46, just above the bottom of the closed eye, and is filled
            // after it so that the tear appears to come out of it.
            c.Fill(new PathBuilder(50 + (s * 19), 46).Quad(50 + (s * 22), 62, 50 + (s * 21), 90).To(50 + (s * 11), 90).Quad(50 + (s * 12), 62, 50 + (s * 11), 46).Fill(), tear.WithAlpha(0.9f));
            c.Fill(new PathBuilder(50 + (s * 13), 50).Quad(50 + (s * 14), 65, 50 + (s * 14), 86).Stroke(1.5f), Colour.White.WithAlpha(0.6f));
            c.Fill(new PathBuilder(50 + (s * 8), 28).Quad(50 + (s * 15), 25, 50 + (s * 22), 30).Brush(4, 0.5f), Ink);
        }

        // Two curves share their end points and bend by different amounts. At the middle they pass
        // y = 64 and y = 68, so the downturned mouth is 4 units thick there before it is grown.
        var mouth = new PathBuilder(38, 70).Quad(50, 58, 62, 70).Quad(50, 66, 38, 70).Fill();
        c.Fill(mouth.Grow(1.5f), Colour.Hex(0x7A2835));
    }

    private static void Angry(Canvas c)
    {
        FaceDisc(c, 50, 52, 42, Colour.Hex(0xFF8A5C), Colour.Hex(0xE0302A));
        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(Shape.Line(50 + (s * 6), 40, 50 + (s * 26), 31, 5), Ink);
            c.Fill(Shape.Ellipse(50 + (s * 15), 48, 4, 5), Ink);
        }

        c.Fill(Shape.Arc(50, 76, 14, 9, 200, 340, 5), Ink);
        var vein = Colour.Hex(0xB0102C);
        var vx = 78f;
        var vy = 20f;
        // The four arcs are one quarter curve turned about (78, 20). Offset and start angle
        // advance together in steps of 90 degrees, so changing one without the other breaks the
        // pattern.
        foreach (var (dx, dy, turn) in new[] { (-1f, -1f, 0f), (1f, -1f, 90f), (1f, 1f, 180f), (-1f, 1f, 270f) })
        {
            c.Fill(Shape.Arc(vx + (dx * 7), vy + (dy * 7), 5, 5, turn + 0, turn + 90, 3), vein);
        }
    }

    private static void ThumbsUp(Canvas c)
    {
        var skin = Yellow;
        var edge = Amber.Darker(0.3f);
        var fist = Shape.Rect(30, 44, 42, 40, 11);
        var thumb = Shape.Line(40, 50, 46, 14, 15);
        var hand = fist.Union(thumb);
        // The cuff reaches x = 34 and the fist starts at x = 30, so the cuff goes first and the
        // hand overlaps it.
        c.Fill(Shape.Rect(18, 48, 16, 40, 4), Colour.Hex(0x4A8FE0));
        c.Fill(Shape.Rect(18, 48, 16, 40, 4).Subtract(Shape.Rect(19.6f, 49.6f, 12.8f, 36.8f, 3)), Colour.Hex(0x2E6CC0));
        c.Fill(hand.Grow(2), edge);
        c.Fill(hand, Gradient.Radial(new Vector2(42, 32), 60, skin.Lighter(0.25f), Amber));
        for (var i = 0; i < 3; i++)
        {
            // Creases at y = 56, 65 and 74 split the fist into four fingers.
            var y = 56 + (i * 9);
            c.Fill(new PathBuilder(50, y).Quad(62, y - 2, 71, y + 1).Stroke(2), edge);
        }

        c.Fill(Shape.Line(40, 45, 52, 46, 2), edge);
        c.Fill(Shape.Ellipse(44, 20, 3, 5, 10), Colour.White.WithAlpha(0.45f));
    }

    private static void ColdSweat(Canvas c)
    {
        FaceDisc(c, 50, 52, 42, Yellow, Amber);
        // The clip repeats the disc's centre and radius so the blue stays on the face. The tint
        // fades to nothing at y = 40, the rectangle's own lower edge, so no seam shows, and the
        // brows and eyes come later to stay untinted.
        using (c.ClipTo(Shape.Circle(50, 52, 42)))
        {
            c.Fill(Shape.Rect(0, 0, 100, 40), Gradient.Vertical(10, Colour.Hex(0x6AA8F0, 0.85f), 40, Colour.Hex(0x6AA8F0, 0)));
        }

        foreach (var s in new[] { -1f, 1f })
        {
            c.Fill(new PathBuilder(50 + (s * 8), 36).Quad(50 + (s * 15), 31, 50 + (s * 22), 36).Brush(4, 0.5f), Ink);
            c.Fill(Shape.Ellipse(50 + (s * 15), 48, 4, 5.5f), Ink);
            c.Fill(Shape.Circle(50 + (s * 15) + 1.2f, 46, 1.4f), Colour.White);
        }

        var mouth = Shape.Ellipse(50, 72, 10, 7);
        c.Fill(mouth, Colour.Hex(0x7A2835));
        using (c.ClipTo(mouth))
        {
            // The teeth begin above the mouth's top at y = 65; the clip gives them its curve.
            c.Fill(Shape.Rect(38, 64, 24, 4), Colour.White);
        }

        Props.Drop(c, 80, 26, 8);
    }

    private static void Sparkles(Canvas c)
    {
        // One gradient in canvas coordinates serves all three stars, so the two small ones,
        // farther from (45, 45), come out deeper in tone than the middle of the large one.
        var gold = Gradient.Radial(new Vector2(45, 45), 60, Colour.Hex(0xFFF3A0), Colour.Hex(0xFFB300));
        foreach (var (x, y, r) in new[] { (42f, 56f, 34f), (78f, 22f, 17f), (80f, 76f, 11f) })
        {
            var star = Shape.Star(x, y, r, 0.26f, 4);
            c.Fill(star.Grow(1.4f), Colour.Hex(0xE89A00));
            c.Fill(star, gold);
        }
    }

    private static void Question(Canvas c)
    {
        var red = Colour.Hex(0xE53935);
        var hook = new PathBuilder(28, 34).Cubic(28, 8, 74, 6, 73, 32).Cubic(72, 48, 52, 48, 51, 64).Stroke(15);
        var dot = Shape.Circle(51, 86, 8.5f);
        // Hook and dot are joined so that a single gradient runs down the whole mark.
        var mark = hook.Union(dot);
        c.Fill(mark.Grow(1.5f), red.Darker(0.25f));
        c.Fill(mark, Gradient.Vertical(5, red.Lighter(0.25f), 95, red.Darker(0.1f)));
        c.Fill(new PathBuilder(30, 26).Quad(38, 12, 54, 12).Stroke(3), Colour.White.WithAlpha(0.4f));
    }
}
