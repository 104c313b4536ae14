using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Henji.Engine.Logging;
using Henji.Engine.Testing;
using Henji.Services.Config;
using Henji.Services.RemoteConfig;

namespace Henji.Services.Tests;

/// <summary>Servers and files that fight back: a bounded wait, a bounded read, and nothing secret or raw in the log.</summary>
public sealed class HostileServicesTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly MemoryLogSink sink = new();
    private readonly Log log = new();

    public HostileServicesTests() => log.AddSink(sink);

    public void Dispose() => dir.Dispose();

    [Fact]
    public async Task A_server_that_sends_its_body_a_byte_a_second_is_given_up_at_the_deadline()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var port = ((IPEndPoint)server.LocalEndpoint).Port;
        using var stop = new CancellationTokenSource();
        _ = Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync(stop.Token);
            var stream = client.GetStream();
            _ = await stream.ReadAsync(new byte[4096], stop.Token);
            await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: 100000\r\n\r\n{"), stop.Token);
            while (!stop.IsCancellationRequested)
            {
                await Task.Delay(1000, stop.Token);
                await stream.WriteAsync(" "u8.ToArray(), stop.Token);
            }
        });

        var clock = Stopwatch.StartNew();
        var origin = await Fetch($"http://127.0.0.1:{port}/rc.json", TimeSpan.FromSeconds(1));
        await stop.CancelAsync();

        Assert.Equal(ConfigOrigin.Default, origin);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(6), clock.Elapsed.ToString());
        Assert.Contains(sink.Messages, m => m.Contains("no whole answer within 1 s", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bad_house_ad_address_is_logged_once_without_its_password_or_query()
    {
        File.WriteAllText(dir.File(ServicesConfigFile.FileName), "promo_server = htp://bob:pw@127.0.0.1/?key=K\n");
        var load = ServicesConfigFile.Load(dir.Path, log);
        Assert.Equal("", load.Config.PromoServer);
        var line = Assert.Single(sink.Messages, m => m.Contains("promo_server", StringComparison.Ordinal));
        Assert.Contains("htp://127.0.0.1/", line, StringComparison.Ordinal);
        Assert.DoesNotContain("pw", line, StringComparison.Ordinal);
        Assert.DoesNotContain("key=K", line, StringComparison.Ordinal);
        Assert.DoesNotContain("key=K", load.Config.ToString(), StringComparison.Ordinal);
    }

    /// <summary>A loopback server that answers every request with a redirect made from the request count.</summary>
    private static (TcpListener Server, Func<int> Requests) Redirecting(Func<int, int, string> location, CancellationToken stop)
    {
        var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var port = ((IPEndPoint)server.LocalEndpoint).Port;
        var requests = 0;
        _ = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                using var client = await server.AcceptTcpClientAsync(stop);
                var stream = client.GetStream();
                _ = await stream.ReadAsync(new byte[4096], stop);
                var n = Interlocked.Increment(ref requests);
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {location(port, n)}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"), stop);
            }
        }, stop);
        return (server, () => Volatile.Read(ref requests));
    }

    [Fact]
    public async Task The_remote_configuration_follows_five_redirects_at_most()
    {
        using var stop = new CancellationTokenSource();
        var (server, requests) = Redirecting((port, n) => $"http://127.0.0.1:{port}/hop{n}", stop.Token);
        using var owned = server;
        var origin = await Fetch($"http://127.0.0.1:{((IPEndPoint)server.LocalEndpoint).Port}/rc.json", TimeSpan.FromSeconds(5));
        await stop.CancelAsync();

        Assert.Equal(ConfigOrigin.Default, origin);
        Assert.Equal(6, requests());
        Assert.Contains(sink.Messages, m => m.Contains("more than 5 redirects", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("ftp")]
    [InlineData("file")]
    public async Task The_remote_configuration_refuses_a_redirect_to_another_scheme(string to)
    {
        using var stop = new CancellationTokenSource();
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var otherPort = ((IPEndPoint)other.LocalEndpoint).Port;
        var (server, requests) = Redirecting((_, _) => to == "ftp" ? $"ftp://127.0.0.1:{otherPort}/rc.json" : "file:///etc/passwd", stop.Token);
        using var owned = server;
        var port = ((IPEndPoint)server.LocalEndpoint).Port;
        var origin = await Fetch($"http://127.0.0.1:{port}/rc.json", TimeSpan.FromSeconds(5));
        await stop.CancelAsync();

        Assert.Equal(ConfigOrigin.Default, origin);
        Assert.Equal(1, requests());
        Assert.False(other.Pending(), "the redirect was followed to the other port");
        Assert.Contains(sink.Messages, m => m.Contains("redirect to a", StringComparison.Ordinal) && m.Contains("refused", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("big", "larger than 262144 bytes")]
    public async Task A_file_address_reads_only_a_regular_file_and_never_past_the_cap(string file, string says)
    {
        var path = file;
        if (file == "fifo")
        {
            path = dir.File("rc.fifo");
            HostileDisk.MakeFifo(path);
        }
        else if (file == "big")
        {
            path = dir.File("rc.json");
            await File.WriteAllTextAsync(path, "{\"RSVer_And\": \"" + new string('x', 1_000_000) + "\"}");
        }

        var before = GC.GetTotalAllocatedBytes(precise: true);
        Assert.Equal(ConfigOrigin.Default, await Fetch(path, TimeSpan.FromSeconds(5)));
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 16 * 1024 * 1024);
        Assert.Contains(sink.Messages, m => m.Contains(says, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("https://user:secret@config.invalid:99999/x?key=abc", "https://config.invalid:99999/x")]
    [InlineData("https://user:secret@config.invalid:9999/x?key=abc", "https://config.invalid:9999/x")]
    [InlineData("http://user:secret@[::1/x#key=abc", "http://[::1/x")]
    [InlineData("gopher://secret@config.invalid/x?key=abc", "gopher://config.invalid/x")]
    public void Every_address_is_masked_the_same_way_valid_or_not(string address, string shown)
    {
        Assert.Equal(shown, RemoteConfigAddress.Mask(address));
        var problems = new List<string>();
        var config = ServicesConfigFile.Parse($"remote_config = {address}\n", "services.conf", problems);
        if (config.RemoteConfig.IsNone)
        {
            var line = Assert.Single(problems, p => p.Contains("remote_config", StringComparison.Ordinal));
            Assert.Contains($"'{shown}'", line, StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(shown, config.RemoteConfig.ToString());
        }

        Assert.All(problems, p => Assert.DoesNotContain("secret", p, StringComparison.Ordinal));
        Assert.All(problems, p => Assert.DoesNotContain("key=", p, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("random bytes of a megabyte", 1_000_000)]
    [InlineData("random bytes within the cap", 60_000)]
    public void A_garbage_services_file_gives_a_few_printable_warnings_and_the_defaults(string what, int size)
    {
        var random = new Random(16);
        var bytes = new byte[size];
        random.NextBytes(bytes);
        File.WriteAllBytes(dir.File(ServicesConfigFile.FileName), bytes);

        var load = ServicesConfigFile.Load(dir.Path, log);

        Assert.Equal("", load.Config.SdkKey);
        Assert.True(sink.Messages.Count() is >= 1 and <= ServicesConfigFile.MaxProblemsShown + 1, $"{what}: {sink.Messages.Count()} lines");
        Assert.All(sink.Messages, m => Assert.DoesNotContain(m, c => char.IsControl(c) || c == '\uFFFD'));
        Assert.All(sink.Messages, m => Assert.InRange(m.Length, 1, 300));
        Assert.Contains(sink.Messages, m => m.Contains(size > ServicesConfigFile.MaxBytes ? "larger than" : "more problems", StringComparison.Ordinal));
        Assert.Equal(bytes, File.ReadAllBytes(dir.File(ServicesConfigFile.FileName)));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_services_file_does_not_hold_up_the_start()
    {
        HostileDisk.MakeFifo(dir.File(ServicesConfigFile.FileName));
        var load = await Task.Run(() => ServicesConfigFile.Load(dir.Path, log)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(load.Created);
        Assert.Contains(load.Problems, p => p.Contains("not a regular file", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("/nonexistent/services.conf")]
    [InlineData("services.conf")]
    [InlineData("loop-b")]
    public void A_link_to_nothing_in_place_of_the_services_file_is_reported_and_the_defaults_are_used(string target)
    {
        var path = dir.File(ServicesConfigFile.FileName);
        File.CreateSymbolicLink(path, target);
        if (target == "loop-b")
        {
            File.CreateSymbolicLink(dir.File("loop-b"), ServicesConfigFile.FileName);
        }

        var load = ServicesConfigFile.Load(dir.Path, log);

        Assert.False(load.Created);
        Assert.Equal(new ServicesConfig().PromoServer, load.Config.PromoServer);
        Assert.Contains(load.Problems, p => p.Contains("leads to no file", StringComparison.Ordinal));
        Assert.Equal(target, new FileInfo(path).LinkTarget);
        Assert.False(File.Exists(path + ".tmp"));
    }

    private async Task<ConfigOrigin> Fetch(string address, TimeSpan timeout)
    {
        Assert.True(RemoteConfigAddress.TryParse(address, out var a, out _));
        using var client = new RemoteConfigClient(a, dir.File("cache"), log, timeout: timeout);
        ConfigOrigin? origin = null;
        client.FetchCompleted += r => origin = r.RequestOrigin;
        client.FetchConfigs(new object(), new object());
        await client.PendingFetch!.WaitAsync(TimeSpan.FromSeconds(30));
        client.Pump();
        return origin!.Value;
    }
}
