using Henji.Engine.Time;
using Henji.Game.Story;

namespace Henji.Desktop.Host;

/// <summary>What the benchmarks share: the real window they draw in, and the story read on a fixed morning.</summary>
internal static class BenchWindow
{
    /// <summary>The window with the game's font, or null (after saying why) when there is no display.</summary>
    public static DesktopWindow? Open()
    {
        if (!GameProcess.HasDisplay)
        {
            Console.Error.WriteLine(GameProcess.NoDisplayHelp);
            return null;
        }

        var window = new DesktopWindow();
        window.Open(Render.FontLocator.Find(null, _ => { }), Glyphs.Basic().ToArray());
        return window;
    }

    /// <summary>The story, with the clock answers filled in from the same morning every run.</summary>
    public static void ConfigureStory() =>
        GameData.Configure(Path.Combine(GameSetup.ContentDirectory, "story"), new FixedLocalClock(new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local)));
}
