using Henji.Engine.Core;
using Henji.Game.Boot;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Story;

namespace Henji.Desktop.Host;

/// <summary>
/// The app's screen list, in its fixed order: the boot screen that carries the managers of the
/// whole run, the chat, then the minigame screens by number. The order gives "next screen" and
/// the position a screen is opened by.
/// </summary>
public static class ScreenTable
{
    public static void Register(Runtime runtime, DataFolders folders, string appVersion, MinigameCatalog minigames)
    {
        BootScreen.Register(runtime, folders.Config, folders.Cache, appVersion);
        runtime.Screens.Add(MainScreen.Definition(appVersion));
        MinigameScreens.Register(runtime, minigames);
        runtime.Services.Set(new Henji.Game.Minigames.CubeBoard.CubeLevelSource(folders.Levels, Henji.Game.Minigames.CubeBoard.CubeLevelSource.DefaultContentFolder));
        Henji.Game.Minigames.CubeBoard.CubeBoardScreens.Register(runtime);
        runtime.Screens.Add(Henji.Game.Minigames.CubeBoard.LevelEditorScreen.Definition());
        Henji.Game.Shell.ShellScreens.Register(runtime);
    }
}
