/*
 * Turns the stage graphs of a StoryIndex into DOT text, one digraph after another in a single
 * string. Write hands one StringBuilder to WriteStage for each stage, which writes the nodes, then
 * the links, and last the extra nodes that the links turned out to need. Message and answer text
 * goes through Wrap before Id, because Wrap splits on real line breaks and Id turns those into
 * escapes. A node and the links to it must use the same Id string, or Graphviz would draw a second
 * node.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Henji.Game.Story.Check;
using Henji.Game.Story.Script;

namespace Henji.Game.Story.Tools;

/// <summary>
/// One Graphviz graph per stage for writers to look at: ends that clear are green, ends that fail
/// red, answers that fail at once lead to a red "gameover" node, "next" links are dashed, nodes no
/// path reaches are drawn dashed and links to missing nodes end in a dotted box.
/// </summary>
public static partial class DotExport
{
    /// <summary>
    /// Counted in text elements, not chars, with a whole picture tag counting as one.
    /// </summary>
    private const int LabelWidth = 16;
    private const string GameOverId = "gameover";

    public static string Write(StoryIndex index)
    {
        var dot = new StringBuilder();
        foreach (var graph in index.Stages)
        {
            WriteStage(dot, graph);
        }

        return dot.ToString();
    }

    private static void WriteStage(StringBuilder dot, StageGraph graph)
    {
        var stage = graph.Stage;
        dot.Append(CultureInfo.InvariantCulture, $"digraph {Id(stage.Key)} {{\n");
        dot.Append(CultureInfo.InvariantCulture, $"  label={Id($"{stage.Key} {stage.Title} ({stage.PartnerName})")}; labelloc=t;\n");
        dot.Append("  node [shape=box, style=\"rounded,filled\", fillcolor=white, fontname=\"sans-serif\"];\n");
        dot.Append("  edge [fontname=\"sans-serif\", fontsize=10];\n");

        // Filled while the links are written and read only after them, so several links to one
        // missing key share a single box; ordinal sorting keeps the order of the boxes stable.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var gameOver = false;
        foreach (var node in graph.Nodes.Values)
        {
            dot.Append(CultureInfo.InvariantCulture, $"  {Id(node.Key)} [{NodeAttributes(graph, node)}];\n");
        }

        foreach (var node in graph.Nodes.Values)
        {
            foreach (var link in StageGraph.Followed(node))
            {
                var to = link.Target;
                if (to == StoryLimits.GameOver)
                {
                    gameOver = true;
                }
                else if (!graph.Nodes.ContainsKey(to))
                {
                    missing.Add(to);
                }

                var style = node.IsNext ? "style=dashed, label=\"(next)\"" : $"label={Id(Wrap(link.Text))}";
                // A link to an absent key "x9" points to "missing:x9", the same id under which the
                // box is declared after the loop.
                dot.Append(CultureInfo.InvariantCulture, $"  {Id(node.Key)} -> {Id(to == StoryLimits.GameOver ? GameOverId : MissingId(to))} [{style}];\n");
            }
        }

        if (gameOver)
        {
            dot.Append(CultureInfo.InvariantCulture, $"  {Id(GameOverId)} [label=\"gameover\", shape=octagon, fillcolor=red, fontcolor=white];\n");
        }

        foreach (var key in missing)
        {
            dot.Append(CultureInfo.InvariantCulture, $"  {Id(MissingId(key))} [label={Id("missing: " + key)}, style=dotted];\n");
        }

        dot.Append("}\n");

        string MissingId(string key) => graph.Nodes.ContainsKey(key) ? key : "missing:" + key;
    }

    private static string NodeAttributes(StageGraph graph, NodeScript node)
    {
        // An empty message leaves the key followed by a bare line break, which TrimEnd removes
        // below.
        var label = node.Key + "\n" + Wrap(node.Message);
        var attributes = new List<string> { "label=" + Id(label.TrimEnd('\n')) };
        // End has three states: true clears, false fails, and null is no end and keeps the white
        // default.
        if (node.End == true)
        {
            attributes.Add("fillcolor=palegreen");
        }
        else if (node.End == false)
        {
            attributes.Add("fillcolor=lightcoral");
        }

        if (node == graph.First)
        {
            attributes.Add("penwidth=2");
        }

        if (!graph.Reachable.Contains(node.Key))
        {
            // A node's own style replaces the graph's default instead of adding to it, so
            // "rounded" and "filled" are repeated here; without "filled" the fill colour would not
            // show.
            attributes.Add("style=\"rounded,filled,dashed\"");
        }

        return string.Join(", ", attributes);
    }

    /// <summary>Breaks a text into short lines: Japanese has no spaces to break at.</summary>
    private static string Wrap(string text)
    {
        var lines = new List<string>();
        foreach (var line in text.Split('\n'))
        {
            var elements = new List<string>();
            // The pattern's capture group makes Split return the tags along with the text between
            // them.
            foreach (var part in PictureTag().Split(line))
            {
                if (part.StartsWith("<sprite", StringComparison.Ordinal))
                {
                    // A picture tag stays whole on one line.
                    elements.Add(part);
                    continue;
                }

                var e = StringInfo.GetTextElementEnumerator(part);
                while (e.MoveNext())
                {
                    elements.Add(e.GetTextElement());
                }
            }

            // A line of 40 elements becomes lines of 16, 16 and 8. An empty line has no chunks, so
            // DefaultIfEmpty keeps it as a blank line.
            lines.AddRange(elements.Chunk(LabelWidth).Select(chunk => string.Concat(chunk)).DefaultIfEmpty(""));
        }

        return string.Join("\n", lines);
    }

    /// <summary>A quoted DOT identifier; a line break becomes DOT's own "\n".</summary>
    private static string Id(string text) =>
        "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal) + "\"";

    [GeneratedRegex("(<sprite[^>]*>)")]
    private static partial Regex PictureTag();
}
