using System.Diagnostics;

namespace Henji.Desktop.Tests.Window;

/// <summary>
/// Runs the real henji program next to the tests, with its own data folder and, where Xvfb is
/// installed, its own virtual display (started when a program first needs one, gone with the runner).
/// </summary>
public sealed class GameProcessRunner : IDisposable
{
    private readonly Lazy<VirtualDisplay?> display = new(() => VirtualDisplay.CanStart ? VirtualDisplay.Start() : null);

    public string DataDir { get; } = Directory.CreateTempSubdirectory("henji-window").FullName;

    /// <summary>A display can be had: a virtual one of the runner's own, or the one the tests run on.</summary>
    public static bool HasDisplay => VirtualDisplay.CanStart || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The DISPLAY the runner's programs draw on (its own virtual display where it can have one).</summary>
    public string? Display => display.Value?.Name ?? Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>
    /// The player's build that ./test made (native code where the machine allows), named by
    /// HENJI_GAME; without it, the build next to the tests.
    /// </summary>
    public static string? PlayerBuild => Environment.GetEnvironmentVariable("HENJI_GAME") is { Length: > 0 } dir && Directory.Exists(dir) ? dir : null;

    public static bool PlayerBuildIsNative => PlayerBuild is { } dir && File.Exists(Path.Combine(dir, ".native"));

    public (int Exit, string Output, string Error) Run(TimeSpan timeout, IDictionary<string, string?>? env = null, params string[] args) =>
        RunUnder([], timeout, env, jit: false, args);

    public (int Exit, string Output, string Error) Run(TimeSpan timeout, IDictionary<string, string?>? env, bool jit, params string[] args) =>
        RunUnder([], timeout, env, jit, args);

    /// <summary>Runs henji under another program (for example "unshare -r"), given as its words.</summary>
    public (int Exit, string Output, string Error) RunUnder(string[] wrapper, TimeSpan timeout, IDictionary<string, string?>? env, params string[] args) =>
        RunUnder(wrapper, timeout, env, jit: false, args);

    /// <summary>
    /// How the program is started: the player's build, or (with <paramref name="jit"/>) the .NET
    /// build next to the tests; under <paramref name="wrapper"/> when it has words.
    /// </summary>
    private ProcessStartInfo StartInfo(string[] wrapper, bool jit)
    {
        var dir = jit ? null : PlayerBuild;
        var native = dir != null && File.Exists(Path.Combine(dir, ".native"));
        var program = native ? Path.Combine(dir!, "henji") : "dotnet";
        var info = new ProcessStartInfo(wrapper.Length > 0 ? wrapper[0] : program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Display is { } name)
        {
            info.Environment["DISPLAY"] = name;
        }

        foreach (var w in wrapper.Skip(1).Concat(wrapper.Length > 0 ? [program] : []))
        {
            info.ArgumentList.Add(w);
        }

        if (!native)
        {
            info.ArgumentList.Add(Path.Combine(dir ?? AppContext.BaseDirectory, "henji.dll"));
        }

        return info;
    }

    private (int Exit, string Output, string Error) RunUnder(string[] wrapper, TimeSpan timeout, IDictionary<string, string?>? env, bool jit, string[] args)
    {
        var info = StartInfo(wrapper, jit);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        if (env != null)
        {
            foreach (var (k, v) in env)
            {
                if (v == null)
                {
                    info.Environment.Remove(k);
                }
                else
                {
                    info.Environment[k] = v;
                }
            }
        }

        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(true);
            throw new TimeoutException("henji did not finish in time");
        }

        return (p.ExitCode, output.Result, error.Result);
    }

    public Process Start(params string[] args)
    {
        var info = StartInfo([], jit: false);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>A helper program (xdotool, xwininfo) started on the runner's display.</summary>
    public ProcessStartInfo ToolInfo(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        if (Display is { } name)
        {
            info.Environment["DISPLAY"] = name;
        }

        return info;
    }

    public void Dispose()
    {
        if (display.IsValueCreated)
        {
            display.Value?.Dispose();
        }

        try
        {
            if (Environment.GetEnvironmentVariable("HENJI_KEEP_TEST_DATA") == null)
            {
                Directory.Delete(DataDir, true);
            }
        }
        catch (IOException)
        {
        }
    }
}
