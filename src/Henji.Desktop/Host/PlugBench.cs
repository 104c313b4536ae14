/*
 * Times one minigame screen in a real window, first through runtime.Frame alone and then through
 * window.DrawOnce, and writes the averages to the given writer. Run fixes the order: it builds the
 * screen, has Steps measure at once while things still move, runs the scene towards rest, has
 * Steps measure again, and finally collects several rounds from Drawn. All of them work on the
 * same runtime, so each measurement starts from the state the one before it left. The result is 0,
 * or 3 when no window could be opened.
 */
using System.Diagnostics;
using System.Globalization;
using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Engine.World;
using Henji.Game.Minigames;

namespace Henji.Desktop.Host;

/// <summary>
/// Measures the heaviest plug level (screen 45: two cables, gates, a key and a sliding tray) in the
/// real window: one engine frame holding one physics step while the cables still swing and once
/// the level is at rest, the drawn frame, and the bytes each allocates. Prints, asserts nothing.
/// </summary>
public static class PlugBench
{
    public const int Screen = 45;

    private static readonly InputState Input = new();

    public static int Run(TextWriter output)
    {
        using var window = BenchWindow.Open();
        if (window == null)
        {
            return 3;
        }

        DesktopWindow.Unthrottle();
        var log = new Log();
        using var runtime = new Runtime(new SettingsStore(new MemorySettingsBackend(), log), log, window.Font);
        runtime.TextObserver = window.Font.EnsureText;
        MinigameScreens.Register(runtime, Path.Combine(GameSetup.ContentDirectory, "minigames"));
        var name = "Minigame" + Screen.ToString(CultureInfo.InvariantCulture);
        runtime.OpenScreenNow(name);
        // One frame runs before the lookup, whose result is used without a null check: the world
        // view has to exist by then.
        runtime.Frame(0.02f, Input);
        var physics = runtime.FindComponent<WorldView>()!.Physics;

        // Fresh from the build the cables fall and swing: the busy steps.
        var (moving, movingBytes) = Steps(runtime, 50);
        // At most 1500 frames of 0.02 s, which is 30 s of game time; the loop ends sooner once
        // physics reports rest.
        for (var i = 0; i < 1500 && !physics.IsAtRest; i++)
        {
            runtime.Frame(0.02f, Input);
        }

        var (rest, restBytes) = Steps(runtime, 500);
        // Sixty untimed draws come first, so that one-off costs of the first frames stay out of
        // the rounds.
        for (var i = 0; i < 60; i++)
        {
            window.DrawOnce(runtime);
        }

        var rounds = new List<(double Ms, double Bytes)>();
        for (var r = 0; r < 9; r++)
        {
            rounds.Add(Drawn(window, runtime, 60));
        }

        // Sorting by time puts the median of the nine rounds at index 9 / 2 = 4, so a single slow
        // round does not move the reported time. Bytes are reported as the largest round instead,
        // so an allocation in just one round still shows.
        rounds.Sort((a, b) => a.Ms.CompareTo(b.Ms));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} bodies, {2} cables; every body asleep after 30 s: {3}", name, physics.BodyCount, physics.Ropes.Count, physics.IsAtRest));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "engine frame with one physics step, cables swinging: {0:F3} ms, {1:F0} bytes allocated", moving, movingBytes));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "engine frame with one physics step, 30 s later with the cables settled: {0:F3} ms, {1:F0} bytes allocated", rest, restBytes));
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "drawn frame: {0:F2} ms ({1} commands), {2:F1} bytes allocated per frame", rounds[rounds.Count / 2].Ms, window.LastCommandCount, rounds.Max(x => x.Bytes)));
        return 0;
    }

    /// <summary>
    /// Averages over the given number of frames, which must be above zero. The byte counter covers
    /// the calling thread only, so work on other threads adds to the time at most.
    /// </summary>
    private static (double Ms, double Bytes) Steps(Runtime runtime, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            runtime.Frame(Runtime.FixedStepSeconds, Input);
        }

        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        return (ms, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
    }

    private static (double Ms, double Bytes) Drawn(DesktopWindow window, Runtime runtime, int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            window.DrawOnce(runtime);
        }

        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
        return (ms, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
    }
}
