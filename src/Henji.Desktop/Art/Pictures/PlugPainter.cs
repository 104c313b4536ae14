/*
 * Draws the objects of the plug levels as stacks of flat shapes and gradients on a canvas 100
 * units tall. Each public method is a separate entry point that fills from back to front: usually
 * a shadow, then the body, then the details. The two battery displays share one routine that takes
 * a fill level, and the battery, plug, port and charger pictures share one bolt outline. Nothing
 * is kept between calls beyond constant colours and proportions.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pictures;

/// <summary>
/// The plug levels' things: the phone with its two battery displays, the plug with its pin, the
/// charger port and its glow, the add-on charger's bolt, the key, the car, the button, the arm
/// machine and its claw, and the coin. Each is 100 units tall; width is 100 × its aspect.
/// </summary>
internal static class PlugPainter
{
    /// <summary>
    /// Width over height, so the phone is about 56.5 units wide and the plug 62.5. Both painters
    /// derive their right-hand edges from these values.
    /// </summary>
    public const float PhoneAspect = 1.3f / 2.3f;
    public const float PlugAspect = 0.5f / 0.8f;
    /// <summary>
    /// The car's coordinates are literals reaching x = 196 on a 200-unit width, so changing this
    /// constant alone does not reshape the drawing.
    /// </summary>
    public const float CarAspect = 2f;

    private static readonly Colour Steel = Colour.Hex(0x8A96A8);
    private static readonly Colour Ink = Colour.Hex(0x2B3445);

    public static void Phone(Canvas c)
    {
        var w = 100 * PhoneAspect;
        var body = Shape.Rect(1, 1, w - 2, 98, 9);
        c.Fill(body.Moved(0.8f, 1.2f), Colour.Hex(0x000000, 0.25f));
        c.Fill(body, Gradient.Linear(new Vector2(0, 0), new Vector2(w, 100), (0, Colour.Hex(0x3B4458)), (1, Colour.Hex(0x1C2230))));
        var screen = Shape.Rect(4.5f, 9, w - 9, 80, 3);
        c.Fill(screen, Gradient.Vertical(9, Colour.Hex(0x2D3F66), 89, Colour.Hex(0x17203A)));
        // The tilted glare is wider than the space it sits in, so it is intersected with the
        // screen to keep it off the phone's frame.
        c.Fill(Shape.Ellipse(w * 0.3f, 22, w * 0.5f, 14, -20).Intersect(screen), Colour.White.WithAlpha(0.07f));
        c.Fill(Shape.Rect((w / 2) - 6, 4.2f, 12, 2, 1), Colour.Hex(0x0D1118));
        c.Fill(Shape.Circle(w / 2, 94, 2.6f), Colour.Hex(0x0D1118));
        c.Fill(Shape.Rect((w / 2) - 5, 97.6f, 10, 2.4f, 1), Colour.Hex(0x9AA3B2));
    }

    /// <summary>An empty battery: a red sliver in a grey outline.</summary>
    public static void BatteryEmpty(Canvas c)
    {
        Battery(c, 0.16f, Colour.Hex(0xFF5A5A));
    }

    /// <summary>A full battery with a bolt: the phone is charging.</summary>
    public static void BatteryFull(Canvas c)
    {
        Battery(c, 1, Colour.Hex(0x3DDC84));
        // The bolt must follow the battery, whose full-level fill would otherwise cover it.
        c.Fill(Bolt(100, 50, 28), Colour.White);
    }

    /// <summary>
    /// Level is the filled fraction of a bar 146 units long and is not clamped, so callers keep it
    /// between 0 and 1. At 0.16 the bar is about 23 units long; at 1 it ends at x = 165.
    /// </summary>
    private static void Battery(Canvas c, float level, Colour fill)
    {
        // 2 wide, 1 tall: units run to 200 across.
        var outline = Shape.Rect(6, 14, 172, 72, 14);
        // Cutting out the outline shrunk by 7 leaves a frame whose inside runs from 13 to 171
        // across and 21 to 79 down. The bar starts at (19, 27), so a full one keeps a gap of 6 on
        // all four sides; change these numbers together.
        c.Fill(outline.Subtract(outline.Grow(-7)), Colour.Hex(0xE8ECF3));
        c.Fill(Shape.Rect(180, 36, 14, 28, 5), Colour.Hex(0xE8ECF3));
        c.Fill(Shape.Rect(19, 27, 146 * level, 46, 6), fill);
    }

    public static void Plug(Canvas c)
    {
        var w = 100 * PlugAspect;
        var cx = w / 2;
        var prong = Gradient.Linear(new Vector2(0, 0), new Vector2(12, 0), (0, Colour.Hex(0xF4D27A)), (1, Colour.Hex(0xC99A2E)));
        // The prongs reach down to y = 30 while the head starts at y = 24, so they are filled
        // first and the head hides their lower ends.
        c.Fill(Shape.Rect(cx - 14, 0, 8, 30, 2), prong);
        c.Fill(Shape.Rect(cx + 6, 0, 8, 30, 2), prong);
        var head = Shape.Rect(3, 24, w - 6, 52, 10);
        c.Fill(head.Moved(0.8f, 1.5f), Colour.Hex(0x000000, 0.25f));
        c.Fill(head, Gradient.Linear(new Vector2(0, 0), new Vector2(w, 0), (0, Colour.Hex(0xFFFFFF)), (0.7f, Colour.Hex(0xE3E8F0)), (1, Colour.Hex(0xC4CCD8))));
        c.Fill(Shape.Rect(10, 34, w - 20, 4, 2), Colour.Hex(0xC9D1DD));
        c.Fill(Bolt(cx, 54, 11), Colour.Hex(0xFFB020));
        // The cable guard starts where the head ends, at y = 76, and narrows from 20 units to 12
        // at the bottom edge.
        c.Fill(Shape.Polygon(new(cx - 10, 76), new(cx + 10, 76), new(cx + 6, 100), new(cx - 6, 100)), Colour.Hex(0xD4DAE3));
    }

    public static void Port(Canvas c)
    {
        var plate = Shape.Rect(4, 4, 92, 92, 18);
        c.Fill(plate.Moved(1, 2), Colour.Hex(0x000000, 0.22f));
        c.Fill(plate, Gradient.Vertical(4, Colour.White, 96, Colour.Hex(0xDDE3EC)));
        // The plate minus itself shrunk by 2.5 gives a border that follows the rounded corners.
        c.Fill(plate.Subtract(plate.Grow(-2.5f)), Colour.Hex(0xB9C2CF));
        c.Fill(Shape.Rect(33, 38, 9, 30, 3), Ink);
        c.Fill(Shape.Rect(58, 38, 9, 30, 3), Ink);
        c.Fill(Bolt(50, 20, 8), Colour.Hex(0xFFB020));
        c.Fill(Shape.Circle(50, 83, 4), Colour.Hex(0x9AA3B2));
    }

    public static void Glow(Canvas c)
    {
        // The outer ring is fainter, 0.35 against 0.9, so the glow fades outward; the middle is
        // left unpainted.
        c.Fill(Shape.Ring(50, 50, 44, 8), Colour.Hex(0x3DDC84, 0.9f));
        c.Fill(Shape.Ring(50, 50, 48, 4), Colour.Hex(0x3DDC84, 0.35f));
    }

    public static void Charger(Canvas c)
    {
        c.Fill(Shape.Circle(50, 50, 42), Colour.Hex(0xFFB020, 0.2f));
        // The bolt's six corners mirror each other through its centre. With radius 36 the upper
        // tip falls at (59, 14) and the lower one at (41, 86).
        c.Fill(Bolt(50, 50, 36), Colour.Hex(0xFFB020));
    }

    public static void Key(Canvas c)
    {
        var gold = Gradient.Linear(new Vector2(10, 10), new Vector2(90, 90), (0, Colour.Hex(0xFFE08A)), (1, Colour.Hex(0xE0A526)));
        var bow = Shape.Ring(32, 50, 20, 11);
        // The two teeth start at y = 55, exactly the shaft's lower edge, so moving or thinning the
        // shaft means moving them too.
        var shaft = Shape.Rect(48, 45, 44, 10, 3).Union(Shape.Rect(70, 55, 8, 14, 2)).Union(Shape.Rect(82, 55, 8, 18, 2));
        // Bow and shaft overlap near x = 50. Joining them before the fill keeps the translucent
        // shadow from darkening twice there.
        c.Fill(bow.Union(shaft).Moved(1, 2), Colour.Hex(0x000000, 0.25f));
        c.Fill(bow.Union(shaft), gold);
    }

    public static void Car(Canvas c)
    {
        // The outline runs from the tail on the left, over the roof, to the nose on the right,
        // which is why the yellow lamp sits at x = 180 and the red one at x = 8.
        var body = new PathBuilder(6, 70).Quad(4, 46, 30, 44).To(58, 16).Quad(64, 12, 96, 12).To(140, 12).Quad(152, 12, 160, 22)
            .To(178, 44).Quad(196, 46, 196, 66).To(196, 76).To(6, 76).Fill().Grow(-1).Grow(1);
        c.Fill(body.Moved(1, 2), Colour.Hex(0x000000, 0.22f));
        c.Fill(body, Gradient.Vertical(12, Colour.Hex(0x5AB0FF), 76, Colour.Hex(0x2F6FD6)));
        // Two panes, with the 8 units between x = 98 and 106 left as body colour for the pillar.
        var window = new PathBuilder(66, 22).To(98, 22).To(98, 44).To(46, 44).Fill().Union(new PathBuilder(106, 22).To(138, 22).Quad(146, 22, 152, 30).To(162, 44).To(106, 44).Fill());
        c.Fill(window, Gradient.Vertical(22, Colour.Hex(0xDFF3FF), 44, Colour.Hex(0x9CCBEF)));
        c.Fill(Shape.Rect(180, 50, 12, 8, 3), Colour.Hex(0xFFE27A));
        c.Fill(Shape.Rect(8, 52, 10, 8, 3), Colour.Hex(0xFF6B6B));
        foreach (var x in new[] { 48f, 152f })
        {
            // Filled after the body, whose lower edge is at y = 76: the tyres span y 59 to 97 and
            // so cover part of it.
            c.Fill(Shape.Circle(x, 78, 19), Ink);
            c.Fill(Shape.Circle(x, 78, 9), Colour.Hex(0xC9D1DD));
        }
    }

    public static void Button(Canvas c)
    {
        c.Fill(Shape.Rect(4, 60, 92, 36, 8), Gradient.Vertical(60, Colour.Hex(0x9AA3B2), 96, Colour.Hex(0x5E6878)));
        // The dome spans y 36 to 80, the same range as its gradient, and overlaps the top of the
        // base drawn before it.
        c.Fill(Shape.Ellipse(50, 58, 34, 22), Gradient.Vertical(36, Colour.Hex(0xFF7A7A), 80, Colour.Hex(0xD93030)));
        c.Fill(Shape.Ellipse(44, 50, 16, 8), Colour.White.WithAlpha(0.35f));
    }

    public static void ArmBase(Canvas c)
    {
        var box = Shape.Rect(4, 4, 92, 92, 16);
        c.Fill(box.Moved(1, 2), Colour.Hex(0x000000, 0.25f));
        c.Fill(box, Gradient.Vertical(4, Colour.Hex(0xFFC94A), 96, Colour.Hex(0xF08C1E)));
        c.Fill(Shape.Rect(16, 16, 68, 36, 8), Colour.Hex(0x2B3445));
        c.Fill(Shape.Circle(36, 34, 8), Colour.Hex(0x7CF0FF));
        c.Fill(Shape.Circle(64, 34, 8), Colour.Hex(0x7CF0FF));
        c.Fill(Shape.Circle(50, 74, 13), Steel);
        c.Fill(Shape.Circle(50, 74, 6), Ink);
    }

    public static void Claw(Canvas c)
    {
        // The lower finger mirrors the upper one about y = 50, leaving a gap of 40 at the tips (y
        // 30 to 70). Edit both polygons together to keep the claw even.
        var jaw = Shape.Rect(8, 34, 28, 32, 6).Union(Shape.Polygon(new(30, 10), new(92, 18), new(92, 30), new(34, 34)))
            .Union(Shape.Polygon(new(34, 66), new(92, 70), new(92, 82), new(30, 90)));
        c.Fill(jaw.Moved(1, 2), Colour.Hex(0x000000, 0.25f));
        c.Fill(jaw, Gradient.Vertical(10, Colour.Hex(0xC9D1DD), 90, Colour.Hex(0x7D8899)));
        c.Fill(Shape.Circle(22, 50, 7), Ink);
    }

    public static void Coin(Canvas c)
    {
        c.Fill(Shape.Circle(51, 52, 46), Colour.Hex(0x000000, 0.2f));
        c.Fill(Shape.Circle(50, 50, 46), Gradient.Linear(new Vector2(10, 10), new Vector2(90, 90), (0, Colour.Hex(0xFFE58A)), (1, Colour.Hex(0xE59A12))));
        c.Fill(Shape.Ring(50, 50, 36, 4), Colour.Hex(0xC77F0A, 0.6f));
        c.Fill(Shape.Star(50, 52, 22, 0.45f), Colour.Hex(0xFFF6C8));
    }

    /// <summary>A lightning bolt centred on (x, y), <paramref name="r"/> from the centre to its tips.</summary>
    private static Shape Bolt(float x, float y, float r) =>
        Shape.Polygon(new(x + (0.25f * r), y - r), new(x - (0.55f * r), y + (0.12f * r)), new(x - (0.02f * r), y + (0.12f * r)),
            new(x - (0.25f * r), y + r), new(x + (0.55f * r), y - (0.12f * r)), new(x + (0.02f * r), y - (0.12f * r)));
}
