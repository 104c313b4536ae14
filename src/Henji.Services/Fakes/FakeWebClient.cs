using Henji.Services.Web;

namespace Henji.Services.Fakes;

/// <summary>Web replies set by a test, address by address; each request is recorded. An unknown address fails.</summary>
public sealed class FakeWebClient : IWebClient
{
    private readonly Dictionary<string, WebReply> replies = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TaskCompletionSource<WebReply>> held = new(StringComparer.Ordinal);

    public List<string> Requests { get; } = [];

    public void Answer(string address, byte[] body) => replies[address] = new WebReply(body, "");

    public void Answer(string address, string text) => Answer(address, System.Text.Encoding.UTF8.GetBytes(text));

    public void Fail(string address, string error) => replies[address] = WebReply.Failed(error);

    /// <summary>Keeps the reply to <paramref name="address"/> back until the test completes the returned source.</summary>
    public TaskCompletionSource<WebReply> Hold(string address)
    {
        var source = new TaskCompletionSource<WebReply>();
        held[address] = source;
        return source;
    }

    public Task<WebReply> GetAsync(string address, int maxBytes)
    {
        Requests.Add(address);
        if (held.TryGetValue(address, out var source))
        {
            return source.Task;
        }

        return Task.FromResult(replies.TryGetValue(address, out var r) ? r : WebReply.Failed("404 (no fake answer)"));
    }
}
