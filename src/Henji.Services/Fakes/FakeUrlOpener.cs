using Henji.Services.Links;
using Henji.Services.Web;

namespace Henji.Services.Fakes;

/// <summary>Records what would have been opened, refusing what the desktop's opener refuses.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    /// <summary>Behaves as a machine with no browser installed: every well-formed address fails to open.</summary>
    public bool NoBrowser { get; set; }

    public string Open(string address)
    {
        if (!WebAddress.TryParse(address, out _))
        {
            return "only http and https addresses are opened";
        }

        if (NoBrowser)
        {
            return "xdg-open was not found";
        }

        Opened.Add(address);
        return "";
    }
}
