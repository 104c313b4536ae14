using Henji.Engine.Time;
using Henji.Game.Story.Script;
using Henji.Game.Story.Tables;

namespace Henji.Game.Story;

/// <summary>
/// The stage and chat tables, built once per process from the story files on first use and
/// read-only afterwards. The three answers that tell the time are built from the local clock then.
/// </summary>
public static class GameData
{
    private static readonly object Gate = new();
    private static Tables? tables;
    private static string storyDirectory = Path.Combine(AppContext.BaseDirectory, "content", "story");
    private static ILocalClock clock = new FixedLocalClock(new DateTime(2026, 1, 1, 9, 0, 0, DateTimeKind.Local));

    private sealed record Tables(Dictionary<string, Stage> Stages, Dictionary<string, Chat> Chats, int[] MinigameOrder, StoryScript Script);

    public static Dictionary<string, Stage> StageData => Built.Stages;

    public static Dictionary<string, Chat> ChatData => Built.Chats;

    /// <summary>Stage id → the minigame screen number played before it.</summary>
    public static int[] MinigameOrder => Built.MinigameOrder;

    /// <summary>
    /// The number of stages the story wraps around at: the stage table's 51 (or more, if the files
    /// hold more). A stage file that is missing or broken does not change it, so progress saved at
    /// a later stage is never sent back to stage 0 because content is broken.
    /// </summary>
    public static int StageCount => Math.Max(Check.StoryRules.Stages.Count, MinigameOrder.Length);

    /// <summary>The story as read, with the problems found while reading.</summary>
    public static StoryScript Script => Built.Script;

    public static bool IsBuilt => tables != null;

    /// <summary>Where the tables come from. Takes effect only before they are first built.</summary>
    public static void Configure(string directory, ILocalClock localClock)
    {
        lock (Gate)
        {
            storyDirectory = directory;
            clock = localClock;
        }
    }

    public static Stage? GetStage(string key) => StageData.GetValueOrDefault(key);

    public static Chat? GetChat(string key) => ChatData.GetValueOrDefault(key);

    /// <summary>Forgets the tables so that the next use builds them again (tests only).</summary>
    internal static void Reset()
    {
        lock (Gate)
        {
            tables = null;
        }
    }

    private static Tables Built
    {
        get
        {
            var t = tables;
            if (t != null)
            {
                return t;
            }

            lock (Gate)
            {
                tables ??= Build(StoryLoader.LoadDirectory(storyDirectory), clock);
                return tables;
            }
        }
    }

    private static Tables Build(StoryScript script, ILocalClock localClock)
    {
        var built = StoryTables.Build(script, localClock);
        var stages = new Dictionary<string, Stage>(StringComparer.Ordinal);
        var chats = new Dictionary<string, Chat>(StringComparer.Ordinal);
        var order = new List<int>();
        foreach (var s in built.Stages)
        {
            stages[s.Key] = s.Stage;
            while (order.Count < s.Id)
            {
                order.Add(ShippedMinigame(order.Count));
            }

            order.Add(s.Minigame);
        }

        while (order.Count < Check.StoryRules.Stages.Count)
        {
            order.Add(ShippedMinigame(order.Count));
        }

        foreach (var c in built.Chats)
        {
            chats[c.Key] = c.Chat;
        }

        return new Tables(stages, chats, [.. order], script);
    }

    /// <summary>The stage table's minigame for a stage whose file is missing, so its gate stays where it was.</summary>
    private static int ShippedMinigame(int stage) =>
        stage < Check.StoryRules.Stages.Count ? Check.StoryRules.Stages[stage].Minigame : 0;

    /// <summary>Each number is a fresh reading of the clock, as the hour and the minute of a line may be.</summary>
    internal static string Fill(string text, ILocalClock localClock)
    {
        if (!text.Contains('{', StringComparison.Ordinal))
        {
            return text;
        }

        return text
            .Replace("{year}", localClock.Now().Year.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{hour}", localClock.Now().Hour.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{minute}", localClock.Now().Minute.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
