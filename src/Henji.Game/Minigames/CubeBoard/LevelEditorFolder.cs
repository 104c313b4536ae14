namespace Henji.Game.Minigames.CubeBoard;

/// <summary>The folder the level editor writes its files into.</summary>
public sealed record LevelEditorFolder(string Path);
