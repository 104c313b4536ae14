using Henji.Services.Web;

namespace Henji.Services.Tests.Promo;

public sealed class WebClientTests
{
    public static TheoryData<string, string> Replies => new()
    {
        // What the server sends, and what the error must say.
        { "HTTP/1.1 500 Oops\r\nContent-Length: 0\r\n\r\n", "500" },
        { "HTTP/1.1 302 Found\r\nLocation: file:///etc/passwd\r\nContent-Length: 0\r\n\r\n", "file" },
        { "HTTP/1.1 302 Found\r\nLocation: /again\r\nContent-Length: 0\r\n\r\n", "redirects" },
        { "HTTP/1.1 200 OK\r\nContent-Length: 5000\r\n\r\n", "larger than 1000" },
        { "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n7D0\r\n" + new string('x', 2000) + "\r\n0\r\n\r\n", "larger than 1000" },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public async Task Bad_replies_are_errors_not_exceptions(string reply, string error)
    {
        using var server = new LoopbackServer((_, s, stop) => LoopbackServer.Write(s, reply, stop));
        using var web = new WebClient(TimeSpan.FromSeconds(5));

        var result = await web.GetAsync(server.Address + "/list", 1000);

        Assert.False(result.Ok);
        Assert.Contains(error, result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task One_deadline_covers_a_body_that_trickles_in()
    {
        using var server = new LoopbackServer(async (_, s, stop) =>
        {
            await LoopbackServer.Write(s, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n", stop);
            for (var i = 0; i < 100; i++)
            {
                await LoopbackServer.Write(s, "x", stop);
                await Task.Delay(100, stop);
            }
        });
        using var web = new WebClient(TimeSpan.FromSeconds(0.5));

        var result = await web.GetAsync(server.Address + "/slow", 1000);

        Assert.Contains("within 0.5 s", result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_body_within_the_limit_and_a_redirect_on_the_same_server_arrive()
    {
        using var server = new LoopbackServer((line, s, stop) => LoopbackServer.Write(s, line.Contains("/start", StringComparison.Ordinal)
            ? "HTTP/1.1 301 Moved\r\nLocation: /end\r\nContent-Length: 0\r\n\r\n"
            : "HTTP/1.1 200 OK\r\nContent-Length: 5\r\n\r\nhello", stop));
        using var web = new WebClient(TimeSpan.FromSeconds(5));

        var result = await web.GetAsync(server.Address + "/start", 1000);

        Assert.True(result.Ok, result.Error);
        Assert.Equal("hello"u8.ToArray(), result.Body);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not an address")]
    public async Task Only_http_and_https_are_requested(string address)
    {
        using var web = new WebClient();

        var result = await web.GetAsync(address, 1000);

        Assert.Contains("not an http or https address", result.Error, StringComparison.Ordinal);
    }
}
