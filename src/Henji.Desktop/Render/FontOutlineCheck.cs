/*
 * Validates a font's metrics and TrueType outlines in dependency order: each number read from
 * head, maxp, hhea and loca is bounded before later steps index or multiply with it. Problem wraps
 * Check, which reads the tables, builds the array of glyph places and then walks the glyphs
 * through Glyph, which hands each to Simple or Composite; Composite calls back into Glyph for its
 * parts. The places and the array of glyphs already passed are shared by that recursion. A null
 * result means no problem, and the first problem found ends the check.
 */
using System.Buffers.Binary;
using System.Globalization;

namespace Henji.Desktop.Render;

/// <summary>
/// Checks the numbers the rasteriser trusts in a TrueType font's outline tables: the em size and
/// the line height it scales by (head, hhea), the glyph count (maxp), the glyph places (loca) and
/// each glyph's outline in glyf: its box, its points and the parts of a composite glyph. A damaged
/// number there makes the rasteriser read outside the file, draw a glyph of millions of pixels,
/// or loop; every check is a bound, so the whole font is read once.
/// </summary>
public static class FontOutlineCheck
{
    /// <summary>Glyph boxes and line heights beyond this many em are not a font's.</summary>
    public const int MaxEms = 8;

    private const int MaxCompositeDepth = 8;

    /// <summary>
    /// Check and its helpers slice without testing every length first, so a slice beyond a table
    /// throws and becomes a verdict here. The table places must already lie inside the font, as
    /// FontFileCheck makes sure before calling.
    /// </summary>
    public static string? Problem(ReadOnlySpan<byte> font, IReadOnlyDictionary<string, (uint Offset, uint Length)> tables)
    {
        try
        {
            return Check(font, tables);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return "a table of the font is shorter than its numbers say";
        }
    }

    /// <summary>
    /// An absent table comes back as an empty span, so the length checks in Check refuse it without
    /// a separate test.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, IReadOnlyDictionary<string, (uint Offset, uint Length)> tables, string name) =>
        tables.TryGetValue(name, out var t) ? font.Slice((int)t.Offset, (int)t.Length) : [];

    private static string? Check(ReadOnlySpan<byte> font, IReadOnlyDictionary<string, (uint Offset, uint Length)> tables)
    {
        var head = Table(font, tables, "head");
        var maxp = Table(font, tables, "maxp");
        var hhea = Table(font, tables, "hhea");
        var hmtx = Table(font, tables, "hmtx");
        if (head.Length < 54 || BinaryPrimitives.ReadUInt32BigEndian(head[12..]) != 0x5F0F3CF5)
        {
            return "the font's head table is damaged";
        }

        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var locaFormat = BinaryPrimitives.ReadInt16BigEndian(head[50..]);
        if (unitsPerEm is < 16 or > 16384 || locaFormat is not (0 or 1))
        {
            return string.Format(CultureInfo.InvariantCulture, "the font's head table is damaged (em size {0}, glyph index format {1})", unitsPerEm, locaFormat);
        }

        if (maxp.Length < 6 || hhea.Length < 36)
        {
            return "the font's maxp or hhea table is cut short";
        }

        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        int ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        int descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        // The descender is normally negative, so subtracting adds it: 880 and -120 give 1000. For
        // an em of 1000, heights from 250 to 8000 pass.
        var lineHeight = ascender - descender;
        if (glyphs == 0 || lineHeight < unitsPerEm / 4 || lineHeight > MaxEms * unitsPerEm)
        {
            return string.Format(CultureInfo.InvariantCulture, "the font's line height ({0} for an em of {1}) or glyph count ({2}) is damaged", lineHeight, unitsPerEm, glyphs);
        }

        // The first glyphs have 4-byte entries and the remaining ones only 2 bytes: 100 glyphs
        // with 3 full entries need 12 + 194 = 206 bytes.
        if (metrics == 0 || metrics > glyphs || hmtx.Length < (4 * metrics) + (2 * (glyphs - metrics)))
        {
            return "the font's glyph widths (hhea, hmtx) do not match its glyph count";
        }

        if (!tables.ContainsKey("glyf"))
        {
            // An OpenType font of CFF outlines: the rasteriser reads those through other tables.
            return null;
        }

        var loca = Table(font, tables, "loca");
        var glyf = Table(font, tables, "glyf");
        var size = locaFormat == 0 ? 2 : 4;
        // There is one entry more than there are glyphs, because glyph g ends where entry g + 1
        // begins.
        if (loca.Length < (glyphs + 1) * size)
        {
            return "the font's glyph index (loca) is shorter than its glyph count";
        }

        var places = new long[glyphs + 1];
        for (var g = 0; g <= glyphs; g++)
        {
            // The short format stores half the byte offset, so 50 means byte 100. The long format
            // can exceed an int, hence the long array; once checked against glyf's length, the
            // casts in Glyph fit.
            places[g] = locaFormat == 0 ? 2L * BinaryPrimitives.ReadUInt16BigEndian(loca[(g * 2)..]) : BinaryPrimitives.ReadUInt32BigEndian(loca[(g * 4)..]);
            if ((g > 0 && places[g] < places[g - 1]) || places[g] > glyf.Length)
            {
                return string.Format(CultureInfo.InvariantCulture, "the font's glyph index (loca) points outside its outlines at glyph {0}", g);
            }
        }

        var limit = MaxEms * unitsPerEm;
        var good = new bool[glyphs];
        for (var g = 0; g < glyphs; g++)
        {
            // Two equal places mean a glyph without an outline, such as a space, which is valid
            // and has no header to read.
            if (places[g + 1] > places[g] && Glyph(glyf, places, good, g, glyphs, limit, 0) is { } problem)
            {
                return string.Format(CultureInfo.InvariantCulture, "glyph {0} of the font is damaged ({1})", g, problem);
            }
        }

        return null;
    }

    private static string? Glyph(ReadOnlySpan<byte> glyf, long[] places, bool[] good, int g, int glyphs, int limit, int depth)
    {
        if (good[g])
        {
            return null;
        }

        var outline = glyf[(int)places[g]..(int)places[g + 1]];
        if (outline.Length < 10)
        {
            return "its header is cut short";
        }

        var contours = BinaryPrimitives.ReadInt16BigEndian(outline);
        var xMin = BinaryPrimitives.ReadInt16BigEndian(outline[2..]);
        var yMin = BinaryPrimitives.ReadInt16BigEndian(outline[4..]);
        var xMax = BinaryPrimitives.ReadInt16BigEndian(outline[6..]);
        var yMax = BinaryPrimitives.ReadInt16BigEndian(outline[8..]);
        // The casts to int matter: Math.Abs on a short of -32768 throws an OverflowException,
        // which Problem does not catch.
        if (xMax < xMin || yMax < yMin || xMax - xMin > limit || yMax - yMin > limit || Math.Abs((int)xMin) > limit || Math.Abs((int)yMax) > limit)
        {
            return "its box is out of all measure";
        }

        var problem = contours >= 0 ? Simple(outline, contours) : Composite(glyf, places, good, outline, glyphs, limit, depth);
        // Set only after the parts have passed, so a glyph still being checked is not taken as
        // good and a circle runs on to the depth limit. It also spares a part shared by many
        // glyphs a second check.
        good[g] = problem == null;
        return problem;
    }

    private static string? Simple(ReadOnlySpan<byte> outline, int contours)
    {
        var at = 10;
        var points = 0;
        for (var c = 0; c < contours; c++)
        {
            // The file gives the index of each contour's last point, so adding 1 gives the points
            // so far: ends 3 and 7 make 4, then 8.
            var end = BinaryPrimitives.ReadUInt16BigEndian(outline[(at + (2 * c))..]) + 1;
            if (end < points || (c > 0 && end == points))
            {
                return "its contours are out of order";
            }

            points = end;
        }

        at += 2 * contours;
        int instructions = BinaryPrimitives.ReadUInt16BigEndian(outline[at..]);
        at += 2 + instructions;

        // The flags, with their repeats, then the x and y steps they announce.
        var xBytes = 0;
        var yBytes = 0;
        // The step is inside the loop because one flag can cover several points.
        for (var p = 0; p < points;)
        {
            var flag = outline[at++];
            var times = 1;
            if ((flag & 8) != 0)
            {
                times += outline[at++];
            }

            // A coordinate step takes one byte, none when it repeats the previous position, or
            // two. Flag 10 with a repeat byte of 3 covers 4 points: 4 bytes of x and 8 of y.
            xBytes += times * ((flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2);
            yBytes += times * ((flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2);
            p += times;
        }

        return at + xBytes + yBytes > outline.Length ? "its points run past its end" : null;
    }

    private static string? Composite(ReadOnlySpan<byte> glyf, long[] places, bool[] good, ReadOnlySpan<byte> outline, int glyphs, int limit, int depth)
    {
        // A glyph that names itself as a part enters here at depths 0 to 7 and is refused at 8,
        // which ends the recursion.
        if (depth >= MaxCompositeDepth)
        {
            return "its parts nest too deep, or in a circle";
        }

        var at = 10;
        while (true)
        {
            int flags = BinaryPrimitives.ReadUInt16BigEndian(outline[at..]);
            int part = BinaryPrimitives.ReadUInt16BigEndian(outline[(at + 2)..]);
            at += 4 + ((flags & 1) != 0 ? 4 : 2);
            // An optional scale of 2, 4 or 8 bytes follows the part's arguments; flags 0x29 make a
            // record of 4 + 4 + 2 = 10 bytes.
            at += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
            if (at > outline.Length)
            {
                return "its parts run past its end";
            }

            // Must come before the lookup below, since places has an entry at part + 1 only for
            // parts under the glyph count.
            if (part >= glyphs)
            {
                return "it is made of a glyph the font does not have";
            }

            if (places[part + 1] > places[part] && Glyph(glyf, places, good, part, glyphs, limit, depth + 1) is { } problem)
            {
                return problem;
            }

            // This bit announces another part. Each record moves on by at least 6 bytes, so a font
            // that sets it every time still runs out of outline and ends the loop.
            if ((flags & 0x20) == 0)
            {
                return null;
            }
        }
    }
}
