using System.Buffers.Binary;

namespace Henji.Desktop.Host;

/// <summary>
/// Reads the full symbol table of a 64-bit ELF library (not only what it exports), so that the
/// host can reach a function that the library keeps to itself. Anything unexpected reads as "not found".
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTable = 2;

    /// <summary>The offsets of the named symbols within the library; names it lacks are left out.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            var data = File.ReadAllBytes(path);
            var span = data.AsSpan();
            if (data.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2 || span[5] != 1)
            {
                return found;
            }

            var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
            var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
            var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
            for (var i = 0; i < sectionCount; i++)
            {
                var header = span.Slice((int)(sectionsAt + (i * sectionSize)), sectionSize);
                if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                {
                    continue;
                }

                var symbolsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x18..]);
                var symbolsSize = (int)BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
                var link = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]);
                var strings = span.Slice((int)(sectionsAt + (link * sectionSize)), sectionSize);
                var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
                for (var at = symbolsAt; at + 24 <= symbolsAt + symbolsSize; at += 24)
                {
                    var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(span[at..]);
                    var end = span[nameAt..].IndexOf((byte)0);
                    var name = System.Text.Encoding.ASCII.GetString(span.Slice(nameAt, end));
                    var value = BinaryPrimitives.ReadUInt64LittleEndian(span[(at + 8)..]);
                    if (value != 0 && names.Contains(name))
                    {
                        found[name] = value;
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            found.Clear();
        }

        return found;
    }
}
