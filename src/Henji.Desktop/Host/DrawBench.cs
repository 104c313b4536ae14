using System.Diagnostics;
using System.Globalization;
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Engine.Time;
using Henji.Game.Story;

namespace Henji.Desktop.Host;

/// <summary>
/// Measures the drawn frame of the chat in the real window at 10, 200 and 5,000 bubbles: building
/// the draw commands from the tree, and the whole frame with the GL work and the buffer swap, plus
/// the bytes allocated per drawn frame. Prints, asserts nothing.
/// </summary>
public static class DrawBench
{
    private static readonly int[] BubbleCounts = [10, 200, 5000];

    public static int Run(TextWriter output)
    {
        using var window = BenchWindow.Open();
        if (window == null)
        {
            return 3;
        }

        BenchWindow.ConfigureStory();
        DesktopWindow.Unthrottle();
        foreach (var count in BubbleCounts)
        {
            var log = new Log();
            using var runtime = new Runtime(new SettingsStore(new MemorySettingsBackend(), log), log, window.Font);
            runtime.TextObserver = window.Font.EnsureText;
            runtime.Screens.Add(MainScreen.Definition(GameSetup.AppVersion));
            runtime.OpenScreenNow(MainScreen.Name);
            var chat = ChatManager.Instance!;
            for (var i = 0; i < count; i++)
            {
                chat.CreateBubble(i % 2 == 0 ? ChatType.Left : ChatType.Right, i % 3 == 0 ? "今日は本当にごめん！電車が止まっちゃって、いま駅で待ってるところなんだ。" : "了解です<sprite=16>");
            }

            runtime.Advance(5f, 1f / 60);
            for (var i = 0; i < 60; i++)
            {
                window.DrawOnce(runtime);
            }

            // The machine may be busy with other work: the median of several rounds is reported.
            var rounds = new List<(double Ms, double BuildMs, double Bytes)>();
            for (var r = 0; r < 9; r++)
            {
                rounds.Add(Measure(window, runtime, 60));
            }

            rounds.Sort((a, b) => a.Ms.CompareTo(b.Ms));
            var median = rounds[rounds.Count / 2];
            output.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "drawn frame, chat with {0,5} bubbles: {1:F2} ms (draw commands {2:F3} ms, {3} commands), {4:F1} bytes allocated per frame",
                count,
                median.Ms,
                median.BuildMs,
                window.LastCommandCount,
                rounds.Max(x => x.Bytes)));
        }

        PhysicsBench.DrawFrame(window, output);
        ConfettiBench.DrawFrame(window, output);
        return 0;
    }

    /// <summary>
    /// Divides the totals by the frame count. The byte counter covers this thread alone, so
    /// allocations on other threads are not in the figure.
    /// </summary>
    private static (double Ms, double BuildMs, double Bytes) Measure(DesktopWindow window, Runtime runtime, int frames)
    {
        var build = TimeSpan.Zero;
        var start = Stopwatch.GetTimestamp();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            build += window.DrawOnce(runtime);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        var elapsed = Stopwatch.GetElapsedTime(start);
        return (elapsed.TotalMilliseconds / frames, build.TotalMilliseconds / frames, bytes / (double)frames);
    }
}
