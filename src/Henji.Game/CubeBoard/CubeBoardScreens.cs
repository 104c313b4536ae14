using System.Collections.ObjectModel;
using Henji.Engine.Core;
using Henji.Engine.Screens;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Frame;

namespace Henji.Game.CubeBoard;

/// <summary>
/// The cube board screens: the six story minigame screens, each with its fixed level, and
/// "Game", the board the menu's play button opens (the next level in number order after the
/// ones already completed, going round). A level file with faults gives the notice screen.
/// </summary>
public static class CubeBoardScreens
{
    public const string GameScreen = "Game";

    /// <summary>Story minigame screen number to the level it plays (THIS_LEVEL, counted from 0).</summary>
    public static readonly ReadOnlyDictionary<int, int> Levels = new(new Dictionary<int, int>
    {
        [6] = 0,
        [12] = 1,
        [16] = 2,
        [20] = 3,
        [46] = 4,
        [47] = 5,
    });

    public static void Register(Runtime rt)
    {
        foreach (var (screen, level) in Levels)
        {
            var name = MinigameTable.ScreenName(screen);
            rt.Screens.Add(new ScreenDefinition(name, r => Build(r, name, level + 1, true, screen)));
        }

        rt.Screens.Add(new ScreenDefinition(GameScreen, r => Build(r, GameScreen, GameLevel(r), false, 0)));
    }

    public static CubeLevelSource Source(Runtime rt) => rt.Services.Get<CubeLevelSource>() ?? new CubeLevelSource(CubeLevelSource.DefaultContentFolder);

    /// <summary>The level "Game" plays: the one after the completed count, among all level files.</summary>
    public static int GameLevel(Runtime rt)
    {
        var numbers = Source(rt).Numbers();
        if (numbers.Count == 0)
        {
            return 1;
        }

        var done = Math.Max(0, rt.Settings.GetInt(dotGameManager.LevelKey));
        return numbers[done % numbers.Count];
    }

    private static void Build(Runtime rt, string name, int number, bool frame, int screen)
    {
        var load = Source(rt).Load(number);
        if (!load.Ok)
        {
            BrokenScreen.Build(rt, name, [.. load.Problems.Select(p => new Henji.Game.Content.ContentProblem(p.Code, p.File, p.Line, p.Message))]);
            return;
        }

        CubeBoardScreen.Build(rt, load, frame, (screen * 31) + rt.Settings.GetInt(dotGameManager.LevelKey));
    }
}
