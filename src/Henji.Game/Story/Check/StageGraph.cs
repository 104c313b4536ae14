using Henji.Game.Story.Script;

namespace Henji.Game.Story.Check;

/// <summary>
/// One stage's nodes and the links the chat follows between them, with what the stage rules and
/// the totals need: the nodes a path reaches, the loops, and the longest path from the first node.
/// </summary>
public sealed class StageGraph
{
    private readonly Dictionary<string, NodeScript> nodes = new(StringComparer.Ordinal);
    private readonly HashSet<NodeScript> inKnots = [];

    internal StageGraph(StageScript stage, Func<NodeScript, bool> owns)
    {
        Stage = stage;
        foreach (var node in stage.Nodes)
        {
            // A key given twice keeps its first node, as the tables do; the copy is reported apart.
            if (owns(node))
            {
                nodes[node.Key] = node;
            }
        }

        First = nodes.GetValueOrDefault(stage.Key);
        Reachable = FindReachable();
        Loops = FindLoops();
        LongestPath = FindLongestPath();
    }

    public StageScript Stage { get; }

    public NodeScript? First { get; }

    public IReadOnlyDictionary<string, NodeScript> Nodes => nodes;

    public IReadOnlySet<string> Reachable { get; }

    /// <summary>One example loop per knot of nodes that lead into each other, each as keys from a node back to it.</summary>
    public IReadOnlyList<IReadOnlyList<string>> Loops { get; }

    /// <summary>The keys of a longest path from the first node; nodes inside a loop are left out.</summary>
    public IReadOnlyList<string> LongestPath { get; }

    public static IEnumerable<FollowedLink> Followed(NodeScript node)
    {
        if (node.End != null)
        {
            yield break;
        }

        if (node.IsNext)
        {
            yield return new(0, node.Answer0, node.Next0);
            yield break;
        }

        if (node.Answer0 != "")
        {
            yield return new(0, node.Answer0, node.Next0);
        }

        if (node.Answer1 != "")
        {
            yield return new(1, node.Answer1, node.Next1);
        }
    }

    /// <summary>The nodes of this stage that a node leads to, once each.</summary>
    public IEnumerable<NodeScript> Successors(NodeScript node) =>
        Followed(node).Select(l => nodes.GetValueOrDefault(l.Target)).OfType<NodeScript>().Distinct();

    private HashSet<string> FindReachable()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        if (First == null)
        {
            return seen;
        }

        var queue = new Queue<NodeScript>([First]);
        seen.Add(First.Key);
        while (queue.Count > 0)
        {
            foreach (var next in Successors(queue.Dequeue()))
            {
                if (seen.Add(next.Key))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return seen;
    }

    private List<IReadOnlyList<string>> FindLoops()
    {
        // Tarjan's strongly connected components, in file order so that reports are stable.
        var index = new Dictionary<NodeScript, int>();
        var low = new Dictionary<NodeScript, int>();
        var stack = new Stack<NodeScript>();
        var onStack = new HashSet<NodeScript>();
        var loops = new List<IReadOnlyList<string>>();
        var counter = 0;

        void Visit(NodeScript v)
        {
            index[v] = low[v] = counter++;
            stack.Push(v);
            onStack.Add(v);
            foreach (var w in Successors(v))
            {
                if (!index.ContainsKey(w))
                {
                    Visit(w);
                    low[v] = Math.Min(low[v], low[w]);
                }
                else if (onStack.Contains(w))
                {
                    low[v] = Math.Min(low[v], index[w]);
                }
            }

            if (low[v] != index[v])
            {
                return;
            }

            var knot = new HashSet<NodeScript>();
            NodeScript n;
            do
            {
                n = stack.Pop();
                onStack.Remove(n);
                knot.Add(n);
            }
            while (n != v);

            if (knot.Count > 1 || Successors(v).Contains(v))
            {
                inKnots.UnionWith(knot);
                loops.Add(LoopThrough(knot));
            }
        }

        foreach (var node in nodes.Values)
        {
            if (!index.ContainsKey(node))
            {
                Visit(node);
            }
        }

        return [.. loops.OrderBy(l => nodes[l[0]].Line)];
    }

    /// <summary>A shortest way from the knot's first node (in file order) back to itself.</summary>
    private List<string> LoopThrough(HashSet<NodeScript> knot)
    {
        var start = knot.MinBy(n => n.Line)!;
        var from = new Dictionary<NodeScript, NodeScript>();
        var queue = new Queue<NodeScript>([start]);
        while (queue.Count > 0)
        {
            var v = queue.Dequeue();
            foreach (var w in Successors(v).Where(knot.Contains))
            {
                if (w == start)
                {
                    var path = new List<string> { start.Key };
                    for (var at = v; at != start; at = from[at])
                    {
                        path.Insert(1, at.Key);
                    }

                    path.Add(start.Key);
                    return path;
                }

                if (from.TryAdd(w, v))
                {
                    queue.Enqueue(w);
                }
            }
        }

        return [start.Key, start.Key];
    }

    private List<string> FindLongestPath()
    {
        if (First == null)
        {
            return [];
        }

        var best = new Dictionary<NodeScript, List<string>>();

        List<string> From(NodeScript node)
        {
            if (best.TryGetValue(node, out var known))
            {
                return known;
            }

            List<string> longest = [];
            foreach (var next in Successors(node).Where(n => !inKnots.Contains(n)))
            {
                var tail = From(next);
                if (tail.Count > longest.Count)
                {
                    longest = tail;
                }
            }

            var path = new List<string>(longest.Count + 1) { node.Key };
            path.AddRange(longest);
            best[node] = path;
            return path;
        }

        return inKnots.Contains(First) ? [First.Key] : From(First);
    }
}
