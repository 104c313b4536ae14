using System.Diagnostics;
using System.Globalization;
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Game.Minigames.Frame;

namespace Henji.Desktop.Host;

/// <summary>
/// Measures the drawn frame of a minigame clear panel while its two bursts of paper (50 falling,
/// 50 flying) are in the air, once every piece has been made: the game's frame and the drawn frame
/// together, and the bytes both allocate. Prints, asserts nothing.
/// </summary>
public static class ConfettiBench
{
    public static void DrawFrame(DesktopWindow window, TextWriter output)
    {
        var times = new List<double>();
        var pieces = new List<int>();
        double bytes = 0;
        for (var round = 0; round < 5; round++)
        {
            var log = new Log();
            using var runtime = new Runtime(new SettingsStore(new MemorySettingsBackend(), log), log, window.Font);
            runtime.TextObserver = window.Font.EnsureText;
            var root = runtime.CreateObject("Root");
            root.Rect.Stretch();
            var (panel, _) = FramePanels.ClearPanel(runtime, root);

            runtime.Frame(1f / 60);
            panel.SetActive(true);

            // Every piece is made after 50 steps of 0.02 s; the flying ones live 3 s, the falling ones until they leave the view.
            for (var t = 0f; t < 1.05f; t += 1f / 60)
            {
                runtime.Frame(1f / 60);
                window.DrawOnce(runtime);
            }

            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < 30; i++)
            {
                runtime.Frame(1f / 60);
                window.DrawOnce(runtime);
            }

            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds / 30);
            bytes = Math.Max(bytes, (GC.GetAllocatedBytesForCurrentThread() - before) / 30.0);
            pieces.Add(runtime.FindComponents<Henji.Game.Effects.PaperImage>().Count);
        }

        times.Sort();
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "clear panel with two bursts of paper in the air ({0} pieces): {1:F2} ms a frame (game and drawing), {2:F1} bytes allocated per frame",
            pieces.Min(),
            times[times.Count / 2],
            bytes));
    }
}
