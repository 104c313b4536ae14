using System.Text;
using System.Text.Json;

namespace Henji.Game.Content;

/// <summary>
/// The line of every value of a JSON text by its path ("$", "$.cells[3]", "$.cells[3].x"), the
/// same paths the serializer names in its faults, so that a check made after reading can still say
/// where in the file the fault is.
/// </summary>
public sealed class JsonLines
{
    private readonly Dictionary<string, int> lines = [];

    private JsonLines()
    {
    }

    /// <summary>Maps a text already known to be valid JSON (comments and trailing commas allowed).</summary>
    public static JsonLines Map(byte[] utf8)
    {
        var map = new JsonLines();
        var starts = LineStarts(utf8);
        var reader = new Utf8JsonReader(utf8, JsonFile.ReaderOptions);
        var path = new List<(bool Array, string Name, int Index)>();
        string? property = null;
        while (reader.Read())
        {
            var token = reader.TokenType;
            if (token == JsonTokenType.PropertyName)
            {
                property = reader.GetString();
                continue;
            }

            if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
            {
                path.RemoveAt(path.Count - 1);
                continue;
            }

            // A value: name it from its container, then step the container on.
            var name = Path(path, property);
            map.lines.TryAdd(name, LineOf(starts, reader.TokenStartIndex));
            if (path.Count > 0 && path[^1].Array)
            {
                path[^1] = path[^1] with { Index = path[^1].Index + 1 };
            }

            if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
            {
                path.Add((token == JsonTokenType.StartArray, name, 0));
            }

            property = null;
        }

        return map;
    }

    /// <summary>The line of the value at <paramref name="path"/>, or of its nearest enclosing value; 0 when none is known.</summary>
    public int LineOf(string path)
    {
        for (var p = path; p.Length > 0; p = Parent(p))
        {
            if (lines.TryGetValue(p, out var line))
            {
                return line;
            }
        }

        return 0;
    }

    private static string Path(List<(bool Array, string Name, int Index)> path, string? property)
    {
        if (path.Count == 0)
        {
            return "$";
        }

        var (array, name, index) = path[^1];
        return array ? $"{name}[{index}]" : name + Member(property ?? "");
    }

    private static string Member(string property) =>
        property.Length > 0 && property.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ? "." + property : $"['{property}']";

    private static string Parent(string path)
    {
        var cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
        return cut > 0 ? path[..cut] : "";
    }

    private static List<long> LineStarts(byte[] utf8)
    {
        var starts = new List<long> { 0 };
        for (var i = 0; i < utf8.Length; i++)
        {
            if (utf8[i] == (byte)'\n')
            {
                starts.Add(i + 1);
            }
        }

        return starts;
    }

    private static int LineOf(List<long> starts, long offset)
    {
        var i = starts.BinarySearch(offset);
        return (i >= 0 ? i : ~i - 1) + 1;
    }

    internal static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);
}
