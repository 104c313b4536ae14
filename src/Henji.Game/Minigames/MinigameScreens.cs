using Henji.Engine.Core;
using Henji.Engine.Screens;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Frame;

namespace Henji.Game.Minigames;

/// <summary>Registers a screen "MinigameN" for every screen of the kinds table, built by its kind.</summary>
public static class MinigameScreens
{
    /// <summary>
    /// Reads and checks the content once, logs every fault with its code, file and line, and adds
    /// the screens to <see cref="Runtime.Screens"/>. A screen with faulty content is still added and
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

        foreach (var (screen, kind) in catalog.Table)
        {
            rt.Screens.Add(new ScreenDefinition(MinigameTable.ScreenName(screen), r => Build(r, catalog, screen, kind)));
        }
    }

    private static void Build(Runtime rt, MinigameCatalog catalog, int screen, MinigameKind kind)
    {
        if (!kind.HasContent)
        {
            kind.Build(rt, null);
        }
        else if (catalog.Get(screen) is { } content)
        {
            kind.Build(rt, content);
        }
        else
        {
            BrokenScreen.Build(rt, MinigameTable.ScreenName(screen), catalog.ProblemsOf(screen));
        }
    }
}
