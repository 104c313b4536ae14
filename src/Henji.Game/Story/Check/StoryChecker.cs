using Henji.Game.Story.Script;

namespace Henji.Game.Story.Check;

/// <summary>
/// Checks the whole story in one pass and collects every problem, those found while reading
/// included. The generic rules hold for any story; the shipped rules also hold the story to the
/// game's own stage table, quoted rows and totals (<see cref="StoryRules"/>).
/// </summary>
public static class StoryChecker
{
    public static IReadOnlyList<StoryProblem> Check(StoryScript script, bool shippedRules) => Run(script, shippedRules).Problems;

    public static StoryReport Run(StoryScript script, bool shippedRules)
    {
        var problems = new List<StoryProblem>(script.Problems);
        var index = StoryIndex.Build(script);
        NodeRules.Check(index, problems);
        StageRules.Check(index, problems);
        var totals = StoryTotals.Count(index);
        if (shippedRules)
        {
            ShippedRules.Check(index, totals, problems);
        }

        // Writers fix a file from top to bottom; story-wide problems come last.
        var ordered = problems
            .Select((p, i) => (Problem: p, Order: i))
            .OrderBy(x => x.Problem.File == Problems.StoryWide ? 1 : 0)
            .ThenBy(x => x.Problem.File, StringComparer.Ordinal)
            .ThenBy(x => x.Problem.Line)
            .ThenBy(x => x.Order)
            .Select(x => x.Problem)
            .ToList();
        return new(ordered, totals);
    }
}
