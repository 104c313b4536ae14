/*
 * Counts what an indexed story holds and phrases the result as one line of text. Count flattens
 * the nodes of the stages into one list, narrows it to the choice nodes and takes its node figures
 * from those two lists; silent first nodes, unreachable nodes and path length come from the
 * per-stage graphs. GameOverLinks walks the same index for answers that fail at once, and Count
 * uses only how many it yields. Summary adds a problem count that its caller supplies.
 */
using Henji.Game.Story.Script;

namespace Henji.Game.Story.Check;

/// <summary>The story's counts as the tables will hold them (one node per key, one stage per id).</summary>
public sealed record StoryTotals(
    int Stages,
    int Nodes,
    int ChoiceNodes,
    int EndNodes,
    int ClearEnds,
    int FailEnds,
    int NoSecondAnswer,
    int NextNodes,
    int SingleAnswerNodes,
    int NoFirstAnswer,
    int SilentFirstNodes,
    int GameOverAnswers,
    int LineBreakMessages,
    int UnreachableNodes,
    int LongestPath)
{
    public static StoryTotals Count(StoryIndex index)
    {
        var nodes = index.Stages.SelectMany(g => g.Nodes.Values).ToList();
        // A node is a choice node exactly when End is null, so the end nodes found by subtraction
        // equal ClearEnds plus FailEnds.
        var choices = nodes.Where(n => n.End == null).ToList();
        return new(
            Stages: index.Stages.Count,
            Nodes: nodes.Count,
            ChoiceNodes: choices.Count,
            EndNodes: nodes.Count - choices.Count,
            ClearEnds: nodes.Count(n => n.End == true),
            FailEnds: nodes.Count(n => n.End == false),
            NoSecondAnswer: choices.Count(n => n.Answer1 == ""),
            NextNodes: choices.Count(n => n.IsNext),
            SingleAnswerNodes: choices.Count(n => !n.IsNext && n.Answer1 == ""),
            NoFirstAnswer: choices.Count(n => n.Answer0 == ""),
            SilentFirstNodes: index.Stages.Count(g => g.First is { Message: "" }),
            GameOverAnswers: GameOverLinks(index).Count(),
            LineBreakMessages: nodes.Count(n => n.Message.Contains('\n', StringComparison.Ordinal)),
            UnreachableNodes: index.Stages.Sum(g => g.Nodes.Count - g.Reachable.Count),
            LongestPath: index.Stages.Select(g => g.LongestPath.Count).DefaultIfEmpty(0).Max());
    }

    /// <summary>Every offered answer that fails the stage at once, with its stage and node.</summary>
    public static IEnumerable<(StageScript Stage, NodeScript Node, FollowedLink Link)> GameOverLinks(StoryIndex index) =>
        from g in index.Stages
        from n in g.Nodes.Values
        from l in StageGraph.Followed(n)
        where l.Target == StoryLimits.GameOver
        select (g.Stage, n, l);

    /// <summary>The summary line that closes a check.</summary>
    public string Summary(int problems) =>
        $"{Stages} stages, {Nodes} nodes ({ChoiceNodes} choice, {EndNodes} end: {ClearEnds} clear, {FailEnds} fail), " +
        $"{NoSecondAnswer} without a second answer ({NextNodes} next, {SingleAnswerNodes} single), {NoFirstAnswer} without a first answer, " +
        $"{SilentFirstNodes} silent first nodes, {GameOverAnswers} gameover answers, {LineBreakMessages} messages with a line break, " +
        $"{UnreachableNodes} unreachable, longest path {LongestPath} nodes; " +
        (problems == 0 ? "no problems" : problems == 1 ? "1 problem" : $"{problems} problems");
}
