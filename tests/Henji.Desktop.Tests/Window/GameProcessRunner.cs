/*
 * Starts henji.dll from the test output folder through dotnet and gives each instance a temporary
 * data folder that Dispose removes. Run and RunUnder block until the program ends and return its
 * exit code and output, while Start hands back a live process that the caller must end and
 * dispose. The folder is not passed on by itself: callers put DataDir among the arguments.
 */
using System.Diagnostics;

namespace Henji.Desktop.Tests.Window;

/// <summary>Runs the real henji program next to the tests, with its own data folder.</summary>
public sealed class GameProcessRunner : IDisposable
{
    public string DataDir { get; } = Directory.CreateTempSubdirectory("henji-window").FullName;

    /// <summary>
    /// This looks only at the variable, not at whether a display server answers.
    /// </summary>
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public (int Exit, string Output, string Error) Run(TimeSpan timeout, IDictionary<string, string?>? env = null, params string[] args) =>
        RunUnder([], timeout, env, args);

    /// <summary>Runs henji under another program (for example "unshare -r"), given as its words.</summary>
    public (int Exit, string Output, string Error) RunUnder(string[] wrapper, TimeSpan timeout, IDictionary<string, string?>? env, params string[] args)
    {
        var info = new ProcessStartInfo(wrapper.Length > 0 ? wrapper[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // With ["unshare", "-r"] the command becomes unshare -r dotnet henji.dll and the
        // arguments; with an empty wrapper, dotnet is the program itself and nothing is added
        // here.
        foreach (var w in wrapper.Skip(1).Concat(wrapper.Length > 0 ? ["dotnet"] : []))
        {
            info.ArgumentList.Add(w);
        }

        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "henji.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        if (env != null)
        {
            foreach (var (k, v) in env)
            {
                // A null value removes a variable the child would otherwise inherit from the test
                // process.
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
        // Both reads start before the wait, because a child that fills an unread pipe would block
        // and never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // The whole process tree is killed, since under a wrapper the game is a child of the
            // started process.
            p.Kill(true);
            throw new TimeoutException("henji did not finish in time");
        }

        return (p.ExitCode, output.Result, error.Result);
    }

    public Process Start(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "henji.dll"));
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        var p = Process.Start(info)!;
        // The output is thrown away, but it has to be read so that the pipes cannot fill up and
        // stall the game.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    public void Dispose()
    {
        try
        {
            // Setting this variable to any non-empty value keeps the folder, so that screenshots
            // and settings can be looked at after a run.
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
