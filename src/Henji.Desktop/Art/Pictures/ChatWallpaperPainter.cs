/*
 * Fills a flat ground and scatters ten motifs and eighteen dots over it, with positions taken from
 * one seeded stream so that the tile is the same each time. Paint builds each shape once and Tiled
 * repeats it at the neighbouring tile positions, which makes the wrap seamless.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pictures;

/// <summary>The chat screen's wallpaper: a quiet blue-grey tile whose faint pattern wraps at every edge.</summary>
internal static class ChatWallpaperPainter
{
    public static void Paint(Canvas c)
    {
        c.Fill(Shape.Rect(-1, -1, 102, 102), Colour.Hex(0xDCE5EE));
        var faint = Colour.Hex(0xC9D5E2);
        var random = new SeededRandom(20);
        for (var i = 0; i < 10; i++)
        {
            var x = ((i % 4) * 25) + random.Range(0, 12);
            // Motifs sit on a loose grid, four to a row, with odd ones 10 lower. For i = 7 the
            // base is x = 75, y = 30 + 10 = 40, before the random shift.
            var y = ((i / 4 % 4) * 30) + random.Range(0, 16) + ((i % 2) * 10);
            var kind = i % 3;
            var size = random.Range(4.5f, 6.5f);
            Tiled(c, Motif(kind, x, y, size, random.Range(-20, 20)), faint);
        }

        for (var i = 0; i < 18; i++)
        {
            Tiled(c, Shape.Circle(random.Range(0, 100), random.Range(0, 100), random.Range(0.7f, 1.3f)), faint);
        }
    }

    private static Shape Motif(int kind, float x, float y, float size, float turn) => kind switch
    {
        0 => Shape.Ellipse(x, y, size * 1.3f, size).Union(Shape.Polygon(new(x - size, y + (size * 0.4f)), new(x - (size * 1.4f), y + (size * 1.4f)), new(x - (size * 0.2f), y + (size * 0.8f)))).Turned(turn, x, y),
        1 => Shape.Heart(x, y, size * 0.8f).Turned(turn, x, y),
        _ => Shape.Star(x, y, size * 0.9f, 0.45f, 5, turn),
    };

    /// <summary>Draws a motif and its copies one tile over in every direction, so the edges meet.</summary>
    private static void Tiled(Canvas c, Shape motif, Colour colour)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var copy = dx == 0 && dy == 0 ? motif : motif.Moved(dx * 100, dy * 100);
                var b = copy.Bounds;
                // Copies wholly outside the 0 to 100 square are skipped; one that crosses an edge
                // is drawn on both sides.
                if (b.MaxX >= 0 && b.MinX <= 100 && b.MaxY >= 0 && b.MinY <= 100)
                {
                    c.Fill(copy, colour);
                }
            }
        }
    }
}
