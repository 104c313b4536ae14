using Henji.Game.Minigames.CubeBoard;

namespace Henji.Desktop.Host;

/// <summary>
/// Where cube board levels are read and written: --levels-dir when given (for example the
/// content folder, to change the shipped levels), else the designer's folder in the data folder;
/// the shipped levels are read after it.
/// </summary>
public static class LevelFolders
{
    public static string EditorFolder(CommandLine options, DataFolders folders) =>
        options.LevelsDir is { Length: > 0 } dir ? Path.GetFullPath(dir) : folders.Levels;

    public static CubeLevelSource Source(CommandLine options, DataFolders folders) =>
        new(EditorFolder(options, folders), CubeLevelSource.DefaultContentFolder);
}
