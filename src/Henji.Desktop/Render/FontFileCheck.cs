using System.Buffers.Binary;
using System.Globalization;
using Henji.Engine.Files;

namespace Henji.Desktop.Render;

/// <summary>
/// Looks at a font file before the rasteriser does. The rasteriser trusts the file's table
/// directory and reads wherever it points, so random bytes, a picture or a cut-off font would
/// crash the process; a file is handed over only when it is a TrueType or OpenType font whose
/// tables all lie inside the file and whose character map has the kana and common kanji. (Damage
/// inside the tables is found by <see cref="FontProbe"/>, which lets a child process try the font.)
/// </summary>
public static class FontFileCheck
{
    public const long MaxBytes = 64L * 1024 * 1024;

    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Why the file cannot be used as the game's font; null when it can.</summary>
    public static string? Problem(string path)
    {
        byte[] data;
        try
        {
            data = BoundedFile.ReadAllBytes(path, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }

        return Problem(data);
    }

    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return data.Length == 0 ? "the file is empty" : "the file is too short to be a font";
        }

        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == 0x74746366)
        {
            return "the file is a font collection (.ttc); name a single .ttf or .otf font";
        }

        if (tag is not (0x00010000 or 0x74727565 or 0x4F54544F))
        {
            return "the file is not a TrueType or OpenType font";
        }

        int count = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (count == 0 || 12 + (16 * count) > data.Length)
        {
            return "the font's table list is cut off";
        }

        var places = new Dictionary<string, (uint Offset, uint Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var entry = data.Slice(12 + (16 * i), 16);
            var name = string.Create(4, entry[..4].ToArray(), (span, bytes) =>
            {
                for (var k = 0; k < 4; k++)
                {
                    span[k] = (char)bytes[k];
                }
            });
            var offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if ((long)offset + length > data.Length)
            {
                return string.Format(CultureInfo.InvariantCulture, "the font's table \"{0}\" runs past the end of the file (the file is cut off)", name);
            }

            places[name] = (offset, length);
        }

        var missing = Required.Where(t => !places.ContainsKey(t)).ToList();
        if (!places.ContainsKey("CFF ") && !(places.ContainsKey("glyf") && places.ContainsKey("loca")))
        {
            missing.Add("glyf");
        }

        return missing.Count > 0 ? $"the font has no table {string.Join(", ", missing)}" : FontOutlineCheck.Problem(data, places) ?? FontCharacterMap.Problem(data, places["cmap"].Offset, places["cmap"].Length);
    }
}
