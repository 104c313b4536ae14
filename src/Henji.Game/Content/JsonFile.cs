using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Henji.Game.Content;

/// <summary>
/// A content file in JSON (a level, say), read once: a syntax fault is reported with its line; the
/// text can then be read into a plain record, a value of the wrong shape reported with its line and
/// path; and a reader's own checks report at the line of the value they name by path. Comments and
/// trailing commas are allowed, as writers make them.
/// </summary>
public sealed class JsonFile
{
    internal static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly byte[] utf8;
    private readonly List<ContentProblem> problems;
    private readonly JsonLines lines;

    private JsonFile(string name, byte[] utf8, JsonElement root, List<ContentProblem> problems)
    {
        Name = name;
        this.utf8 = utf8;
        Root = root;
        this.problems = problems;
        lines = JsonLines.Map(utf8);
    }

    public string Name { get; }

    public JsonElement Root { get; }

    /// <summary>The file, or null with a problem when the text is not JSON.</summary>
    public static JsonFile? Parse(string name, string text, List<ContentProblem> problems)
    {
        var utf8 = JsonLines.Bytes(text.TrimStart('\uFEFF'));
        try
        {
            using var doc = JsonDocument.Parse(utf8, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new JsonFile(name, utf8, doc.RootElement.Clone(), problems);
        }
        catch (JsonException e)
        {
            var line = (int)(e.LineNumber ?? -1) + 1;
            problems.Add(new(ContentCodes.BadJson, name, line, $"this is not valid JSON ({Reason(e)}); check the commas, brackets and quotes on this line and the one before"));
            return null;
        }
    }

    public int LineOf(string path) => lines.LineOf(path);

    /// <summary>Reports a fault of the value at <paramref name="path"/>, at its line.</summary>
    public void Problem(string code, string path, string message) =>
        problems.Add(new(code, Name, LineOf(path), $"{path}: {message}"));

    /// <summary>
    /// The file read into a plain record through its generated type information (no reflection,
    /// so it works ahead of time too), or null with a problem that names the line and the path.
    /// </summary>
    public T? Read<T>(JsonTypeInfo<T> type)
        where T : class
    {
        try
        {
            var reader = new Utf8JsonReader(utf8, ReaderOptions);
            var value = JsonSerializer.Deserialize(ref reader, type);
            if (value == null)
            {
                Problem(ContentCodes.JsonShape, "$", "the file holds null; write the object this file describes");
            }

            return value;
        }
        catch (JsonException e)
        {
            var path = e.Path ?? "$";
            var line = e.LineNumber is long n ? (int)n + 1 : LineOf(path);
            problems.Add(new(ContentCodes.JsonShape, Name, line, $"{path}: {Reason(e)}; write the value as the format describes"));
            return null;
        }
    }

    /// <summary>The serializer's own words without the position, which the problem already gives.</summary>
    private static string Reason(JsonException e)
    {
        var text = e.Message;
        var cut = text.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut < 0)
        {
            cut = text.IndexOf(" LineNumber:", StringComparison.Ordinal);
        }

        return (cut > 0 ? text[..cut] : text).TrimEnd('.', ' ');
    }
}
