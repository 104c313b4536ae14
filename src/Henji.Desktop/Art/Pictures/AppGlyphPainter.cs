/*
 * Maps an app key to a drawing action, so a screen looks one up and calls it with its own canvas.
 * Each action composes a single shape from unions and cuts and passes it to Glyph, which fills
 * that shape twice, shadow before white. Nothing is drawn until an action is invoked, and the
 * table holds no state between calls. The indexer throws for a key that is not listed.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pictures;

/// <summary>
/// The app pictures of the folder screens: a white glyph with a soft shadow on a clear ground,
/// laid over a tile of the app's colour by the screen. 100 units square; the glyph keeps to the middle.
/// </summary>
internal static class AppGlyphPainter
{
    private static readonly Colour White = Colour.White;
    private static readonly Colour Shadow = Colour.Hex(0x000000, 0.18f);

    /// <summary>
    /// Unions and cuts apply from left to right, so a cut removes only what was added before it.
    /// The calendar hollows its page first and then adds the day cells; cutting last would wipe
    /// them out.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Canvas>> All = new Dictionary<string, Action<Canvas>>
    {
        ["mail"] = c => Glyph(c, Shape.Rect(22, 32, 56, 38, 6).Subtract(Shape.Polygon(new(24, 34), new(50, 54), new(76, 34), new(76, 40), new(50, 60), new(24, 40)))),
        ["music"] = c => Glyph(c, Shape.Ellipse(36, 68, 10, 8, -20).Union(Shape.Ellipse(66, 62, 10, 8, -20)).Union(Shape.Rect(42, 28, 6, 40)).Union(Shape.Rect(72, 22, 6, 40)).Union(Shape.Polygon(new(42, 28), new(78, 20), new(78, 30), new(42, 38)))),
        ["camera"] = c => Glyph(c, Shape.Rect(20, 34, 60, 40, 8).Union(Shape.Rect(38, 26, 24, 12, 4)).Subtract(Shape.Ring(50, 54, 11, 5)).Subtract(Shape.Circle(70, 42, 3))),
        ["map"] = c => Glyph(c, Shape.Circle(50, 42, 18).Union(Shape.Polygon(new(35, 50), new(65, 50), new(50, 80))).Subtract(Shape.Circle(50, 42, 7))),
        ["game"] = c => Glyph(c, Shape.Rect(18, 38, 64, 30, 15).Subtract(Shape.Rect(28, 50, 14, 5, 1)).Subtract(Shape.Rect(32.5f, 45.5f, 5, 14, 1)).Subtract(Shape.Circle(62, 48, 4)).Subtract(Shape.Circle(70, 56, 4))),
        ["chat"] = c => Glyph(c, Shape.Ellipse(50, 46, 30, 22).Union(Shape.Polygon(new(30, 58), new(26, 78), new(46, 64))).Subtract(Shape.Circle(38, 46, 4)).Subtract(Shape.Circle(50, 46, 4)).Subtract(Shape.Circle(62, 46, 4))),
        ["calendar"] = c => Glyph(c, Shape.Rect(22, 28, 56, 50, 7).Subtract(Shape.Rect(27, 42, 46, 31, 3)).Union(Shape.Rect(33, 22, 6, 12, 3)).Union(Shape.Rect(61, 22, 6, 12, 3)).Union(Shape.Rect(34, 48, 9, 8, 2)).Union(Shape.Rect(48, 48, 9, 8, 2)).Union(Shape.Rect(34, 60, 9, 8, 2))),
        ["weather"] = c => Glyph(c, Shape.Circle(60, 36, 13).Subtract(Shape.Circle(44, 56, 18)).Union(Shape.Ellipse(50, 62, 28, 13)).Union(Shape.Circle(42, 54, 13)).Union(Shape.Circle(58, 52, 10))),
        ["shop"] = c => Glyph(c, Shape.Polygon(new(24, 38), new(76, 38), new(70, 78), new(30, 78)).Union(Shape.Arc(50, 38, 12, 14, 180, 360, 6))),
        ["video"] = c => Glyph(c, Shape.Rect(18, 34, 46, 34, 8).Union(Shape.Polygon(new(62, 46), new(82, 34), new(82, 68), new(62, 56)))),
        ["note"] = c => Glyph(c, Shape.Rect(26, 22, 44, 56, 6).Subtract(Shape.Rect(33, 34, 30, 4, 2)).Subtract(Shape.Rect(33, 45, 30, 4, 2)).Subtract(Shape.Rect(33, 56, 20, 4, 2)).Union(Shape.Line(58, 72, 78, 40, 6))),
        ["phone"] = c => Glyph(c, new PathBuilder(30, 24).Cubic(22, 40, 44, 74, 72, 78).Stroke(13).Union(Shape.Rect(22, 20, 16, 14, 5, 35)).Union(Shape.Rect(64, 66, 16, 14, 5, 35))),
    };

    private static void Glyph(Canvas c, Shape glyph)
    {
        // The shadow goes down first and 2.5 units lower, so it shows as a rim under the glyph and
        // along the top edge of each hole cut in it. Filling it after the white would grey the
        // glyph.
        c.Fill(glyph.Moved(0, 2.5f), Shadow);
        c.Fill(glyph, White);
    }
}
