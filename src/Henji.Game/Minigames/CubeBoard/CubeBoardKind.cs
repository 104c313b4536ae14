using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// A one-stroke path over a board of cubes. Each screen plays one fixed level, a JSON file
/// "cube/LevelN.json" in the minigame content folder (screens 6, 12, 16, 20, 46, 47: levels 1 to 6).
/// </summary>
public static class CubeBoardKind
{
    public const string Folder = "cube";

    public static readonly MinigameKind Kind = MinigameKind.Files<CubeContent>("cube", FileOf, Read, (rt, c) => CubeBoardScreen.Build(rt, c, true));

    public static string FileOf(int screen) => Folder + "/" + CubeLevelSource.FileName(CubeBoardScreens.LevelOf(screen) + 1);

    private static CubeContent? Read(MinigameSource source)
    {
        var details = CubeLevelReader.Read(source.File, source.Text, source.Problems);
        return details == null ? null : new CubeContent { Number = CubeBoardScreens.LevelOf(source.Screen) + 1, Text = source.Text, Details = details };
    }
}
