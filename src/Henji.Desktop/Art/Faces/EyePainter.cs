/*
 * Draws both eyes and both brows of a person from the look's styles and the positions in Head.
 * Paint runs once for each side, with side = -1 for smaller x and 1 for larger, chooses the style
 * for that eye, then calls Eye and Brow. Both work relative to the point they are given, so a face
 * of another width moves them without changing their drawing. Within a style the fills are ordered
 * back to front.
 */
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>Eyes and brows; the left and right eye are drawn as one side mirrored, except a wink.</summary>
internal static class EyePainter
{
    private static readonly Colour Ink = FeaturePainter.Ink;

    public static void Paint(Canvas c, FaceLook look, Head h)
    {
        // The brow goes on after its eye, so it stays visible where a large eye reaches up to it.
        foreach (var side in new[] { -1f, 1f })
        {
            var x = h.Cx + (side * h.EyeDx);
            // Wink never reaches Eye: it becomes Happy where side is 1 and, just below, Round
            // where side is -1. Every other style passes through unchanged to both sides.
            var style = look.Eyes == EyeStyle.Wink && side > 0 ? EyeStyle.Happy : look.Eyes;
            if (look.Eyes == EyeStyle.Wink && side < 0)
            {
                style = EyeStyle.Round;
            }

            Eye(c, look, style, x, h.EyeY, side);
            Brow(c, look, x, h.BrowY, side);
        }
    }

    /// <summary>
    /// Offsets multiplied by side point away from the nose and so mirror; plain x offsets, such as
    /// those of the highlights, go the same way in both eyes, which keeps the light coming from one
    /// direction. Iris colour shows in the Round, Lashes, Sparkle, Teary and Dazzle styles.
    /// </summary>
    private static void Eye(Canvas c, FaceLook look, EyeStyle style, float x, float y, float side)
    {
        var white = Colour.White;
        switch (style)
        {
            case EyeStyle.Dot:
                c.Fill(Shape.Ellipse(x, y, 1.9f, 2.5f), Ink);
                c.Fill(Shape.Circle(x + 0.6f, y - 0.9f, 0.65f), white);
                break;
            case EyeStyle.Round:
            case EyeStyle.Lashes:
                c.Fill(Shape.Ellipse(x, y, 2.9f, 3.4f), Ink);
                c.Fill(Shape.Ellipse(x, y + 0.5f, 2.2f, 2.6f), look.Iris);
                c.Fill(Shape.Circle(x, y + 0.6f, 1.2f), Ink);
                c.Fill(Shape.Circle(x + 0.9f, y - 1.1f, 0.95f), white);
                // Lashes is the Round eye plus an upper lid and one outward flick, so a change to
                // the fills above alters both styles.
                if (style == EyeStyle.Lashes)
                {
                    c.Fill(Shape.Arc(x, y + 0.4f, 3.5f, 3.6f, 200, 340, 1.3f), Ink);
                    c.Fill(Shape.Line(x + (side * 3.2f), y - 1.4f, x + (side * 4.6f), y - 2.6f, 0.9f), Ink);
                }

                break;
            case EyeStyle.Sparkle:
                c.Fill(Shape.Ellipse(x, y, 3.6f, 4.3f), Ink);
                // The gradient is anchored to y, so the dark top and light bottom follow the eye
                // wherever Head places it.
                c.Fill(Shape.Ellipse(x, y + 0.5f, 2.9f, 3.5f), Gradient.Vertical(y - 3, look.Iris.Darker(0.2f), y + 4, look.Iris.Lighter(0.45f)));
                c.Fill(Shape.Circle(x, y + 0.8f, 1.3f), Ink.WithAlpha(0.8f));
                c.Fill(Shape.Ellipse(x + 1.1f, y - 1.5f, 1.3f, 1.1f), white);
                c.Fill(Shape.Circle(x - 1.1f, y + 2.0f, 0.6f), white);
                c.Fill(Shape.Arc(x, y + 0.5f, 4.2f, 4.5f, 205, 335, 1.5f), Ink);
                c.Fill(Shape.Line(x + (side * 3.8f), y - 1.6f, x + (side * 5.2f), y - 2.9f, 1.0f), Ink);
                break;
            case EyeStyle.Happy:
                c.Fill(Shape.Arc(x, y + 1.2f, 3.0f, 2.8f, 200, 340, 1.5f), Ink);
                break;
            case EyeStyle.Closed:
                c.Fill(Shape.Arc(x, y - 0.8f, 3.0f, 2.4f, 20, 160, 1.4f), Ink);
                break;
            case EyeStyle.Sleepy:
                // The clip starts at y - 0.3 and removes the upper part of the pupil. The lid line
                // after it is 1.4 thick around y - 0.4, so it covers the cut edge.
                using (c.ClipTo(Shape.Rect(x - 5, y - 0.3f, 10, 6)))
                {
                    c.Fill(Shape.Ellipse(x, y, 2.4f, 2.8f), Ink);
                }

                c.Fill(Shape.Line(x - 3.2f, y - 0.4f, x + 3.2f, y - 0.4f, 1.4f), Ink);
                break;
            case EyeStyle.Narrow:
                c.Fill(Shape.Arc(x, y + 3, 3.2f, 3.0f, 235, 305, 1.5f), Ink);
                break;
            case EyeStyle.Teary:
                c.Fill(Shape.Ellipse(x, y, 3.0f, 3.4f), Ink);
                c.Fill(Shape.Ellipse(x, y + 0.6f, 2.4f, 2.6f), look.Iris);
                c.Fill(Shape.Ellipse(x + 0.8f, y - 1.0f, 1.2f, 1.1f), white);
                c.Fill(Shape.Ellipse(x - 0.9f, y + 1.6f, 0.9f, 0.6f), white);
                c.Fill(Shape.Ellipse(x, y + 3.4f, 3.4f, 1.2f), Colour.Hex(0x9ED8FF, 0.85f));
                // The tear starts on the outer side of each eye and falls 7 units, from y + 3.5 to
                // y + 10.5.
                var tear = new PathBuilder(x + (side * 2.2f), y + 3.5f).Quad(x + (side * 3.4f), y + 7, x + (side * 2.6f), y + 10.5f).Brush(2.2f, 0.5f);
                c.Fill(tear, Colour.Hex(0x7CC8FF, 0.9f));
                break;
            case EyeStyle.Shifty:
                c.Fill(Shape.Ellipse(x, y, 3.3f, 2.3f), white);
                // The pupil moves by +1.6 without side, so both eyes glance the same way;
                // multiplying by side would turn them apart.
                c.Fill(Shape.Circle(x + 1.6f, y + 0.2f, 1.4f), Ink);
                c.Fill(Shape.Line(x - 3.6f, y - 1.6f, x + 3.6f, y - 1.2f, 1.4f), Ink);
                break;
            case EyeStyle.Wide:
                c.Fill(Shape.Ellipse(x, y, 3.4f, 3.8f), white);
                // Taking the inner ellipse from the outer one leaves a rim 0.7 thick and keeps the
                // white fill beneath visible.
                c.Fill(Shape.Ellipse(x, y, 3.4f, 3.8f).Subtract(Shape.Ellipse(x, y, 2.7f, 3.1f)), Ink);
                c.Fill(Shape.Circle(x, y + 0.3f, 1.3f), Ink);
                break;
            case EyeStyle.Dazzle:
                c.Fill(Shape.Ellipse(x, y - 0.4f, 5.0f, 6.0f), Ink);
                c.Fill(Shape.Ellipse(x, y, 4.2f, 5.2f), Gradient.Vertical(y - 5, look.Iris.Darker(0.3f), y + 5, look.Iris.Lighter(0.55f)));
                c.Fill(Shape.Circle(x, y + 0.6f, 1.9f), Ink.WithAlpha(0.7f));
                c.Fill(Shape.Ellipse(x + 1.5f, y - 2.2f, 1.9f, 1.6f), white);
                c.Fill(Shape.Star(x - 1.6f, y + 2.4f, 1.4f, 0.35f, 4), white);
                c.Fill(Shape.Circle(x + 2.2f, y + 2.6f, 0.6f), white);
                c.Fill(Shape.Arc(x, y, 5.6f, 6.2f, 200, 340, 1.8f), Ink);
                // Two outer lashes: k = 0 runs from 4.8 to 6.6 out from the eye's centre, and k =
                // 1 sits one unit further out and lower.
                foreach (var k in new[] { 0f, 1f })
                {
                    c.Fill(Shape.Line(x + (side * (4.8f + k)), y - 2.8f + (k * 1.6f), x + (side * (6.6f + k)), y - 4.2f + (k * 1.4f), 1.0f), Ink);
                }

                break;
            // Nothing to draw, as Paint has already replaced this style for each side.
            case EyeStyle.Wink:
                break;
        }
    }

    private static void Brow(Canvas c, FaceLook look, float x, float y, float side)
    {
        // A bald head has no hair to match, so it gets a fixed brown-grey and HairColour is
        // ignored. Balding is a separate style and still uses the darkened hair colour.
        var colour = look.Hair is HairStyle.Bald ? Colour.Hex(0x8A7A70) : look.HairColour.Darker(0.15f);
        // Inner is the end nearer the nose on either side: for the left eye at x = 41, side = -1
        // gives inner 44.2 and outer 37.8.
        var inner = x - (side * 3.2f);
        var outer = x + (side * 3.2f);
        switch (look.Brows)
        {
            case BrowStyle.Soft:
                c.Fill(new PathBuilder(inner, y + 0.3f).Quad(x, y - 1.2f, outer, y + 0.4f).Brush(1.5f, 0.5f), colour);
                break;
            case BrowStyle.Thick:
                c.Fill(new PathBuilder(inner, y + 0.2f).Quad(x, y - 1.3f, outer, y + 0.2f).Brush(2.6f, 0.55f), colour);
                break;
            // Since y grows downwards, the inner end at y + 1.6 is lower than the outer at y -
            // 1.2, which slants the brow towards the nose; Worried reverses that slope.
            case BrowStyle.Angry:
                c.Fill(new PathBuilder(inner, y + 1.6f).Quad(x, y - 0.2f, outer, y - 1.2f).Brush(2.2f, 0.6f), colour);
                break;
            case BrowStyle.Worried:
                c.Fill(new PathBuilder(inner, y - 1.4f).Quad(x, y - 0.4f, outer, y + 1.2f).Brush(1.7f, 0.6f), colour);
                break;
            case BrowStyle.Raised:
                c.Fill(new PathBuilder(inner, y - 0.6f).Quad(x, y - 3.2f, outer, y - 0.8f).Brush(1.5f, 0.5f), colour);
                break;
            case BrowStyle.Bushy:
                c.Fill(new PathBuilder(inner, y + 0.4f).Quad(x, y - 1.5f, outer + (side * 0.6f), y + 0.9f).Brush(3.2f, 0.7f), colour);
                break;
            case BrowStyle.None:
                break;
        }
    }
}
