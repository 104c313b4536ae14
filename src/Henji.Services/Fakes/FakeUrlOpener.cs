using Henji.Services.Links;
using Henji.Services.Web;

namespace Henji.Services.Fakes;

/// <summary>Records what would have been opened, refusing what the desktop's opener refuses.</summary>
public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    /// <summary>Every well-formed address the game asked to open, opened or not.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>What the browser answers to every well-formed address, as a refusal; null opens it.</summary>
    public string? Refusal { get; set; }

    /// <summary>Behaves as a machine with no browser installed: every well-formed address fails to open.</summary>
    public bool NoBrowser
    {
        get => Refusal != null;
        set => Refusal = value ? "xdg-open was not found" : null;
    }

    public string Open(string address)
    {
        if (!WebAddress.TryParse(address, out _))
        {
            return "only http and https addresses are opened";
        }

        Asked.Add(address);
        if (Refusal != null)
        {
            return Refusal;
        }

        Opened.Add(address);
        return "";
    }
}
