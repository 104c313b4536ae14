namespace Henji.Game.Minigames.CubeBoard;

/// <summary>A list of level rows, kept for level lists; nothing reads it yet.</summary>
public sealed class Level
{
    public string[] Levels = [];
}
