using Henji.Services.Web;

namespace Henji.Services.Fakes;

/// <summary>A browser for tests: it remembers every address it was given and answers as told.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public UrlOpenResult Answer { get; set; } = UrlOpenResult.Opened;

    public Task<UrlOpenResult> Open(string url)
    {
        if (!WebAddress.IsWeb(url))
        {
            return Task.FromResult(UrlOpenResult.Refused);
        }

        Opened.Add(url);
        return Task.FromResult(Answer);
    }
}
