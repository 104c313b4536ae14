using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Henji.Engine.Files;
using Henji.Engine.Logging;

namespace Henji.Services.Promo;

/// <summary>
/// A house-ad server of our own, on the loopback address only: the list the game asks for, from
/// the folder's "list.json" (picture addresses without a host are made addresses of this server),
/// and the pictures in the folder. A picture the folder lacks may come from <c>drawPicture</c>,
/// drawn once and kept. Only plain file names of the folder are served, never a path out of it.
/// Each connection is served on its own, one request each: a request line and headers of bounded
/// length, a deadline for the whole request and its answer, and a cap on connections at once, so
/// no client, file or request can hold up the others.
/// </summary>
public sealed class HouseAdServer : IDisposable
{
    public const string ListPath = "/myAppAd/installedAppCheckerAd";
    public const string ListFile = "list.json";
    public const string PicturesPath = "/pictures/";
    public const string StorePath = "/store/apps/details";
    /// <summary>
    /// Applies to files read from the folder, the list included; bytes from drawPicture are not
    /// measured against it.
    /// </summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    /// <summary>Connections served at once; one more is answered 503 and closed.</summary>
    public const int MaxConnections = 256;

    /// <summary>Drawn pictures kept; names past this are drawn for each request.</summary>
    public const int MaxDrawnPictures = 256;

    private readonly string folder;
    private readonly Func<string, byte[]?>? drawPicture;
    private readonly Action<string> log;
    private readonly TimeSpan deadline;
    private readonly ConcurrentDictionary<string, Lazy<byte[]?>> drawn = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource stopping = new();
    private TcpListener? listener;
    private Task? loop;
    private int connections;

    public HouseAdServer(string folder, int port, Action<string> log, Func<string, byte[]?>? drawPicture = null, TimeSpan? deadline = null)
    {
        this.folder = Path.GetFullPath(folder);
        this.drawPicture = drawPicture;
        this.log = log;
        this.deadline = deadline ?? TimeSpan.FromSeconds(10);
        Port = port;
    }

    /// <summary>The port it listens on; 0 asked for a free one, which <see cref="Start"/> fills in.</summary>
    public int Port { get; private set; }

    /// <summary>
    /// With port 0 asked for, this is usable only after Start has put the real port in; ReadList
    /// builds its addresses from it.
    /// </summary>
    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>Starts listening; a port that is taken throws a <see cref="SocketException"/>.</summary>
    public void Start()
    {
        listener = new TcpListener(IPAddress.Loopback, Port);
        listener.Start(backlog: MaxConnections);
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        loop = Task.Run(AcceptAsync);
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener?.Stop();
        try
        {
            loop?.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The loop ends by its listener being stopped under it.
        }

        stopping.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            Socket socket;
            try
            {
                socket = await listener!.AcceptSocketAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
            {
                if (stopping.IsCancellationRequested)
                {
                    return;
                }

                continue;
            }

            if (Interlocked.Increment(ref connections) > MaxConnections)
            {
                _ = RefuseAsync(socket);
                continue;
            }

            _ = ServeAsync(socket);
        }
    }

    private async Task RefuseAsync(Socket socket)
    {
        try
        {
            using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
            timeout.CancelAfter(TimeSpan.FromSeconds(1));
            await socket.SendAsync(Head(503, "text/plain", 0), SocketFlags.None, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
        finally
        {
            socket.Dispose();
            Interlocked.Decrement(ref connections);
        }
    }

    private async Task ServeAsync(Socket socket)
    {
        await Task.Yield();
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stopping.Token);
        timeout.CancelAfter(deadline);
        try
        {
            var head = await ReadHeadAsync(socket, timeout.Token).ConfigureAwait(false);
            var (status, type, body) = head.Problem != 0 ? Plain(head.Problem, "bad request") : Answer(head);
            await socket.SendAsync(Head(status, type, body.Length), SocketFlags.None, timeout.Token).ConfigureAwait(false);
            await socket.SendAsync(body, SocketFlags.None, timeout.Token).ConfigureAwait(false);
            socket.Shutdown(SocketShutdown.Send);
        }
        catch (OperationCanceledException) when (!stopping.IsCancellationRequested)
        {
            // Reset, not closed: what is still queued for a client that stopped reading is dropped.
            socket.LingerState = new LingerOption(true, 0);
            log("a request took longer than its deadline; its connection is cut off");
        }
        catch (Exception e) when (e is SocketException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away; nothing more to do for it.
        }
#pragma warning disable CA1031 // One faulty answer must never stop the server for everyone else.
        catch (Exception e)
#pragma warning restore CA1031
        {
            log($"a request failed: {Printable.Shorten(e.Message, 200)}");
        }
        finally
        {
            socket.Dispose();
            Interlocked.Decrement(ref connections);
        }
    }

    private static async Task<HttpRequestHead> ReadHeadAsync(Socket socket, CancellationToken token)
    {
        var buffer = new byte[HttpRequestHead.MaxHeadBytes];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                return HttpRequestHead.Refused(HttpRequestHead.LineTooLong(buffer) ? 414 : 431);
            }

            var read = await socket.ReceiveAsync(buffer.AsMemory(length), SocketFlags.None, token).ConfigureAwait(false);
            if (read == 0)
            {
                return HttpRequestHead.Refused(400);
            }

            length += read;
            var seen = buffer.AsSpan(0, length);
            var end = HttpRequestHead.EndOf(seen);
            if (end >= 0)
            {
                return HttpRequestHead.LineTooLong(seen[..end]) ? HttpRequestHead.Refused(414) : HttpRequestHead.Parse(seen[..end]);
            }

            if (HttpRequestHead.LineTooLong(seen))
            {
                return HttpRequestHead.Refused(414);
            }
        }
    }

    private (int Status, string Type, byte[] Body) Answer(HttpRequestHead request)
    {
        var target = request.Target;
        var query = "";
        var q = target.IndexOf('?', StringComparison.Ordinal);
        if (q >= 0)
        {
            query = target[(q + 1)..];
            target = target[..q];
        }

        log($"{Printable.Shorten(request.Method, 16)} {Printable.Shorten(request.Target, 200)}");
        if (request.Method != "GET")
        {
            return Plain(405, "only GET");
        }

        if (target == ListPath)
        {
            var bytes = ReadFile(ListFile);
            var list = bytes == null ? null : HouseAdList.Rewrite(bytes, Address, out var problem) is { } text ? text : Refused(problem);
            return list == null
                ? Plain(500, $"{ListFile} is missing or not a JSON object")
                : (200, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(list));
        }

        if (target.StartsWith(PicturesPath, StringComparison.Ordinal))
        {
            var name = Unescape(target[PicturesPath.Length..]);
            var bytes = name != null && IsPlainName(name) ? ReadFile(name) ?? Drawn(name) : null;
            if (bytes == null)
            {
                return Plain(404, "no such picture");
            }

            return (200, name!.EndsWith(".jpg", StringComparison.OrdinalIgnoreCase) ? "image/jpeg" : "image/png", bytes);
        }

        if (target == StorePath)
        {
            var id = WebUtility.HtmlEncode(System.Web.HttpUtility.ParseQueryString(query)["id"] ?? "");
            var page = $"<!doctype html><meta charset=utf-8><title>{id}</title><body style=\"font-family:sans-serif;margin:3em\"><h1>{id}</h1><p>この店のページは見本です。</p></body>";
            return (200, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));
        }

        return Plain(404, "not found");
    }

    private string? Refused(string problem)
    {
        log(problem);
        return null;
    }

    private byte[]? Drawn(string name)
    {
        if (drawPicture == null)
        {
            return null;
        }

        if (drawn.TryGetValue(name, out var known))
        {
            return known.Value;
        }

        if (drawn.Count >= MaxDrawnPictures)
        {
            return drawPicture(name);
        }

        return drawn.GetOrAdd(name, n => new Lazy<byte[]?>(() => drawPicture(n), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    private static string? Unescape(string text)
    {
        try
        {
            return Uri.UnescapeDataString(text);
        }
        catch (UriFormatException)
        {
            return null;
        }
    }

    private static (int, string, byte[]) Plain(int status, string text) => (status, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(text));

    private static byte[] Head(int status, string type, int length) =>
        Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture, $"HTTP/1.1 {status} {Reason(status)}\r\nContent-Type: {type}\r\nContent-Length: {length}\r\nConnection: close\r\n\r\n"));

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        400 => "Bad Request",
        404 => "Not Found",
        405 => "Method Not Allowed",
        414 => "URI Too Long",
        431 => "Request Header Fields Too Large",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Error",
    };

    private static bool IsPlainName(string name) =>
        name.Length is > 0 and < 128 && name == Path.GetFileName(name) && name[0] != '.' && !name.Contains('\\') && !name.Contains('\0');

    private byte[]? ReadFile(string name)
    {
        // Only a regular file of the folder, up to the cap: a pipe or a device never holds up a request.
        var path = Path.Combine(folder, name);
        try
        {
            if (!File.Exists(path) || (File.GetAttributes(path) & FileAttributes.ReparsePoint) != 0 || !BoundedFile.IsRegular(path))
            {
                return null;
            }

            return BoundedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
