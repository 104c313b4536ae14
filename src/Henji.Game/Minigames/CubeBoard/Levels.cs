namespace Henji.Game.Minigames.CubeBoard;

/// <summary>A list of levels, kept for level lists; nothing reads it yet.</summary>
public sealed class Levels
{
    public List<Level> Entries = [];
}
