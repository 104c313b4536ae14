/*
 * Builds a PNG in memory from a picture's RGBA bytes. Encode writes the signature, then IHDR, one
 * IDAT with the compressed rows, and IEND, in the order the format demands. Chunk frames each of
 * them, and Crc supplies its checksum from a table computed once for the class.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Henji.Engine.Pictures;

namespace Henji.Services.Pictures;

/// <summary>Writes a picture as an 8-bit RGBA PNG: what the house-ad server sends of the pictures it draws.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(LoadedPicture picture)
    {
        var output = new MemoryStream();
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour type: RGBA
        Chunk(output, "IHDR", header);

        var raw = new MemoryStream();
        // Disposing the zlib stream writes out its last compressed bytes, so raw is complete only
        // after this block.
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Rows lie back to back at four bytes a pixel: at width 3 the stride is 12 and row 2
            // starts at byte 24.
            var stride = picture.Width * 4;
            for (var y = 0; y < picture.Height; y++)
            {
                z.WriteByte(0); // no row filter
                z.Write(picture.Rgba, y * stride, stride);
            }
        }

        Chunk(output, "IDAT", raw.ToArray());
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length; the first call's register carries
        // on into the second, and only the end result is inverted.
        var crc = Crc(Crc(0xFFFFFFFF, typeBytes), data) ^ 0xFFFFFFFF;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        output.Write(number);
    }

    private static uint Crc(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
