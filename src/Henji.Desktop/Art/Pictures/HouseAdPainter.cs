/*
 * Paints one advert, chosen by its app key, from a scene in the lower part and an icon tile above
 * it. Paint reads the canvas width and hands it to Tiles, Cat or Maze; each fills the backdrop,
 * draws its scene and calls Badge last. Badge draws the tile and then calls back with an
 * OffsetCanvas, so icon shapes are written around the origin and moved into place on filling.
 * Seeds are fixed, so a given app and width give the same picture.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Pictures;

/// <summary>
/// The house-ad pictures of the maker's other apps, 3 by 4: a word-tile puzzle, a cat café and a
/// maze. Each is the app's own icon over a scene of what the app is about, for the sample server.
/// </summary>
internal static class HouseAdPainter
{
    /// <summary>
    /// Paint does not read this but takes the canvas's own width. Tiles and Maze use fixed offsets
    /// that suit 75 units: the last tile column ends at 6 + 49.5 + 13 = 68.5.
    /// </summary>
    public const float Aspect = 0.75f;

    /// <summary>
    /// The keys must match the cases in Paint; one added here without a case makes Paint throw.
    /// </summary>
    public static readonly string[] Apps = ["kotoba", "nekocafe", "meiro"];

    public static void Paint(Canvas c, string app)
    {
        var w = c.UnitWidth;
        switch (app)
        {
            case "kotoba":
                Tiles(c, w);
                break;
            case "nekocafe":
                Cat(c, w);
                break;
            case "meiro":
                Maze(c, w);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(app), app, "There are three sample apps.");
        }
    }

    private static void Tiles(Canvas c, float w)
    {
        // Every backdrop overshoots the canvas by one unit on each side, so no bare edge is left
        // at the border.
        c.Fill(Shape.Rect(-1, -1, w + 2, 102), Gradient.Linear(new Vector2(0, 0), new Vector2(w, 100), (0, Colour.Hex(0xFFB457)), (1, Colour.Hex(0xF2665A))));
        var random = new SeededRandom(11);
        Colour[] tints = [Colour.Hex(0xFFF6E8), Colour.Hex(0xFFE6C2), Colour.Hex(0xFFFFFF)];
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 4; col++)
            {
                var x = 6 + (col * 16.5f);
                var y = 40 + (row * 14.5f);
                var turn = random.Range(-6, 6);
                var tile = Shape.Rect(x, y, 13, 12, 2.6f, turn);
                c.Fill(tile.Moved(0.6f, 1.1f), Colour.Hex(0x8A2E1E, 0.3f));
                // The tint follows the diagonals, so tiles side by side or one above the other
                // never share one.
                c.Fill(tile, tints[(row + col) % tints.Length]);
                // A kana-like stroke pair on each tile: marks, not letters, so any eye reads "word tiles".
                var cx = x + 6.5f;
                var cy = y + 6;
                // The mark turns by the tile's own angle about the tile's centre, so it stays
                // square to the tile. Using row * 3 shifts the four kinds by one per row: 0 1 2 3,
                // then 3 0 1 2. A factor of 4 would repeat the same kind down each column.
                c.Fill(Mark((row * 3) + col, cx, cy).Turned(turn, cx, cy), Colour.Hex(0xD0553F));
            }
        }

        Badge(c, w, Colour.Hex(0xFFFFFF), Colour.Hex(0xF2665A), icon =>
        {
            icon.Fill(Shape.Rect(-9, -9, 8, 8, 1.5f).Union(Shape.Rect(1, -9, 8, 8, 1.5f)).Union(Shape.Rect(-9, 1, 8, 8, 1.5f)), Colour.Hex(0xF2665A));
            icon.Fill(Shape.Rect(1, 1, 8, 8, 1.5f), Colour.Hex(0xFFB457));
        });
    }

    /// <summary>Four kinds of brush marks, so the tiles read as different letters.</summary>
    private static Shape Mark(int i, float cx, float cy) => (i % 4) switch
    {
        0 => Shape.Line(cx - 3, cy - 2.2f, cx + 3, cy - 2.2f, 1.1f)
            .Union(new PathBuilder(cx - 1.5f, cy - 3.5f).Cubic(cx - 2, cy + 1, cx + 2, cy + 1, cx + 1.5f, cy + 3.5f).Stroke(1.1f)),
        1 => Shape.Arc(cx, cy + 0.5f, 3, 3, 200, 430, 1.1f).Union(Shape.Line(cx - 0.5f, cy - 3.8f, cx + 0.5f, cy - 1.5f, 1.1f)),
        2 => Shape.Line(cx - 3, cy - 1, cx + 3, cy - 1, 1.1f).Union(Shape.Line(cx - 2.5f, cy + 2, cx + 2.5f, cy + 2, 1.1f))
            .Union(Shape.Line(cx, cy - 3.5f, cx, cy + 3.5f, 1.1f)),
        _ => new PathBuilder(cx - 3, cy - 3).Cubic(cx + 4, cy - 3, cx + 3, cy + 1, cx - 1, cy + 3.5f).Stroke(1.1f)
            .Union(Shape.Circle(cx + 2.4f, cy + 2.6f, 0.8f)),
    };

    private static void Cat(Canvas c, float w)
    {
        c.Fill(Shape.Rect(-1, -1, w + 2, 102), Gradient.Vertical(0, Colour.Hex(0xBFE8D6), 100, Colour.Hex(0x7CC6A8)));
        var random = new SeededRandom(5);
        for (var i = 0; i < 9; i++)
        {
            var x = random.Range(4, w - 4);
            // Starting at y = 38 keeps the paw prints clear of the badge, which ends at 31. The
            // cat is drawn later and covers those behind it.
            var y = random.Range(38, 96);
            Paw(c, x, y, random.Range(1.2f, 2.2f), Colour.Hex(0xFFFFFF, 0.45f));
        }

        var cx = w / 2;
        const float cy = 66;
        var ears = Shape.Polygon(new(cx - 18, cy - 6), new(cx - 15, cy - 26), new(cx - 4, cy - 14))
            .Union(Shape.Polygon(new(cx + 18, cy - 6), new(cx + 15, cy - 26), new(cx + 4, cy - 14)));
        // Head and ears are joined before filling, so one shadow falls under the whole outline and
        // not between its parts.
        var head = Shape.Ellipse(cx, cy, 20, 17).Union(ears);
        c.Fill(head.Moved(0.8f, 1.4f), Colour.Hex(0x2E6B55, 0.3f));
        c.Fill(head, Colour.Hex(0xF4A460));
        c.Fill(Shape.Polygon(new(cx - 15, cy - 22), new(cx - 13, cy - 10), new(cx - 7, cy - 14)), Colour.Hex(0xFFD1DC));
        c.Fill(Shape.Polygon(new(cx + 15, cy - 22), new(cx + 13, cy - 10), new(cx + 7, cy - 14)), Colour.Hex(0xFFD1DC));
        c.Fill(Shape.Ellipse(cx, cy + 6, 10, 7), Colour.Hex(0xFFF1E0));
        foreach (var side in (float[])[-1, 1])
        {
            c.Fill(Shape.Ellipse(cx + (side * 7.5f), cy - 2, 2.6f, 3.4f), Colour.Hex(0x2B2B2B));
            // The 0.8 shift is not multiplied by side, so both glints sit on the right of their
            // eyes, as under a single light.
            c.Fill(Shape.Circle(cx + (side * 7.5f) + 0.8f, cy - 3.2f, 0.9f), Colour.White);
            for (var k = -1; k <= 1; k++)
            {
                // Whiskers start 1 unit apart and end 3 apart, so they fan out: k = -1 goes from
                // cy + 4 to cy, and k = 1 stays level at cy + 6.
                c.Fill(Shape.Line(cx + (side * 9), cy + 5 + k, cx + (side * 24), cy + 3 + (k * 3), 0.5f), Colour.Hex(0x6B4A2B, 0.8f));
            }
        }

        c.Fill(Shape.Polygon(new(cx - 2, cy + 3), new(cx + 2, cy + 3), new(cx, cy + 5.4f)), Colour.Hex(0xE86A7A));
        c.Fill(Shape.Arc(cx - 2, cy + 6, 2, 1.8f, 0, 180, 0.6f).Union(Shape.Arc(cx + 2, cy + 6, 2, 1.8f, 0, 180, 0.6f)), Colour.Hex(0x6B4A2B));

        Badge(c, w, Colour.Hex(0xFFFFFF), Colour.Hex(0x4FA784), icon => Paw(icon, 0, 1, 4.2f, Colour.Hex(0x4FA784)));
    }

    private static void Maze(Canvas c, float w)
    {
        c.Fill(Shape.Rect(-1, -1, w + 2, 102), Gradient.Linear(new Vector2(0, 0), new Vector2(w, 100), (0, Colour.Hex(0x25306B)), (1, Colour.Hex(0x121A3C))));
        const float cell = 9;
        const float left = 6;
        const float top = 36;
        var wall = Colour.Hex(0x7F9FE6);
        // A hand-made maze of 7 by 6 cells: each row lists where its walls break.
        string[] rows =
        [
            "+-+-+-+-+-+-+-+",
            "|     |       |",
            "+ +-+ + +-+-+ +",
            "| |   |   |   |",
            "+ + +-+-+ + +-+",
            "|   |     |   |",
            "+-+ + +-+-+-+ +",
            "|   | |       |",
            "+ +-+ + +-+-+-+",
            "|     |     | |",
            "+-+-+ +-+-+ + +",
            "|             |",
            "+-+-+-+-+-+-+-+",
        ];
        // Characters step by half a cell: even indexes are wall lines and odd ones are cell
        // middles. The 13 rows of 15 characters thus give 6 by 7 cells. A plus or a space draws
        // nothing.
        for (var r = 0; r < rows.Length; r++)
        {
            var line = rows[r];
            for (var i = 0; i < line.Length; i++)
            {
                var x = left + (i / 2f * cell);
                var y = top + (r / 2f * cell);
                if (line[i] == '-')
                {
                    // The line reaches half a cell either way from its character. For r = 0, i = 1
                    // the middle is (10.5, 36) and the wall runs from x = 6 to 15, so neighbouring
                    // walls meet at the corners.
                    c.Fill(Shape.Line(x - (cell / 2), y, x + (cell / 2), y, 1.3f), wall);
                }
                else if (line[i] == '|')
                {
                    c.Fill(Shape.Line(x, y - (cell / 2), x, y + (cell / 2), 1.3f), wall);
                }
            }
        }

        // Half steps give cell centres: the last column and row put the goal at (64.5, 85.5), and
        // the start dot lies in the first cell at (10.5, 40.5).
        var goal = new Vector2(left + (6.5f * cell), top + (5.5f * cell));
        c.Fill(Shape.Circle(goal.X, goal.Y, 5), Gradient.Radial(goal, 5, Colour.Hex(0xFFE27A, 0.9f), Colour.Hex(0xFFE27A, 0)));
        c.Fill(Shape.Star(goal.X, goal.Y, 3.2f, 0.45f), Colour.Hex(0xFFE27A));
        c.Fill(Shape.Circle(left + (0.5f * cell), top + (0.5f * cell), 2.4f), Colour.Hex(0xFF7A9C));

        Badge(c, w, Colour.Hex(0x1C2452), Colour.Hex(0x8FB3FF), icon =>
            icon.Fill(Shape.Ring(0, 0, 7.5f, 2).Union(Shape.Ring(0, 0, 3.5f, 2)).Subtract(Shape.Rect(-1.5f, -9, 3, 7)), Colour.Hex(0x8FB3FF)));
    }

    /// <summary>The app's icon tile in the top half, drawn around the origin by <paramref name="icon"/>.</summary>
    private static void Badge(Canvas c, float w, Colour tile, Colour ring, Action<OffsetCanvas> icon)
    {
        var cx = w / 2;
        const float cy = 18;
        var shape = Shape.Rect(cx - 13, cy - 13, 26, 26, 6.5f);
        c.Fill(shape.Moved(0.6f, 1.2f), Colour.Black.WithAlpha(0.22f));
        c.Fill(shape, tile);
        // Cutting a square inset by 1 unit leaves only a thin rim, so the tile colour beneath
        // stays visible.
        c.Fill(Shape.Rect(cx - 13, cy - 13, 26, 26, 6.5f).Subtract(Shape.Rect(cx - 12, cy - 12, 24, 24, 5.8f)), ring.WithAlpha(0.5f));
        icon(new OffsetCanvas(c, cx, cy));
    }

    /// <summary>
    /// Wraps the canvas with a zero offset, so the scene and the badge share one paw drawing.
    /// </summary>
    private static void Paw(Canvas c, float x, float y, float s, Colour colour) => Paw(new OffsetCanvas(c, 0, 0), x, y, s, colour);

    private static void Paw(OffsetCanvas c, float x, float y, float s, Colour colour)
    {
        var pad = Shape.Ellipse(x, y + (0.6f * s), 1.3f * s, 1.1f * s);
        for (var i = 0; i < 4; i++)
        {
            // Four toes from 207 to about 334 degrees, spread almost evenly around 270, which is
            // straight up from the pad.
            var a = MathF.PI * (1.15f + (i * 0.235f));
            pad = pad.Union(Shape.Ellipse(x + (MathF.Cos(a) * 1.7f * s), y + (MathF.Sin(a) * 1.6f * s) - (0.1f * s), 0.52f * s, 0.62f * s));
        }

        // The toes and pad are filled as one shape; separate fills in a translucent colour would
        // darken wherever they overlap.
        c.Fill(pad, colour);
    }

    /// <summary>Draws shapes given around an origin, so an icon can be drawn once wherever its tile sits.</summary>
    private readonly struct OffsetCanvas(Canvas canvas, float dx, float dy)
    {
        /// <summary>
        /// Moves the shape before filling it. In a badge 75 units wide, a shape at the origin lands
        /// at (37.5, 18).
        /// </summary>
        public void Fill(Shape shape, Colour colour) => canvas.Fill(shape.Moved(dx, dy), colour);
    }
}
