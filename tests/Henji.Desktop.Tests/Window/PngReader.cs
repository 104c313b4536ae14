/*
 * Decodes a PNG into top-down RGBA bytes in a single call. Read walks the chunks, taking the size
 * and channel count from IHDR and joining the IDAT bodies into one stream. It then inflates that
 * stream and undoes the row filters line by line. Paeth serves one of those filters and ReadInt
 * the big-endian chunk lengths.
 */
using System.IO.Compression;

namespace Henji.Desktop.Tests.Window;

/// <summary>Reads the 8-bit RGB or RGBA PNG files the game's screenshots are, enough to look at their pixels.</summary>
public static class PngReader
{
    public static (int Width, int Height, byte[] Rgba) Read(string path)
    {
        using var file = File.OpenRead(path);
        using var br = new BinaryReader(file);
        // Steps over the 8-byte PNG signature.
        br.ReadBytes(8);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        while (file.Position < file.Length)
        {
            var length = ReadInt(br);
            var type = new string(br.ReadChars(4));
            var data = br.ReadBytes(length);
            // Steps over the chunk's CRC, so that the next read starts at a length.
            br.ReadBytes(4);
            if (type == "IHDR")
            {
                width = (data[0] << 24) | (data[1] << 16) | (data[2] << 8) | data[3];
                height = (data[4] << 24) | (data[5] << 16) | (data[6] << 8) | data[7];
                channels = data[9] switch { 6 => 4, 2 => 3, _ => throw new NotSupportedException($"colour type {data[9]}") };
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be split over several IDAT chunks, so inflating waits
                // until they are joined.
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
        }

        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        // Each row holds one filter byte and then stride bytes: at 720 pixels of RGBA, row y
        // starts at y * 2881.
        var stride = width * channels;
        var pixels = new byte[width * height * 4];
        var prev = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = bytes[y * (stride + 1)];
            Array.Copy(bytes, (y * (stride + 1)) + 1, line, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Left, above and above-left count as 0 outside the picture. The left one is
                // already restored, so i must run upwards.
                int a = i >= channels ? line[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                line[i] = (byte)(line[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }

            for (var x = 0; x < width; x++)
            {
                var o = ((y * width) + x) * 4;
                pixels[o] = line[x * channels];
                pixels[o + 1] = line[(x * channels) + 1];
                pixels[o + 2] = line[(x * channels) + 2];
                pixels[o + 3] = channels == 4 ? line[(x * channels) + 3] : (byte)255;
            }

            (prev, line) = (line, prev);
        }

        return (width, height, pixels);
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c; ties go to a, then b.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int ReadInt(BinaryReader br)
    {
        var b = br.ReadBytes(4);
        return (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];
    }
}
