/*
 * Compares the parsed story with the fixed tables in StoryRules and appends one problem per
 * difference, without changing the story. Check runs its steps one after another on the same index
 * and the same problem list, so a difference found early never stops the later steps and problems
 * come out in the order of the calls. The stage table, totals and quoted rows are read from table
 * to story. The later steps mostly walk the stage graphs, where they also catch a special value
 * that stands in a place the tables don't allow.
 */
using Henji.Game.Story.Script;

namespace Henji.Game.Story.Check;

/// <summary>Holds the whole story to the game's own expectations in <see cref="StoryRules"/>.</summary>
internal static class ShippedRules
{
    public static void Check(StoryIndex index, StoryTotals totals, List<StoryProblem> problems)
    {
        CheckStageTable(index, problems);
        // The message for a wrong total refers to "the lines above", so this step has to follow
        // the stage table check, which adds the lines that name single stages.
        CheckTotals(totals, problems);
        CheckQuotedRows(index, problems);
        CheckSilentFirstNodes(index, problems);
        CheckGameOvers(index, problems);
        CheckCamera(index, problems);
        CheckClock(index, problems);
        CheckKeptUnreachable(index, problems);
    }

    /// <summary>
    /// Works in two directions: each table row looks for its stage, then each stage beyond the
    /// table is reported. One direction alone would miss either absent files or surplus ones.
    /// </summary>
    private static void CheckStageTable(StoryIndex index, List<StoryProblem> problems)
    {
        foreach (var row in StoryRules.Stages)
        {
            var graph = index.Stage(row.Id);
            if (graph == null)
            {
                // Without a file there is no header to point at, so the problem is story-wide, and
                // the field comparisons are skipped.
                problems.Add(Problems.Story(StoryCodes.StageTable, $"stage {row.Id} ({row.Title}) has no file; add {Script.StageScript.FileName(row.Id)}"));
                continue;
            }

            var stage = graph.Stage;
            // Captures the stage of this turn of the loop, so each differing field becomes its own
            // problem at that stage's header and one stage can give several.
            void Differs(string field, string have, string want) =>
                problems.Add(Problems.AtHeader(StoryCodes.StageTable, stage,
                    $"\"{field}:\" reads \"{have}\" but the stage table gives \"{want}\"; write \"{field}: {want}\""));

            if (stage.Title != row.Title)
            {
                Differs("title", stage.Title, row.Title);
            }

            // Face and name share one header entry, so a difference in either or both gives a
            // single problem showing the whole entry.
            if (stage.PartnerFace != row.PartnerFace || stage.PartnerName != row.PartnerName)
            {
                Differs("partner", $"{stage.PartnerFace} {stage.PartnerName}", $"{row.PartnerFace} {row.PartnerName}");
            }

            if (stage.PlayerFace != row.PlayerFace)
            {
                Differs("player", Number(stage.PlayerFace), Number(row.PlayerFace));
            }

            if (stage.Minigame != row.Minigame)
            {
                Differs("minigame", Number(stage.Minigame), Number(row.Minigame));
            }

            // Compares what the header declares, not what the file contains. StageRules.CheckShape
            // compares the header with the real nodes, and only the two together tie the nodes to
            // the table.
            if (stage.ExpectedNodes != row.Nodes || stage.ExpectedClears != row.Clears || stage.ExpectedFails != row.Fails)
            {
                Differs("shape", $"{stage.ExpectedNodes} nodes, {stage.ExpectedClears} clear, {stage.ExpectedFails} fail", $"{row.Nodes} nodes, {row.Clears} clear, {row.Fails} fail");
            }

            // The row keeps its suffixes as one string, so the parser splits it before the
            // comparison. Order counts: A then B differs from B then A, even though the set is the
            // same.
            var suffixes = new List<string>();
            StoryParser.ParseSuffixes(row.Suffixes, suffixes);
            if (!stage.Suffixes.SequenceEqual(suffixes, StringComparer.Ordinal))
            {
                Differs("suffixes", string.Join(", ", stage.Suffixes), row.Suffixes);
            }
        }

        // Ids start at 0, so the row count is the first id outside the table: with 5 rows, stage 4
        // belongs and stage 5 is reported.
        foreach (var graph in index.Stages.Where(g => g.Stage.Id >= StoryRules.Stages.Count))
        {
            problems.Add(Problems.AtHeader(StoryCodes.StageTable, graph.Stage,
                $"the game has stages 0 to {StoryRules.Stages.Count - 1}; stage {graph.Stage.Id} is not in its stage table, so remove the file"));
        }
    }

    /// <summary>
    /// Pairs each count with its expected value, so a new total needs one more line here and
    /// nothing in the loop below. Some counts overlap, so a single added node can give several
    /// problems.
    /// </summary>
    private static void CheckTotals(StoryTotals have, List<StoryProblem> problems)
    {
        var want = StoryRules.Totals;
        (string What, int Have, int Want)[] counts =
        [
            ("stages", have.Stages, want.Stages),
            ("nodes", have.Nodes, want.Nodes),
            ("choice nodes", have.ChoiceNodes, want.ChoiceNodes),
            ("end nodes", have.EndNodes, want.EndNodes),
            ("end nodes that clear", have.ClearEnds, want.ClearEnds),
            ("end nodes that fail", have.FailEnds, want.FailEnds),
            ("choice nodes without a second answer", have.NoSecondAnswer, want.NoSecondAnswer),
            ("\"next\" nodes", have.NextNodes, want.NextNodes),
            ("nodes with a single answer", have.SingleAnswerNodes, want.SingleAnswerNodes),
            ("choice nodes without a first answer", have.NoFirstAnswer, want.NoFirstAnswer),
            ("silent first nodes", have.SilentFirstNodes, want.SilentFirstNodes),
            ("\"gameover\" answers", have.GameOverAnswers, want.GameOverAnswers),
            ("messages with a line break", have.LineBreakMessages, want.LineBreakMessages),
            ("nodes that no path reaches", have.UnreachableNodes, want.UnreachableNodes),
        ];
        foreach (var (what, count, expected) in counts.Where(c => c.Have != c.Want))
        {
            problems.Add(Problems.Story(StoryCodes.StoryTotals,
                $"the story has {count} {what} where the game has {expected}; the lines above point at the stages to look at"));
        }
    }

    /// <summary>
    /// Looks up each fixed node by key, compares its kind and then its texts and targets, and
    /// lastly checks which node closes the final stage.
    /// </summary>
    private static void CheckQuotedRows(StoryIndex index, List<StoryProblem> problems)
    {
        foreach (var row in StoryRules.Quoted)
        {
            if (!index.Keys.TryGetValue(row.Key, out var at))
            {
                problems.Add(Problems.Story(StoryCodes.QuotedRow, $"the node [{row.Key}] is missing; the game needs it as it stands"));
                continue;
            }

            var (stage, node) = at;
            void Differs(string field, string have, string want) =>
                problems.Add(Problems.At(StoryCodes.QuotedRow, stage, node,
                    $"\"{field}\" reads {Problems.Quote(have)} but the game fixes it as {Problems.Quote(want)}; restore it word for word"));

            // A row with Clears set demands an end node of that kind, and a null one demands a
            // choice node. If Clears is true and the node's End is null, the values differ and the
            // problem reads "choice" against "clear".
            if (row.Clears is bool clears)
            {
                if (node.End != clears)
                {
                    Differs("end", Kind(node), clears ? "clear" : "fail");
                }
            }
            else if (node.End != null)
            {
                Differs("end", Kind(node), "choice");
            }

            Compare("msg", node.Message, row.Message);
            Compare("a0", node.Answer0, row.Answer0);
            Compare("a0 ->", node.Next0, row.Next0);
            Compare("a1", node.Answer1, row.Answer1);
            Compare("a1 ->", node.Next1, row.Next1);

            // A null expectation means the field is free and is skipped. An empty string is still
            // an expectation, so the field must then be empty too.
            void Compare(string field, string have, string? want)
            {
                if (want != null && have != want)
                {
                    Differs(field, have, want);
                }
            }
        }

        // The closing node is the last one in file order in the stage with the highest table id. A
        // missing or empty stage is passed over, because taking the last element of an empty list
        // would throw.
        var last = index.Stage(StoryRules.Stages.Count - 1)?.Stage;
        if (last is { Nodes.Count: > 0 } && last.Nodes[^1].Key != StoryRules.LastNode)
        {
            problems.Add(Problems.At(StoryCodes.QuotedRow, last, last.Nodes[^1],
                $"the story closes with [{StoryRules.LastNode}]; move it to the end of the file"));
        }
    }

    /// <summary>
    /// Tests both directions: a listed stage must open with an empty message, and an unlisted one
    /// must not. Stages without a first node are left to StageRules, which reports them as missing
    /// it.
    /// </summary>
    private static void CheckSilentFirstNodes(StoryIndex index, List<StoryProblem> problems)
    {
        foreach (var graph in index.Stages.Where(g => g.First != null))
        {
            var silent = graph.First!.Message == "";
            var shouldBe = StoryRules.SilentFirstStages.Contains(graph.Stage.Id);
            if (silent != shouldBe)
            {
                problems.Add(Problems.At(StoryCodes.SpecialValue, graph.Stage, graph.First, shouldBe
                    ? "in this stage the player opens the chat; leave the first node's \"msg:\" empty"
                    : "the partner opens this stage; give the first node a message"));
            }
        }
    }

    /// <summary>
    /// Filters the story's "gameover" links down to those in stages outside the allowed set. Each
    /// link is reported on its own, so a node with two of them gives two problems.
    /// </summary>
    private static void CheckGameOvers(StoryIndex index, List<StoryProblem> problems)
    {
        foreach (var (stage, node, link) in StoryTotals.GameOverLinks(index).Where(g => !StoryRules.GameOverStages.Contains(g.Stage.Id)))
        {
            problems.Add(Problems.At(StoryCodes.SpecialValue, stage, node,
                $"\"{link.Line}:\" fails at once with \"gameover\", which the game does only in stages {string.Join(" and ", StoryRules.GameOverStages.Order())}; lead it to an end node with \"end: fail\""));
        }
    }

    /// <summary>
    /// Guards the photo answers both ways: the camera node must have them at their fixed positions,
    /// and no other node may use either text.
    /// </summary>
    private static void CheckCamera(StoryIndex index, List<StoryProblem> problems)
    {
        foreach (var graph in index.Stages)
        {
            foreach (var node in graph.Nodes.Values)
            {
                string[] answers = [node.Answer0, node.Answer1];
                for (var i = 0; i < 2; i++)
                {
                    // The wanted text is null except on the camera node, which selects the branch
                    // below. Answers compare by position, so the two right texts in swapped order
                    // give two problems.
                    var want = node.Key == StoryRules.CameraNode ? StoryRules.CameraAnswers[i] : null;
                    if (want != null && answers[i] != want)
                    {
                        problems.Add(Problems.At(StoryCodes.SpecialValue, graph.Stage, node,
                            $"\"a{i}:\" must be {Problems.Quote(want)} (the chat shows a photo for it); restore it"));
                    }
                    else if (want == null && StoryRules.CameraAnswers.Contains(answers[i]))
                    {
                        problems.Add(Problems.At(StoryCodes.SpecialValue, graph.Stage, node,
                            $"{Problems.Quote(answers[i])} shows a photo instead of the player's bubble and belongs only to [{StoryRules.CameraNode}]; reword the answer"));
                    }
                }
            }
        }
    }

    /// <summary>
    /// First checks that the clock answers read exactly as fixed, then searches the other texts for
    /// braces, which would look like a time to fill in.
    /// </summary>
    private static void CheckClock(StoryIndex index, List<StoryProblem> problems)
    {
        foreach (var (key, answer, text) in StoryRules.ClockAnswers)
        {
            if (!index.Keys.TryGetValue(key, out var at))
            {
                continue;
            }

            var have = answer == 0 ? at.Node.Answer0 : at.Node.Answer1;
            if (have != text)
            {
                problems.Add(Problems.At(StoryCodes.ClockAnswer, at.Stage, at.Node,
                    $"\"a{answer}:\" tells the time and must read {Problems.Quote(text)}, not {Problems.Quote(have)}"));
            }
        }

        foreach (var graph in index.Stages)
        {
            foreach (var node in graph.Nodes.Values)
            {
                foreach (var (field, text) in NodeRules.Texts(node))
                {
                    // Only the one listed answer is exempt. The message and the other answer of
                    // the same node are still searched.
                    var isClockAnswer = StoryRules.ClockAnswers.Any(c => c.Key == node.Key && field == "a" + c.Answer);
                    // Both braces must occur for a report, so a text with a lone "{" passes.
                    if (!isClockAnswer && text.Contains('{', StringComparison.Ordinal) && text.Contains('}', StringComparison.Ordinal))
                    {
                        problems.Add(Problems.At(StoryCodes.ClockAnswer, graph.Stage, node,
                            $"only the three clock answers ({string.Join(", ", StoryRules.ClockAnswers.Select(c => c.Key))}) tell the time; write \"{field}:\" without {{...}}"));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Applies whatever the node's own "unreachable" mark says: StageRules.CheckReach accepts a
    /// reached node once the mark is gone, while this check still reports it.
    /// </summary>
    private static void CheckKeptUnreachable(StoryIndex index, List<StoryProblem> problems)
    {
        if (index.Keys.TryGetValue(StoryRules.KeptUnreachable, out var at) && index.Stage(at.Stage.Id) is { } graph && graph.Reachable.Contains(at.Node.Key))
        {
            problems.Add(Problems.At(StoryCodes.SpecialValue, at.Stage, at.Node,
                "the game keeps this node out of every path; remove the answer that leads to it"));
        }
    }

    /// <summary>
    /// Gives the words the quoted row check shows for a node's three-valued End, where null stands
    /// for a choice node.
    /// </summary>
    private static string Kind(NodeScript node) => node.End switch
    {
        true => "clear",
        false => "fail",
        null => "choice",
    };

    /// <summary>
    /// The invariant culture keeps the text of a problem the same whatever the machine's regional
    /// settings.
    /// </summary>
    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
