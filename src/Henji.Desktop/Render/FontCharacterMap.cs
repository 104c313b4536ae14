using System.Buffers.Binary;

namespace Henji.Desktop.Render;

/// <summary>
/// The characters a TrueType or OpenType font has glyphs for, from its "cmap" table (the Unicode
/// subtables of format 4 and 12). A font without the kana and the common kanji the game shows
/// would draw every text blank, so such a font is refused before it is used.
/// </summary>
public static class FontCharacterMap
{
    /// <summary>Kanji every screen of the game is likely to show; a Japanese font has them all.</summary>
    public const string CommonKanji = "日本語一二三人大小中上下左右前後先次進読込保存内容問題答正解時間分今年月火水木金土画面音楽設定遊度見動";

    /// <summary>The characters a font must have: the kana and <see cref="CommonKanji"/>.</summary>
    public static IEnumerable<int> Required()
    {
        for (var c = 0x3042; c <= 0x3093; c++)
        {
            yield return c;
        }

        for (var c = 0x30A2; c <= 0x30F3; c++)
        {
            yield return c;
        }

        foreach (var c in CommonKanji)
        {
            yield return c;
        }
    }

    /// <summary>Why the font cannot show Japanese; null when its map has every required character.</summary>
    public static string? Problem(ReadOnlySpan<byte> font, uint cmapOffset, uint cmapLength)
    {
        HashSet<int> mapped;
        bool anyUnicode;
        try
        {
            mapped = Read(font.Slice((int)cmapOffset, (int)cmapLength), out anyUnicode);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return "the font's character map is cut off";
        }

        if (!anyUnicode)
        {
            return "the font's character map has no Unicode table";
        }

        var missing = Required().Where(c => !mapped.Contains(c)).ToList();
        if (missing.Count == 0)
        {
            return null;
        }

        var shown = string.Concat(missing.Take(8).Select(char.ConvertFromUtf32));
        return $"the font has no glyphs for {missing.Count} of the kana and common kanji the game shows (such as {shown}); it is not a Japanese font";
    }

    private static HashSet<int> Read(ReadOnlySpan<byte> cmap, out bool anyUnicode)
    {
        anyUnicode = false;
        var mapped = new HashSet<int>();
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        for (var i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + (8 * i), 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!unicode || offset < 0 || offset >= cmap.Length)
            {
                continue;
            }

            var table = cmap[offset..];
            switch (BinaryPrimitives.ReadUInt16BigEndian(table))
            {
                case 4:
                    anyUnicode = true;
                    ReadFormat4(table, mapped);
                    break;
                case 12:
                    anyUnicode = true;
                    ReadFormat12(table, mapped);
                    break;
            }
        }

        return mapped;
    }

    /// <summary>Segments of 16-bit characters; a character whose glyph works out as 0 has none.</summary>
    private static void ReadFormat4(ReadOnlySpan<byte> table, HashSet<int> mapped)
    {
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = table[14..];
        var starts = ends[((segments * 2) + 2)..];
        var deltas = starts[(segments * 2)..];
        var rangeOffsets = deltas[(segments * 2)..];
        foreach (var c in Required())
        {
            if (c > 0xFFFF)
            {
                continue;
            }

            for (var s = 0; s < segments; s++)
            {
                var end = BinaryPrimitives.ReadUInt16BigEndian(ends[(s * 2)..]);
                if (c > end)
                {
                    continue;
                }

                var start = BinaryPrimitives.ReadUInt16BigEndian(starts[(s * 2)..]);
                if (c < start)
                {
                    break;
                }

                var delta = BinaryPrimitives.ReadInt16BigEndian(deltas[(s * 2)..]);
                var rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[(s * 2)..]);
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    var at = (s * 2) + rangeOffset + ((c - start) * 2);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(rangeOffsets[at..]);
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    mapped.Add(c);
                }

                break;
            }
        }
    }

    /// <summary>Groups of 32-bit characters mapped to runs of glyphs.</summary>
    private static void ReadFormat12(ReadOnlySpan<byte> table, HashSet<int> mapped)
    {
        var groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        var required = Required().ToHashSet();
        for (var g = 0L; g < groups; g++)
        {
            var group = table.Slice(16 + (int)(g * 12), 12);
            var start = BinaryPrimitives.ReadUInt32BigEndian(group);
            var end = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            var glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            foreach (var c in required)
            {
                if (c >= start && c <= end && glyph + (c - start) != 0)
                {
                    mapped.Add(c);
                }
            }
        }
    }
}
