/*
 * Paints four puzzle marks, each from one shape filled twice, first grown and pale as a halo and
 * then at its own size in colour, so the mark stands out on a busy picture.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pictures;

/// <summary>The marks of the picture puzzles: a miss, a hit, and the "O" and "X" of a judged pair.</summary>
internal static class PuzzleMarkPainter
{
    public static void Miss(Canvas c)
    {
        // The two strokes are joined first, so the 0.9-opaque halo has even strength where they
        // cross.
        var cross = Shape.Line(28, 28, 72, 72, 13).Union(Shape.Line(72, 28, 28, 72, 13));
        c.Fill(cross.Grow(5), Colour.White.WithAlpha(0.9f));
        c.Fill(cross, Colour.Hex(0x3D6FD0));
    }

    public static void Hit(Canvas c)
    {
        c.Fill(Shape.Circle(50, 50, 46), Colour.Hex(0xFFE066, 0.25f));
        c.Fill(Shape.Ring(50, 50, 36, 14).Grow(3), Colour.White);
        c.Fill(Shape.Ring(50, 50, 36, 14), Colour.Hex(0xE8343C));
    }

    public static void O(Canvas c)
    {
        c.Fill(Shape.Ring(50, 50, 34, 15).Grow(4), Colour.White);
        c.Fill(Shape.Ring(50, 50, 34, 15), Colour.Hex(0xE8343C));
    }

    public static void X(Canvas c)
    {
        var cross = Shape.Line(22, 22, 78, 78, 15).Union(Shape.Line(78, 22, 22, 78, 15));
        c.Fill(cross.Grow(4), Colour.White);
        c.Fill(cross, Colour.Hex(0x2E5FC8));
    }
}
