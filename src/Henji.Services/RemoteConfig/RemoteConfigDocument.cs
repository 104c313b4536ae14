using System.Text.Json;

namespace Henji.Services.RemoteConfig;

/// <summary>The remote configuration's document: one JSON object whose values are strings.</summary>
public static class RemoteConfigDocument
{
    /// <summary>Reads the document; values that are not strings are left out and named in <paramref name="notes"/>.</summary>
    /// <exception cref="FormatException">The text is not JSON or not an object.</exception>
    public static Dictionary<string, string> Parse(string text, List<string> notes)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON at line {(e.LineNumber ?? 0) + 1}", e);
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException("the document is not a JSON object");
            }

            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    values[p.Name] = p.Value.GetString() ?? "";
                }
                else
                {
                    notes.Add($"value of '{p.Name}' is not a string; left out");
                }
            }

            return values;
        }
    }

    private static readonly RemoteConfigJsonContext Context = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    public static string Write(IReadOnlyDictionary<string, string> values) =>
        JsonSerializer.Serialize(values, Context.IReadOnlyDictionaryStringString);
}
