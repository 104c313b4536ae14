using Henji.Game.Story;
using Henji.Game.Story.Check;

namespace Henji.Game.Autoplay;

/// <summary>
/// Picks replies as a player who has read the whole story would: one that can still lead to a
/// clear. On a seeded share of the nodes of a stage's first attempt it picks one that cannot,
/// so the autoplay also sees the game over and retries.
/// </summary>
public sealed class ReplyPlanner(int seed, double losingShare)
{
    /// <summary>Longer paths than this are a loop in the story, never a way to a clear.</summary>
    public const int MaxDepth = 64;

    private readonly Random random = new(seed);
    private readonly Dictionary<Chat, bool> clears = [];

    /// <summary>The answer (0 or 1) to press at a node; null when the node offers none.</summary>
    public int? Choose(Chat node, bool firstAttempt)
    {
        var offered = Enumerable.Range(0, 2).Where(i => AnswerOf(node, i).Length > 0).ToList();
        if (offered.Count == 0)
        {
            return null;
        }

        var clearing = offered.Where(i => LeadsToClear(NextOf(node, i), 0)).ToList();
        var losing = offered.Except(clearing).ToList();
        if (firstAttempt && losing.Count > 0 && random.NextDouble() < losingShare)
        {
            return losing[random.Next(losing.Count)];
        }

        return clearing.Count > 0 ? clearing[random.Next(clearing.Count)] : offered[0];
    }

    /// <summary>Whether some path from the node's key ends in a clear.</summary>
    public bool LeadsToClear(string key, int depth)
    {
        if (key == StoryLimits.GameOver || depth > MaxDepth || GameData.GetChat(key) is not { } chat)
        {
            return false;
        }

        if (clears.TryGetValue(chat, out var known))
        {
            return known;
        }

        bool result;
        if (chat.EndOfChatFlag)
        {
            result = chat.ClearFlag;
        }
        else if (chat.Answer0 == StoryLimits.Next)
        {
            result = LeadsToClear(chat.NextId0, depth + 1);
        }
        else
        {
            result = Enumerable.Range(0, 2).Any(i => AnswerOf(chat, i).Length > 0 && LeadsToClear(NextOf(chat, i), depth + 1));
        }

        clears[chat] = result;
        return result;
    }

    private static string AnswerOf(Chat chat, int index) => index == 0 ? chat.Answer0 : chat.Answer1;

    private static string NextOf(Chat chat, int index) => index == 0 ? chat.NextId0 : chat.NextId1;
}
