using Henji.Engine.Core;
using Henji.Engine.Screens;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.MatchPair;
using Henji.Game.Minigames.Screens;
using Henji.Game.Minigames.TapPhoto;

namespace Henji.Game.Minigames;

/// <summary>
/// Registers the minigame screens built here: "Minigame0", which passes straight through, and
/// the riddle, word quiz and phone lock screens built from their content files.
/// </summary>
public static class MinigameScreens
{
    /// <summary>
    /// Reads and checks the content once, logs every fault with its file and line, and adds the
    /// screens to <see cref="Runtime.Screens"/>. A screen with faulty content is still added and
    /// shows a notice instead of its game.
    /// </summary>
    public static MinigameCatalog Register(Runtime rt, string contentDirectory)
    {
        var catalog = MinigameCatalog.Load(contentDirectory);
        Register(rt, catalog);
        return catalog;
    }

    public static void Register(Runtime rt, MinigameCatalog catalog)
    {
        foreach (var problem in catalog.Problems)
        {
            rt.Log.Error(problem.ToString());
        }

        rt.Screens.Add(new ScreenDefinition(MinigameTable.ScreenName(0), BuildZero));
        foreach (var screen in MinigameTable.ContentScreens)
        {
            var number = screen;
            rt.Screens.Add(new ScreenDefinition(MinigameTable.ScreenName(number), r => Build(r, catalog, number)));
        }
    }

    private static void BuildZero(Runtime rt) => rt.CreateObject("MinigameZERO").AddComponent<MinigameZERO>();

    private static void Build(Runtime rt, MinigameCatalog catalog, int screen)
    {
        switch (catalog.Get(screen))
        {
            case IqContent iq:
                IqScreen.Build(rt, iq);
                break;
            case WordContent word:
                WordScreen.Build(rt, word);
                break;
            case LockContent lockContent:
                LockScreen.Build(rt, lockContent);
                break;
            case TapPhotoContent tap:
                TapPhotoScreen.Build(rt, tap);
                break;
            case MatchPairContent pairs:
                MatchPairScreen.Build(rt, pairs);
                break;
            default:
                BrokenScreen.Build(rt, MinigameTable.ScreenName(screen), catalog.ProblemsOf(screen));
                break;
        }
    }
}
