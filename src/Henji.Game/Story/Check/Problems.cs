using Henji.Game.Story.Script;

namespace Henji.Game.Story.Check;

/// <summary>Builds problem lines that point at a stage file's header or at a node.</summary>
internal static class Problems
{
    /// <summary>The file name story-wide problems carry: they belong to no single stage file.</summary>
    public const string StoryWide = "story";

    public static StoryProblem At(string code, StageScript stage, NodeScript node, string message) =>
        new(code, stage.File, node.Line, node.Key, message);

    public static StoryProblem AtHeader(string code, StageScript stage, string message) =>
        new(code, stage.File, Math.Max(stage.HeaderLine, 1), stage.Id >= 0 ? stage.Key : "", message);

    public static StoryProblem Story(string code, string message) => new(code, StoryWide, 0, "", message);

    public static string Quote(string text) => "\"" + text.Replace("\n", "\\n", StringComparison.Ordinal) + "\"";
}
