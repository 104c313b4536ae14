using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Henji.Desktop.Tests.Window;

/// <summary>
/// A virtual X display of its own (Xvfb, 1280 x 1024), so that window tests can run side by side
/// without their windows, pointers and keyboards meeting. Xvfb picks a free display number itself
/// and tells it on its output; the display listens on a local socket only, and goes when disposed.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const string Program = "Xvfb";

    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The value of DISPLAY for programs that draw on it, for example ":12".</summary>
    public string Name { get; }

    /// <summary>True where Xvfb can be started (it is on the PATH).</summary>
    public static bool CanStart { get; } = FindOnPath(Program);

    /// <summary>
    /// Starts the server under a small shell that holds a pipe from this process: when the pipe
    /// closes (the display is disposed, or the test run ends or crashes) the shell stops the server,
    /// so no display outlives the tests that made it.
    /// </summary>
    public static VirtualDisplay Start()
    {
        var info = new ProcessStartInfo("sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add("Xvfb -displayfd 1 -screen 0 1280x1024x24 -nolisten tcp & server=$!; read -r _; kill $server; wait $server");
        var server = Process.Start(info)!;
        var errors = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result is not { Length: > 0 } number || !int.TryParse(number.Trim(), out _))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb did not start: " + (errors.Wait(TimeSpan.FromSeconds(2)) ? errors.Result : "(no output)"));
        }

        return new VirtualDisplay(server, ":" + number.Trim());
    }

    private static void Stop(Process server)
    {
        try
        {
            server.StandardInput.Close();
            if (!server.WaitForExit(5000))
            {
                server.Kill(true);
                server.WaitForExit(5000);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            // It had already gone.
        }

        server.Dispose();
    }

    private static readonly Lazy<string?> ProcessDisplay = new(() =>
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !CanStart)
        {
            return Environment.GetEnvironmentVariable("DISPLAY");
        }

        // Kept for the life of the test run: the window library of this process stays connected to it.
        var display = Start();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        _ = SetEnvironment("DISPLAY", display.Name, 1);
        return display.Name;
    });

    /// <summary>
    /// A display for the window library inside the test process itself (tests that draw with it
    /// directly): the one the tests run on, or one virtual display shared by such tests.
    /// </summary>
    public static string? ForThisProcess() => ProcessDisplay.Value;

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetEnvironment(string name, string value, int overwrite);

    private static bool FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(dir => File.Exists(Path.Combine(dir, program)));

    public void Dispose() => Stop(server);
}
