using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Engine.Text;
using Henji.Engine.Time;
using Henji.Game.Story;

namespace Henji.Desktop.Host;

/// <summary>Builds one run of the game: settings, log, story tables and the screen list.</summary>
public static class GameSetup
{
    public const string AppVersion = "1.0.0";

    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content");

    public static (Runtime Runtime, Log Log) Create(DataFolders folders, ITextMeasurer? measurer, ILocalClock clock, TextWriter? console, StartupWork? work = null)
    {
        var log = new Log();
        if (console != null)
        {
            log.AddSink(new TextLogSink(console, LogLevel.Info));
        }

        foreach (var problem in folders.TryCreate())
        {
            log.Error(problem);
        }

        var logFile = LogFileSink.Open(folders.LogFile, out var logProblem);
        log.AddSink(logFile);
        if (logProblem != null)
        {
            log.Error(logProblem);
        }

        CrashReport.MentionLast(folders, log);

        var settings = new SettingsStore(new JsonSettingsFile(folders.SettingsFile, log), log);
        var runtime = new Runtime(settings, log, measurer);
        runtime.Services.Set(clock);
        runtime.Services.Set(new Henji.Engine.Pictures.PictureStore());
        // The story is checked as it loads: a writer's slip is reported, and the game plays on.
        work ??= StartupWork.Begin(clock);
        foreach (var problem in work.StoryProblems.Result)
        {
            log.Warn($"story: {problem}");
        }

        ScreenTable.Register(runtime, folders, AppVersion, work.Minigames.Result);
        return (runtime, log);
    }

    public static void ConfigureStory(ILocalClock clock) => GameData.Configure(Path.Combine(ContentDirectory, "story"), clock);

    /// <summary>The screen the game opens first: the boot screen when there is one, else the chat.</summary>
    public static string FirstScreen(Runtime runtime) =>
        runtime.Screens.Find("Boot") != null ? "Boot" : MainScreen.Name;
}
