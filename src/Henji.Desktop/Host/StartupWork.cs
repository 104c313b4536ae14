using Henji.Engine.Time;
using Henji.Game.Minigames.Content;
using Henji.Game.Story;
using Henji.Game.Story.Check;
using Henji.Game.Story.Script;

namespace Henji.Desktop.Host;

/// <summary>
/// What start-up reads and checks without the window: begun first thing, it runs on worker
/// threads while the window opens, and the main thread takes the results when it needs them.
/// </summary>
public sealed class StartupWork
{
    private StartupWork(Task<IReadOnlyList<StoryProblem>> story, Task<MinigameCatalog> minigames)
    {
        StoryProblems = story;
        Minigames = minigames;
    }

    public Task<IReadOnlyList<StoryProblem>> StoryProblems { get; }

    public Task<MinigameCatalog> Minigames { get; }

    public static StartupWork Begin(ILocalClock clock)
    {
        GameSetup.ConfigureStory(clock);
        var story = Task.Run(() =>
        {
            _ = GameData.StageData.Count;
            return StoryChecker.Check(GameData.Script, shippedRules: true);
        });
        var minigames = Task.Run(() => MinigameCatalog.Load(Path.Combine(GameSetup.ContentDirectory, "minigames")));
        return new StartupWork(story, minigames);
    }
}
