using System.ComponentModel;
using System.Diagnostics;

namespace Henji.Services.Web;

/// <summary>
/// The desktop's way to a browser: `xdg-open` with the address as its one argument (no shell in
/// between), only for http and https addresses. A machine without xdg-open, or where it finds no
/// browser, answers <see cref="UrlOpenResult.NoBrowser"/>.
/// </summary>
public sealed class XdgUrlOpener(string program = "xdg-open") : IUrlOpener
{
    public Task<UrlOpenResult> Open(string url)
    {
        if (!WebAddress.IsWeb(url))
        {
            return Task.FromResult(UrlOpenResult.Refused);
        }

        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(url);
        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (Exception e) when (e is Win32Exception or FileNotFoundException)
        {
            return Task.FromResult(UrlOpenResult.NoBrowser);
        }

        if (process == null)
        {
            return Task.FromResult(UrlOpenResult.NoBrowser);
        }

        return Task.Run(async () =>
        {
            using (process)
            {
                // Output is read so that a chatty helper never blocks on a full pipe.
                var output = process.StandardOutput.ReadToEndAsync();
                var errors = process.StandardError.ReadToEndAsync();
                await process.WaitForExitAsync().ConfigureAwait(false);
                await Task.WhenAll(output, errors).ConfigureAwait(false);
                return process.ExitCode == 0 ? UrlOpenResult.Opened : UrlOpenResult.NoBrowser;
            }
        });
    }
}
