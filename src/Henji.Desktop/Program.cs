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

        if (options.Bench)
        {
            return Bench.Run(Console.Out);
        }

        if (options.BenchDraw)
        {
            return DrawBench.Run(Console.Out);
        }

        return GameProcess.Run(options);
    }
}
