using Henji.Desktop.Host;

namespace Henji.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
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

        if (args.Length > 0 && args[0] == "story")
        {
            return StoryTools.Run(options.Story);
        }

        if (options.Levels == "check")
        {
            var folders = DataFolders.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
            return Henji.Game.CubeBoard.LevelCommands.Check(LevelFolders.Source(options, folders), Console.Out);
        }

        if (options.Levels == "edit")
        {
            options.OpenEditor();
        }

        if (options.Bench)
        {
            return Bench.Run(Console.Out);
        }

        return GameProcess.Run(options);
    }
}
