using System.Globalization;
using System.Text;

namespace Henji.Engine.Files;

/// <summary>
/// Reads a file the game depends on without trusting it: only a regular file is opened, and no
/// more than a cap of bytes is ever read, whatever the file claims its size is. Faults are
/// <see cref="IOException"/>s whose messages say what is wrong in the player's words.
/// </summary>
public static class BoundedFile
{
    public static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Whether the path is a regular file (a link to one counts).</summary>
    public static bool IsRegular(string path) => FileKinds.Of(path) == FileKind.Regular;

    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                throw new FileNotFoundException($"'{path}' does not exist", path);
            case FileKind.Directory:
                throw new IOException($"'{path}' is a folder, not a file");
            case FileKind.Special:
                throw new IOException($"'{path}' is not a regular file (a pipe, a socket or a device); only plain files are read");
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
        var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length))) > 0)
        {
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                throw new IOException(string.Format(CultureInfo.InvariantCulture, "'{0}' is larger than {1} bytes, more than such a file ever holds", path, maxBytes));
            }
        }

        return buffer.ToArray();
    }

    /// <summary>The file as text; a UTF-8 byte order mark is dropped, a bad byte becomes U+FFFD.</summary>
    public static string ReadAllText(string path, long maxBytes) => Decode(ReadAllBytes(path, maxBytes));

    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith(Encoding.UTF8.Preamble))
        {
            bytes = bytes[3..];
        }

        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>The 1-based numbers of the lines that are not valid UTF-8.</summary>
    public static IReadOnlyList<int> InvalidUtf8Lines(ReadOnlySpan<byte> bytes)
    {
        var bad = new List<int>();
        var line = 1;
        while (true)
        {
            var end = bytes.IndexOf((byte)'\n');
            var part = end < 0 ? bytes : bytes[..end];
            if (!System.Text.Unicode.Utf8.IsValid(part))
            {
                bad.Add(line);
            }

            if (end < 0)
            {
                return bad;
            }

            bytes = bytes[(end + 1)..];
            line++;
        }
    }
}
