using System.Text.Json;

namespace Henji.Engine.Settings;

/// <summary>
/// Reads the settings file's JSON. What the game reads is kept; anything else (a key of another
/// spelling, a section the game does not know) is noted, so the file can be kept aside before a
/// save would drop it. A value of the wrong type makes the whole file unreadable, as before.
/// </summary>
internal static class SettingsReader
{
    public static SettingsData Read(ReadOnlyMemory<byte> json, out bool holdsUnread)
    {
        holdsUnread = false;
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the file holds no settings object");
        }

        var data = new SettingsData();
        foreach (var section in doc.RootElement.EnumerateObject())
        {
            switch (section.Name)
            {
                case nameof(SettingsData.Ints):
                    ReadSection(section, data.Ints, v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : Wrong<int>(section.Name));
                    break;
                case nameof(SettingsData.Floats):
                    ReadSection(section, data.Floats, v => v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : Wrong<float>(section.Name));
                    break;
                case nameof(SettingsData.Strings):
                    ReadSection(section, data.Strings, v => v.ValueKind == JsonValueKind.String ? v.GetString()! : Wrong<string>(section.Name));
                    break;
                default:
                    holdsUnread = true;
                    break;
            }
        }

        return data;
    }

    private static void ReadSection<T>(JsonProperty section, Dictionary<string, T> into, Func<JsonElement, T> read)
    {
        if (section.Value.ValueKind == JsonValueKind.Null)
        {
            return;
        }

        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"\"{section.Name}\" is not an object of keys and values");
        }

        foreach (var entry in section.Value.EnumerateObject())
        {
            // A null is a key that holds nothing: it reads as the key's default.
            if (entry.Value.ValueKind == JsonValueKind.Null)
            {
                into.Remove(entry.Name);
                continue;
            }

            into[entry.Name] = read(entry.Value);
        }
    }

    private static T Wrong<T>(string section) => throw new JsonException($"a value in \"{section}\" is not of the section's type");
}
