using Henji.Services.Links;

namespace Henji.Game.Tests.CrossPromotion;

/// <summary>A browser that turns every address down with the given reason, and records what it was asked.</summary>
public sealed class RefusingUrlOpener(string reason) : IUrlOpener
{
    public List<string> Asked { get; } = [];

    public string Open(string address)
    {
        Asked.Add(address);
        return reason;
    }
}
