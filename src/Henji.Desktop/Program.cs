/*
 * Picks what the process does from its arguments and returns that command's exit code. Main wraps
 * Run so that an exception escaping it is written as a crash report and turned into the crash exit
 * code. Run is a chain of checks in which the first match that returns wins, so their order
 * matters, and the game itself starts only when none of them has returned.
 */
using Henji.Desktop.Host;

namespace Henji.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Covers exceptions thrown on other threads, which the catch below cannot see.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => CrashReport.Write(e.ExceptionObject);
        try
        {
            return Run(args);
        }
        catch (Exception e)
        {
            CrashReport.Write(e);
            return CrashReport.ExitCode;
        }
    }

    private static int Run(string[] args)
    {
        // Matches exactly two arguments, the command and a font; any other count falls through to
        // the checks below.
        if (args is [Render.FontProbe.Command, var font])
        {
            return Render.FontProbe.Probe(font, GameSetup.ContentDirectory, Console.Error);
        }

        // This command and the next read their own arguments, so they are taken before the general
        // parser could reject them.
        if (args.Length > 0 && args[0] == "promo")
        {
            return PromoTool.Run(args[1..], Console.Out, Console.Error);
        }

        if (args.Length > 0 && args[0] == "icons")
        {
            return IconExport.Run(args[1..], Console.Out, Console.Error);
        }

        var options = CommandLine.Parse(args);
        if (options.Error != null)
        {
            Console.Error.WriteLine($"henji: {options.Error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        // Checked before any command below starts, so a bad path ends the run with 2 at once;
        // options left out are null and skipped.
        foreach (var shot in new[] { options.Screenshot, options.StopScreenshot, options.ScreenshotOnSignal })
        {
            if (shot != null && ScreenshotTarget.Check(shot) is { } badShot)
            {
                Console.Error.WriteLine($"henji: {badShot}");
                return 2;
            }
        }

        if (args is ["check"])
        {
            return Henji.Game.Content.Check.ContentCheck.Run(GameSetup.ContentDirectory, Console.Out);
        }

        if (args.Length > 0 && args[0] == "story")
        {
            return StoryTools.Run(options.Story);
        }

        if (options.Levels == "check")
        {
            var folders = DataFolders.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
            return Henji.Game.Minigames.CubeBoard.LevelCommands.Check(LevelFolders.Source(options, folders), Console.Out);
        }

        // Does not return: the options are changed and the run carries on to the checks below.
        if (options.Levels == "edit")
        {
            options.OpenEditor();
        }

        if (options.Autoplay)
        {
            // Null means the folder could not be prepared.
            if (AutoplayCommand.PrepareFolder(options, Console.Error) == null)
            {
                return 2;
            }

            // With a window asked for, autoplay goes on down to the normal game start, carrying
            // the same options.
            if (!options.Window)
            {
                return AutoplayCommand.RunHeadless(options);
            }
        }

        if (options.Bench)
        {
            return Bench.Run(Console.Out);
        }

        if (options.BenchDraw)
        {
            return DrawBench.Run(Console.Out);
        }

        if (options.BenchPlugs)
        {
            return PlugBench.Run(Console.Out);
        }

        if (options.BenchMotion)
        {
            return MotionBench.Run(Console.Out);
        }

        return GameProcess.Run(options);
    }
}
