using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Henji.Engine.Files;

namespace Henji.Services.Promo;

/// <summary>
/// A house-ad server of our own, on the loopback address only: the list the game asks for, from
/// the folder's "list.json" (picture addresses without a host are made addresses of this server),
/// and the pictures in the folder. A picture the folder lacks may come from <c>drawPicture</c>.
/// Only plain file names of the folder are served, never a path out of it.
/// </summary>
public sealed class HouseAdServer : IDisposable
{
    public const string ListPath = "/myAppAd/installedAppCheckerAd";
    public const string ListFile = "list.json";
    public const string PicturesPath = "/pictures/";
    public const string StorePath = "/store/apps/details";
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private readonly string folder;
    private readonly Func<string, byte[]?>? drawPicture;
    private readonly Action<string> log;
    private readonly HttpListener listener = new();
    private Task? loop;

    public HouseAdServer(string folder, int port, Action<string> log, Func<string, byte[]?>? drawPicture = null)
    {
        this.folder = Path.GetFullPath(folder);
        this.drawPicture = drawPicture;
        this.log = log;
        Port = port;
    }

    /// <summary>The port it listens on; 0 asked for a free one, which <see cref="Start"/> fills in.</summary>
    public int Port { get; private set; }

    public string Address => $"http://127.0.0.1:{Port}";

    public void Start()
    {
        if (Port == 0)
        {
            Port = FreePort();
        }

        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    public void Dispose()
    {
        if (listener.IsListening)
        {
            listener.Stop();
        }

        listener.Close();
        try
        {
            loop?.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The loop ends by its listener being closed under it.
        }
    }

    private static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            try
            {
                Answer(context);
            }
            catch (Exception e) when (e is IOException or HttpListenerException or UnauthorizedAccessException)
            {
                log($"{context.Request.Url?.AbsolutePath}: {e.Message}");
            }
            finally
            {
                context.Response.Close();
            }
        }
    }

    private void Answer(HttpListenerContext context)
    {
        var request = context.Request;
        var path = request.Url?.AbsolutePath ?? "/";
        log($"{request.HttpMethod} {path}{(request.Url?.Query ?? "")}");
        if (request.HttpMethod != "GET")
        {
            Send(context, 405, "text/plain", "only GET"u8.ToArray());
            return;
        }

        if (path == ListPath)
        {
            var list = ReadList();
            if (list == null)
            {
                Send(context, 500, "text/plain", Encoding.UTF8.GetBytes($"{ListFile} is missing or not a JSON object"));
                return;
            }

            Send(context, 200, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(list));
            return;
        }

        if (path.StartsWith(PicturesPath, StringComparison.Ordinal))
        {
            var name = Uri.UnescapeDataString(path[PicturesPath.Length..]);
            var bytes = IsPlainName(name) ? ReadFile(name) ?? drawPicture?.Invoke(name) : null;
            if (bytes == null)
            {
                Send(context, 404, "text/plain", "no such picture"u8.ToArray());
                return;
            }

            Send(context, 200, name.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase) ? "image/jpeg" : "image/png", bytes);
            return;
        }

        if (path == StorePath)
        {
            var id = WebUtility.HtmlEncode(request.QueryString["id"] ?? "");
            var page = $"<!doctype html><meta charset=utf-8><title>{id}</title><body style=\"font-family:sans-serif;margin:3em\"><h1>{id}</h1><p>この店のページは見本です。</p></body>";
            Send(context, 200, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));
            return;
        }

        Send(context, 404, "text/plain", "not found"u8.ToArray());
    }

    /// <summary>The list file with each relative "ImageUrl" turned into an address on this server.</summary>
    private string? ReadList()
    {
        var bytes = ReadFile(ListFile);
        if (bytes == null)
        {
            return null;
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes);
        }
        catch (JsonException)
        {
            return null;
        }

        if (root is not JsonObject obj)
        {
            return null;
        }

        if (obj["quorbleList"] is JsonArray list)
        {
            foreach (var entry in list)
            {
                if (entry is not JsonObject app)
                {
                    continue;
                }

                if (app["imgUrl"] is JsonValue v && v.TryGetValue<string>(out var img) && !Uri.TryCreate(img, UriKind.Absolute, out _))
                {
                    app["imgUrl"] = $"{Address}{PicturesPath}{Uri.EscapeDataString(img.TrimStart('/'))}";
                }

                foreach (var key in (string[])["androidUrl", "iosUrl"])
                {
                    if (app[key] is JsonValue link && link.TryGetValue<string>(out var page) && page.StartsWith('/'))
                    {
                        app[key] = Address + page;
                    }
                }
            }
        }

        return obj.ToJsonString(new JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    private static bool IsPlainName(string name) =>
        name.Length is > 0 and < 128 && name == Path.GetFileName(name) && name[0] != '.' && !name.Contains('\\');

    private byte[]? ReadFile(string name)
    {
        // Only a regular file of the folder, up to the cap: a pipe or a device never holds up a request.
        var path = Path.Combine(folder, name);
        if (!File.Exists(path) || (File.GetAttributes(path) & FileAttributes.ReparsePoint) != 0 || !BoundedFile.IsRegular(path))
        {
            return null;
        }

        try
        {
            return BoundedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static void Send(HttpListenerContext context, int status, string type, byte[] body)
    {
        var response = context.Response;
        response.StatusCode = status;
        response.ContentType = type;
        response.ContentLength64 = body.Length;
        response.OutputStream.Write(body);
    }
}
