using Henji.Services.Web;

namespace Henji.Services.Fakes;

/// <summary>Web replies set by a test, address by address; each request is recorded. An unknown address fails.</summary>
public sealed class FakeWebClient : IWebClient
{
    private readonly Dictionary<string, WebReply> replies = new(StringComparer.Ordinal);

    public List<string> Requests { get; } = [];

    public void Answer(string address, byte[] body) => replies[address] = new WebReply(body, "");

    public void Answer(string address, string text) => Answer(address, System.Text.Encoding.UTF8.GetBytes(text));

    public void Fail(string address, string error) => replies[address] = WebReply.Failed(error);

    public Task<WebReply> GetAsync(string address, int maxBytes)
    {
        Requests.Add(address);
        return Task.FromResult(replies.TryGetValue(address, out var r) ? r : WebReply.Failed("404 (no fake answer)"));
    }
}
