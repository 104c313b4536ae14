using Henji.Game.Story.Tools;

namespace Henji.Desktop.Host;

/// <summary>The writers' commands: `henji story check | export --format json|dot | play STAGE`.</summary>
public static class StoryTools
{
    public static int Run(string[] args) =>
        StoryCommands.Run(args, Console.Out, Console.In, Path.Combine(GameSetup.ContentDirectory, "story"), new SystemLocalClock());
}
