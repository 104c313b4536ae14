using Henji.Game.Story.Script;

namespace Henji.Game.Story.Check;

/// <summary>
/// The story as the tables will hold it: one file per stage id and one node per key (the first
/// of each, as the tables keep them), with each stage's link graph.
/// </summary>
public sealed class StoryIndex
{
    private readonly Dictionary<int, StageGraph> byId;

    private StoryIndex(StoryScript script)
    {
        Script = script;
        var keys = new Dictionary<string, (StageScript, NodeScript)>(StringComparer.Ordinal);
        var ids = new HashSet<int>();
        var stages = new List<StageScript>();
        foreach (var stage in script.Stages)
        {
            if (stage.Id < 0 || !ids.Add(stage.Id))
            {
                continue;
            }

            stages.Add(stage);
            foreach (var node in stage.Nodes)
            {
                keys.TryAdd(node.Key, (stage, node));
            }
        }

        Keys = keys;
        Stages = [.. stages.Select(s => new StageGraph(s, n => keys[n.Key].Item2 == n))];
        byId = Stages.ToDictionary(g => g.Stage.Id);
    }

    public StoryScript Script { get; }

    /// <summary>The stages in id order, one per id.</summary>
    public IReadOnlyList<StageGraph> Stages { get; }

    /// <summary>Every node key with the stage and node that define it first.</summary>
    public IReadOnlyDictionary<string, (StageScript Stage, NodeScript Node)> Keys { get; }

    public static StoryIndex Build(StoryScript script) => new(script);

    public StageGraph? Stage(int id) => byId.GetValueOrDefault(id);
}
