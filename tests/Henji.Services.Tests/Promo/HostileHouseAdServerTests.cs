using System.Net.Sockets;
using System.Text;
using Henji.Services.Promo;
using Henji.Services.Web;

namespace Henji.Services.Tests.Promo;

/// <summary>
/// Clients and files that fight the house-ad server, on the loopback address: after each, the
/// next good request is answered at once.
/// </summary>
public sealed class HostileHouseAdServerTests : IDisposable
{
    private const string GoodList = """{"listNum":1,"quorbleList":[{"bundleId":"a.b","imgUrl":"/ok.png","androidUrl":"/store/apps/details?id=a.b"}]}""";

    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(5);

    private readonly TempFolder folder = new();
    private readonly List<string> lines = [];
    private readonly WebClient web = new(AtOnce);
    private int drawings;
    private HouseAdServer? server;

    public void Dispose()
    {
        server?.Dispose();
        web.Dispose();
        folder.Dispose();
    }

    private HouseAdServer Serve(TimeSpan? deadline = null)
    {
        File.WriteAllText(folder.File("list.json"), GoodList);
        File.WriteAllBytes(folder.File("ok.png"), [1, 2, 3]);
        File.WriteAllBytes(folder.File("big.png"), new byte[HouseAdServer.MaxFileBytes]);
        server = new HouseAdServer(folder.Path, 0, l => { lock (lines) { lines.Add(l); } }, Draw, deadline);
        server.Start();
        return server;
    }

    private byte[]? Draw(string name)
    {
        if (name != "drawn.png")
        {
            return null;
        }

        Interlocked.Increment(ref drawings);

        // Drawing takes a while; many requests at once must not draw it again.
        Thread.SpinWait(2_000_000);
        return [7];
    }

    /// <summary>The list, asked for as the game does; it must come at once.</summary>
    private async Task<string> GoodListAsync()
    {
        var reply = await web.GetAsync($"{server!.Address}{HouseAdServer.ListPath}?lang=ja", 100_000).WaitAsync(AtOnce);
        Assert.True(reply.Ok, reply.Error);
        return Encoding.UTF8.GetString(reply.Body);
    }

    private async Task<TcpClient> ConnectAsync()
    {
        var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", server!.Port).WaitAsync(AtOnce);
        return client;
    }

    /// <summary>Sends raw bytes and reads the answer's status line, or "" when the server closed first.</summary>
    private async Task<string> RawAsync(string request)
    {
        using var client = await ConnectAsync();
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.Latin1.GetBytes(request)).AsTask().WaitAsync(AtOnce);
        var answer = new MemoryStream();
        var buffer = new byte[4096];
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer).AsTask().WaitAsync(AtOnce)) > 0)
            {
                answer.Write(buffer, 0, read);
            }
        }
        catch (IOException)
        {
        }

        var text = Encoding.ASCII.GetString(answer.ToArray());
        return text.Split("\r\n")[0];
    }

    [Theory]
    [InlineData("POST /myAppAd/installedAppCheckerAd HTTP/1.1\r\nHost: x\r\n\r\n", "405")]
    [InlineData("POST / HTTP/1.1\r\nHost: x\r\nContent-Length: 5\r\n\r\nhello", "405")]
    [InlineData("GET\r\n\r\n", "400")]
    [InlineData("GET /\xff HTTP/1.1\r\n\r\n", "400")]
    [InlineData("GET /pictures/%zz HTTP/1.1\r\n\r\n", "404")]
    [InlineData("BREW /pot HTTP/1.1\r\n\r\n", "405")]
    public async Task ABadRequestIsAnsweredAndTheNextGoodOneAtOnce(string request, string status)
    {
        Serve();
        Assert.Contains(status, await RawAsync(request), StringComparison.Ordinal);
        Assert.Contains("quorbleList", await GoodListAsync(), StringComparison.Ordinal);
        Assert.Contains("quorbleList", await GoodListAsync(), StringComparison.Ordinal);
    }

    public static TheoryData<string, byte[]> BadLists => new()
    {
        { "a bad UTF-8 byte in an address", [.. "{\"quorbleList\":[{\"imgUrl\":\"a"u8, 0xFF, .. ".png\"}]}"u8] },
        { "a duplicate key inside", Encoding.UTF8.GetBytes("{\"quorbleList\":[{\"imgUrl\":\"a.png\",\"imgUrl\":\"b.png\"}]}") },
        { "a duplicate key at the top", Encoding.UTF8.GetBytes("{\"listNum\":1,\"listNum\":2}") },
        { "no object", Encoding.UTF8.GetBytes("[1,2]") },
        { "deep arrays", Encoding.UTF8.GetBytes("{\"a\":" + new string('[', 5000) + new string(']', 5000) + "}") },
    };

    [Theory]
    [MemberData(nameof(BadLists))]
    public async Task ABadListIsRefusedAndTheMendedListIsServedAtOnce(string what, byte[] list)
    {
        Serve();
        File.WriteAllBytes(folder.File("list.json"), list);
        for (var i = 0; i < 3; i++)
        {
            var reply = await web.GetAsync($"{server!.Address}{HouseAdServer.ListPath}", 100_000).WaitAsync(AtOnce);
            Assert.False(reply.Ok, what);
            Assert.Contains("500", reply.Error, StringComparison.Ordinal);
        }

        File.WriteAllText(folder.File("list.json"), GoodList);
        Assert.Contains("quorbleList", await GoodListAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task APictureAddressFromTheFoldersRootIsMadeAnAddressOfTheServer()
    {
        Serve();
        var list = await GoodListAsync();
        Assert.Contains($"\"imgUrl\":\"{server!.Address}/pictures/ok.png\"", list, StringComparison.Ordinal);
        Assert.Equal([1, 2, 3], (await web.GetAsync($"{server.Address}/pictures/ok.png", 100)).Body);
    }

    [Fact]
    public async Task AClientThatNeverReadsAPictureHoldsUpNoOneAndIsCutOffAtTheDeadline()
    {
        Serve(TimeSpan.FromSeconds(2));
        using var stuck = await ConnectAsync();
        stuck.ReceiveBufferSize = 4096;
        await stuck.GetStream().WriteAsync("GET /pictures/big.png HTTP/1.1\r\nHost: x\r\n\r\n"u8.ToArray());
        for (var i = 0; i < 5; i++)
        {
            Assert.Contains("quorbleList", await GoodListAsync(), StringComparison.Ordinal);
        }

        // Reading now finds the connection closed before the whole picture came.
        var got = 0L;
        var buffer = new byte[64 * 1024];
        await Task.Delay(TimeSpan.FromSeconds(3));
        try
        {
            int read;
            while ((read = await stuck.GetStream().ReadAsync(buffer).AsTask().WaitAsync(TimeSpan.FromSeconds(10))) > 0)
            {
                got += read;
            }
        }
        catch (IOException)
        {
        }

        Assert.True(got < HouseAdServer.MaxFileBytes, $"{got} bytes came after the deadline");
    }

    [Fact]
    public async Task AHugeRequestLineOrHeadIsCutShortAndTheNextRequestIsAnswered()
    {
        Serve();
        Assert.Contains("414", await RawAsync("GET /" + new string('a', 100_000) + " HTTP/1.1\r\n\r\n"), StringComparison.Ordinal);
        Assert.Contains("quorbleList", await GoodListAsync(), StringComparison.Ordinal);
        var headers = string.Concat(Enumerable.Range(0, 2000).Select(i => $"X-{i}: {new string('h', 20)}\r\n"));
        Assert.Contains("431", await RawAsync("GET / HTTP/1.1\r\n" + headers + "\r\n"), StringComparison.Ordinal);

        // A 48 MB request line: the server stops reading it at its limit and closes.
        using (var flood = await ConnectAsync())
        {
            var line = Encoding.ASCII.GetBytes("GET /" + new string('b', 1024 * 1024));
            try
            {
                for (var i = 0; i < 48; i++)
                {
                    await flood.GetStream().WriteAsync(line).AsTask().WaitAsync(AtOnce);
                }
            }
            catch (IOException)
            {
                // Closed by the server, as it should be.
            }
        }

        Assert.Contains("quorbleList", await GoodListAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task ConnectionsPastTheCapAreTurnedAwayAndIdleOnesEndAtTheDeadline()
    {
        Serve(TimeSpan.FromSeconds(2));
        var idle = new List<TcpClient>();
        for (var i = 0; i < HouseAdServer.MaxConnections; i++)
        {
            idle.Add(await ConnectAsync());
        }

        Assert.Contains("503", await RawAsync("GET / HTTP/1.1\r\n\r\n"), StringComparison.Ordinal);

        // The idle ones are closed at their deadline; then good requests are served again.
        var served = false;
        for (var tries = 0; tries < 40 && !served; tries++)
        {
            await Task.Delay(250);
            served = (await RawAsync($"GET {HouseAdServer.ListPath} HTTP/1.1\r\n\r\n")).Contains("200", StringComparison.Ordinal);
        }

        Assert.True(served);
        Assert.Contains("quorbleList", await GoodListAsync(), StringComparison.Ordinal);
        idle.ForEach(c => c.Dispose());
    }

    [Fact]
    public async Task ManyRequestsForADrawnPictureDrawItOnce()
    {
        Serve();
        var replies = await Task.WhenAll(Enumerable.Range(0, 200).Select(_ => web.GetAsync($"{server!.Address}/pictures/drawn.png", 100))).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.All(replies, r => Assert.Equal([7], r.Body));
        Assert.Equal(1, drawings);
    }
}
