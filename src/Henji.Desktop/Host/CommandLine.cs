/*
 * Turns the program's arguments into one object of options for the host to act on. Parse takes an
 * optional leading command (check, story, autoplay or levels), reads options until they end or one
 * is wrong, and last checks the values that need more than parsing. Problems are not thrown but
 * left in Error, so a caller has to look there before using the other properties. After Parse, the
 * object changes only through UseDataDir, which AutoplayCommand calls with the folder it prepared,
 * and OpenEditor.
 */
using System.Globalization;

namespace Henji.Desktop.Host;

/// <summary>The options of the henji program.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Written by hand rather than built from the switch in Parse, so an option added there needs
    /// its line here too. The indentation of the closing quotes is cut from each line of the text.
    /// </summary>
    public const string Usage = """
        henji — a chat-story puzzle game

        usage: henji [options]
               henji check            check every content file (story, minigames); exit 1 on a problem
               henji story check | export --format json|dot | play STAGE
               henji levels check | edit [--levels-dir DIR]
               henji promo serve [DIR] [--port N]
               henji icons DIR        write the game's icon as PNGs into DIR/hicolor/SIZExSIZE/apps/
               henji autoplay [--window [--fast] [--screenshot END.png]] [--seed N] [--data-dir DIR]
                                      the game plays itself to its end from a fresh data folder (headless,
                                      or in the window at the pace of play, or with --fast as fast as it
                                      draws); exit 0 once the end is saved

        options:
          --help                 show this help and exit
          --data-dir DIR         keep settings, logs and caches in DIR instead of the player's folders
          --screen NAME          open the screen NAME directly (for example Main, Minigame6, Splash, LevelEditor,
                                 or WorldSample: a sample of the world layer, a hanging cable)
          --levels-dir DIR       the cube board levels folder the level editor writes to and the game reads first
          --safe-area L,T,R,B    pretend the display loses these fractions at its edges (as a phone's notch does)
          --frames N             run N frames, then exit (with --screenshot: save the canvas first)
          --screenshot FILE.png  save the 720x1280 canvas to FILE.png after --frames frames
          --screenshot-on-signal FILE.png
                                 save the canvas to FILE.png each time the game gets SIGUSR1 (for ./henji screenshots)
          --screenshot-on-stop FILE.png
                                 save the canvas to FILE.png when the game stops (its window closed, or SIGTERM)
          --check-redraw         draw every frame drawn in parts whole as well, and log whether the pixels match
          --bench                measure one engine frame of a busy chat, headless, and exit
          --bench-window SECONDS measure start-up, memory and idle CPU of the real window, and exit
          --bench-draw           measure the drawn frame of a chat of 10, 200 and 5,000 bubbles, and exit
          --bench-plugs          measure the physics step and the drawn frame of the heaviest plug level, and exit
          --bench-motion         measure the CPU the window uses while balloons pop in and paper flies, and exit
        """;

    /// <summary>An hour: any longer and a measurement is a run that was forgotten.</summary>
    public const double MaxBenchSeconds = 3600;

    public bool Help { get; private set; }

    /// <summary>
    /// Kept as typed and not checked by Parse; null means the player's own folders. Autoplay checks
    /// it with DataFolders.CheckDataDir, or makes a temporary folder when it is null.
    /// </summary>
    public string? DataDir { get; private set; }

    /// <summary>
    /// The name is not checked here, so Parse accepts a screen that does not exist.
    /// </summary>
    public string? Screen { get; private set; }

    /// <summary>
    /// Null when no frame count was asked for; otherwise above zero, either from --frames or the 60
    /// that --screenshot brings along.
    /// </summary>
    public int? Frames { get; private set; }

    public string? Screenshot { get; private set; }

    /// <summary>Where the canvas is saved each time the process gets SIGUSR1, or null.</summary>
    public string? ScreenshotOnSignal { get; private set; }
    /// <summary>Where to save the canvas when the game stops, however long it ran.</summary>
    public string? StopScreenshot { get; private set; }

    public bool Bench { get; private set; }

    public bool CheckRedraw { get; private set; }

    /// <summary>
    /// Null unless --bench-window was given; then above 0 and at most MaxBenchSeconds.
    /// </summary>
    public double? BenchWindow { get; private set; }

    public bool BenchDraw { get; private set; }

    public bool BenchPlugs { get; private set; }

    public bool BenchMotion { get; private set; }

    /// <summary>
    /// The words after "story", passed on unread; empty when that command was not given or came
    /// alone.
    /// </summary>
    public string[] Story { get; private set; } = [];

    /// <summary>The level designer's command after "levels" (check or edit).</summary>
    public string? Levels { get; private set; }

    /// <summary>
    /// The path as typed, not the full path that LevelsDirProblem works out for its check.
    /// </summary>
    public string? LevelsDir { get; private set; }

    /// <summary>
    /// The text as typed; Parse has made sure that DisplayArea can read it, but does not keep the
    /// area.
    /// </summary>
    public string? SafeArea { get; private set; }

    /// <summary>`henji autoplay`: the game plays itself to the end.</summary>
    public bool Autoplay { get; private set; }

    /// <summary>With autoplay: play in the real window instead of headless.</summary>
    public bool Window { get; private set; }

    /// <summary>With autoplay in the window: draw as fast as the machine can instead of 60 frames a second.</summary>
    public bool Fast { get; private set; }

    /// <summary>The autoplay's seed (which losing replies it tries).</summary>
    public int Seed { get; private set; } = 25;

    /// <summary>The autoplay's data folder, once it has been made.</summary>
    public void UseDataDir(string dir) => DataDir = dir;

    /// <summary>
    /// The first problem met, worded for the user, or null when the arguments were accepted. When
    /// it is set, the other properties hold just what was read up to that point.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>`henji levels edit` is the level editor screen.</summary>
    public void OpenEditor() => Screen ??= "LevelEditor";

    /// <summary>
    /// Does not throw for a wrong argument but reports it in Error. An option given twice keeps its
    /// later value.
    /// </summary>
    public static CommandLine Parse(string[] args)
    {
        var c = new CommandLine();
        // Matches "check" as the sole argument. The result equals that of an empty command line,
        // so the caller has to recognise this command from the arguments. With more words after
        // it, "check" reaches the loop and is an unknown option.
        if (args is ["check"])
        {
            return c;
        }

        // The words after "story" skip the option loop, so an option such as --data-dir is not
        // read here but stays among them.
        if (args.Length > 0 && args[0] == "story")
        {
            c.Story = args[1..];
            return c;
        }

        // Index of the first option: 0 without a command, 1 after "autoplay", 2 after "levels
        // check" or "levels edit".
        var first = 0;
        if (args.Length > 0 && args[0] == "autoplay")
        {
            c.Autoplay = true;
            first = 1;
        }
        else if (args.Length > 0 && args[0] == "levels")
        {
            if (args.Length < 2 || args[1] is not ("check" or "edit"))
            {
                c.Error = "levels takes check or edit";
                return c;
            }

            c.Levels = args[1];
            first = 2;
        }

        for (var i = first; i < args.Length; i++)
        {
            var a = args[i];
            // Steps i onto the value, so that the loop does not read it as an option next. The
            // following argument is taken whatever it looks like: "--screen --bench" gives a
            // screen named "--bench". With nothing left it sets Error and returns null, and the
            // loop ends after the switch.
            string? Value()
            {
                if (i + 1 >= args.Length)
                {
                    c.Error = $"{a} needs a value";
                    return null;
                }

                return args[++i];
            }

            switch (a)
            {
                case "--help" or "-h":
                    // Reading goes on after this, so a wrong option further along still sets Error
                    // beside Help.
                    c.Help = true;
                    break;
                case "--data-dir":
                    c.DataDir = Value();
                    break;
                case "--screen":
                    c.Screen = Value();
                    break;
                case "--levels-dir":
                    c.LevelsDir = Value();
                    break;
                case "--safe-area":
                    c.SafeArea = Value();
                    break;
                case "--frames":
                    {
                        var v = Value();
                        // NumberStyles.None accepts digits alone, so "+5", "-5" and "1,000" fail,
                        // as does a number too large for an int; "0" parses but fails the test on
                        // n. A null v has its error from Value already, which must not be
                        // overwritten.
                        if (v != null && int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
                        {
                            c.Frames = n;
                        }
                        else if (v != null)
                        {
                            c.Error = $"--frames takes a positive whole number, not '{v}'";
                        }

                        break;
                    }

                case "--screenshot":
                    c.Screenshot = Value();
                    break;
                case "--screenshot-on-signal":
                    c.ScreenshotOnSignal = Value();
                    break;
                case "--screenshot-on-stop":
                    c.StopScreenshot = Value();
                    break;
                case "--bench":
                    c.Bench = true;
                    break;
                // The guard lets this option through only after a leading "autoplay"; otherwise it
                // falls to the default case and is reported as unknown. The same holds for --fast
                // and --seed.
                case "--window" when c.Autoplay:
                    c.Window = true;
                    break;
                case "--fast" when c.Autoplay:
                    c.Fast = true;
                    break;
                case "--seed" when c.Autoplay:
                    {
                        var v = Value();
                        // Digits alone again, but zero is allowed here: seeds run from 0 to the
                        // largest int.
                        if (v != null && int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
                        {
                            c.Seed = seed;
                        }
                        else if (v != null)
                        {
                            c.Error = $"--seed takes a whole number, not '{v}'";
                        }

                        break;
                    }

                case "--check-redraw":
                    c.CheckRedraw = true;
                    break;
                case "--bench-draw":
                    c.BenchDraw = true;
                    break;
                case "--bench-plugs":
                    c.BenchPlugs = true;
                    break;
                case "--bench-motion":
                    c.BenchMotion = true;
                    break;
                case "--bench-window":
                    {
                        var v = Value();
                        // Fractions and exponents are accepted, so "0.5" and "1e3" pass, and so
                        // does 3600 itself. The two comparisons also turn away NaN, which fails
                        // both, and infinity, which exceeds the limit.
                        if (v != null && double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && s <= MaxBenchSeconds)
                        {
                            c.BenchWindow = s;
                        }
                        else if (v != null)
                        {
                            c.Error = $"--bench-window takes a number of seconds from above 0 to {MaxBenchSeconds}, not '{v}'";
                        }

                        break;
                    }

                default:
                    c.Error = $"unknown option '{a}'";
                    break;
            }

            // Stops at the first problem, so a later argument cannot replace its message.
            if (c.Error != null)
            {
                break;
            }
        }

        // The area is built at the canvas size just to learn whether the text can be read; null
        // means it cannot.
        if (c.Error == null && c.SafeArea != null && Henji.Engine.UI.DisplayArea.WithInsets(720, 1280, c.SafeArea) == null)
        {
            c.Error = $"--safe-area takes four fractions left,top,right,bottom such as 0,0.05,0,0.04, not '{c.SafeArea}'";
        }

        if (c.Error == null && c.LevelsDir != null)
        {
            c.Error = LevelsDirProblem(c.LevelsDir);
        }

        // A screenshot is taken after a number of frames, so without --frames a count is chosen
        // here; an explicit count is kept.
        if (c.Error == null && c.Screenshot != null && c.Frames == null)
        {
            c.Frames = 60;
        }

        return c;
    }

    /// <summary>Why --levels-dir cannot be the levels folder (it or a folder above it is a file or a device); null when it can.</summary>
    private static string? LevelsDirProblem(string dir)
    {
        // Caught before GetFullPath, which would throw on both; this way the user gets a plainer
        // message.
        if (dir.Length == 0 || dir.Contains('\0', StringComparison.Ordinal))
        {
            return "--levels-dir needs a folder's name";
        }

        string full;
        try
        {
            full = Path.GetFullPath(dir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"--levels-dir '{dir}' is not a folder's name ({e.Message})";
        }

        // Climbs from the folder towards the root until something that exists decides. If /a is a
        // folder and /a/b is missing, then /a/b/c passes after three looks; if /a/b is a regular
        // file, the answer names /a/b as the obstacle. GetDirectoryName gives null above the root,
        // which ends the climb.
        for (var at = full; at != null; at = Path.GetDirectoryName(at))
        {
            switch (Henji.Engine.Files.FileKinds.Of(at))
            {
                case Henji.Engine.Files.FileKind.Directory:
                    return null;
                case Henji.Engine.Files.FileKind.Regular:
                    // Equality with full means the first look already hit the file, so the name
                    // itself is wrong rather than a folder above it.
                    return at == full
                        ? $"--levels-dir '{dir}' names a file; give a folder (it is made if missing)"
                        : $"--levels-dir '{dir}' lies under '{at}', which is a file, not a folder";
                case Henji.Engine.Files.FileKind.Special:
                    return $"--levels-dir '{dir}' names {(at == full ? "" : $"a path under '{at}', ")}a pipe, a socket or a device, not a folder";
            }
        }

        // Nothing on the way up was a folder, a file or a special file, so there is no obstacle to
        // report.
        return null;
    }
}
