using System.Text.Json;
using System.Text.Json.Nodes;

namespace Henji.Services.Promo;

/// <summary>
/// The folder's "list.json" as the server sends it: each picture address that is not an http(s)
/// address ("a.png", "/a.png") becomes an address of this server, and each store link that
/// starts with '/' too. A file that is not valid UTF-8, holds a key twice or is no JSON object
/// is refused with the reason.
/// </summary>
public static class HouseAdList
{
    public static string? Rewrite(byte[] bytes, string address, out string problem)
    {
        problem = "";
        if (!System.Text.Unicode.Utf8.IsValid(bytes))
        {
            problem = $"{HouseAdServer.ListFile} is not valid UTF-8";
            return null;
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false, MaxDepth = 32 });
        }
        catch (JsonException e)
        {
            problem = $"{HouseAdServer.ListFile} is not JSON ({e.Message})";
            return null;
        }

        if (root is not JsonObject obj)
        {
            problem = $"{HouseAdServer.ListFile} is not a JSON object";
            return null;
        }

        try
        {
            if (obj["quorbleList"] is JsonArray list)
            {
                foreach (var app in list.OfType<JsonObject>())
                {
                    RewriteEntry(app, address);
                }
            }

            return obj.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or JsonException)
        {
            problem = $"{HouseAdServer.ListFile} cannot be read ({e.Message})";
            return null;
        }
    }

    private static void RewriteEntry(JsonObject app, string address)
    {
        if (app["imgUrl"] is JsonValue v && v.TryGetValue<string>(out var img) && !IsWebAddress(img))
        {
            app["imgUrl"] = $"{address}{HouseAdServer.PicturesPath}{Uri.EscapeDataString(img.TrimStart('/'))}";
        }

        foreach (var key in (string[])["androidUrl", "iosUrl"])
        {
            if (app[key] is JsonValue link && link.TryGetValue<string>(out var page) && page.StartsWith('/') && !page.StartsWith("//", StringComparison.Ordinal))
            {
                app[key] = address + page;
            }
        }
    }

    /// <summary>An http or https address; on Linux "/a.png" is an absolute file address, which the game cannot load.</summary>
    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
