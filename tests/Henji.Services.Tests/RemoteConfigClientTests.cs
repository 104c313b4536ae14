using System.Net;
using System.Net.Sockets;
using System.Text;
using Henji.Engine.Logging;
using Henji.Services.RemoteConfig;

namespace Henji.Services.Tests;

public sealed class RemoteConfigClientTests : IDisposable
{
    private readonly TempFolder cache = new();
    private readonly MemoryLogSink sink = new();
    private readonly Log log = new();

    public RemoteConfigClientTests() => log.AddSink(sink);

    public void Dispose() => cache.Dispose();

    private (ConfigOrigin Origin, RemoteConfigClient Client) Fetch(string address)
    {
        Assert.True(RemoteConfigAddress.TryParse(address, out var a, out _));
        var client = new RemoteConfigClient(a, cache.Path, log, timeout: TimeSpan.FromSeconds(5));
        ConfigOrigin? origin = null;
        client.FetchCompleted += r => origin = r.RequestOrigin;
        client.FetchConfigs(new object(), new object());
        client.PendingFetch?.Wait(TimeSpan.FromSeconds(10));
        Assert.Null(origin);
        client.Pump();
        Assert.NotNull(origin);
        return (origin.Value, client);
    }

    [Fact]
    public void A_served_document_is_remote_a_later_failure_is_cached_and_with_neither_it_is_default()
    {
        using var server = new LoopbackServer("{\"RSVer_And\": \"1.2.0\", \"表示したkey\": \"キャッシュ\", \"count\": 3}");

        var (fresh, c1) = Fetch(server.Url);
        Assert.Equal(ConfigOrigin.Remote, fresh);
        Assert.Equal("1.2.0", c1.GetString("RSVer_And"));
        Assert.Equal("none", c1.GetString("count", "none"));
        Assert.Contains(sink.Messages, m => m.Contains("'count' is not a string", StringComparison.Ordinal));

        server.Status = HttpStatusCode.InternalServerError;
        var (cached, c2) = Fetch(server.Url);
        Assert.Equal(ConfigOrigin.Cached, cached);
        Assert.Equal("キャッシュ", c2.GetString("表示したkey"));

        File.Delete(Path.Combine(cache.Path, RemoteConfigClient.CacheFileName));
        var (none, c3) = Fetch(server.Url);
        Assert.Equal(ConfigOrigin.Default, none);
        Assert.Equal("", c3.GetString("RSVer_And"));
    }

    [Theory]
    [InlineData("{\"RSVer_And\": \"2.0\"}", ConfigOrigin.Remote)]
    [InlineData("{\"RSVer_And\": ", ConfigOrigin.Cached)]
    [InlineData("[\"RSVer_And\"]", ConfigOrigin.Cached)]
    public void A_file_document_is_read_and_a_broken_one_falls_back_to_the_last_good_answer(string document, ConfigOrigin expected)
    {
        using var docs = new TempFolder();
        var path = docs.File("rc.json");
        File.WriteAllText(path, "{\"RSVer_And\": \"1.0\"}");
        Assert.Equal(ConfigOrigin.Remote, Fetch(path).Origin);

        File.WriteAllText(path, document);
        var (origin, client) = Fetch(path);

        Assert.Equal(expected, origin);
        Assert.Equal(expected == ConfigOrigin.Remote ? "2.0" : "1.0", client.GetString("RSVer_And"));
    }

    [Fact]
    public void No_address_answers_default_and_an_unreachable_one_names_only_its_host_and_path()
    {
        Assert.Equal(ConfigOrigin.Default, Fetch("").Origin);

        var port = FreePort();
        var (origin, _) = Fetch($"http://user:secret@127.0.0.1:{port}/rc.json?token=abc");

        Assert.Equal(ConfigOrigin.Default, origin);
        var line = Assert.Single(sink.Messages, m => m.Contains("failed", StringComparison.Ordinal));
        Assert.Contains($"http://127.0.0.1:{port}/rc.json", line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
        Assert.DoesNotContain("token", line, StringComparison.Ordinal);
    }

    private static int FreePort()
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    /// <summary>Serves one document on loopback, answering every request with <see cref="Status"/>.</summary>
    private sealed class LoopbackServer : IDisposable
    {
        private readonly HttpListener listener = new();
        private readonly byte[] body;

        public LoopbackServer(string document)
        {
            body = Encoding.UTF8.GetBytes(document);
            var port = FreePort();
            Url = $"http://127.0.0.1:{port}/henji/rc.json";
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            listener.Start();
            _ = Task.Run(Serve);
        }

        public string Url { get; }

        public HttpStatusCode Status { get; set; } = HttpStatusCode.OK;

        public void Dispose() => listener.Close();

        private async Task Serve()
        {
            while (listener.IsListening)
            {
                HttpListenerContext ctx;
                try
                {
                    ctx = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }

                ctx.Response.StatusCode = (int)Status;
                if (Status == HttpStatusCode.OK)
                {
                    ctx.Response.ContentType = "application/json";
                    await ctx.Response.OutputStream.WriteAsync(body);
                }

                ctx.Response.Close();
            }
        }
    }
}
