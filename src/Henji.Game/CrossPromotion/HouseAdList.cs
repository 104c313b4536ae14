using System.Text.Json;

namespace Henji.Game.CrossPromotion;

/// <summary>
/// Reads the house-ad server's reply: "listNum" entries of "quorbleList", in order. Anything off
/// (not JSON, a key missing, fewer entries than announced, an entry that is not an object, a value
/// that is not a string) ends the reading with a problem; a key an entry lacks is no value.
/// </summary>
public static class HouseAdList
{
    public const string CountKey = "listNum";
    public const string ListKey = "quorbleList";

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    /// <summary>Parses the reply; <paramref name="parsed"/> runs once the text is known to be JSON.</summary>
    public static bool TryRead(string text, Action parsed, Action<int> counted, out List<AppInfo> apps, out string problem)
    {
        apps = [];
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            problem = $"the reply is not JSON ({e.Message})";
            return false;
        }

        using (doc)
        {
            parsed();
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(CountKey, out var count) || count.ValueKind != JsonValueKind.Number || !count.TryGetInt32(out var n))
            {
                problem = $"the reply has no whole number \"{CountKey}\"";
                return false;
            }

            if (!root.TryGetProperty(ListKey, out var list) || list.ValueKind != JsonValueKind.Array)
            {
                problem = $"the reply has no list \"{ListKey}\"";
                return false;
            }

            counted(n);
            var length = list.GetArrayLength();
            for (var i = 0; i < n; i++)
            {
                if (i >= length)
                {
                    problem = $"\"{CountKey}\" is {n} but the list holds {length} entries";
                    return false;
                }

                if (!TryReadEntry(list[i], i, out var app, out problem))
                {
                    return false;
                }

                apps.Add(app);
            }
        }

        problem = "";
        return true;
    }

    private static bool TryReadEntry(JsonElement entry, int index, out AppInfo app, out string problem)
    {
        app = null!;
        if (entry.ValueKind != JsonValueKind.Object)
        {
            problem = $"entry {index} is not an object";
            return false;
        }

        var values = new string?[5];
        string[] keys = ["bundleId", "urlScheme", "iosUrl", "androidUrl", "imgUrl"];
        for (var k = 0; k < keys.Length; k++)
        {
            if (!entry.TryGetProperty(keys[k], out var v))
            {
                continue;
            }

            if (v.ValueKind != JsonValueKind.String)
            {
                problem = $"entry {index}: \"{keys[k]}\" is not a string";
                return false;
            }

            values[k] = v.GetString();
        }

        app = new AppInfo(index, values[0], values[1], values[2], values[3], values[4]);
        problem = "";
        return true;
    }
}
