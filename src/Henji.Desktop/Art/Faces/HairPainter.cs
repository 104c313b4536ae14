/*
 * Draws a hair style from the head's measurements, split over Behind, OverShoulders and Front so
 * that a caller can paint head and body between them. Each of the three switches on look.Hair by
 * itself, so one style may need a case in several places: Braids has one in each. Front starts
 * from an ellipse a little larger than the head and, for many styles, keeps what lies above a
 * hairline function, usually built with Fringe. No state is kept between calls.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Faces;

/// <summary>
/// Hair in three layers: what hangs behind the head, what falls over the shoulders, and the top and
/// fringe over the forehead. Heights are in head radii from the head's centre, across from -1 to 1.
/// </summary>
internal static class HairPainter
{
    /// <summary>
    /// Hanging hair uses the darker back shade, which sets it apart from the Front layer; buns,
    /// updo and topknot keep the full hair colour. Styles without a case, such as Crop or LowTail,
    /// paint nothing here.
    /// </summary>
    public static void Behind(Canvas c, FaceLook look, Head h)
    {
        var hair = look.HairColour;
        var back = hair.Darker(0.12f);
        var (x, y, rx, ry) = (h.Cx, h.Cy, h.Rx, h.Ry);
        switch (look.Hair)
        {
            case HairStyle.Bob:
                // The rectangle starts at 0 and is y + 0.75 ry tall, so it keeps what lies above
                // that height and cuts the bob off flat.
                c.Fill(Shape.Ellipse(x, y - 2, rx + 4.5f, ry + 2.5f).Intersect(Shape.Rect(0, 0, 100, y + (ry * 0.75f))), back);
                break;
            case HairStyle.Long:
            case HairStyle.Hime:
                // The ellipse covers the skull and the rectangle carries the hair from y - 4 down
                // to y + 46.
                c.Fill(Shape.Ellipse(x, y - 2, rx + 4, ry + 2.5f).Union(Shape.Rect(x - rx - 4.5f, y - 4, (rx * 2) + 9, 50, 5)), back);
                break;
            case HairStyle.LongWavy:
                // The waves run down to a fixed height of 100, not to one measured from the head.
                c.Fill(Shape.Ellipse(x, y - 2, rx + 5, ry + 3).Union(Wavy(x - rx - 6, x + rx + 6, y - 4, 100, 2.2f)), back);
                break;
            case HairStyle.Shaggy:
                c.Fill(Shape.Ellipse(x, y - 2, rx + 4, ry + 2).Union(Jagged(x - rx - 4.5f, x + rx + 4.5f, y, h.Chin + 2, 5, 4)), back);
                break;
            case HairStyle.Ponytail:
                var tail = new PathBuilder(x + (rx * 0.5f), h.Top + 2).Cubic(x + rx + 14, h.Top - 2, x + rx + 12, y + 10, x + rx + 3, y + 24)
                    .Cubic(x + rx + 5, y + 8, x + rx, y - 4, x + (rx * 0.3f), h.Top + 6).Fill();
                c.Fill(tail, back);
                break;
            case HairStyle.SideTail:
                var side = new PathBuilder(x + rx - 4, h.Top + 4).Cubic(x + rx + 12, h.Top + 2, x + rx + 12, y + 16, x + rx + 5, y + 30)
                    .Cubic(x + rx + 4, y + 14, x + rx, y + 4, x + rx - 6, h.Top + 10).Fill();
                c.Fill(side, back);
                break;
            case HairStyle.TwinTails:
                // Here and in the later loops, s is -1 for the left and 1 for the right;
                // multiplying the sideways offsets by it mirrors one set of numbers.
                foreach (var s in new[] { -1f, 1f })
                {
                    var twin = new PathBuilder(x + (s * (rx - 3)), h.Top + 5).Cubic(x + (s * (rx + 14)), h.Top + 2, x + (s * (rx + 13)), y + 18, x + (s * (rx + 6)), y + 34)
                        .Cubic(x + (s * (rx + 4)), y + 18, x + (s * (rx + 1)), y + 6, x + (s * (rx - 4)), h.Top + 12).Fill();
                    c.Fill(twin, back);
                }

                break;
            case HairStyle.Buns:
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Circle(x + (s * rx * 0.78f), h.Top + 1, 7), hair);
                    c.Fill(Shape.Arc(x + (s * rx * 0.78f), h.Top + 1, 4.5f, 4.5f, 200, 300, 1), hair.Lighter(0.2f));
                }

                break;
            case HairStyle.Bun:
                c.Fill(Shape.Circle(x, h.Top - 1.5f, 7.5f), hair);
                c.Fill(Shape.Arc(x, h.Top - 1.5f, 4.8f, 4.8f, 200, 300, 1.1f), hair.Lighter(0.2f));
                break;
            case HairStyle.Updo:
                c.Fill(Shape.Ellipse(x, h.Top - 3, rx * 0.8f, 9), hair);
                c.Fill(Shape.Arc(x, h.Top - 3, rx * 0.55f, 5.5f, 200, 320, 1.2f), hair.Lighter(0.25f));
                break;
            case HairStyle.Topknot:
                var knot = new PathBuilder(x - 2.5f, h.Top + 2).Quad(x - 5, h.Top - 8, x + 1, h.Top - 13).Quad(x + 6, h.Top - 9, x + 3, h.Top + 2).Fill();
                c.Fill(knot, hair);
                c.Fill(Shape.Rect(x - 3.5f, h.Top - 1.5f, 7, 2.6f, 1), Colour.Hex(0xE8E0D0));
                break;
            case HairStyle.Perm:
            case HairStyle.Curly:
                c.Fill(Cloud(x, y - (ry * 0.25f), rx + 4.5f, ry * 0.9f, 11, 4.6f, 200, 340).Union(Shape.Ellipse(x, y - 3, rx + 3.5f, ry)), back);
                break;
            case HairStyle.Braids:
                c.Fill(Shape.Ellipse(x, y - 2, rx + 3, ry + 2), back);
                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Ponytail, SideTail and TwinTails have their tails in Behind, so they reach the default here
    /// and draw nothing, as do the short styles.
    /// </summary>
    public static void OverShoulders(Canvas c, FaceLook look, Head h)
    {
        var hair = look.HairColour;
        var (x, y, rx) = (h.Cx, h.Cy, h.Rx);
        switch (look.Hair)
        {
            case HairStyle.Long:
            case HairStyle.Hime:
                foreach (var s in new[] { -1f, 1f })
                {
                    var lockShape = new PathBuilder(x + (s * (rx - 1)), y - 6).Quad(x + (s * (rx + 7)), y + 14, x + (s * (rx + 6)), y + 34)
                        .Quad(x + (s * (rx + 5)), y + 39, x + (s * (rx + 1.5f)), y + 41).Quad(x + (s * (rx + 1)), y + 14, x + (s * (rx - 5)), y - 2).Fill();
                    c.Fill(lockShape, hair.Darker(0.05f));
                }

                break;
            case HairStyle.LowTail:
                // The tail hangs on the left alone, with offsets taken from x - rx. Its tie is
                // filled second so that it covers the hair.
                var tail = new PathBuilder(x - rx + 2, y + 8).Cubic(x - rx - 8, y + 16, x - rx - 4, y + 30, x - rx + 2, y + 42)
                    .Cubic(x - rx + 5, y + 28, x - rx + 8, y + 18, x - rx + 6, y + 10).Fill();
                c.Fill(tail, hair);
                c.Fill(Shape.Ellipse(x - rx + 2.8f, y + 11, 3, 1.8f, -30), look.HatColour);
                break;
            case HairStyle.Braids:
                foreach (var s in new[] { -1f, 1f })
                {
                    for (var i = 0; i < 5; i++)
                    {
                        // Links step down by 5.2 while each is 6.4 tall (radius 3.2), so they
                        // overlap without gaps. The last centre is at y + 28.8, just above the tie
                        // at y + 33.
                        var by = y + 8 + (i * 5.2f);
                        c.Fill(Shape.Ellipse(x + (s * (rx - 0.5f)) + (s * i * 0.4f), by, 3.4f - (i * 0.15f), 3.2f), hair.Darker(i % 2 == 0 ? 0 : 0.1f));
                    }

                    c.Fill(Shape.Circle(x + (s * (rx + 1.5f)), y + 33, 1.8f), look.HatColour);
                }

                break;
            default:
                break;
        }
    }

    /// <summary>
    /// Details such as partings, locks, ties and shine must come after the main fill, which would
    /// cover them. The switch has no default, so a style without a case paints no front hair and
    /// raises no error.
    /// </summary>
    public static void Front(Canvas c, FaceLook look, Head h)
    {
        var hair = look.HairColour;
        var shine = hair.Lighter(0.22f);
        var (x, y, rx, ry) = (h.Cx, h.Cy, h.Rx, h.Ry);
        // The basic hair silhouette: 1.8 wider than the head on each side and shifted up by 0.12
        // ry, which gives the hair thickness. Intersecting it with h.Above(hairline) takes away
        // the part over the face, and Grow makes it fuller.
        var mass = Shape.Ellipse(x, y - (ry * 0.12f), rx + 1.8f, (ry * 0.95f) + 1.2f);
        switch (look.Hair)
        {
            case HairStyle.Crop:
                c.Fill(mass.Intersect(h.Above(u => Fringe(u, -0.55f, 0.02f, 0.62f) + (0.06f * MathF.Sin(u * 9)))), hair);
                Shine(c, h, shine);
                break;
            case HairStyle.SidePart:
                // Left of the parting at u = 0.25 the line climbs from -0.474 at u = -0.7 to about
                // -0.645; right of it, it stays at -0.68 up to the knee. The dark stroke near 0.28
                // rx marks the parting.
                c.Fill(mass.Intersect(h.Above(u => Fringe(u, u < 0.25f ? -0.42f - (0.18f * (u + 1)) : -0.68f, 0.02f, 0.7f))), hair);
                c.Fill(new PathBuilder(x + (rx * 0.28f), h.Top - 0.5f).Quad(x + (rx * 0.2f), h.Top + 4, x + (rx * 0.32f), h.Top + 7).Stroke(0.8f), hair.Darker(0.3f));
                Shine(c, h, shine);
                break;
            case HairStyle.Spiky:
                var spikes = mass.Intersect(h.Above(u => Fringe(u, -0.5f, 0.0f, 0.65f) + (0.1f * MathF.Abs(MathF.Sin(u * 7)))));
                for (var i = 0; i < 7; i++)
                {
                    // Seven directions from -165 to -15 degrees in steps of 25. As y grows
                    // downwards, i = 3 gives -90, straight up.
                    var a = (-165 + (i * 25)) * MathF.PI / 180;
                    // The base corners lie 0.22 radians either side of the tip's direction. Each
                    // base therefore spans 0.44 against a step of 25 degrees, about 0.436, so
                    // neighbouring spikes just meet.
                    var b1 = new Vector2(x + (MathF.Cos(a - 0.22f) * rx * 0.9f), y - 2 + (MathF.Sin(a - 0.22f) * ry * 0.9f));
                    var b2 = new Vector2(x + (MathF.Cos(a + 0.22f) * rx * 0.9f), y - 2 + (MathF.Sin(a + 0.22f) * ry * 0.9f));
                    var tip = new Vector2(x + (MathF.Cos(a) * (rx + 8)), y - 2 + (MathF.Sin(a) * (ry + 8)));
                    spikes = spikes.Union(Shape.Polygon(b1, tip, b2));
                }

                c.Fill(spikes, hair);
                break;
            case HairStyle.Messy:
                // The absolute value lets the sine push the edge downwards only, from -0.3 to at
                // most -0.14 in the middle, with sharp notches between rounded tufts.
                var messy = mass.Intersect(h.Above(u => Fringe(u, -0.3f, 0.05f, 0.75f) + (0.16f * MathF.Abs(MathF.Sin(u * 6.5f)))));
                messy = messy.Union(Shape.Polygon(new(x - 3, h.Top + 1), new(x + 2, h.Top - 6), new(x + 4, h.Top + 1)))
                    .Union(Shape.Polygon(new(x + rx - 3, y - 10), new(x + rx + 5, y - 8), new(x + rx - 1, y - 4)));
                c.Fill(messy, hair);
                break;
            case HairStyle.Slick:
                c.Fill(mass.Intersect(h.Above(u => Fringe(u, -0.66f, 0.0f, 0.72f))), hair);
                foreach (var dx in new[] { -6f, 0f, 6f })
                {
                    c.Fill(new PathBuilder(x + dx - 1, h.Top + 5.5f).Quad(x + dx, h.Top + 1, x + dx + 3, h.Top - 0.2f).Stroke(0.9f), shine);
                }

                break;
            case HairStyle.Pompadour:
                c.Fill(mass.Intersect(h.Above(u => Fringe(u, -0.64f, 0.0f, 0.7f))), hair);
                c.Fill(Shape.Ellipse(x - 1, h.Top + 1, rx * 0.95f, 7.5f, -6), hair);
                c.Fill(Shape.Arc(x - 1, h.Top + 1.5f, rx * 0.7f, 4.5f, 200, 320, 1.4f), shine);
                break;
            case HairStyle.Buzz:
                // A tighter ellipse than mass, 0.8 beyond the head instead of 1.8, at 85% opacity
                // so that what is underneath shows through.
                c.Fill(Shape.Ellipse(x, y - (ry * 0.1f), rx + 0.8f, ry + 0.2f).Intersect(h.Above(u => Fringe(u, -0.5f, -0.1f, 0.7f))), hair.WithAlpha(0.85f));
                break;
            case HairStyle.Curly:
            case HairStyle.Perm:
                var cloud = Cloud(x, y - (ry * 0.35f), rx + 2.5f, ry * 0.72f, 9, 4.4f, 180, 360).Intersect(h.Above(u => Fringe(u, -0.45f, 0.1f, 0.75f)));
                c.Fill(cloud, hair);
                for (var i = 0; i < 5; i++)
                {
                    var a = (205 + (i * 32)) * MathF.PI / 180;
                    var px = x + (MathF.Cos(a) * rx * 0.75f);
                    var py = y - (ry * 0.35f) + (MathF.Sin(a) * ry * 0.6f);
                    c.Fill(Shape.Arc(px, py, 1.8f, 1.6f, 180, 300, 0.9f), hair.Lighter(0.25f));
                }
                break;
            case HairStyle.Bowl:
                c.Fill(mass.Grow(0.8f).Intersect(h.Above(u => Fringe(u, -0.3f, 0.15f, 0.85f))), hair);
                c.Fill(new PathBuilder(x + 2, h.Top).Quad(x + 4, h.Top - 6, x + 8, h.Top - 5).Brush(2.0f, 0.3f), hair);
                Shine(c, h, shine);
                break;
            case HairStyle.Balding:
                // The ellipse cut from the crown leaves hair at the sides. The two strokes across
                // the bare patch are separate fills, because the cut would remove them too.
                c.Fill(mass.Intersect(h.Above(u => Fringe(u, -0.3f, 0.05f, 0.7f))).Subtract(Shape.Ellipse(x, h.Top + 2, rx * 0.62f, 12)), hair);
                foreach (var dy in new[] { 0f, 2.2f })
                {
                    c.Fill(new PathBuilder(x - (rx * 0.6f), h.Top + 5 + dy).Quad(x, h.Top - 1 + dy, x + (rx * 0.65f), h.Top + 4 + dy).Stroke(0.8f), hair);
                }

                break;
            case HairStyle.Bald:
                // Taking the smaller outline from the larger leaves a thin ring. The first
                // rectangle keeps a band from 0.5 ry above the centre to 0.05 ry below it, and the
                // second clears the middle 80%, so two side patches remain.
                var fringe = h.Outline(1.4f).Subtract(h.Outline(-1.6f)).Intersect(Shape.Rect(0, h.Cy - (ry * 0.5f), 100, ry * 0.55f))
                    .Subtract(Shape.Rect(x - (rx * 0.8f), 0, rx * 1.6f, 100));
                c.Fill(fringe, hair);

                c.Fill(Shape.Ellipse(x - (rx * 0.35f), h.Top + 5, 4, 2.2f, -25), Colour.White.WithAlpha(0.35f));
                break;
            case HairStyle.Bob:
            case HairStyle.Braids:
            case HairStyle.TwinTails:
            case HairStyle.Buns:
                c.Fill(mass.Grow(0.6f).Intersect(h.Above(Bangs)), hair);
                // Bob's locks end at 0.72 Ry, nearly level with the 0.75 ry cut of its back layer.
                SideLocks(c, h, hair, look.Hair == HairStyle.Bob ? 0.72f : 0.45f);
                Shine(c, h, shine);
                break;
            case HairStyle.Long:
                c.Fill(mass.Grow(0.6f).Intersect(h.Above(u => Fringe(u, -0.42f + (0.18f * MathF.Abs(u)), 0.35f, 0.6f))), hair);
                SideLocks(c, h, hair, 0.6f);
                Shine(c, h, shine);
                break;
            case HairStyle.LongWavy:
                // The centre parting peaks at -0.78 and drops to -0.28 by |u| = 0.625, where Min
                // stops the slope; past 0.7 Fringe takes it towards 0.5.
                var parted = mass.Grow(1.2f).Intersect(h.Above(u => Fringe(u, -0.78f + (0.5f * MathF.Min(1, MathF.Abs(u) * 1.6f)), 0.5f, 0.7f)));
                c.Fill(parted, hair);
                SideLocks(c, h, hair, 0.85f);
                Shine(c, h, shine);
                break;
            case HairStyle.Hime:
                // A plain step replaces Fringe here: the blunt cut needs a level edge at -0.32 and
                // a sudden drop to 0.55 at |u| = 0.62.
                c.Fill(mass.Grow(0.6f).Intersect(h.Above(u => MathF.Abs(u) < 0.62f ? -0.32f : 0.55f)), hair);
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(Shape.Rect(x + (s * rx * 0.8f) - 2.6f, y - 4, 5.2f, ry * 0.95f, 1.5f), hair);
                }

                Shine(c, h, shine);
                break;
            case HairStyle.Ponytail:
            case HairStyle.SideTail:
            case HairStyle.LowTail:
                // The halves do not meet: at the centre the line jumps from -0.3 to -0.5, so the
                // fringe looks swept to one side.
                c.Fill(mass.Grow(0.4f).Intersect(h.Above(u => Fringe(u, u < 0 ? -0.3f - (0.1f * u) : -0.5f + (0.15f * u), 0.12f, 0.75f))), hair);
                Shine(c, h, shine);
                if (look.Hair == HairStyle.SideTail)
                {
                    c.Fill(Shape.Circle(x + rx - 1, h.Top + 6, 2.6f), look.HatColour);
                }
                else if (look.Hair == HairStyle.Ponytail)
                {
                    c.Fill(Shape.Ellipse(x + (rx * 0.62f), h.Top + 3, 2.2f, 3, 30), look.HatColour);
                }

                break;
            case HairStyle.Bun:
                c.Fill(mass.Grow(0.3f).Intersect(h.Above(u => Fringe(u, -0.62f + (0.2f * MathF.Abs(u)), 0.02f, 0.72f))), hair);
                c.Fill(new PathBuilder(x, h.Top - 0.5f).Quad(x - 1, h.Top + 3, x - 0.5f, h.Top + 7).Stroke(0.8f), hair.Darker(0.25f));
                Shine(c, h, shine);
                break;
            case HairStyle.Updo:
                c.Fill(mass.Grow(0.3f).Intersect(h.Above(u => Fringe(u, -0.6f + (0.15f * u), 0.1f, 0.7f))), hair);
                foreach (var s in new[] { -1f, 1f })
                {
                    c.Fill(new PathBuilder(x + (s * (rx - 1.5f)), y - 6).Quad(x + (s * (rx + 1)), y + 2, x + (s * (rx - 1)), y + 8).Brush(1.6f, 0.3f), hair);
                }

                Shine(c, h, shine);
                break;
            case HairStyle.Shaggy:
                // The Smooth term lowers the fringe towards the right by up to 0.3, making it
                // lopsided. The polygon that follows adds a pointed lock on that side, reaching 2
                // below the head's centre.
                var shag = mass.Grow(1).Intersect(h.Above(u => Fringe(u, -0.35f + (0.3f * Head.Smooth(-0.2f, 0.5f, u)), 0.45f, 0.7f) + (0.12f * MathF.Abs(MathF.Sin(u * 8)))));
                c.Fill(shag, hair);
                c.Fill(Shape.Polygon(new(x - 4, h.Top + 3), new(x + rx + 2, h.Top + 2), new(x + rx * 0.75f, y + 2)), hair);
                break;
            case HairStyle.Topknot:
                c.Fill(mass.Grow(0.3f).Intersect(h.Above(u => Fringe(u, -0.5f, 0.0f, 0.7f) + (0.08f * MathF.Abs(MathF.Sin(u * 8))))), hair);
                break;
            case HairStyle.BabyTuft:
                c.Fill(new PathBuilder(x - 1, h.Top + 1.5f).Cubic(x - 3, h.Top - 5, x + 4, h.Top - 6, x + 3, h.Top - 2).Quad(x + 1, h.Top, x + 1, h.Top + 2).Stroke(1.6f), hair);
                break;
            case HairStyle.Quiff:
                var quiff = new PathBuilder(x - (rx * 0.75f), h.Top + 7).Cubic(x - (rx * 0.6f), h.Top - 4, x + (rx * 0.3f), h.Top - 8, x + (rx * 0.75f), h.Top + 1)
                    .Quad(x + (rx * 0.1f), h.Top + 1, x - (rx * 0.3f), h.Top + 8).Fill();
                c.Fill(mass.Intersect(h.Above(u => Fringe(u, -0.62f, 0.0f, 0.7f))).Union(quiff), hair);
                c.Fill(new PathBuilder(x - (rx * 0.5f), h.Top + 2).Quad(x, h.Top - 5, x + (rx * 0.55f), h.Top - 1).Stroke(1.2f), shine.WithAlpha(0.8f));
                break;
            case HairStyle.Curtains:
                c.Fill(mass.Intersect(h.Above(u => Fringe(u, -0.62f + (0.42f * MathF.Min(1, MathF.Abs(u) * 1.9f)), 0.05f, 0.8f))), hair);
                c.Fill(new PathBuilder(x + 0.5f, h.Top - 0.5f).Quad(x - 0.5f, h.Top + 3, x, h.Top + 7).Stroke(0.8f), hair.Darker(0.3f));
                Shine(c, h, shine);
                break;
            case HairStyle.None:
                break;
        }
    }

    /// <summary>
    /// Hairline height at u: mid over the forehead, blending to side between |u| = knee and 1. With
    /// mid -0.5, side 0 and a blend weight of 0.5 the result is -0.25. Both halves come out alike
    /// unless the caller varies mid with u.
    /// </summary>
    private static float Fringe(float u, float mid, float side, float knee) =>
        mid + ((side - mid) * Head.Smooth(knee, 1.0f, MathF.Abs(u)));

    /// <summary>
    /// The scallop is added to mid, so the middle height moves between -0.3 and -0.23 and the
    /// ripple fades as Fringe blends to the side. The 0.1 shift keeps the ripple from being
    /// symmetrical about the centre.
    /// </summary>
    private static float Bangs(float u)
    {
        var scallop = 0.07f * MathF.Abs(MathF.Sin((u + 0.1f) * 7.5f));
        return Fringe(u, -0.3f + scallop, 0.3f, 0.7f);
    }

    /// <summary>
    /// Each lock runs from half a radius above the head's centre to length radii below it. It
    /// starts 1.6 outside the head and reaches 3.6 inside, so it covers the head's edge.
    /// </summary>
    private static void SideLocks(Canvas c, Head h, Colour hair, float length)
    {
        foreach (var s in new[] { -1f, 1f })
        {
            var top = h.Cy - (h.Ry * 0.5f);
            var bottom = h.Cy + (h.Ry * length);
            var outer = h.Cx + (s * (h.Rx + 1.6f));
            var inner = h.Cx + (s * (h.Rx - 3.6f));
            var lockShape = new PathBuilder(outer, top).Quad(outer + (s * 0.6f), (top + bottom) / 2, outer - (s * 0.4f), bottom)
                .Quad(inner, bottom - 2, inner + (s * 0.6f), top + 4).Fill();
            c.Fill(lockShape, hair);
        }
    }

    /// <summary>
    /// Call this after filling the hair, since a later fill would hide the highlight.
    /// </summary>
    private static void Shine(Canvas c, Head h, Colour shine) =>
        c.Fill(Shape.Arc(h.Cx - 1, h.Cy - (h.Ry * 0.2f), h.Rx * 0.72f, h.Ry * 0.72f, 215, 250, 1.4f), shine.WithAlpha(0.7f));

    /// <summary>
    /// The core ellipse, at 80% size, fills the space behind puffs spaced evenly along an arc, ends
    /// included. Nine puffs from 180 to 360 degrees stand 22.5 apart, with i = 4 at 270, the top.
    /// puffs must be at least 2, because the spacing divides by puffs - 1.
    /// </summary>
    private static Shape Cloud(float cx, float cy, float rx, float ry, int puffs, float puff, float fromDeg, float toDeg)
    {
        Shape cloud = Shape.Ellipse(cx, cy, rx * 0.8f, ry * 0.8f);
        for (var i = 0; i < puffs; i++)
        {
            var a = (fromDeg + ((toDeg - fromDeg) * i / (puffs - 1))) * MathF.PI / 180;
            cloud = cloud.Union(Shape.Circle(cx + (MathF.Cos(a) * rx), cy + (MathF.Sin(a) * ry), puff));
        }

        return cloud;
    }

    private static Shape Wavy(float left, float right, float top, float bottom, float amplitude)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i <= 16; i++)
        {
            var t = i / 16f;
            pts.Add(new Vector2(left + (MathF.Sin(t * 12) * amplitude), top + ((bottom - top) * t)));
        }

        for (var i = 16; i >= 0; i--)
        {
            var t = i / 16f;
            // The sine is subtracted here but added on the left, so both edges move in or out
            // together: at t = 0.125 it is near 1 and the strip is narrower by about twice the
            // amplitude. Going back up keeps the points in order round the polygon.
            pts.Add(new Vector2(right - (MathF.Sin(t * 12) * amplitude), top + ((bottom - top) * t)));
        }

        return Shape.Polygon(pts);
    }

    /// <summary>
    /// The points go down the left edge, along the zigzag and up the right. Five teeth give ten
    /// steps: odd ones are lifted by depth, and the tenth, being even, lands on the lower right
    /// corner.
    /// </summary>
    private static Shape Jagged(float left, float right, float top, float bottom, int teeth, float depth)
    {
        var pts = new List<Vector2> { new(left, top), new(left, bottom) };
        for (var i = 1; i <= teeth * 2; i++)
        {
            var t = i / (float)(teeth * 2);
            pts.Add(new Vector2(left + ((right - left) * t), i % 2 == 1 ? bottom - depth : bottom));
        }

        pts.Add(new Vector2(right, top));
        return Shape.Polygon(pts);
    }
}
