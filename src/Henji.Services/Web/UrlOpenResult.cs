namespace Henji.Services.Web;

public enum UrlOpenResult
{
    /// <summary>The system's browser took the address.</summary>
    Opened,

    /// <summary>Not an http or https address: nothing was started.</summary>
    Refused,

    /// <summary>There is no browser (or no xdg-open) to open it with.</summary>
    NoBrowser,
}
