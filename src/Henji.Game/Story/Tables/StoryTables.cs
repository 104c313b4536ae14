using Henji.Engine.Time;
using Henji.Game.Story.Script;

namespace Henji.Game.Story.Tables;

/// <summary>
/// The stage and chat tables as the game builds them from a story, in their own order (stages by
/// id, nodes stage by stage in file order), for the writers' tools. The game's own tables are a
/// process-wide singleton; the tools build theirs apart so they can read any story folder.
/// </summary>
public sealed class StoryTables
{
    private readonly Dictionary<string, Chat> byKey;

    private StoryTables(List<StageEntry> stages, List<ChatEntry> chats)
    {
        Stages = stages;
        Chats = chats;
        byKey = chats.ToDictionary(c => c.Key, c => c.Chat, StringComparer.Ordinal);
    }

    public IReadOnlyList<StageEntry> Stages { get; }

    public IReadOnlyList<ChatEntry> Chats { get; }

    public Chat? GetChat(string key) => byKey.GetValueOrDefault(key);

    public StageEntry? GetStage(int id) => Stages.FirstOrDefault(s => s.Id == id);

    /// <summary>Keeps the first stage of each id and the first node of each key, as the game does.</summary>
    public static StoryTables Build(StoryScript script, ILocalClock clock)
    {
        var stages = new List<StageEntry>();
        var chats = new List<ChatEntry>();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in script.Stages.OrderBy(s => s.Id))
        {
            if (s.Id < 0 || stages.Any(e => e.Id == s.Id))
            {
                continue;
            }

            stages.Add(new(s.Id, s.Key, new Stage(s.Title, s.PartnerFace, s.PartnerName, s.PlayerFace, "プレイヤー名"), s.Minigame));
            foreach (var n in s.Nodes.Where(n => keys.Add(n.Key)))
            {
                var chat = n.End is bool clear
                    ? new Chat(GameData.Fill(n.Message, clock), clear)
                    : new Chat(GameData.Fill(n.Message, clock), GameData.Fill(n.Answer0, clock), GameData.Fill(n.Answer1, clock), n.Next0, n.Next1);
                chats.Add(new(n.Key, chat));
            }
        }

        return new(stages, chats);
    }
}
