/*
 * Runs one windowed session and turns its outcome into an exit code. Run checks the display and
 * data folder, opens the window while the story and pictures load in the background, builds the
 * runtime, then picks one of three paths: the bench, the autoplay or normal play. The window must
 * be open before the runtime is created, because the runtime measures text with the window's font.
 * Anything learnt before the log exists is kept in a list and logged later. The start-up marks are
 * collected along the same path and reported once the first screen is built.
 */
using System.Diagnostics;
using System.Globalization;
using Henji.Engine.Core;

namespace Henji.Desktop.Host;

/// <summary>One session of the game in its window, from start-up to the window closing.</summary>
public static class GameProcess
{
    public const string NoDisplayHelp =
        "henji: no display to open the game window on (DISPLAY and WAYLAND_DISPLAY are unset).\n" +
        "Start it from a desktop session, or without one under a virtual display:\n" +
        "  xvfb-run -a -s \"-screen 0 1280x1024x24\" ./henji";

    /// <summary>Whether there is a display (X or Wayland) to open the window on.</summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Returns 3 without a display, 2 for an unusable data folder or an unknown screen name, and 1
    /// when a screenshot could not be saved or the autoplay's window was closed early. Otherwise it
    /// is the autoplay's own result, or 0.
    /// </summary>
    public static int Run(CommandLine options)
    {
        if (!HasDisplay)
        {
            Console.Error.WriteLine(NoDisplayHelp);
            return 3;
        }

        if (options.DataDir != null && DataFolders.CheckDataDir(options.DataDir) is { } badDataDir)
        {
            Console.Error.WriteLine("henji: " + badDataDir);
            return 2;
        }

        var folders = DataFolders.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        // Set before the requested fault below and the rest of start-up, so that a crash from here
        // on finds the folders already known.
        CrashReport.Folders = folders;
        if (Environment.GetEnvironmentVariable(CrashReport.TestVariable) == "1")
        {
            throw new InvalidOperationException("a fault asked for by " + CrashReport.TestVariable);
        }
        using var window = new DesktopWindow { CheckRedraw = options.CheckRedraw };
        // The log is created later, by GameSetup.Create, so the font search writes its notes here
        // and they are replayed into the log afterwards.
        var fontNotes = new List<string>();
        var fontFile = Render.FontLocator.Find(ReadFontSetting(folders), fontNotes.Add, folders.Cache, font => Render.FontProbe.Problem(font, folders.Cache));
        // A missing font does not end the run: the help is printed now, logged again once there is
        // a log, and start-up goes on with a null font file.
        if (fontFile == null)
        {
            Console.Error.WriteLine("henji: " + Render.FontLocator.InstallHelp);
        }

        var marks = new List<string> { Since("font found") };

        // The story, the minigames' content and the pictures are read and drawn while the window opens.
        var clock = new SystemLocalClock();
        // Started before the window opens so the two overlap. The same object must go to
        // GameSetup.Create, which waits for its results; given none, Create would begin the work a
        // second time.
        var work = StartupWork.Begin(clock);
        using var stopDrawing = new CancellationTokenSource();
        _ = window.Pictures.DrawAhead(PictureOrder.FirstNeeded(), stopDrawing.Token);
        // One array feeds both Prepare and Open, so the glyphs rasterised ahead are the ones the
        // window is opened with.
        var basic = Glyphs.Basic().ToArray();
        var rasterised = Render.FontAtlas.Prepare(fontFile, basic);
        window.Open(fontFile, basic, () => marks.Add(Since("window open")), rasterised);
        marks.Add(Since("font atlas ready"));
        // The autoplay prints its own lines; its warnings and errors go to the error stream.
        var (runtime, log) = GameSetup.Create(folders, window.Font, clock, options.Autoplay ? null : Console.Out, work);
        // Declared after the window and outside the runtime's using block, so disposal runs
        // runtime, then audio, then window.
        using var audio = new Audio.RaylibAudioOutput(log);
        runtime.Services.Set<Henji.Engine.Audio.IAudioOutput>(audio);
        runtime.Services.Set(LevelFolders.Source(options, folders));
        runtime.Services.Set(new Henji.Game.Minigames.CubeBoard.LevelEditorFolder(LevelFolders.EditorFolder(options, folders)));
        if (options.SafeArea != null)
        {
            runtime.Services.Set(Henji.Engine.UI.DisplayArea.WithInsets(runtime.CanvasSize.X, runtime.CanvasSize.Y, options.SafeArea)!);
        }
        marks.Add(Since("story and screens ready"));
        using (runtime)
        {
            foreach (var note in fontNotes)
            {
                log.Warn(note);
            }

            if (fontFile == null)
            {
                log.Error(Render.FontLocator.InstallHelp);
            }

            // Must be set before a screen opens: the start-up atlas holds just the basic glyphs,
            // and the first labels may show others.
            runtime.TextObserver = window.Font.EnsureText;
            // Covers exits that do not reach the Flush after window.Run, such as the bench's
            // return.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => runtime.Settings.Flush();
            var screen = options.Screen ?? GameSetup.FirstScreen(runtime);
            if (screen == WorldSample.Name)
            {
                runtime.Screens.Add(WorldSample.Definition());
            }
            if (runtime.Screens.Find(screen) == null)
            {
                Console.Error.WriteLine($"henji: there is no screen '{screen}'. Screens: {string.Join(", ", runtime.Screens.All.Select(s => s.Name))}");
                return 2;
            }

            // Comes after the unknown-name check, since from here the variable may name the boot
            // screen instead. Asked for screen X, the run stores X as the boot target and opens
            // the boot screen. The world sample opens directly, as does any screen when no boot
            // screen is registered.
            if (options.Screen != null && screen != Henji.Game.Boot.BootScreen.Name && screen != WorldSample.Name && runtime.Screens.Find(Henji.Game.Boot.BootScreen.Name) != null)
            {
                // A screen opened directly still gets the run's managers (ads, remote configuration).
                runtime.Services.Set(new Henji.Game.Boot.BootTarget(screen));
                screen = Henji.Game.Boot.BootScreen.Name;
            }

            runtime.OpenScreenNow(screen);
            marks.Add(Since($"screen {screen} built"));
            log.Debug("start-up: " + string.Join(", ", marks));
            // Tested before the autoplay, so the bench wins when both are asked for.
            if (options.BenchWindow is { } seconds)
            {
                Console.WriteLine("start-up: " + string.Join(", ", marks));
                return BenchWindow(window, runtime, seconds, work);
            }

            if (options.Autoplay)
            {
                if (options.Fast)
                {
                    DesktopWindow.Unthrottle();
                }

                // The result is held while the final canvas is saved, so a failed run still leaves
                // its screenshot; a screenshot that cannot be saved replaces the result with 1.
                var played = AutoplayInWindow(window, runtime, log, work, folders, options.Seed);
                if (options.Screenshot != null)
                {
                    window.SaveCanvas(runtime, options.Screenshot);
                    if (window.ScreenshotProblem is { } problem)
                    {
                        Console.Error.WriteLine("henji: " + problem);
                        return 1;
                    }
                }

                return played;
            }

            using var shotSignal = options.ScreenshotOnSignal != null ? new ScreenshotSignal() : null;
            if (shotSignal != null)
            {
                window.ShotOnSignal = (options.ScreenshotOnSignal!, shotSignal);
            }

            StopSignal.Listen();
            window.Run(runtime, options.Frames, options.Screenshot, stopScreenshot: options.StopScreenshot);
            // Flushed before Failure is read, so the closing log line tells how the last write
            // went.
            runtime.Settings.Flush();
            var saved = runtime.Settings.Failure is { } failure ? $"progress could not be saved: {failure.Detail}" : "progress is saved";
            log.Info(DesktopWindow.DestroyedFromOutside ? $"the window was destroyed from outside; {saved}" : StopSignal.Requested ? $"the game was asked to stop; {saved}" : $"the window closed; {saved}");
            if (window.ScreenshotProblem is { } shotProblem)
            {
                log.Error(shotProblem);
                Console.Error.WriteLine("henji: " + shotProblem);
                return 1;
            }
        }

        return 0;
    }

    /// <summary>The autoplay at the pace of play: every frame it runs is drawn, 60 a second.</summary>
    private static int AutoplayInWindow(DesktopWindow window, Runtime runtime, Henji.Engine.Logging.Log log, StartupWork work, DataFolders folders, int seed)
    {
        window.Attach(runtime);
        try
        {
            // Play calls back for each frame, and throwing from that callback is how a closed
            // window ends it. This relies on Play letting OperationCanceledException through to
            // the catch below.
            return AutoplayCommand.Play(runtime, log, work.Minigames.Result, folders, seed, () =>
            {
                if (DestroyedOrClosed())
                {
                    throw new OperationCanceledException("the window was closed");
                }

                window.DrawOnce(runtime);
            }, window.MemoryNote);
        }
        catch (OperationCanceledException)
        {
            runtime.Settings.Flush();
            Console.WriteLine("autoplay: the window was closed before the end");
            return 1;
        }
    }

    /// <summary>
    /// The destroyed flag is tested first, so Raylib is not asked about a window that is already
    /// gone.
    /// </summary>
    private static bool DestroyedOrClosed() => DesktopWindow.DestroyedFromOutside || Raylib_cs.Raylib.WindowShouldClose();

    /// <summary>
    /// Measures from the start of the process, so marks are cumulative: 300 ms followed by 450 ms
    /// means the second step took 150 ms.
    /// </summary>
    private static string Since(string what) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1:F0} ms", what, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);

    /// <summary>
    /// Gives null for a missing, oversized, unreadable or malformed file as well as for an absent
    /// value. InvalidOperationException is caught because JsonElement throws it on the wrong kind
    /// of value, as with {"Strings":{"font":12}}.
    /// </summary>
    private static string? ReadFontSetting(DataFolders folders)
    {
        // The font is needed before the settings store exists: read just that one value.
        try
        {
            if (!Henji.Engine.Files.BoundedFile.IsRegular(folders.SettingsFile))
            {
                return null;
            }

            using var doc = System.Text.Json.JsonDocument.Parse(Henji.Engine.Files.BoundedFile.ReadAllBytes(folders.SettingsFile, Henji.Engine.Settings.JsonSettingsFile.MaxBytes));
            return doc.RootElement.TryGetProperty("Strings", out var strings) && strings.TryGetProperty("font", out var font) ? font.GetString() : null;
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or UnauthorizedAccessException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Start-up time, peak memory and the CPU the idle chat uses, for the performance notes.</summary>
    private static int BenchWindow(DesktopWindow window, Runtime runtime, double seconds, StartupWork work)
    {
        var process = Process.GetCurrentProcess();
        // These zeros stand if the idle callback does not fire; the figures then cover the
        // process's whole CPU time over the whole run.
        var cpuAtStart = TimeSpan.Zero;
        var idleFrom = 0.0;
        var sw = Stopwatch.StartNew();
        window.Run(runtime, null, null, () =>
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "first frame drawn {0} ms after the process started", window.FirstFrameMilliseconds));
        }, stopAfterSeconds: seconds, onIdleStart: () =>
        {
            // Process caches its figures, so each reading needs a Refresh first.
            process.Refresh();
            cpuAtStart = process.TotalProcessorTime;
            idleFrom = sw.Elapsed.TotalSeconds;
        });
        process.Refresh();
        var idleSeconds = sw.Elapsed.TotalSeconds - idleFrom;
        // 0.6 CPU-seconds over 20 idle seconds gives 0.030; several busy threads can push it above
        // 1. The floor of 0.001 prevents division by zero.
        var cpu = (process.TotalProcessorTime - cpuAtStart).TotalSeconds / Math.Max(idleSeconds, 0.001);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "peak memory {0:F1} MiB", process.PeakWorkingSet64 / 1048576.0));
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "idle CPU {0:F3} CPU-seconds per second over {1:F1} s", cpu, idleSeconds));
        return 0;
    }
}
