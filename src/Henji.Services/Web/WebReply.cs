namespace Henji.Services.Web;

/// <summary>What a web request gave: the body, or an error text that says why there is none.</summary>
public sealed record WebReply(byte[] Body, string Error)
{
    public bool Ok => Error.Length == 0;

    public static WebReply Failed(string error) => new([], error);
}
