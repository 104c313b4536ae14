using System.Diagnostics;
using System.Globalization;
using Henji.Desktop.Render;

namespace Henji.Desktop.Tests.Window;

/// <summary>
/// Drives the real game window the way a player would: clicks at canvas points with xdotool
/// (press, a short pause, release), and waits on the game's own log for what happened.
/// </summary>
public sealed class WindowSession : IDisposable
{
    private readonly GameProcessRunner runner;
    private readonly Process process;
    private readonly string window;

    private WindowSession(GameProcessRunner runner, Process process, string window)
    {
        this.runner = runner;
        this.process = process;
        this.window = window;
    }

    public string LogFile => Path.Combine(runner.DataDir, "state", "henji.log");

    /// <summary>The game's process id, to send it a signal as a script would.</summary>
    public int ProcessId => process.Id;

    public static WindowSession Start(GameProcessRunner runner, params string[] args)
    {
        var p = runner.Start(["--data-dir", runner.DataDir, .. args]);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        string? id = null;
        while (DateTime.UtcNow < deadline && id == null)
        {
            var found = Tool("xdotool", "search", "--pid", p.Id.ToString(CultureInfo.InvariantCulture)).Trim();
            id = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            if (id == null)
            {
                Thread.Sleep(100);
            }
        }

        Assert.True(id != null, "the game window did not appear");

        // The window is made hidden and shown once it has its final size: clicks wait for that.
        while (DateTime.UtcNow < deadline && !Tool("xwininfo", "-id", id!).Contains("IsViewable", StringComparison.Ordinal))
        {
            Thread.Sleep(50);
        }

        return new WindowSession(runner, p, id!);
    }

    public void WaitForLog(string line, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists(LogFile) && ReadLog().Contains(line, StringComparison.Ordinal))
            {
                return;
            }

            Thread.Sleep(50);
        }

        Assert.Fail($"the log never said '{line}':\n{(File.Exists(LogFile) ? ReadLog() : "(no log)")}");
    }

    /// <summary>Waits until the log holds at least <paramref name="count"/> lines that contain <paramref name="text"/>.</summary>
    public void WaitForLogCount(string text, int count, double seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (File.Exists(LogFile) && ReadLog().Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal)) >= count)
            {
                return;
            }

            Thread.Sleep(50);
        }

        Assert.Fail($"the log never held {count} lines with '{text}'");
    }

    public string ReadLog()
    {
        using var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>Clicks at a point of the 720 x 1280 canvas.</summary>
    public void Click(float canvasX, float canvasY)
    {
        MoveTo(canvasX, canvasY);
        Tool("xdotool", "mousedown", "1");
        Thread.Sleep(60);
        Tool("xdotool", "mouseup", "1");
        Thread.Sleep(60);
    }

    /// <summary>A touchpad's tap: press and release sent together, with no hold between them.</summary>
    public void Tap(float canvasX, float canvasY)
    {
        MoveTo(canvasX, canvasY);
        Tool("xdotool", "click", "1");
        Thread.Sleep(60);
    }

    /// <summary>Presses at the first canvas point, moves through the others in steps of at most <paramref name="step"/> canvas units, releases.</summary>
    public void Drag(float step, params (float X, float Y)[] path)
    {
        MoveTo(path[0].X, path[0].Y);
        Tool("xdotool", "mousedown", "1");
        Thread.Sleep(60);
        var at = path[0];
        foreach (var goal in path.Skip(1))
        {
            var d = MathF.Sqrt(((goal.X - at.X) * (goal.X - at.X)) + ((goal.Y - at.Y) * (goal.Y - at.Y)));
            var n = Math.Max(1, (int)MathF.Ceiling(d / step));
            for (var i = 1; i <= n; i++)
            {
                MoveTo(at.X + ((goal.X - at.X) * i / n), at.Y + ((goal.Y - at.Y) * i / n));
            }

            at = goal;
        }

        Tool("xdotool", "mouseup", "1");
        Thread.Sleep(60);
    }

    /// <summary>Presses and releases a key at once (xdotool's own key press).</summary>
    public void Key(string key)
    {
        Tool("xdotool", "key", "--window", window, key);
        Thread.Sleep(60);
    }

    /// <summary>Types text on the real keyboard, one key after another (no input method).</summary>
    public void TypeKeys(string text)
    {
        Tool("xdotool", "type", "--window", window, "--delay", "40", text);
        Thread.Sleep(100);
    }

    private void MoveTo(float canvasX, float canvasY)
    {
        MoveTo(Transform(), canvasX, canvasY);
        Thread.Sleep(60);
    }

    /// <summary>Presses at one canvas point, moves to another in even steps as a finger would, and lets go.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY, int steps = 16) =>
        DragAlong([new(fromX, fromY), new(toX, toY)], steps);

    /// <summary>Presses at the first canvas point, moves through the others in even steps per leg, and lets go at the last.</summary>
    public void DragAlong(System.Numerics.Vector2[] points, int steps = 16)
    {
        var t = Transform();
        MoveTo(t, points[0].X, points[0].Y);
        Thread.Sleep(60);
        Tool("xdotool", "mousedown", "1");
        Thread.Sleep(60);
        for (var leg = 1; leg < points.Length; leg++)
        {
            for (var i = 1; i <= steps; i++)
            {
                var p = System.Numerics.Vector2.Lerp(points[leg - 1], points[leg], i / (float)steps);
                MoveTo(t, p.X, p.Y);
                Thread.Sleep(20);
            }
        }

        Thread.Sleep(80);
        Tool("xdotool", "mouseup", "1");
        Thread.Sleep(80);
    }

    private CanvasTransform Transform()
    {
        var geometry = Tool("xdotool", "getwindowgeometry", "--shell", window);
        int Value(string key) => int.Parse(geometry.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
        return CanvasTransform.Fit(new System.Numerics.Vector2(720, 1280), Value("WIDTH"), Value("HEIGHT"));
    }

    private void MoveTo(CanvasTransform t, float canvasX, float canvasY)
    {
        var p = t.ToScreen(new System.Numerics.Vector2(canvasX, canvasY));
        Tool("xdotool", "mousemove", "--window", window, ((int)p.X).ToString(CultureInfo.InvariantCulture), ((int)p.Y).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Presses at the first canvas point, moves through the others holding the button, releases.</summary>
    public void Trace(IReadOnlyList<(float X, float Y)> canvasPoints, int stepsBetween = 4) =>
        DragAlong([.. canvasPoints.Select(p => new System.Numerics.Vector2(p.X, p.Y))], stepsBetween);

    /// <summary>Destroys the window from outside, as a window manager or a crashed desktop may.</summary>
    public void DestroyWindow() => Tool("xdotool", "windowclose", window);

    public int WaitForExit(double seconds = 60)
    {
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(seconds)), "the game did not finish its frames in time");
        return process.ExitCode;
    }

    private static string Tool(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10000);
        return output;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(true);
        }

        process.Dispose();
    }
}
