using System.Collections.ObjectModel;
using Henji.Engine.Core;
using Henji.Engine.Screens;
using Henji.Engine.UI;
using Henji.Game.Minigames.Frame;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// Which level each story screen plays, and "Game": the board the menu's play button opens,
/// the next level in number order after the ones already completed (going round), among the
/// shipped levels and the designer's own. A level file with faults gives the notice screen.
/// </summary>
public static class CubeBoardScreens
{
    public const string GameScreen = "Game";

    /// <summary>Story minigame screen number to the level it plays (LevelIndex, counted from 0).</summary>
    public static readonly ReadOnlyDictionary<int, int> Levels = new(new Dictionary<int, int>
    {
        [6] = 0,
        [12] = 1,
        [16] = 2,
        [20] = 3,
        [46] = 4,
        [47] = 5,
    });

    public static int LevelOf(int screen) => Levels.GetValueOrDefault(screen);

    public static void Register(Runtime rt) => rt.Screens.Add(new ScreenDefinition(GameScreen, BuildGame));

    public static CubeLevelSource Source(Runtime rt) => rt.Services.Get<CubeLevelSource>() ?? new CubeLevelSource(CubeLevelSource.DefaultContentFolder);

    /// <summary>The level "Game" plays: the one after the completed count, among all level files.</summary>
    public static int GameLevel(Runtime rt)
    {
        var numbers = Source(rt).Numbers();
        if (numbers.Count == 0)
        {
            return 1;
        }

        var done = Math.Max(0, rt.Settings.GetInt(CubeBoardManager.LevelKey));
        return numbers[done % numbers.Count];
    }

    private static void BuildGame(Runtime rt)
    {
        var load = Source(rt).Load(GameLevel(rt));
        if (!load.Ok)
        {
            var frame = BrokenScreen.Build(rt, GameScreen, load.Problems);

            // Outside the story the way on leads back to the menu, not into the chat.
            if (frame.WinPanel?.Find("NextButton")?.GetComponent<Button>() is { } next)
            {
                next.RemoveAllListeners();
                next.AddListener(() => rt.LoadScreen(InGameUi.MenuScreen));
            }

            return;
        }

        CubeBoardScreen.Build(rt, new CubeContent { Number = load.Number, Text = load.Text!, Details = load.Details! }, false);
    }
}
