using System.Text.Json;

namespace Henji.Engine.Settings;

/// <summary>
/// Reads the settings file's JSON. What the game reads is kept; anything else (a key of another
/// spelling, a section the game does not know) is noted, so the file can be kept aside before a
/// save would drop it. A value of the wrong type makes the whole file unreadable, as before. A key
/// or a text that is not valid UTF-8 cannot be read back as it was written: that entry is dropped,
/// the rest is kept, and the file counts as holding what the game does not read.
/// </summary>
internal static class SettingsReader
{
    public static SettingsData Read(ReadOnlyMemory<byte> json, out bool holdsUnread, out bool droppedBadText)
    {
        holdsUnread = false;
        droppedBadText = false;
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16 });
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the file holds no settings object");
        }

        var data = new SettingsData();
        foreach (var section in doc.RootElement.EnumerateObject())
        {
            // NameEquals compares the raw bytes, so a section name that is not valid UTF-8 is
            // simply a section the game does not read.
            if (section.NameEquals(nameof(SettingsData.Ints)))
            {
                droppedBadText |= ReadSection(section, nameof(SettingsData.Ints), data.Ints, v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : Wrong<int>(nameof(SettingsData.Ints)));
            }
            else if (section.NameEquals(nameof(SettingsData.Floats)))
            {
                droppedBadText |= ReadSection(section, nameof(SettingsData.Floats), data.Floats, v => v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : Wrong<float>(nameof(SettingsData.Floats)));
            }
            else if (section.NameEquals(nameof(SettingsData.Strings)))
            {
                droppedBadText |= ReadSection(section, nameof(SettingsData.Strings), data.Strings, v => v.ValueKind == JsonValueKind.String ? v.GetString()! : Wrong<string>(nameof(SettingsData.Strings)));
            }
            else
            {
                holdsUnread = true;
            }
        }

        holdsUnread |= droppedBadText;
        return data;
    }

    /// <summary>Reads one section; true when an entry had to be dropped because it is not valid UTF-8.</summary>
    private static bool ReadSection<T>(JsonProperty section, string name, Dictionary<string, T> into, Func<JsonElement, T> read)
    {
        if (section.Value.ValueKind == JsonValueKind.Null)
        {
            return false;
        }

        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"\"{name}\" is not an object of keys and values");
        }

        var dropped = false;
        foreach (var entry in section.Value.EnumerateObject())
        {
            string key;
            T value;
            try
            {
                key = entry.Name;

                // A null is a key that holds nothing: it reads as the key's default.
                if (entry.Value.ValueKind == JsonValueKind.Null)
                {
                    into.Remove(key);
                    continue;
                }

                value = read(entry.Value);
            }
            catch (InvalidOperationException)
            {
                // The key or the text holds bytes that are not UTF-8.
                dropped = true;
                continue;
            }

            into[key] = value;
        }

        return dropped;
    }

    private static T Wrong<T>(string section) => throw new JsonException($"a value in \"{section}\" is not of the section's type");
}
