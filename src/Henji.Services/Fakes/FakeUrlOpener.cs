using Henji.Services.Links;
using Henji.Services.Web;

namespace Henji.Services.Fakes;

/// <summary>Records what would have been opened, refusing what the desktop's opener refuses.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public string Open(string address)
    {
        if (!WebAddress.TryParse(address, out _))
        {
            return "only http and https addresses are opened";
        }

        Opened.Add(address);
        return "";
    }
}
