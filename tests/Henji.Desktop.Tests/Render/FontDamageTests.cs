/*
 * Checks that FontFileCheck.Problem returns null for the system's font and a reason for damaged or
 * unsuitable ones. The damage tests clone the shared SystemFont bytes, find a table through Table
 * and overwrite a few bytes before the check. Problem is called with bytes in memory and, for an
 * installed Latin font, with a path.
 */
using System.Buffers.Binary;
using Henji.Desktop.Render;

namespace Henji.Desktop.Tests.Render;

/// <summary>
/// The system's Japanese font with a few numbers damaged in one table: each is refused with the
/// reason before the rasteriser sees it, and the undamaged font passes.
/// </summary>
public sealed class FontDamageTests
{
    /// <summary>
    /// Shared by the tests of the class, so a test must clone it before writing; damage left here
    /// would reach the others.
    /// </summary>
    private static readonly byte[] SystemFont = File.ReadAllBytes(FontLocator.Find(null, _ => { }) ?? throw new InvalidOperationException("no system font"));

    private static (int Offset, int Length) Table(byte[] font, string name)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = font.AsSpan(12 + (16 * i), 16);
            if (System.Text.Encoding.ASCII.GetString(entry[..4]) == name)
            {
                return ((int)BinaryPrimitives.ReadUInt32BigEndian(entry[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(entry[12..]));
            }
        }

        throw new InvalidOperationException($"the font has no {name}");
    }

    [Fact]
    public void TheSystemFontPasses() => Assert.Null(FontFileCheck.Problem(SystemFont));

    /// <summary>
    /// Each row gives a table, a position from its start, the bytes to put there and a part of the
    /// expected reason. Numbers are big-endian: 0xFF, 0xFF in maxp claims 65535 glyphs, and 0x80, 0
    /// in hhea reads as -32768.
    /// </summary>
    [Theory]
    [InlineData("head", 50, new byte[] { 0, 7 }, "head table is damaged")]
    [InlineData("head", 18, new byte[] { 0, 1 }, "head table is damaged")]
    [InlineData("head", 12, new byte[] { 1, 2, 3, 4 }, "head table is damaged")]
    [InlineData("hhea", 4, new byte[] { 0x80, 0 }, "line height")]
    [InlineData("hhea", 34, new byte[] { 0xFF, 0xFF }, "glyph widths")]
    [InlineData("maxp", 4, new byte[] { 0xFF, 0xFF }, "glyph")]
    [InlineData("loca", 40, new byte[] { 0xFF, 0xFF, 0xFF, 0x00 }, "loca")]
    public void ADamagedNumberInATableIsRefused(string table, int at, byte[] bytes, string says)
    {
        var font = (byte[])SystemFont.Clone();
        var (offset, _) = Table(font, table);
        bytes.CopyTo(font, offset + at);
        Assert.Contains(says, FontFileCheck.Problem(font), StringComparison.Ordinal);
    }

    [Fact]
    public void ADamagedOutlineIsRefusedWithItsGlyph()
    {
        // The first contour end of every simple glyph put past its second: contours out of order.
        var font = (byte[])SystemFont.Clone();
        var (glyf, length) = Table(font, "glyf");
        var damaged = 0;
        // The step of 997 bytes ignores where glyphs begin, so a single hit may fall anywhere in
        // an outline. Up to 50 hits, the last 48,853 bytes in, make it likely that a contour end
        // is struck; the margin of 14 keeps the writes inside the table.
        for (var at = glyf; at < glyf + length - 14 && damaged < 50; at += 997)
        {
            font[at] = 0xFF;
            font[at + 1] = 0xFF;
            damaged++;
        }

        Assert.Contains("of the font is damaged", FontFileCheck.Problem(font) ?? "", StringComparison.Ordinal);
    }

    [Fact]
    public void AFontWithoutKanaIsRefused()
    {
        // The machine decides which reason is tested: an installed Latin font lacks the
        // characters, while the built one lacks a usable character map.
        var latin = new[] { "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf" }.FirstOrDefault(File.Exists);
        if (latin == null)
        {
            // Build one: the system font with its character map's Unicode tables renamed away.
            var font = (byte[])SystemFont.Clone();
            var (cmap, _) = Table(font, "cmap");
            int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
            for (var i = 0; i < count; i++)
            {
                // Each 8-byte record starts with its platform number. Unicode maps are listed
                // under 0 or 3, so with 7 in each record none is found.
                BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(cmap + 4 + (8 * i)), 7);
            }

            Assert.Contains("no Unicode table", FontFileCheck.Problem(font), StringComparison.Ordinal);
            return;
        }

        Assert.Contains("kana and common kanji", FontFileCheck.Problem(latin), StringComparison.Ordinal);
    }
}
