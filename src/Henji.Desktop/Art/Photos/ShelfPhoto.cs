/*
 * Paints a bookcase and works out where its one upside-down book stands. Layout is the shared
 * source: Paint draws the books it returns, and OddBookAt searches the same list for the target,
 * so the two agree when they pass widths that give the same layout. The random stream runs on from
 * shelf to shelf, so any change to its seed, its ranges or the order of its draws can move the odd
 * book.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Art.Photos;

/// <summary>
/// A library bookcase of three shelves. Every book wears its label band near the top of its spine
/// and its publisher's round mark near the foot; one book stands upside down, band low, mark high.
/// </summary>
internal static class ShelfPhoto
{
    /// <summary>
    /// Both positions count from 0, so this is the eighth book on the middle shelf.
    /// </summary>
    public const int ShelfOfOddBook = 1;
    public const int OddBook = 7;

    private static readonly float[] ShelfFloors = [33, 64, 95];
    private static readonly uint[] Colours = [0x2F5E8A, 0xB83A3A, 0x3A7A4A, 0xE0A030, 0x6A4A8A, 0x2A8A8A, 0xD86A3A, 0x4A4A5A, 0x8A3A5A];

    /// <summary>The middle of the upside-down book's spine.</summary>
    public static Vector2 OddBookAt
    {
        get
        {
            // The width matters even for the middle shelf: it decides how many books the first
            // shelf takes, and so which random values are left for the second. First would throw
            // if no book were flagged.
            var odd = Layout(PhotoKit.Aspect * 100).First(b => b.UpsideDown);
            return new Vector2(odd.X + (odd.Width / 2), odd.Floor - (odd.Height / 2));
        }
    }

    public static void Paint(Canvas c)
    {
        var w = c.UnitWidth;
        var wood = Colour.Hex(0x8A5A36);
        c.Fill(PhotoKit.All(c), Colour.Hex(0xEDE4D6));
        c.Fill(Shape.Rect(4, 1, w - 8, 98, 1), wood.Darker(0.2f));
        c.Fill(Shape.Rect(7, 3, w - 14, 94), Colour.Hex(0x4A3222));
        foreach (var b in Layout(w))
        {
            if (b.Ornament)
            {
                Ornament(c, b.X - 7, b.Floor);
            }

            Book(c, b.X, b.Floor, b.Width, b.Height, Colour.Hex(Colours[b.Colour]), b.UpsideDown);
        }

        // Boards come after the books, and each one's shadow strip falls on the space below it. A
        // book of the greatest height, 27, on the floor at 64 tops out at 37, one unit under the
        // board that ends at 36.
        foreach (var floor in ShelfFloors)
        {
            c.Fill(Shape.Rect(5, floor, w - 10, 3), Gradient.Vertical(floor, wood.Lighter(0.15f), floor + 3, wood.Darker(0.1f)));
            c.Fill(Shape.Rect(7, floor + 3, w - 14, 1.2f), Colour.Black.WithAlpha(0.3f));
        }

        PhotoKit.Vignette(c);
    }

    /// <summary>Every book on the shelves, placed the same way each time by a seeded source.</summary>
    private static List<ShelfBook> Layout(float w)
    {
        var random = new SeededRandom(77);
        var books = new List<ShelfBook>();
        for (var shelf = 0; shelf < ShelfFloors.Length; shelf++)
        {
            var floor = ShelfFloors[shelf];
            var x = 8f;
            var book = 0;
            // The last book starts left of w - 14 and is at most 6.4 wide, so it ends before the
            // case's inner edge at w - 7.
            while (x < w - 14)
            {
                var ornament = shelf == 2 && book == 5;
                // Opens a gap to the left of this book; Paint then centres the ornament 7 units
                // left of the book's edge, inside the gap.
                if (ornament)
                {
                    x += 13;
                }

                var width = random.Range(4.2f, 6.4f);
                var height = random.Range(20, 27);
                // The cast cuts off the fraction, so nine colours give 0 to 8; the 0.01 keeps the
                // index below the array's length.
                var colour = (int)random.Range(0, Colours.Length - 0.01f);
                books.Add(new ShelfBook(x, floor, width, height, colour, shelf == ShelfOfOddBook && book == OddBook, ornament));
                x += width + random.Range(0.2f, 0.7f);
                book++;
            }
        }

        return books;
    }

    private static void Book(Canvas c, float x, float floor, float width, float height, Colour colour, bool upsideDown)
    {
        var top = floor - height;
        c.Fill(Shape.Rect(x, top, width, height, 0.6f), Gradient.Linear(new Vector2(x, 0), colour.Lighter(0.15f), new Vector2(x + width, 0), colour.Darker(0.2f)));
        // The two placings mirror each other: a band starts 2.4 below the top, or ends 2.4 above
        // the floor. The thin line further down stays at 45 percent from the top in both cases, so
        // it gives no clue.
        var bandY = upsideDown ? floor - 5.6f : top + 2.4f;
        var markY = upsideDown ? top + 3.4f : floor - 3.4f;
        c.Fill(Shape.Rect(x + 0.6f, bandY, width - 1.2f, 3.2f, 0.3f), Colour.Hex(0xF4E8C8));
        c.Fill(Shape.Line(x + 1.4f, bandY + 1.6f, x + width - 1.4f, bandY + 1.6f, 0.5f), colour.Darker(0.3f));
        c.Fill(Shape.Circle(x + (width / 2), markY, 1.1f), Colour.Hex(0xF0D060));
        c.Fill(Shape.Line(x + 0.8f, top + (height * 0.45f), x + width - 0.8f, top + (height * 0.45f), 0.3f), colour.Lighter(0.35f).WithAlpha(0.7f));
    }

    private static void Ornament(Canvas c, float x, float floor)
    {
        c.Fill(Shape.Ellipse(x, floor - 0.6f, 5, 1), Colour.Black.WithAlpha(0.3f));
        c.Fill(Shape.Polygon(new(x - 3.6f, floor - 9), new(x + 3.6f, floor - 9), new(x + 2.6f, floor), new(x - 2.6f, floor)), Colour.Hex(0x5A9AC8));
        c.Fill(Shape.Circle(x - 2, floor - 13, 2.4f), Colour.Hex(0xF27A8A));
        c.Fill(Shape.Circle(x + 1.6f, floor - 14, 2.6f), Colour.Hex(0xF6C040));
        c.Fill(Shape.Circle(x, floor - 11, 2), Colour.Hex(0xF6F0F0));
    }

    /// <summary>
    /// X is the left edge and Floor the y of the foot, so a book grows upward from it. Colour is an
    /// index into Colours, and Ornament marks the book that has the ornament on its left.
    /// </summary>
    private sealed record ShelfBook(float X, float Floor, float Width, float Height, int Colour, bool UpsideDown, bool Ornament);
}
