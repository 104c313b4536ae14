using System.Diagnostics;
using System.Globalization;
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Game.Autoplay;
using Henji.Game.Minigames.Content;
using Henji.Services.Config;

namespace Henji.Desktop.Host;

/// <summary>
/// `henji autoplay`: the game plays itself from a fresh data folder to the clear of its last
/// stage, headless on a stepped clock, or with --window in the real window at the pace of play.
/// Exit 0 only when the end was reached, saved, and no error was logged.
/// </summary>
public static class AutoplayCommand
{
    /// <summary>Game time per frame: a frame at 60 frames a second, in the window and headless alike.</summary>
    public const float FrameSeconds = 1 / 60f;

    /// <summary>In the window, the moment the player takes to read before a reply or a minigame.</summary>
    public const float ReadingSeconds = 0.6f;

    /// <summary>How long the window shows the finished story before the program ends.</summary>
    public const float LingerSeconds = 3;

    /// <summary>Takes the folder of --data-dir (which must hold no saved game) or makes a fresh one.</summary>
    public static string? PrepareFolder(CommandLine options, TextWriter error)
    {
        var dir = options.DataDir;
        if (dir == null)
        {
            dir = Directory.CreateTempSubdirectory("henji-autoplay-").FullName;
        }
        else if (DataFolders.CheckDataDir(dir) is { } bad)
        {
            error.WriteLine("henji: " + bad);
            return null;
        }

        var folders = DataFolders.Resolve(dir, Environment.GetEnvironmentVariable);
        if (File.Exists(folders.SettingsFile))
        {
            error.WriteLine($"henji: autoplay starts from a fresh data folder, and '{folders.SettingsFile}' holds a saved game; name an empty folder");
            return null;
        }

        foreach (var problem in folders.TryCreate())
        {
            error.WriteLine("henji: " + problem);
            return null;
        }

        // The local ad network stands in for the real one; the network is taken as up, so a
        // machine without one still gets its videos.
        var services = Path.Combine(folders.Config, ServicesConfigFile.FileName);
        if (!File.Exists(services))
        {
            var create = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                create.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using var file = new FileStream(services, create);
            using var writer = new StreamWriter(file);
            writer.Write(ServicesConfigFile.NewFileText().Replace("network = auto", "network = on", StringComparison.Ordinal));
        }

        options.UseDataDir(dir);
        return dir;
    }

    /// <summary>The headless run: no window, no drawing, the clock stepped as fast as the machine goes.</summary>
    public static int RunHeadless(CommandLine options)
    {
        var folders = DataFolders.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        var clock = new SystemLocalClock();
        var work = StartupWork.Begin(clock);
        var (runtime, log) = GameSetup.Create(folders, null, clock, null, work);
        using (runtime)
        {
            runtime.OpenScreenNow(GameSetup.FirstScreen(runtime));
            return Play(runtime, log, work.Minigames.Result, folders, options.Seed, null);
        }
    }

    /// <summary>Plays from the open screen to the end; prints a line per stage and a summary.</summary>
    /// <param name="detail">What the host holds beside the game (textures, font), for the memory line under each stage.</param>
    public static int Play(Runtime runtime, Log log, MinigameCatalog catalog, DataFolders folders, int seed, Action? afterFrame, Func<string>? detail = null)
    {
        var errors = new ErrorCountingSink();
        log.AddSink(errors);
        log.AddSink(new TextLogSink(Console.Error, LogLevel.Warn));
        var output = Console.Out;
        output.WriteLine($"autoplay: data folder {Path.GetDirectoryName(folders.Config)}, seed {seed}, {(afterFrame == null ? "headless" : "in the window")}");
        var wall = Stopwatch.StartNew();
        var first = (long?)null;
        var highest = 0L;
        var player = new PointerPlayer(runtime, FrameSeconds, afterFrame);
        var result = new Autoplayer(runtime, player, catalog, new AutoplayOptions
        {
            Seed = seed,
            ReadingSeconds = afterFrame == null ? 0 : ReadingSeconds,
            Output = output,
            ResidentBytes = ResidentMemory.Bytes,
            WallSeconds = () => wall.Elapsed.TotalSeconds,
            AfterStage = report =>
            {
                var gc = GC.GetGCMemoryInfo();
                output.WriteLine(string.Format(
                    CultureInfo.InvariantCulture,
                    "          memory: peak so far {3:F1} MiB, managed heap {0:F1} MiB ({1:F1} committed){2}",
                    gc.HeapSizeBytes / StageReport.Mebibyte,
                    gc.TotalCommittedBytes / StageReport.Mebibyte,
                    detail == null ? "" : ", " + detail(),
                    (ResidentMemory.PeakBytes() ?? 0) / StageReport.Mebibyte));
                first ??= report.ResidentBytes;
                highest = Math.Max(highest, report.ResidentBytes ?? 0);
            },
        }).Run();
        if (result.ReachedEnd && afterFrame != null)
        {
            // In the window the finished story stays on screen a moment, for whoever is watching.
            player.Wait(LingerSeconds);
        }

        runtime.Settings.Flush();
        var saved = new JsonSettingsFile(folders.SettingsFile, log).Load().Ints.GetValueOrDefault(Autoplayer.ProgressKey, -1);
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "autoplay: {0} stages in {1:F1} s ({2:F0} s of game time); memory at the first stage {3:F1} MiB, highest at a stage {4:F1} MiB (+{5:F1}), peak {6:F1} MiB",
            result.Stages.Count,
            wall.Elapsed.TotalSeconds,
            runtime.Clock.Time,
            (first ?? 0) / StageReport.Mebibyte,
            highest / StageReport.Mebibyte,
            (highest - (first ?? 0)) / StageReport.Mebibyte,
            peak / StageReport.Mebibyte));
        if (!result.ReachedEnd)
        {
            output.WriteLine("autoplay: stopped: " + result.Failure);
            return 1;
        }

        if (saved != Autoplayer.StageCount)
        {
            output.WriteLine($"autoplay: the end was reached but {folders.SettingsFile} holds {Autoplayer.ProgressKey} = {saved}, not {Autoplayer.StageCount}");
            return 1;
        }

        if (errors.Count > 0)
        {
            output.WriteLine($"autoplay: the end was reached, but {errors.Count} error line{(errors.Count > 1 ? "s were" : " was")} logged: {string.Join(" | ", errors.First)}");
            return 1;
        }

        output.WriteLine($"autoplay: the story is finished: every stage cleared and {Autoplayer.ProgressKey} = {saved} saved in {folders.SettingsFile}");
        return 0;
    }
}
