namespace Henji.Game.Story.Script;

/// <summary>The whole story as read from the stage files, with every problem found while reading.</summary>
public sealed class StoryScript
{
    public List<StageScript> Stages { get; } = [];

    public List<StoryProblem> Problems { get; } = [];
}
