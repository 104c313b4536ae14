using System.Diagnostics;
using Henji.Services.Web;

namespace Henji.Services.Links;

/// <summary>
/// The desktop's browser, through xdg-open. Only http and https addresses reach it, as one argument
/// and without a shell, so an address can never become a command or open a local file.
/// </summary>
public sealed class XdgUrlOpener(string program = "xdg-open") : IUrlOpener
{
    public string Open(string address)
    {
        if (!WebAddress.TryParse(address, out var uri))
        {
            return $"only http and https addresses are opened, not {WebAddress.ForLog(address)}";
        }

        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process == null ? "the browser could not be started" : "";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "no browser is installed (xdg-open was not found)";
        }
    }
}
