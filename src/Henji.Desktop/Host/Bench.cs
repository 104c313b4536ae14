/*
 * Times the engine without a window by driving a Runtime with in-memory settings through the chat
 * screen. Run fills the chat and measures two cases on one runtime, idle and with layout forced,
 * then MakeMany times a large batch on a second runtime, and PhysicsBench supplies the return
 * value. MakeMany does not configure the story itself, so it relies on Run having done that first.
 */
using System.Diagnostics;
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Engine.Time;
using Henji.Game.Story;

namespace Henji.Desktop.Host;

/// <summary>
/// Measures one engine frame (update and layout, no drawing) of the chat screen holding 200
/// bubbles, and the bytes allocated per frame once the chat is idle. Prints, asserts nothing.
/// </summary>
public static class Bench
{
    public static int Run(TextWriter output)
    {
        BenchWindow.ConfigureStory();
        var log = new Log();
        using var runtime = new Runtime(new SettingsStore(new MemorySettingsBackend(), log), log);
        runtime.Screens.Add(MainScreen.Definition(GameSetup.AppVersion));
        runtime.OpenScreenNow(MainScreen.Name);
        var chat = ChatManager.Instance!;
        for (var i = 0; i < 200; i++)
        {
            // Sides alternate and each third text is long: 0 is left and long, 1 right and short,
            // 2 left and short, 3 right and long, so both sides get both lengths.
            chat.CreateBubble(i % 2 == 0 ? ChatType.Left : ChatType.Right, i % 3 == 0 ? "今日は本当にごめん！電車が止まっちゃって、いま駅で待ってるところなんだ。" : "了解です<sprite=16>");
        }

        // Five seconds of game time pass first, so the arrival of the bubbles stays out of the
        // idle figures.
        runtime.Advance(5f, 1f / 60);
        var passes = runtime.LayoutPasses;
        var idle = Measure(runtime, 2000, markDirty: false);
        // The difference spans 2,200 frames, because Measure runs 200 untimed frames before its
        // 2,000 timed ones.
        output.WriteLine($"layout passes while idle: {runtime.LayoutPasses - passes}, visual version {runtime.VisualVersion}");
        var busy = Measure(runtime, 300, markDirty: true);
        output.WriteLine($"engine frame, chat idle with 200 bubbles:      {idle.Ms:F4} ms, {idle.Bytes:F1} bytes allocated per frame");
        output.WriteLine($"engine frame, layout of 200 bubbles each frame: {busy.Ms:F4} ms, {busy.Bytes:F1} bytes allocated per frame");
        MakeMany(output, 5000);
        return PhysicsBench.Run(output);
    }

    /// <summary>Many bubbles made at once, as a long saved chat would be: the time to make and lay them out.</summary>
    private static void MakeMany(TextWriter output, int count)
    {
        var log = new Log();
        using var runtime = new Runtime(new SettingsStore(new MemorySettingsBackend(), log), log);
        runtime.Screens.Add(MainScreen.Definition(GameSetup.AppVersion));
        runtime.OpenScreenNow(MainScreen.Name);
        // Run's runtime is not disposed until Run returns, so the chat is fetched again once this
        // runtime's screen is open.
        var chat = ChatManager.Instance!;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++)
        {
            chat.CreateBubble(i % 2 == 0 ? ChatType.Left : ChatType.Right, i % 3 == 0 ? "今日は本当にごめん！電車が止まっちゃって、いま駅で待ってるところなんだ。" : "了解です<sprite=16>");
        }

        // This frame lies inside the timed span, so the figure covers layout as well as creation.
        runtime.Frame(1f / 60);
        output.WriteLine($"{count} bubbles made at once and laid out: {Stopwatch.GetElapsedTime(start).TotalSeconds:F2} s");
    }

    /// <summary>
    /// Averages over the timed frames; the 200 before them keep first-call costs such as JIT
    /// compilation out of the result. Both results are divided by frames, which must be above zero.
    /// </summary>
    private static (double Ms, double Bytes) Measure(Runtime runtime, int frames, bool markDirty)
    {
        for (var i = 0; i < 200; i++)
        {
            Step(runtime, markDirty);
        }

        // Counts the allocations of this thread alone, so work done on other threads would not
        // show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            Step(runtime, markDirty);
        }

        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (sw.Elapsed.TotalMilliseconds / frames, (double)bytes / frames);
    }

    /// <summary>
    /// Shared by all steps, so the measuring loop adds no input object of its own to the bytes
    /// counted.
    /// </summary>
    private static readonly Henji.Engine.Input.InputState Input = new();

    private static void Step(Runtime runtime, bool markDirty)
    {
        if (markDirty)
        {
            runtime.MarkLayoutDirty();
        }

        runtime.Frame(1f / 60, Input);
    }
}
