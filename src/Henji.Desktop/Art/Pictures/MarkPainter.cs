/*
 * Paints round and star-shaped badges in a square 100 units on a side, each method being a
 * self-contained delegate that PictureBook registers under a "mark/" name. Shapes are laid from
 * back to front, so the order of the fills decides what stays visible.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pictures;

/// <summary>The marks on the stage map: cleared, just played, and not yet open.</summary>
internal static class MarkPainter
{
    public static void Clear(Canvas c)
    {
        var disc = Shape.Circle(50, 50, 44);
        c.Fill(disc.Grow(2), Colour.White);
        // The gradient runs from 6 to 94 because the disc spans 50 plus and minus 44.
        c.Fill(disc, Gradient.Vertical(6, Colour.Hex(0x5FD89A), 94, Colour.Hex(0x22A86A)));
        c.Fill(Shape.Ellipse(50, 28, 30, 14), Colour.White.WithAlpha(0.18f));
        var check = new PathBuilder(28, 52).To(43, 67).To(72, 36).Stroke(10);
        c.Fill(check.Moved(0, 2), Colour.Hex(0x148050, 0.5f));
        c.Fill(check, Colour.White);
    }

    /// <summary>A found pair's badge: the pairs' dark blue disc with a white check.</summary>
    public static void Found(Canvas c)
    {
        var disc = Shape.Circle(50, 50, 44);
        // The wider rim reaches radius 48, leaving 2 units to the picture's edge.
        c.Fill(disc.Grow(4), Colour.White);
        c.Fill(disc, Gradient.Vertical(6, Colour.Hex(0x2A2ACC), 94, Colour.Hex(0x0000B4)));
        var check = new PathBuilder(28, 52).To(43, 67).To(72, 36).Stroke(10);
        c.Fill(check, Colour.White);
    }

    /// <summary>The game-over card's mark: the clear mark's glossy disc in rose, with a soft white cross.</summary>
    public static void Over(Canvas c)
    {
        var disc = Shape.Circle(50, 50, 44);
        c.Fill(disc.Grow(2), Colour.White);
        c.Fill(disc, Gradient.Vertical(6, Colour.Hex(0xF27A8A), 94, Colour.Hex(0xD63A52)));
        c.Fill(Shape.Ellipse(50, 28, 30, 14), Colour.White.WithAlpha(0.18f));
        // Joined into one shape so that the half-transparent shadow below does not darken twice
        // where the strokes cross.
        var cross = Shape.Line(35, 35, 65, 65, 10).Union(Shape.Line(65, 35, 35, 65, 10));
        c.Fill(cross.Moved(0, 2), Colour.Hex(0x9C2238, 0.5f));
        c.Fill(cross, Colour.White);
    }

    public static void Current(Canvas c)
    {
        // The centre sits below 50 because a five-pointed star reaches 48 up but only about 39
        // down. Its tip is at y 5, so the halo grown by 5 just reaches the top edge.
        var star = Shape.Star(50, 53, 48, 0.48f);
        var rounded = star.Grow(-3).Grow(3);
        c.Fill(rounded.Grow(5), Colour.Hex(0xFFD54A, 0.3f));
        c.Fill(rounded.Grow(2.5f), Colour.White);
        c.Fill(rounded, Gradient.Radial(new Vector2(44, 38), 60, Colour.Hex(0xFFF3A0), Colour.Hex(0xFFA000)));
        // Subtracting everything from y 53 down leaves a highlight on the upper half.
        c.Fill(Shape.Star(50, 53, 30, 0.48f).Grow(-2).Grow(2).Subtract(Shape.Rect(0, 53, 100, 50)), Colour.White.WithAlpha(0.25f));
    }

    public static void Locked(Canvas c)
    {
        c.Fill(Shape.Circle(50, 50, 20), Colour.Hex(0xB8C2CE));
        // The rim is cut inwards, from radius 20 to 17.5, so the disc keeps its size.
        c.Fill(Shape.Circle(50, 50, 20).Subtract(Shape.Circle(50, 50, 17.5f)), Colour.Hex(0xA0AAB8));
    }
}
