using Henji.Engine.Core;
using Henji.Game.Story;

namespace Henji.Desktop.Host;

/// <summary>
/// The app's screen list, in its fixed order: the boot screen, the chat, then the minigame
/// screens by number. The order gives "next screen" and the position a screen is opened by.
/// </summary>
public static class ScreenTable
{
    public static void Register(Runtime runtime, DataFolders folders, string appVersion)
    {
        runtime.Screens.Add(MainScreen.Definition(appVersion));
    }
}
