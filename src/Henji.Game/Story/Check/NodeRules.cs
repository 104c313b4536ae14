/*
 * Checks nodes one at a time for faults that show without following the story's paths. The entry
 * method walks the stages and nodes of the script and hands each node to small checks, which add
 * their findings to one shared list and change nothing else. The parsed node supplies the texts
 * and flags, while the index is consulted only to learn which keys exist and which node owns them.
 * The checks do not depend on one another, so their order decides only the order of the reported
 * lines, and one node can collect several.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Henji.Game.Story.Script;

namespace Henji.Game.Story.Check;

/// <summary>The rules each node must keep on its own: its kind, its answers, its texts.</summary>
internal static partial class NodeRules
{
    /// <summary>
    /// Walks the script's own stage list rather than the index's graphs, so a node whose key was
    /// already taken is still visited and can be reported.
    /// </summary>
    public static void Check(StoryIndex index, List<StoryProblem> problems)
    {
        foreach (var stage in index.Script.Stages)
        {
            foreach (var node in stage.Nodes)
            {
                CheckKey(index, stage, node, problems);
                CheckKind(stage, node, problems);
                CheckHiddenLinks(index, stage, node, problems);
                CheckMessage(stage, node, problems);
                foreach (var (field, text) in Texts(node))
                {
                    CheckPictures(stage, node, field, text, problems);
                    CheckPlaceholders(stage, node, field, text, problems);
                }
            }
        }
    }

    /// <summary>
    /// Pairs each text with its field name for messages. ShippedRules.CheckClock matches these
    /// names against "a" plus an answer number, so "a0" and "a1" must keep this form.
    /// </summary>
    public static IEnumerable<(string Field, string Text)> Texts(NodeScript node)
    {
        yield return ("msg", node.Message);
        yield return ("a0", node.Answer0);
        yield return ("a1", node.Answer1);
    }

    private static void CheckKey(StoryIndex index, StageScript stage, NodeScript node, List<StoryProblem> problems)
    {
        // A second file for the same stage is reported as a whole by the reader, not node by node.
        if (index.Stage(stage.Id)?.Stage != stage)
        {
            return;
        }

        // The index holds one node per key. Finding a different node under this key means this one
        // lost its place, and the message points to the holder's file and line.
        if (index.Keys.TryGetValue(node.Key, out var owner) && owner.Node != node)
        {
            problems.Add(Problems.At(StoryCodes.DuplicateKey, stage, node,
                $"[{node.Key}] is already defined at {owner.Stage.File}:{owner.Node.Line}; the game keeps only that one, so rename this node or remove it"));
        }
    }

    /// <summary>
    /// Tests an end node only for leftover answers and returns, because the answer rules below
    /// would otherwise report it for offering none.
    /// </summary>
    private static void CheckKind(StageScript stage, NodeScript node, List<StoryProblem> problems)
    {
        void Add(string code, string message) => problems.Add(Problems.At(code, stage, node, message));

        if (node.End != null)
        {
            if (node.HasAnswer0 || node.HasAnswer1)
            {
                Add(StoryCodes.EndWithAnswers, "an end node offers no answers and the game drops them; remove its a0:/a1: lines or remove \"end:\"");
            }

            return;
        }

        if (node.Answer0 == "")
        {
            // An empty first answer has two remedies: with a second answer present the text is in
            // the wrong slot, while with both empty the chat has nowhere to go.
            Add(StoryCodes.EmptyFirstAnswer, node.Answer1 != ""
                ? "the first answer is empty while the second is not; move the answer to \"a0:\" and leave \"a1:\" out"
                : "the node offers no answer, so the chat stops here; add \"a0: TEXT -> KEY\" or make it an end node with \"end: clear\" or \"end: fail\"");
        }

        if (node.IsNext)
        {
            if (node.Answer1 != "")
            {
                Add(StoryCodes.NextWithSecondAnswer, $"a \"next\" node goes on by itself and never offers {Problems.Quote(node.Answer1)}; remove the \"a1:\" line");
            }

            if (node.Next0 == StoryLimits.GameOver)
            {
                Add(StoryCodes.NextToGameOver, "\"next\" cannot lead to \"gameover\" (the chat would stop there); let the player's answer fail instead, or lead to an end node with \"end: fail\"");
            }
        }

        // Stands outside the IsNext block because a node with an ordinary first answer can make
        // this mistake too. A "next" node whose second answer is also "next" gets both this
        // problem and the one above.
        if (node.Answer1 == StoryLimits.Next)
        {
            Add(StoryCodes.NextAsSecondAnswer, "\"next\" works only as the first answer; write \"a0: next -> KEY\" and remove \"a1:\"");
        }
    }

    /// <summary>
    /// Looks for answer lines that have a link but no text. Such a link is reported only if it
    /// names an existing key, since that suggests the writer expected it to be followed; any other
    /// target passes here.
    /// </summary>
    private static void CheckHiddenLinks(StoryIndex index, StageScript stage, NodeScript node, List<StoryProblem> problems)
    {
        if (node.End != null)
        {
            return;
        }

        var hidden = new List<(string Field, string Link)>();
        if (node.HasAnswer0 && node.Answer0 == "")
        {
            hidden.Add(("a0", node.Next0));
        }

        if (node.HasAnswer1 && node.Answer1 == "")
        {
            hidden.Add(("a1", node.Next1));
        }

        foreach (var (field, link) in hidden)
        {
            if (index.Keys.ContainsKey(link))
            {
                problems.Add(Problems.At(StoryCodes.HiddenLinkIsKey, stage, node,
                    $"the hidden answer \"{field}:\" leads to [{link}], but its link is never followed; give the answer a text if it should lead there, or remove the link"));
            }
        }
    }

    private static void CheckMessage(StageScript stage, NodeScript node, List<StoryProblem> problems)
    {
        // A missing "msg:" line and an empty one are different cases: the first is always
        // reported, the second is accepted on the node whose key equals the stage's key.
        if (!node.HasMessageLine)
        {
            problems.Add(Problems.At(StoryCodes.EmptyMessage, stage, node,
                "the node has no \"msg:\" line; write what the partner says, or \"msg:\" alone if the partner says nothing here"));
        }
        else if (node.Message == "" && node.Key != stage.Key)
        {
            problems.Add(Problems.At(StoryCodes.EmptyMessage, stage, node, node.End != null
                ? "an end node must show a message before its panel; write what the partner says"
                : "only a stage's first node may be silent (the player opens the chat); write what the partner says"));
        }
    }

    private static void CheckPictures(StageScript stage, NodeScript node, string field, string text, List<StoryProblem> problems)
    {
        var at = text.IndexOf("<sprite", StringComparison.Ordinal);
        while (at >= 0)
        {
            // The pattern's \G ties the match to position "at", so a malformed tag cannot borrow a
            // correct one further along. In "<sprite=x><sprite=1>" the first tag is reported and
            // the second is judged on its own turn.
            var tag = PictureTag().Match(text, at);
            if (!tag.Success || tag.Index != at)
            {
                problems.Add(Problems.At(StoryCodes.BadPicture, stage, node,
                    $"\"{field}:\" holds a picture tag that is not \"<sprite=N>\"; write it as \"<sprite=N>\" with N one of {PictureList}"));
            }
            else if (!int.TryParse(tag.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || !StoryLimits.Pictures.Contains(n))
            {
                problems.Add(Problems.At(StoryCodes.BadPicture, stage, node,
                    $"\"{field}:\" shows picture {tag.Groups[1].Value}, which the chat does not have; use one of {PictureList}"));
            }

            // Resumes one character past the current tag's start; searching from "at" itself would
            // find the same tag forever.
            at = text.IndexOf("<sprite", at + 1, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Judges each innermost pair of braces by the exact text between them, so "{ hour }" is looked
    /// up with its spaces and "{}" as an empty name. A brace without a partner matches nothing and
    /// passes.
    /// </summary>
    private static void CheckPlaceholders(StageScript stage, NodeScript node, string field, string text, List<StoryProblem> problems)
    {
        foreach (Match m in Placeholder().Matches(text))
        {
            if (!StoryLimits.Placeholders.Contains(m.Groups[1].Value))
            {
                // The doubled braces print as single ones, so the writer reads {year}, {hour} or
                // {minute}.
                problems.Add(Problems.At(StoryCodes.UnknownPlaceholder, stage, node,
                    $"\"{field}:\" holds {m.Value}, which the clock does not fill in; use {{year}}, {{hour}} or {{minute}}"));
            }
        }
    }

    /// <summary>
    /// Sorted so that the messages list the pictures in ascending order, whatever order the
    /// collection yields.
    /// </summary>
    private static string PictureList => string.Join(", ", StoryLimits.Pictures.Order());

    [GeneratedRegex(@"\G<sprite=([0-9]+)>")]
    private static partial Regex PictureTag();

    [GeneratedRegex(@"\{([^{}]*)\}")]
    private static partial Regex Placeholder();
}
