/*
 * Runs a local house-ad server from the command line until it is told to stop. Run reads the
 * arguments, checks that the folder holds the list file, starts the server and then blocks until
 * Ctrl+C or the caller's token ends the wait. DrawPng is handed to the server as its source of
 * drawn pictures. Exit codes are 0 after a normal stop, 1 when the port cannot be listened on and
 * 2 for bad arguments or a folder without a list.
 */
using System.Globalization;
using Henji.Desktop.Art;
using Henji.Services.Promo;
using Henji.Engine.Pictures;
using Henji.Services.Pictures;

namespace Henji.Desktop.Host;

/// <summary>
/// "henji promo serve [DIR] [--port N]": the house-ad server on 127.0.0.1, serving DIR's list.json
/// and pictures (the sample folder content/promo by default). Pictures the folder lacks but the
/// picture book draws ("promo/NAME" for NAME.png) are drawn and sent as PNG.
/// </summary>
public static class PromoTool
{
    public const int DefaultPort = 8765;
    public const string Usage = "henji promo serve [DIR] [--port N]   serve house ads on 127.0.0.1 (default: the sample in content/promo, port 8765)";

    public static int Run(string[] args, TextWriter output, TextWriter error, CancellationToken stop = default)
    {
        if (args.Length == 0 || args[0] != "serve")
        {
            error.WriteLine($"henji: usage: {Usage}");
            return 2;
        }

        string? folder = null;
        var port = DefaultPort;
        for (var i = 1; i < args.Length; i++)
        {
            if (args[i] == "--port")
            {
                // NumberStyles.None admits digits only, so "+80", "-1" and " 80" are refused along
                // with 0 and 65536.
                if (i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
                {
                    error.WriteLine("henji: --port takes a port number from 1 to 65535");
                    return 2;
                }

                i++;
            }
            else if (folder == null && !args[i].StartsWith('-'))
            {
                // Only the first argument without a dash becomes the folder; in "serve a b" the
                // "b" is reported as unknown.
                folder = args[i];
            }
            else
            {
                error.WriteLine($"henji: unknown argument '{args[i]}' for promo serve");
                return 2;
            }
        }

        folder ??= Path.Combine(GameSetup.ContentDirectory, "promo");
        if (!File.Exists(Path.Combine(folder, HouseAdServer.ListFile)))
        {
            error.WriteLine($"henji: {folder} has no {HouseAdServer.ListFile}");
            return 2;
        }

        using var server = new HouseAdServer(folder, port, line => output.WriteLine(line), DrawPng);
        try
        {
            server.Start();
        }
        catch (System.Net.Sockets.SocketException e)
        {
            error.WriteLine($"henji: cannot listen on 127.0.0.1:{port} ({e.Message})");
            return 1;
        }

        output.WriteLine($"serving {Path.GetFullPath(folder)} at {server.Address}{HouseAdServer.ListPath}");
        output.WriteLine($"set 'promo_server = {server.Address}' in services.conf to see the house ad; Ctrl+C stops");
        // Linked to the caller's token, so either that token or Ctrl+C ends the wait below.
        using var done = CancellationTokenSource.CreateLinkedTokenSource(stop);
        Console.CancelKeyPress += (_, e) =>
        {
            // Without this, Ctrl+C would end the process at once; now Run returns normally and the
            // server is disposed.
            e.Cancel = true;
            done.Cancel();
        };
        done.Token.WaitHandle.WaitOne();
        return 0;
    }

    /// <summary>A picture of the book as PNG bytes, for "NAME.png" where the book knows "promo/NAME".</summary>
    public static byte[]? DrawPng(string fileName)
    {
        // The comparison is case-sensitive: "a.PNG" yields null.
        if (!fileName.EndsWith(".png", StringComparison.Ordinal))
        {
            return null;
        }

        // Dropping the last four characters removes the extension, so "tea.png" asks the book for
        // "promo/tea".
        var image = PictureBook.Draw("promo/" + fileName[..^4], 800);
        return image == null ? null : PngWriter.Encode(new LoadedPicture(image.Width, image.Height, image.Rgba));
    }
}
