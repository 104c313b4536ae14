/*
 * Fetches a web address into memory and turns the failures it expects into a WebReply with an
 * error text. GetAsync moves the work to the thread pool, FetchAsync walks the redirect chain and
 * judges status and declared size, and ReadBodyAsync gathers the bytes under the same limit. The
 * cancellation source made for a fetch serves all its hops and the body read, so a redirect buys
 * no extra time. Calls share only the HttpClient, which lives until Dispose.
 */
using System.Net;

namespace Henji.Services.Web;

/// <summary>
/// The desktop's web requests, through one shared HTTP client. One deadline covers the whole
/// reply, headers and body; the limit counts the bytes actually read; redirects are followed by
/// hand, a few at most, and only to http or https (never from https down to http).
/// </summary>
public sealed class WebClient : IWebClient, IDisposable
{
    /// <summary>
    /// Hops count from 0, so five redirects are followed with six requests in all, and a sixth
    /// redirect answer fails.
    /// </summary>
    public const int MaxRedirects = 5;

    private readonly HttpClient http;
    private readonly TimeSpan deadline;

    public WebClient(TimeSpan? deadline = null, HttpMessageHandler? handler = null)
    {
        this.deadline = deadline ?? TimeSpan.FromSeconds(10);
        // A handler passed in is used as it is; it must leave redirects alone, or the hop limit
        // and scheme checks below never see them.
        http = new HttpClient(handler ?? new SocketsHttpHandler
        {
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
            ConnectTimeout = this.deadline,
            UseProxy = false,
        })
        {
            // The client's own timeout would stop counting once the headers arrive, so it is
            // switched off and the token from FetchAsync does the timing.
            Timeout = Timeout.InfiniteTimeSpan,
        };
    }

    public Task<WebReply> GetAsync(string address, int maxBytes) =>
        Task.Run(() => FetchAsync(address, maxBytes));

    public void Dispose() => http.Dispose();

    private async Task<WebReply> FetchAsync(string address, int maxBytes)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            return WebReply.Failed($"not an http or https address: {WebAddress.ForLog(address)}");
        }

        using var stop = new CancellationTokenSource(deadline);
        try
        {
            for (var hop = 0; ; hop++)
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop.Token).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                // A 3xx answer without a Location falls through and is reported by its status
                // number.
                if (status is >= 300 and < 400 && response.Headers.Location is { } location)
                {
                    if (hop >= MaxRedirects)
                    {
                        return WebReply.Failed($"more than {MaxRedirects} redirects from {WebAddress.ForLog(address)}");
                    }

                    var next = location.IsAbsoluteUri ? location : new Uri(uri, location);
                    // Each hop is compared with the one before it, not with the first address, so
                    // http to https and back to http is refused too.
                    if (!WebAddress.IsWeb(next) || (uri.Scheme == Uri.UriSchemeHttps && next.Scheme != Uri.UriSchemeHttps))
                    {
                        return WebReply.Failed($"a redirect to a {next.Scheme}: address was refused");
                    }

                    uri = next;
                    continue;
                }

                if (!response.IsSuccessStatusCode)
                {
                    return WebReply.Failed($"the server answered {status}");
                }

                // An undeclared length is null and compares as false, which leaves the limit to
                // the count in ReadBodyAsync.
                if (response.Content.Headers.ContentLength > maxBytes)
                {
                    return WebReply.Failed($"the reply is larger than {maxBytes} bytes");
                }

                return await ReadBodyAsync(response, maxBytes, stop.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            return WebReply.Failed($"no whole answer within {deadline.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return WebReply.Failed(e.Message);
        }
    }

    private static async Task<WebReply> ReadBodyAsync(HttpResponseMessage response, int maxBytes, CancellationToken stop)
    {
        await using var stream = await response.Content.ReadAsStreamAsync(stop).ConfigureAwait(false);
        var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, stop).ConfigureAwait(false)) > 0)
        {
            // Checked before the write, so the buffer never holds more than maxBytes; a body of
            // exactly maxBytes passes.
            if (body.Length + read > maxBytes)
            {
                return WebReply.Failed($"the reply is larger than {maxBytes} bytes");
            }

            body.Write(chunk, 0, read);
        }

        return new WebReply(body.ToArray(), "");
    }
}
