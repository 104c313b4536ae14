/*
 * Checks each stage for a fitting file name, a proper start, links that lead somewhere, paths that
 * end and a header that agrees with its nodes. Check takes the stages one by one and appends to a
 * shared problem list, so problems are grouped by stage. Reachability, loops and the longest path
 * were already worked out by StageGraph, and the methods here only judge and word them. Link and
 * path checks use the graph's nodes, one per key, while the shape and suffix checks use the
 * script's full node list, where a repeated key still counts.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Henji.Game.Story.Script;

namespace Henji.Game.Story.Check;

/// <summary>The rules of a stage as a whole: its first node, its links, its paths and its form.</summary>
internal static partial class StageRules
{
    public static void Check(StoryIndex index, List<StoryProblem> problems)
    {
        foreach (var graph in index.Stages)
        {
            CheckFile(graph.Stage, problems);
            CheckFirstNode(graph, problems);
            CheckLinks(index, graph, problems);
            CheckLoops(graph, problems);
            CheckReach(graph, problems);
            CheckLength(graph, problems);
            CheckShape(graph.Stage, problems);
            CheckSuffixes(graph.Stage, problems);
        }
    }

    /// <summary>
    /// Compares the number in the file name with the stage id in the header. A name that doesn't
    /// fit the pattern is passed over here.
    /// </summary>
    private static void CheckFile(StageScript stage, List<StoryProblem> problems)
    {
        var name = FileName().Match(stage.File);
        // Digits too large for an int fail to parse and count as a mismatch. Leading zeros are
        // accepted: stage03.txt parses to 3 and fits stage 3.
        if (name.Success && (!int.TryParse(name.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || id != stage.Id))
        {
            problems.Add(Problems.AtHeader(StoryCodes.FileNameMismatch, stage,
                $"the file holds stage {stage.Id}; name it {Script.StageScript.FileName(stage.Id)} or fix \"stage:\""));
        }
    }

    /// <summary>
    /// The start is the node whose key equals the stage key. It must exist and also be the first
    /// node in the file.
    /// </summary>
    private static void CheckFirstNode(StageGraph graph, List<StoryProblem> problems)
    {
        var stage = graph.Stage;
        if (graph.First == null)
        {
            problems.Add(Problems.AtHeader(StoryCodes.MissingFirstNode, stage,
                $"the stage has no node [{stage.Key}]; the stage starts there, so add it (or fix \"stage:\")"));
        }
        else if (stage.Nodes[0] != graph.First)
        {
            // Reading Nodes[0] can't fail here, because the graph took its first node from that
            // same list.
            problems.Add(Problems.At(StoryCodes.FirstNodeNotFirst, stage, graph.First,
                $"the first node must come first in the file (the tables list each stage from it); move [{stage.Key}] above [{stage.Nodes[0].Key}]"));
        }
    }

    /// <summary>
    /// Looks only at links the chat follows, so end nodes and answers without text are not checked.
    /// A bad target falls into one of three cases: empty, a node of another stage, or unknown
    /// everywhere.
    /// </summary>
    private static void CheckLinks(StoryIndex index, StageGraph graph, List<StoryProblem> problems)
    {
        var stage = graph.Stage;
        foreach (var node in graph.Nodes.Values)
        {
            foreach (var link in StageGraph.Followed(node))
            {
                var target = link.Target;
                // "gameover" is a valid target without being a node, so it has to be accepted
                // before the key lookups.
                if (target == StoryLimits.GameOver || graph.Nodes.ContainsKey(target))
                {
                    continue;
                }

                var answer = node.IsNext ? "\"next\"" : $"the answer {Problems.Quote(link.Text)} ({link.Line})";
                if (target == "")
                {
                    problems.Add(Problems.At(StoryCodes.UndefinedLink, stage, node,
                        $"{answer} leads nowhere and the chat would stop; write \"-> KEY\" with a node of this stage, or \"-> gameover\""));
                }
                else if (index.Keys.TryGetValue(target, out var other) && other.Stage != stage)
                {
                    // The key exists, so a spelling hint would mislead; the message names the
                    // stage that owns it instead.
                    problems.Add(Problems.At(StoryCodes.LinkOutsideStage, stage, node,
                        $"{answer} leads to [{target}] of stage {other.Stage.Id}; a stage's links stay inside it, so lead to a node of stage {stage.Id}"));
                }
                else
                {
                    // The hint is left out when no single key stands out, so the message never
                    // offers a choice between equal guesses.
                    var guess = Closest(target, graph);
                    var hint = guess != null ? $" (did you mean {guess}?)" : "";
                    problems.Add(Problems.At(StoryCodes.UndefinedLink, stage, node,
                        $"{answer} leads to [{target}], which is not defined{hint}; fix the key or add the node"));
                }
            }
        }
    }

    /// <summary>
    /// Gives one problem per knot of nodes, not one per possible loop. The loop starts and ends
    /// with the same key, so A and B leading to each other show as A -&gt; B -&gt; A, reported at A
    /// if it comes first in the file.
    /// </summary>
    private static void CheckLoops(StageGraph graph, List<StoryProblem> problems)
    {
        foreach (var loop in graph.Loops)
        {
            problems.Add(Problems.At(StoryCodes.Cycle, graph.Stage, graph.Nodes[loop[0]],
                $"the links go round in a loop: {Shown(loop)}; lead one of them on to a new node so every path ends"));
        }
    }

    private static void CheckReach(StageGraph graph, List<StoryProblem> problems)
    {
        // Without a first node nothing is reachable, and every unmarked node would be reported on
        // top of the one real cause.
        if (graph.First == null)
        {
            return;
        }

        foreach (var node in graph.Nodes.Values)
        {
            // Reached and marked must be opposites, so the two cases where they agree are the
            // problems.
            var reached = graph.Reachable.Contains(node.Key);
            if (!reached && !node.MarkedUnreachable)
            {
                problems.Add(Problems.At(StoryCodes.Unreachable, graph.Stage, node,
                    "no path from the stage's first node reaches this node; link an answer to it, or mark it \"unreachable: yes\" if it is kept on purpose"));
            }
            else if (reached && node.MarkedUnreachable)
            {
                problems.Add(Problems.At(StoryCodes.MarkedButReachable, graph.Stage, node,
                    "the node is marked \"unreachable: yes\" but a path reaches it; remove the mark"));
            }
        }
    }

    /// <summary>
    /// Length counts nodes entered, not links, and a path of exactly the maximum passes. Nodes
    /// inside loops aren't part of the longest path, so an endless loop is reported by CheckLoops
    /// only.
    /// </summary>
    private static void CheckLength(StageGraph graph, List<StoryProblem> problems)
    {
        if (graph.First != null && graph.LongestPath.Count > StoryLimits.MaxPartnerNodes)
        {
            problems.Add(Problems.At(StoryCodes.PathTooLong, graph.Stage, graph.First,
                $"a path enters {graph.LongestPath.Count} nodes where at most {StoryLimits.MaxPartnerNodes} fit: {Shown(graph.LongestPath)}; shorten it"));
        }
    }

    /// <summary>
    /// The largest stage that still gets spelling hints. It bounds the work when many links are
    /// broken, since each guess measures the distance to every key of the stage.
    /// </summary>
    private const int MaxNodesForGuesses = 2_000;

    /// <summary>A path as keys; a very long one shows its start and its end.</summary>
    private static string Shown(IReadOnlyList<string> path) =>
        path.Count <= 2 * StoryLimits.MaxPartnerNodes
            ? string.Join(" -> ", path)
            : $"{string.Join(" -> ", path.Take(StoryLimits.MaxPartnerNodes))} -> … -> {string.Join(" -> ", path.TakeLast(2))}";

    private static void CheckShape(StageScript stage, List<StoryProblem> problems)
    {
        // A negative count means there is no declared shape to compare, so the stage is skipped.
        if (stage.ExpectedNodes < 0)
        {
            return;
        }

        var nodes = stage.Nodes.Count;
        // End is null for choice nodes, so they count in the total but in neither of these. With
        // 10 nodes, 2 clearing and 3 failing, the other 5 are choice nodes.
        var clears = stage.Nodes.Count(n => n.End == true);
        var fails = stage.Nodes.Count(n => n.End == false);
        if (nodes != stage.ExpectedNodes || clears != stage.ExpectedClears || fails != stage.ExpectedFails)
        {
            problems.Add(Problems.AtHeader(StoryCodes.ShapeMismatch, stage,
                $"\"shape:\" says {stage.ExpectedNodes} nodes, {stage.ExpectedClears} clear, {stage.ExpectedFails} fail, but the file has {nodes} nodes, {clears} clear, {fails} fail; add or remove nodes (or correct the header)"));
        }
    }

    /// <summary>
    /// Compares the header's suffix list with the node keys in both directions. A mistyped key
    /// usually gives two problems: the node has an unlisted suffix, and the listed one has no node.
    /// </summary>
    private static void CheckSuffixes(StageScript stage, List<StoryProblem> problems)
    {
        // An empty list switches the check off, so the form of the keys isn't tested either.
        if (stage.Suffixes.Count == 0)
        {
            return;
        }

        var prefix = stage.Key + "_";
        var listed = stage.Suffixes.ToHashSet(StringComparer.Ordinal);
        var present = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in stage.Nodes)
        {
            // The first node's key is the bare stage key and has no suffix to look up.
            if (node.Key == stage.Key)
            {
                continue;
            }

            // The underscore is part of the prefix, so for a stage key K the key K_AB gives the
            // suffix AB, while KAB is reported. Such a key has no suffix to record, hence the
            // skip.
            if (!node.Key.StartsWith(prefix, StringComparison.Ordinal))
            {
                problems.Add(Problems.At(StoryCodes.KeyNotInSuffixes, stage, node,
                    $"keys of stage {stage.Id} are {stage.Key} and {prefix}SUFFIX; rename [{node.Key}]"));
                continue;
            }

            var suffix = node.Key[prefix.Length..];
            present.Add(suffix);
            if (!listed.Contains(suffix))
            {
                problems.Add(Problems.At(StoryCodes.KeyNotInSuffixes, stage, node,
                    $"the suffix \"{suffix}\" is not in \"suffixes:\"; rename the node to a listed suffix or add it to the header"));
            }
        }

        // Runs after the loop because only then is the set of present suffixes complete.
        foreach (var suffix in stage.Suffixes.Where(s => !present.Contains(s)))
        {
            problems.Add(Problems.AtHeader(StoryCodes.SuffixMissing, stage,
                $"\"suffixes:\" lists \"{suffix}\" but there is no node [{prefix}{suffix}]; add the node or take the suffix out of the header"));
        }
    }

    /// <summary>
    /// The key a typo most likely meant: at most two edits away and the only one that close, or
    /// else the only one of the closest that no path reaches yet (the node the link was meant for).
    /// </summary>
    private static string? Closest(string target, StageGraph graph)
    {
        // Each guess looks at every key of the stage; past a few thousand nodes a stage is not a
        // writer's and the guesses would cost more than the rest of the check.
        if (graph.Nodes.Count > MaxNodesForGuesses)
        {
            return null;
        }

        // The limit of two edits keeps unrelated keys out of the hints.
        var scored = graph.Nodes.Keys.Select(k => (Key: k, Distance: Distance(target, k))).Where(c => c.Distance <= 2).ToList();
        if (scored.Count == 0)
        {
            return null;
        }

        // Keeps all keys that tie for the smallest distance, so one key at distance 1 beats others
        // at distance 2.
        var closest = scored.Where(c => c.Distance == scored.Min(s => s.Distance)).Select(c => c.Key).ToList();
        var unreached = closest.Where(k => !graph.Reachable.Contains(k)).ToList();
        // If AC and AD are both one edit from the target AB, AD is suggested when it alone is
        // unreached. If both or neither are unreached, there is no guess.
        return closest.Count == 1 ? closest[0] : unreached.Count == 1 ? unreached[0] : null;
    }

    /// <summary>
    /// Counts the fewest single-character insertions, deletions and replacements that turn a into
    /// b, case-sensitively. One row of the usual table is enough, as each cell needs only its left,
    /// upper and upper-left neighbours. For "ab" and "b" the row goes from 0 1 to 1 1 to 2 1, so
    /// the distance is 1.
    /// </summary>
    private static int Distance(string a, string b)
    {
        // Before any character of a is read, reaching the first j characters of b takes j
        // insertions.
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                // The old value is saved before it is overwritten, because the next column needs
                // it as its upper-left neighbour.
                var above = row[j];
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (a[i - 1] == b[j - 1] ? 0 : 1));
                diagonal = above;
            }
        }

        return row[b.Length];
    }

    /// <summary>
    /// Anchored at both ends and case-sensitive, with the digits in group 1, which CheckFile reads.
    /// The method body is generated at build time, which is why the class and the method are
    /// partial.
    /// </summary>
    [GeneratedRegex(@"^stage([0-9]+)\.txt$")]
    private static partial Regex FileName();
}
