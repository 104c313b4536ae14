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

    /// <summary>Each node's successors by position in file order, worked out once for the searches below.</summary>
    private int[][] SuccessorTable(List<NodeScript> order)
    {
        var position = new Dictionary<NodeScript, int>(order.Count);
        for (var i = 0; i < order.Count; i++)
        {
            position[order[i]] = i;
        }

        var table = new int[order.Count][];
        for (var i = 0; i < order.Count; i++)
        {
            table[i] = [.. Successors(order[i]).Select(n => position[n])];
        }

        return table;
    }

    private List<IReadOnlyList<string>> FindLoops()
    {
        // Tarjan's strongly connected components, in file order so that reports are stable. The
        // search keeps its own stack, so a stage of any length is checked without running out of
        // the thread's stack, in memory that grows with the number of nodes only.
        var order = nodes.Values.ToList();
        var next = SuccessorTable(order);
        var index = new int[order.Count];
        var low = new int[order.Count];
        var onStack = new bool[order.Count];
        Array.Fill(index, -1);
        var stack = new Stack<int>();
        var work = new Stack<(int Node, int Child)>();
        var loops = new List<IReadOnlyList<string>>();
        var counter = 0;

        for (var root = 0; root < order.Count; root++)
        {
            if (index[root] >= 0)
            {
                continue;
            }

            index[root] = low[root] = counter++;
            stack.Push(root);
            onStack[root] = true;
            work.Push((root, 0));
            while (work.Count > 0)
            {
                var (v, child) = work.Pop();
                if (child < next[v].Length)
                {
                    work.Push((v, child + 1));
                    var w = next[v][child];
                    if (index[w] < 0)
                    {
                        index[w] = low[w] = counter++;
                        stack.Push(w);
                        onStack[w] = true;
                        work.Push((w, 0));
                    }
                    else if (onStack[w])
                    {
                        low[v] = Math.Min(low[v], index[w]);
                    }

                    continue;
                }

                // Every successor of v is done: pass its low link up, then close its knot if it roots one.
                if (work.Count > 0)
                {
                    var parent = work.Peek().Node;
                    low[parent] = Math.Min(low[parent], low[v]);
                }

                if (low[v] != index[v])
                {
                    continue;
                }

                var knot = new HashSet<NodeScript>();
                int n;
                do
                {
                    n = stack.Pop();
                    onStack[n] = false;
                    knot.Add(order[n]);
                }
                while (n != v);

                if (knot.Count > 1 || next[v].Contains(v))
                {
                    inKnots.UnionWith(knot);
                    loops.Add(LoopThrough(knot));
                }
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
                    var back = new List<string> { start.Key };
                    for (var at = v; at != start; at = from[at])
                    {
                        back.Add(at.Key);
                    }

                    back.Add(start.Key);
                    back.Reverse();
                    return back;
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

        if (inKnots.Contains(First))
        {
            return [First.Key];
        }

        // Outside the loops the links form no cycle, so a search after the last successor gives
        // each node its longest tail; each node keeps only its length and the next node of it.
        var order = nodes.Values.ToList();
        var next = SuccessorTable(order);
        var length = new int[order.Count];
        var best = new int[order.Count];
        var done = new bool[order.Count];
        var first = order.IndexOf(First);
        var work = new Stack<(int Node, int Child)>();
        work.Push((first, 0));
        while (work.Count > 0)
        {
            var (v, child) = work.Pop();
            if (child < next[v].Length)
            {
                work.Push((v, child + 1));
                var w = next[v][child];
                if (!done[w] && !inKnots.Contains(order[w]))
                {
                    work.Push((w, 0));
                }

                continue;
            }

            length[v] = 1;
            best[v] = -1;
            foreach (var w in next[v])
            {
                if (!inKnots.Contains(order[w]) && length[w] + 1 > length[v])
                {
                    length[v] = length[w] + 1;
                    best[v] = w;
                }
            }

            done[v] = true;
        }

        var path = new List<string>(length[first]);
        for (var at = first; at >= 0; at = best[at])
        {
            path.Add(order[at].Key);
        }

        return path;
    }
}
