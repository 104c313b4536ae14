/*
 * Paints a desk seen from above, as a stack of flat objects with soft offset shadows. Paint lays
 * the wood and its grain, then calls one helper per object; the order of calls decides what covers
 * what, and the vignette comes last, over the finished picture. Only the wood stretches with the
 * canvas width, while the objects stand at fixed coordinates, the lamp's base reaching x = 127.
 * The grain uses a fixed seed, so the picture repeats exactly.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Photos;

/// <summary>
/// A study desk seen from above: an open workbook, pencils, a lamp, a mug and a phone, and, half
/// under the workbook, a theme park's cat-ear headband that says the day was not all study.
/// </summary>
internal static class DeskPhoto
{
    /// <summary>
    /// Paint passes this point to Headband, so changing it moves the whole headband. It is the
    /// middle of the ears' base line, give or take half a unit, not the centre of the band's arc,
    /// which lies 6 lower.
    /// </summary>
    public static readonly Vector2 HeadbandAt = new(104, 74);

    public static void Paint(Canvas c)
    {
        var w = c.UnitWidth;
        c.Fill(PhotoKit.All(c), Gradient.Linear(new Vector2(0, 0), Colour.Hex(0xD9B48A), new Vector2(w, 100), Colour.Hex(0xB98C62)));
        var random = new SeededRandom(13);
        for (var i = 0; i < 24; i++)
        {
            var y = random.Range(0, 100);
            // Strands start at -1 and end at w + 1, so their ends stay out of view. The draws run
            // in argument order (bend, end height, thickness); swapping them changes the grain.
            c.Fill(new PathBuilder(-1, y).Quad(w / 2, y + random.Range(-3, 3), w + 1, y + random.Range(-2, 2)).Stroke(random.Range(0.2f, 0.5f)), Colour.Hex(0x8A5E3A, 0.18f));
        }

        // Must come before the workbook, whose lower right corner then hides the tip of the left
        // ear.
        Headband(c, HeadbandAt.X, HeadbandAt.Y);
        Workbook(c);
        Pencils(c);
        Lamp(c);
        Mug(c, 20, 72);
        Phone(c);
        Eraser(c);
        Notes(c);
        PhotoKit.Vignette(c);
    }

    private static void Workbook(Canvas c)
    {
        var page = Shape.Rect(38, 30, 60, 42, 1.2f, -4);
        c.Fill(page.Moved(1.2f, 1.6f), Colour.Black.WithAlpha(0.25f));
        c.Fill(page, Colour.Hex(0xFBFAF4));
        c.Fill(Shape.Line(68, 28, 66, 72, 0.6f).Turned(0, 0, 0), Colour.Hex(0xC8C4B8));
        for (var i = 0; i < 9; i++)
        {
            var y = 36 + (i * 3.8f);
            // The ruling is tilted by hand to match the page's -4 degree turn: it rises 1.6 over
            // 23 units, about 0.07, which is tan 4°. Changing the page's turn means changing these
            // offsets too.
            c.Fill(Shape.Line(41, y + 1.8f, 64, y + 0.2f, 0.25f), Colour.Hex(0x9AB8D8, 0.8f));
            c.Fill(Shape.Line(70, y - 0.3f, 94, y - 1.9f, 0.25f), Colour.Hex(0x9AB8D8, 0.8f));
            if (i < 6)
            {
                // Only the first six of nine rows carry writing. The term (i * 7) % 14 alternates
                // between 0 and 7, so the strokes are 6 and 13 units long by turns.
                c.Fill(Shape.Line(42, y + 0.9f, 42 + 6 + ((i * 7) % 14), y + 0.3f - ((i * 7 % 14) * 0.07f), 0.45f), Colour.Hex(0x3A3A48, 0.8f));
            }
        }

        c.Fill(Shape.Rect(72, 38, 10, 8, 0.3f, -4), Colour.Hex(0xE8EEF8));
        c.Fill(Shape.Circle(77, 42, 2.4f), Colour.Hex(0xF08A5D, 0.8f));
        c.Fill(Shape.Line(72, 56, 90, 54.6f, 0.45f), Colour.Hex(0x3A3A48, 0.8f));
        // Taking the smaller disc out of the larger leaves a ring 0.6 thick, through which the
        // page still shows.
        c.Fill(Shape.Circle(88, 62, 3).Subtract(Shape.Circle(88, 62, 2.4f)), Colour.Hex(0xE04040, 0.85f));
    }

    private static void Pencils(Canvas c)
    {
        foreach (var (x, y, turn, colour) in new[] { (30f, 20f, 28f, 0xF2C230u), (34f, 16f, 38f, 0x3A7AD0u) })
        {
            var body = Shape.Rect(x, y, 26, 2.2f, 0.4f, turn);
            c.Fill(body.Moved(0.5f, 0.8f), Colour.Black.WithAlpha(0.2f));
            c.Fill(body, Colour.Hex(colour));
            // MathF works in radians, while the shape's turn is in degrees.
            var a = turn * MathF.PI / 180;
            // The body turns about its middle, (x + 13, y + 1.1), so the tip is found from there:
            // half the length, 13, plus 1.5. For the first pencil, at 28 degrees, it lands near
            // (55.8, 27.9).
            var tipX = x + 13 + (MathF.Cos(a) * 14.5f);
            var tipY = y + 1.1f + (MathF.Sin(a) * 14.5f);
            c.Fill(Shape.Circle(tipX, tipY, 1), Colour.Hex(0xF0D6A8));
            c.Fill(Shape.Circle(tipX + (MathF.Cos(a) * 0.9f), tipY + (MathF.Sin(a) * 0.9f), 0.4f), Colour.Hex(0x2A2A30));
        }
    }

    private static void Lamp(Canvas c)
    {
        // The glow is painted first, so that it tints the desk and not the lamp.
        c.Fill(Shape.Circle(116, 18, 18), Colour.Hex(0xFFF6D8, 0.18f));
        c.Fill(Shape.Circle(121, 9, 6).Moved(1, 1.4f), Colour.Black.WithAlpha(0.25f));
        c.Fill(Shape.Circle(121, 9, 6), Colour.Hex(0x2F5E8A));
        c.Fill(Shape.Line(121, 9, 108, 24, 1.6f), Colour.Hex(0x2F5E8A));
        c.Fill(Shape.Ellipse(106, 26, 7, 4.4f, -40), Colour.Hex(0x3A6E9E));
        c.Fill(Shape.Ellipse(105, 27, 4, 2.4f, -40), Colour.Hex(0xFFF4C0));
    }

    private static void Mug(Canvas c, float x, float y)
    {
        c.Fill(Shape.Circle(x + 1, y + 1.6f, 8), Colour.Black.WithAlpha(0.25f));
        // The handle's ring is centred on the mug's edge; the body painted next hides its inner
        // half.
        c.Fill(Shape.Ring(x + 8, y, 3, 1.4f), Colour.Hex(0xF6F6F2));
        c.Fill(Shape.Circle(x, y, 8), Colour.Hex(0xF6F6F2));
        c.Fill(Shape.Circle(x, y, 6.4f), Colour.Hex(0x6A3E22));
        c.Fill(Shape.Ellipse(x - 2, y - 2, 2.6f, 1.2f, -30), Colour.Hex(0xA87A52, 0.6f));
    }

    private static void Phone(Canvas c)
    {
        var body = Shape.Rect(8, 30, 14, 26, 2.4f, -12);
        c.Fill(body.Moved(1, 1.4f), Colour.Black.WithAlpha(0.3f));
        c.Fill(body, Colour.Hex(0x22232A));
        // The screen shares the body's centre, (15, 43), and its turn, which keeps the border even
        // on opposite sides.
        c.Fill(Shape.Rect(9.4f, 32, 11.2f, 22, 1.4f, -12), Gradient.Vertical(30, Colour.Hex(0x3A4A7A), 56, Colour.Hex(0x1E2440)));
        c.Fill(Shape.Rect(12, 36, 6, 1.4f, 0.6f, -12), Colour.White.WithAlpha(0.7f));
    }

    private static void Eraser(Canvas c)
    {
        // The shadow is a shifted copy of the rectangle on the next line; change size, place or
        // turn in both.
        c.Fill(Shape.Rect(30, 78, 10, 5, 0.8f, 10).Moved(0.6f, 0.8f), Colour.Black.WithAlpha(0.2f));
        c.Fill(Shape.Rect(30, 78, 10, 5, 0.8f, 10), Colour.White);
        c.Fill(Shape.Rect(33, 78, 6, 5, 0.2f, 10), Colour.Hex(0x3A7AD0));
    }

    private static void Notes(Canvas c)
    {
        foreach (var (x, y, turn, colour) in new[] { (52f, 80f, -6f, 0xFFE36Eu), (64f, 83f, 8f, 0xFF9EB8u) })
        {
            var note = Shape.Rect(x, y, 11, 11, 0.4f, turn);
            c.Fill(note.Moved(0.5f, 0.8f), Colour.Black.WithAlpha(0.18f));
            c.Fill(note, Colour.Hex(colour));
            // The pen lines are set out from the note's unturned corner and do not follow its
            // tilt. Their margins keep them on the paper at small angles.
            c.Fill(Shape.Line(x + 2, y + 4, x + 8, y + 3.6f, 0.4f), Colour.Hex(0x5A5A66, 0.6f));
            c.Fill(Shape.Line(x + 2, y + 6.6f, x + 7, y + 6.3f, 0.4f), Colour.Hex(0x5A5A66, 0.6f));
        }
    }

    /// <summary>A pink headband with two cat ears and a gold star, its band tucked under the workbook.</summary>
    private static void Headband(Canvas c, float x, float y)
    {
        var pink = Colour.Hex(0xF06AA0);
        var band = Shape.Arc(x, y + 6, 12, 9, 190, 350, 2.2f);
        c.Fill(band.Moved(0.8f, 1.2f), Colour.Black.WithAlpha(0.25f));
        c.Fill(band, pink);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = x + (side * 7.5f);
            // The side factor mirrors the ears and leans their tips outwards: with x = 104 they
            // stand at 96.5 and 111.5, with tips at 95 and 113. Their bases cover part of the
            // band, which is already painted.
            var ear = Shape.Polygon(new(ex - 4, y + 0.5f), new(ex + (side * 1.5f), y - 8), new(ex + 4, y + 0.5f));
            c.Fill(ear.Moved(0.8f, 1.2f), Colour.Black.WithAlpha(0.25f));
            c.Fill(ear, Colour.Hex(0x2A2A30));
            c.Fill(Shape.Polygon(new(ex - 2, y - 0.4f), new(ex + (side * 0.8f), y - 5.4f), new(ex + 2, y - 0.4f)), pink);
        }

        c.Fill(Shape.Star(x, y - 1.2f, 3.6f, 0.45f), Colour.Hex(0xF8D040));
        // The smaller star shares centre and proportions with the gold one, so it reads as a shine
        // inside it.
        c.Fill(Shape.Star(x, y - 1.2f, 1.6f, 0.45f), Colour.White.WithAlpha(0.6f));
    }
}
