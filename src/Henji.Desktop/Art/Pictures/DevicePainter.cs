/*
 * Maps a key to a method that paints one object on the canvas it is given. Each method layers
 * opaque parts from back to front over a soft offset shadow, so the order of the fills decides
 * what hides what. The device methods end with Foot, which adds the common base strip; Clip does
 * not call it. No state passes between the methods beyond two constant colours.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pictures;

/// <summary>
/// The cable rows' things: the clip of a cable organiser, and the devices on the desk that the
/// cables run to. Each is 100 units square; a device leaves room at its foot for the cable's light.
/// </summary>
internal static class DevicePainter
{
    private static readonly Colour Ink = Colour.Hex(0x2B3445);
    /// <summary>
    /// Shadow tint, not to be confused with the local named shade in Lamp, which is the lampshade's
    /// shape.
    /// </summary>
    private static readonly Colour Shade = Colour.Hex(0x000000, 0.22f);

    public static readonly IReadOnlyDictionary<string, Action<Canvas>> All = new Dictionary<string, Action<Canvas>>
    {
        ["clip"] = Clip,
        ["phone"] = Phone,
        ["lamp"] = Lamp,
        ["speaker"] = Speaker,
        ["console"] = Console,
        ["laptop"] = Laptop,
        ["radio"] = Radio,
    };

    private static void Clip(Canvas c)
    {
        // The slot starts at y = 0, above the body's top at 8, so the cut leaves the clip open at
        // the top with a rounded end at y = 56.
        var clip = Shape.Rect(4, 8, 92, 84, 22).Subtract(Shape.Rect(38, 0, 24, 56, 12));
        c.Fill(clip.Moved(0, 4), Shade);
        c.Fill(clip, Gradient.Vertical(8, Colour.Hex(0x6B7590), 92, Colour.Hex(0x3D4559)));
        c.Fill(Shape.Rect(14, 70, 72, 6, 3), Colour.White.WithAlpha(0.15f));
    }

    private static void Phone(Canvas c)
    {
        var body = Shape.Rect(28, 6, 44, 80, 9);
        c.Fill(body.Moved(1.5f, 3), Shade);
        // Gradient stops are canvas positions, not fractions: 6 and 86 are the body's top and
        // bottom. Move them along with the body.
        c.Fill(body, Gradient.Vertical(6, Colour.Hex(0x3B4458), 86, Colour.Hex(0x1C2230)));
        c.Fill(Shape.Rect(32, 14, 36, 62, 3), Gradient.Vertical(14, Colour.Hex(0x2D3F66), 76, Colour.Hex(0x17203A)));
        c.Fill(Shape.Rect(44, 9, 12, 2, 1), Colour.Hex(0x0D1118));
        Foot(c);
    }

    private static void Lamp(Canvas c)
    {
        var shade = Shape.Polygon(new(30, 8), new(70, 8), new(82, 42), new(18, 42)).Grow(1);
        // The pole and base come before the shade, which covers the pole's top. The bulb at y 40
        // to 48 comes after it, so it shows below the shade's rim.
        c.Fill(Shape.Rect(46, 40, 8, 34, 3), Colour.Hex(0x8A96A8));
        c.Fill(Shape.Ellipse(50, 80, 24, 7), Colour.Hex(0x5C6679));
        c.Fill(shade.Moved(1.5f, 3), Shade);
        c.Fill(shade, Gradient.Vertical(8, Colour.Hex(0xFFE6A6), 42, Colour.Hex(0xF2B84B)));
        c.Fill(Shape.Ellipse(50, 44, 10, 4), Colour.Hex(0xFFF6D5));
        Foot(c);
    }

    private static void Speaker(Canvas c)
    {
        var box = Shape.Rect(24, 6, 52, 78, 10);
        c.Fill(box.Moved(1.5f, 3), Shade);
        c.Fill(box, Gradient.Vertical(6, Colour.Hex(0x4A5266), 84, Colour.Hex(0x262C3A)));
        c.Fill(Shape.Circle(50, 58, 16), Colour.Hex(0x141821));
        c.Fill(Shape.Ring(50, 58, 16, 3), Colour.Hex(0x8A96A8));
        c.Fill(Shape.Circle(50, 58, 5), Colour.Hex(0x5C6679));
        c.Fill(Shape.Circle(50, 24, 9), Colour.Hex(0x141821));
        c.Fill(Shape.Ring(50, 24, 9, 2.5f), Colour.Hex(0x8A96A8));
        Foot(c);
    }

    private static void Console(Canvas c)
    {
        var box = Shape.Rect(10, 30, 80, 50, 10);
        c.Fill(box.Moved(1.5f, 3), Shade);
        c.Fill(box, Gradient.Vertical(30, Colour.White, 80, Colour.Hex(0xD3D9E3)));
        // The stripe has square ends but does not poke out, because y 56 to 61 lies on the
        // straight sides, between the corner curves that end at 40 and begin again at 70.
        c.Fill(Shape.Rect(10, 56, 80, 5), Colour.Hex(0x3E82F7));
        c.Fill(Shape.Rect(18, 40, 18, 4, 2), Ink);
        c.Fill(Shape.Circle(76, 42, 4), Colour.Hex(0x34B36B));
        Foot(c);
    }

    private static void Laptop(Canvas c)
    {
        var lid = Shape.Rect(20, 12, 60, 48, 5);
        c.Fill(lid.Moved(1.5f, 3), Shade);
        c.Fill(lid, Colour.Hex(0xB8C0CC));
        c.Fill(Shape.Rect(24, 16, 52, 40, 2), Gradient.Vertical(16, Colour.Hex(0x4B6CB7), 56, Colour.Hex(0x182848)));
        // Wider at the front than at the back, 88 units against 72, so the keyboard half looks as
        // if it lies flat while the lid stands upright.
        var bed = Shape.Polygon(new(14, 62), new(86, 62), new(94, 78), new(6, 78)).Grow(0.5f);
        c.Fill(bed, Gradient.Vertical(62, Colour.Hex(0xD9DEE6), 78, Colour.Hex(0xA9B2C0)));
        c.Fill(Shape.Rect(40, 72, 20, 3, 1.5f), Colour.Hex(0x8A96A8));
        Foot(c);
    }

    private static void Radio(Canvas c)
    {
        var box = Shape.Rect(12, 28, 76, 54, 12);
        // The aerial is drawn before the box so that the box covers its lower end.
        c.Fill(Shape.Line(28, 28, 62, 4, 3), Colour.Hex(0x8A96A8));
        c.Fill(box.Moved(1.5f, 3), Shade);
        c.Fill(box, Gradient.Vertical(28, Colour.Hex(0xE8505B), 82, Colour.Hex(0xB83340)));
        c.Fill(Shape.Circle(34, 56, 14), Colour.Hex(0x3A2228));
        for (var i = 0; i < 3; i++)
        {
            c.Fill(Shape.Rect(22, 48 + (i * 6), 24, 2, 1), Colour.Hex(0x7A4450));
        }

        c.Fill(Shape.Rect(54, 40, 26, 12, 3), Colour.Hex(0xFFF1C9));
        c.Fill(Shape.Rect(66, 41, 2, 10), Colour.Hex(0xE8505B));
        c.Fill(Shape.Circle(60, 66, 5), Colour.Hex(0xF3D9A4));
        c.Fill(Shape.Circle(74, 66, 5), Colour.Hex(0xF3D9A4));
        Foot(c);
    }

    /// <summary>The base the cable's light sits on.</summary>
    private static void Foot(Canvas c)
    {
        // Spans y 88 to 98, below the device bodies, and is filled last so that it also covers any
        // shadow reaching down there. It repeats the Ink value with its own opacity, so a new tint
        // has to be set in both places.
        c.Fill(Shape.Rect(26, 88, 48, 10, 5), Colour.Hex(0x2B3445, 0.85f));
    }
}
