using System.Diagnostics;
using System.Globalization;
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Engine.Time;
using Henji.Game.Minigames.Frame;
using Henji.Game.Story;

namespace Henji.Desktop.Host;

/// <summary>
/// Measures what motion costs in the real window, run by its own frame loop: the CPU used per
/// second while the chat gets a new balloon every 0.3 s, and while a clear panel's paper flies,
/// with how many frames were drawn whole, in parts and not at all. Prints, asserts nothing.
/// </summary>
public static class MotionBench
{
    public static int Run(TextWriter output)
    {
        using var window = BenchWindow.Open();
        if (window == null)
        {
            return 3;
        }

        BenchWindow.ConfigureStory();
        Measure(window, output, "chat, a balloon popping in every 0.3 s", 10, runtime =>
        {
            runtime.Screens.Add(MainScreen.Definition(GameSetup.AppVersion));
            runtime.OpenScreenNow(MainScreen.Name);
            var chat = ChatManager.Instance!;
            var n = 0;
            chat.InvokeRepeating(() => chat.CreateBubble(n++ % 2 == 0 ? ChatType.Left : ChatType.Right, n % 3 == 0 ? "今日は本当にごめん！電車が止まっちゃって、いま駅で待ってるところなんだ。" : "了解です<sprite=16>"), 0.3f, 0.3f);
        });
        Measure(window, output, "clear panel, two bursts of paper in the air", 4, runtime =>
        {
            var root = runtime.CreateObject("Root");
            root.Rect.Stretch();
            var (panel, _) = FramePanels.ClearPanel(runtime, root);
            runtime.Frame(1f / 60);
            panel.SetActive(true);
        });
        return 0;
    }

    private static void Measure(DesktopWindow window, TextWriter output, string what, double seconds, Action<Runtime> build)
    {
        var log = new Log();
        using var runtime = new Runtime(new SettingsStore(new MemorySettingsBackend(), log), log, window.Font);
        runtime.TextObserver = window.Font.EnsureText;
        build(runtime);
        var process = Process.GetCurrentProcess();
        var counts = window.RedrawCounts;
        var cpu = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        window.Run(runtime, null, null, stopAfterSeconds: seconds);
        process.Refresh();
        // The loop may sleep past the end once nothing moves; that idle tail is not counted as time.
        var used = (process.TotalProcessorTime - cpu).TotalSeconds / Math.Min(clock.Elapsed.TotalSeconds, seconds);
        var after = window.RedrawCounts;
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "{0}: {1:F3} CPU-seconds per second over {2:F1} s; frames drawn whole {3}, in parts {4}, unchanged {5}",
            what,
            used,
            Math.Min(clock.Elapsed.TotalSeconds, seconds),
            after.Whole - counts.Whole,
            after.Parts - counts.Parts,
            after.Unchanged - counts.Unchanged));
    }
}
