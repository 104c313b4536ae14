using Henji.Game.Story.Tools;

namespace Henji.Game.Tests.Story.Tools;

public sealed class StoryCommandsTests
{
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content", "story");

    [Fact]
    public void CheckPassesTheShippedStory()
    {
        var (code, output) = Run("story", "check");
        Assert.True(code == 0, output);
        var lines = output.TrimEnd().Split('\n');
        Assert.Single(lines);
        Assert.StartsWith("51 stages, 546 nodes (367 choice, 179 end: 82 clear, 97 fail), 67 without a second answer (8 next, 59 single), 0 without a first answer", lines[0]);
        Assert.EndsWith("no problems", lines[0]);
    }

    internal static (int Code, string Output) Run(params string[] args) => RunIn(Shipped, "", args);

    internal static (int Code, string Output) RunIn(string directory, string input, params string[] args)
    {
        var output = new StringWriter { NewLine = "\n" };
        var code = StoryCommands.Run(args, output, new StringReader(input), directory);
        return (code, output.ToString());
    }
}
