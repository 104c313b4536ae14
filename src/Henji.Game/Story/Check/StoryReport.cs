using Henji.Game.Story.Script;

namespace Henji.Game.Story.Check;

/// <summary>What a check of the whole story found: every problem, in file order, and the totals.</summary>
public sealed record StoryReport(IReadOnlyList<StoryProblem> Problems, StoryTotals Totals)
{
    public bool IsSound => Problems.Count == 0;

    public string Summary => Totals.Summary(Problems.Count);
}
