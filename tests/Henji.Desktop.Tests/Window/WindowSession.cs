using System.Diagnostics;
using System.Globalization;
using Henji.Desktop.Render;

namespace Henji.Desktop.Tests.Window;

/// <summary>
/// Drives the real game window the way a player would: clicks at canvas points with xdotool (press,
/// and release once the game has taken the press), and waits on the game's own log and saved
/// settings for what happened. Each session draws on its runner's own virtual display.
/// </summary>
public sealed class WindowSession : IDisposable
{
    /// <summary>The game's line for a press it has taken and drawn.</summary>
    public const string PressSeen = "click on screen";

    /// <summary>The end of the game's line for a screen that waits for the player: nothing moves and nothing is due.</summary>
    public const string Still = "' is still";

    /// <summary>The game's line for its first drawn frame: the window is shown at its final size.</summary>
    public const string FirstFrame = "first frame drawn";

    private readonly GameProcessRunner runner;
    private readonly Process process;
    private readonly string window;
    private readonly LogFollower log;

    private WindowSession(GameProcessRunner runner, Process process, string window, LogFollower log)
    {
        this.runner = runner;
        this.process = process;
        this.window = window;
        this.log = log;
    }

    public string LogFile => Path.Combine(runner.DataDir, "state", "henji.log");


    public static WindowSession Start(GameProcessRunner runner, params string[] args)
    {
        var follower = new LogFollower(runner.DataDir, Path.Combine(runner.DataDir, "state", "henji.log"));
        var already = LogFollower.Count(follower.Read(), FirstFrame);
        var p = runner.Start(["--data-dir", runner.DataDir, .. args]);
        try
        {
            // The window is made hidden and shown once it has its final size; the first frame comes after that.
            if (!follower.WaitUntil(l => LogFollower.Count(l, FirstFrame) > already, TimeSpan.FromSeconds(30), () => p.HasExited))
            {
                Assert.Fail($"the game window did not appear:\n{follower.Read()}");
            }

            var pid = p.Id.ToString(CultureInfo.InvariantCulture);
            var id = Tool(runner, "xdotool", "search", "--onlyvisible", "--pid", pid).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault()
                ?? Tool(runner, "xdotool", "search", "--sync", "--onlyvisible", "--pid", pid).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            Assert.True(id != null, "the game window is not on the display");
            return new WindowSession(runner, p, id!, follower);
        }
        catch
        {
            follower.Dispose();
            Stop(p);
            throw;
        }
    }

    public void WaitForLog(string line, double seconds = 20)
    {
        if (!log.WaitUntil(l => l.Contains(line, StringComparison.Ordinal), TimeSpan.FromSeconds(seconds), GameEnded))
        {
            Assert.Fail($"the log never said '{line}':\n{(File.Exists(LogFile) ? ReadLog() : "(no log)")}");
        }
    }

    /// <summary>Waits until the log holds at least <paramref name="count"/> lines that contain <paramref name="text"/>.</summary>
    public void WaitForLogCount(string text, int count, double seconds = 20)
    {
        if (!log.WaitUntil(l => LogFollower.Count(l, text) >= count, TimeSpan.FromSeconds(seconds), GameEnded))
        {
            Assert.Fail($"the log never held {count} lines with '{text}':\n{ReadLog()}");
        }
    }

    /// <summary>Waits until a line with <paramref name="later"/> follows the last line with <paramref name="earlier"/>.</summary>
    public void WaitForLogAfter(string earlier, string later, double seconds = 20)
    {
        static bool Follows(string log, string earlier, string later)
        {
            var at = log.LastIndexOf(earlier, StringComparison.Ordinal);
            return at >= 0 && log.IndexOf(later, at + earlier.Length, StringComparison.Ordinal) >= 0;
        }

        if (!log.WaitUntil(l => Follows(l, earlier, later), TimeSpan.FromSeconds(seconds), GameEnded))
        {
            Assert.Fail($"the log never said '{later}' after '{earlier}':\n{ReadLog()}");
        }
    }

    /// <summary>Waits until the screen is still (nothing due, nothing moving) after the last line with <paramref name="earlier"/>.</summary>
    public void WaitUntilStillAfter(string earlier, double seconds = 20) => WaitForLogAfter(earlier, Still, seconds);

    /// <summary>Waits until the screen <paramref name="screen"/> has opened and then become still.</summary>
    public void WaitForScreenStill(string screen, double seconds = 20)
    {
        var opened = $"screen '{screen}' opened";
        WaitForLog(opened, seconds);
        WaitUntilStillAfter(opened, seconds);
    }

    /// <summary>
    /// Clicks, and waits until what the click set going is over and the screen is still again. The
    /// count is taken while the button is down: a held press keeps the screen from being still.
    /// </summary>
    public void ClickAndWaitUntilStill(float canvasX, float canvasY, double seconds = 20)
    {
        var seen = CountLog(PressSeen);
        Tool("xdotool", [.. MoveWords(Transform(), canvasX, canvasY), "mousedown", "1"]);
        WaitForLogCount(PressSeen, seen + 1, 10);
        var still = CountLog(Still);
        Tool("xdotool", "mouseup", "1");
        WaitForLogCount(Still, still + 1, seconds);
    }

    /// <summary>How many lines of the log so far contain <paramref name="text"/>.</summary>
    public int CountLog(string text) => LogFollower.Count(log.Read(), text);

    /// <summary>Waits until the stored settings hold <paramref name="text"/> (for example "\"END_MG_Minigame8\": 1").</summary>
    public void WaitForSaved(string text, double seconds = 20)
    {
        var file = Path.Combine(runner.DataDir, "config", "settings.json");
        string Saved()
        {
            try
            {
                using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                return new StreamReader(stream).ReadToEnd();
            }
            catch (IOException)
            {
                return "";
            }
        }

        // Each save is also a write to the data folder, which wakes the wait.
        if (!log.WaitUntil(_ => Saved().Contains(text, StringComparison.Ordinal), TimeSpan.FromSeconds(seconds), GameEnded))
        {
            Assert.Fail($"the settings never held '{text}':\n{Saved()}");
        }
    }

    public string ReadLog() => log.Read();

    private bool GameEnded() => process.HasExited;

    /// <summary>Clicks at a point of the 720 x 1280 canvas: presses, and lets go once the game has taken the press.</summary>
    public void Click(float canvasX, float canvasY)
    {
        var seen = CountLog(PressSeen);
        Tool("xdotool", [.. MoveWords(Transform(), canvasX, canvasY), "mousedown", "1"]);
        WaitForLogCount(PressSeen, seen + 1, 10);
        Tool("xdotool", "mouseup", "1");
    }

    /// <summary>A touchpad's tap: press and release sent together, with no hold between them.</summary>
    public void Tap(float canvasX, float canvasY)
    {
        var seen = CountLog(PressSeen);
        Tool("xdotool", [.. MoveWords(Transform(), canvasX, canvasY), "click", "1"]);
        WaitForLogCount(PressSeen, seen + 1, 10);
    }

    /// <summary>Presses at the first canvas point, moves through the others in steps of at most <paramref name="step"/> canvas units, releases.</summary>
    public void Drag(float step, params (float X, float Y)[] path)
    {
        var points = new List<System.Numerics.Vector2> { new(path[0].X, path[0].Y) };
        var at = path[0];
        foreach (var goal in path.Skip(1))
        {
            var d = MathF.Sqrt(((goal.X - at.X) * (goal.X - at.X)) + ((goal.Y - at.Y) * (goal.Y - at.Y)));
            var n = Math.Max(1, (int)MathF.Ceiling(d / step));
            for (var i = 1; i <= n; i++)
            {
                points.Add(new(at.X + ((goal.X - at.X) * i / n), at.Y + ((goal.Y - at.Y) * i / n)));
            }

            at = goal;
        }

        // Short steps at a careful hand's pace, as for a plug pulled along its cable.
        Gesture(points, CarefulStep);
    }

    /// <summary>Presses and releases a key at once (xdotool's own key press).</summary>
    public void Key(string key) => Tool("xdotool", "key", "--window", window, key);

    /// <summary>
    /// Types text on the real keyboard, one key after another (no input method), at a typist's pace:
    /// 40 ms a key and a short pause after the word, as a person makes before pressing Enter (the
    /// game takes an Enter that comes hard on typed text for an input method's own).
    /// </summary>
    public void TypeKeys(string text)
    {
        Tool("xdotool", "type", "--window", window, "--delay", "40", text);
        Tool("xdotool", "sleep", "0.15");
    }

    /// <summary>Presses at one canvas point, moves to another in even steps as a finger would, and lets go.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY, int steps = 16) =>
        DragAlong([new(fromX, fromY), new(toX, toY)], steps);

    /// <summary>Presses at the first canvas point, moves through the others in even steps per leg, and lets go at the last.</summary>
    public void DragAlong(System.Numerics.Vector2[] points, int steps = 16)
    {
        var path = new List<System.Numerics.Vector2> { points[0] };
        for (var leg = 1; leg < points.Length; leg++)
        {
            for (var i = 1; i <= steps; i++)
            {
                path.Add(System.Numerics.Vector2.Lerp(points[leg - 1], points[leg], i / (float)steps));
            }
        }

        Gesture(path, HandStep);
    }

    /// <summary>How long a hand takes from one point of a drag to the next: about one frame of the game's 60.</summary>
    private const string HandStep = "0.02";

    /// <summary>A slower hand, a step every 60 ms, for drags that pull something heavy along in short steps.</summary>
    private const string CarefulStep = "0.06";

    /// <summary>
    /// One drag as a hand makes it: press at the first point, and once the game has taken the press
    /// move through the others at a hand's pace (one xdotool run, so no step waits on a program
    /// start), rest a moment on the last, and let go there.
    /// </summary>
    private void Gesture(IReadOnlyList<System.Numerics.Vector2> points, string pace)
    {
        var t = Transform();
        var seen = CountLog(PressSeen);
        Tool("xdotool", [.. MoveWords(t, points[0].X, points[0].Y), "mousedown", "1"]);
        WaitForLogCount(PressSeen, seen + 1, 10);
        var words = new List<string>();
        foreach (var p in points.Skip(1))
        {
            words.AddRange(MoveWords(t, p.X, p.Y));
            words.AddRange(["sleep", pace]);
        }

        words.AddRange(["sleep", "0.06", "mouseup", "1"]);
        Tool("xdotool", [.. words]);
    }

    private CanvasTransform Transform()
    {
        var geometry = Tool("xdotool", "getwindowgeometry", "--shell", window);
        int Value(string key) => int.Parse(geometry.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
        return CanvasTransform.Fit(new System.Numerics.Vector2(720, 1280), Value("WIDTH"), Value("HEIGHT"));
    }

    private string[] MoveWords(CanvasTransform t, float canvasX, float canvasY)
    {
        var p = t.ToScreen(new System.Numerics.Vector2(canvasX, canvasY));
        return ["mousemove", "--window", window, ((int)p.X).ToString(CultureInfo.InvariantCulture), ((int)p.Y).ToString(CultureInfo.InvariantCulture)];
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

    /// <summary>
    /// Asks the game to stop (SIGTERM) now that the test has seen what it waited for: it saves,
    /// saves the canvas where --screenshot-on-stop asked, and exits. Returns its exit code.
    /// </summary>
    public int Finish(double seconds = 30)
    {
        if (!process.HasExited)
        {
            Signal("TERM");
        }

        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(seconds)), "the game did not stop when asked");
        return process.ExitCode;
    }

    /// <summary>Sends the game a signal by name ("TERM", "USR1"), as a script would.</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(runner.ToolInfo("kill", ["-" + name, process.Id.ToString(CultureInfo.InvariantCulture)]))!;
        kill.WaitForExit();
    }

    private string Tool(string program, params string[] args) => Tool(runner, program, args);

    private static string Tool(GameProcessRunner runner, string program, params string[] args)
    {
        using var p = Process.Start(runner.ToolInfo(program, args))!;
        var output = p.StandardOutput.ReadToEndAsync();
        _ = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(30000))
        {
            p.Kill(true);
            p.WaitForExit();
            return "";
        }

        return output.Result;
    }

    private static void Stop(Process p)
    {
        if (!p.HasExited)
        {
            p.Kill(true);
        }

        p.Dispose();
    }

    public void Dispose()
    {
        log.Dispose();
        Stop(process);
    }
}
