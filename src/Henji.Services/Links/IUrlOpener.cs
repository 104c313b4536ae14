namespace Henji.Services.Links;

/// <summary>Opens a web page in the system's browser.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Opens <paramref name="address"/> if it is an http or https address; anything else is refused.
    /// Returns an empty text when the page was handed to the browser, otherwise why not.
    /// </summary>
    string Open(string address);
}
