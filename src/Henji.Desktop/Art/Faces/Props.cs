/*
 * Draws small extras on or around a face by filling shapes on the canvas it is given. Paint tests
 * each flag of the look on its own, so several extras can appear together, with later blocks
 * covering earlier ones. Places come from the head's measurements, though the guitar, rose and
 * microphone also use fixed heights. Snow, Drop and Sparkle take no head and can be called alone.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>Little things around a face that tell its story: a sweat drop, a guitar, a rose, falling snow.</summary>
internal static class Props
{
    public static void Snow(Canvas c)
    {
        // The fixed seed gives the same 26 flakes on each call; an extra draw from it in the loop
        // would move the later ones.
        var random = new SeededRandom(7);
        for (var i = 0; i < 26; i++)
        {
            c.Fill(Shape.Circle(random.Range(2, 98), random.Range(2, 98), random.Range(0.6f, 1.6f)), Colour.White.WithAlpha(0.85f));
        }
    }

    public static void Paint(Canvas c, FaceLook look, Head h)
    {
        var extras = look.Extras;
        if (extras.HasFlag(Extras.Sweat))
        {
            Drop(c, h.Cx + h.Rx - 1.5f, h.Top + 8, 3.2f);
        }

        if (extras.HasFlag(Extras.Bandage))
        {
            // Both rectangles are centred on (x, y) and share the -25 degree turn, which keeps the
            // pad square on its strip.
            var x = h.Cx - (h.Rx * 0.55f);
            var y = h.MouthY - 3;
            c.Fill(Shape.Rect(x - 4, y - 1.5f, 8, 3, 1.4f, -25), Colour.Hex(0xF5D0A0));
            c.Fill(Shape.Rect(x - 1.4f, y - 1.2f, 2.8f, 2.4f, 0.5f, -25), Colour.Hex(0xE0B080));
        }

        if (extras.HasFlag(Extras.Sparkles))
        {
            Sparkle(c, h.Cx + h.Rx + 8, h.Top + 6, 4.2f, Colour.Hex(0xFFE066));
            Sparkle(c, h.Cx - h.Rx - 7, h.Cy + 2, 2.8f, Colour.White);
        }

        if (extras.HasFlag(Extras.Guitar))
        {
            c.Fill(Shape.Line(h.Cx - 22, 76, h.Cx + 20, 104, 3), Colour.Hex(0x2A2A30));
            c.Fill(Shape.Rect(h.Cx - 32, 62, 6, 16, 1.5f, -20), Colour.Hex(0x2A2A30));
            foreach (var dy in new[] { 0f, 4f, 8f })
            {
                // Each peg moves 0.35 right per unit down, close to tan 20° (0.36), so the three
                // follow the tilted headstock: x offsets -33.5, -32.1 and -30.7.
                c.Fill(Shape.Circle(h.Cx - 33.5f + (dy * 0.35f), 65 + dy, 1), Colour.Hex(0xD8D8E0));
            }

            c.Fill(Shape.Rect(h.Cx - 29, 74, 4.5f, 20, 1, -20), Colour.Hex(0x8A5A3A));
        }

        if (extras.HasFlag(Extras.Pacifier))
        {
            c.Fill(Shape.Ellipse(h.Cx, h.MouthY + 0.5f, 4.6f, 3.2f), Colour.Hex(0x7CC6F2));
            c.Fill(Shape.Ring(h.Cx, h.MouthY + 0.8f, 2.2f, 1.2f), Colour.Hex(0xF7F0A0));
        }

        if (extras.HasFlag(Extras.Rose))
        {
            var x = h.Cx + 22;
            c.Fill(Shape.Line(x - 2, 94, x + 1, 72, 1.2f), Colour.Hex(0x3C8A46));
            c.Fill(Shape.Ellipse(x + 2.5f, 82, 2.8f, 1.3f, -30), Colour.Hex(0x4CA456));
            c.Fill(Shape.Circle(x + 1, 70, 4.4f), Colour.Hex(0xD8283C));
            c.Fill(Shape.Arc(x + 1, 70, 2.4f, 2.4f, 0, 300, 0.8f), Colour.Hex(0x9E1A2C));
        }

        if (extras.HasFlag(Extras.Mic))
        {
            var x = h.Cx + 13;
            // The foot stays at height 98 while the top follows the mouth, so the stem's length
            // varies with the face.
            c.Fill(Shape.Line(x + 2, 98, x - 1, h.MouthY + 8, 3), Colour.Hex(0x3A3A48));
            c.Fill(Shape.Circle(x - 1.5f, h.MouthY + 5, 3.6f), Colour.Hex(0xA0A4B4));
            c.Fill(Shape.Arc(x - 1.5f, h.MouthY + 5, 2.2f, 2.2f, 200, 290, 0.8f), Colour.White.WithAlpha(0.7f));
        }
    }

    public static void Drop(Canvas c, float x, float y, float r)
    {
        // The tip lies 2r above y. The lower curve's control point is at y + 1.6r, but the curve
        // itself only gets down to y + r: for r = 3.2 the drop reaches 6.4 up and 3.2 down.
        var drop = new PathBuilder(x, y - (r * 2)).Quad(x + (r * 1.2f), y - (r * 0.3f), x + r, y + (r * 0.4f)).Quad(x, y + (r * 1.6f), x - r, y + (r * 0.4f))
            .Quad(x - (r * 1.2f), y - (r * 0.3f), x, y - (r * 2)).Fill();
        c.Fill(drop, Colour.Hex(0x8FD3FF));
        c.Fill(Shape.Ellipse(x - (r * 0.35f), y + (r * 0.1f), r * 0.25f, r * 0.45f), Colour.White.WithAlpha(0.8f));
    }

    public static void Sparkle(Canvas c, float x, float y, float r, Colour colour) =>
        c.Fill(Shape.Star(x, y, r, 0.28f, 4), colour);
}
