using Henji.Desktop.Host;

namespace Henji.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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
        if (args.Length > 0 && args[0] == "promo")
        {
            return PromoTool.Run(args[1..], Console.Out, Console.Error);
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

        if (options.Screenshot != null && ScreenshotTarget.Check(options.Screenshot) is { } badShot)
        {
            Console.Error.WriteLine($"henji: {badShot}");
            return 2;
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

        if (options.Levels == "edit")
        {
            options.OpenEditor();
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
