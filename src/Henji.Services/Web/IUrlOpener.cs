namespace Henji.Services.Web;

/// <summary>Opens a web address in the system's browser. Only http and https addresses are opened.</summary>
public interface IUrlOpener
{
    /// <summary>Starts opening; the task tells how it went (it may finish on another thread).</summary>
    Task<UrlOpenResult> Open(string url);
}
