namespace Henji.Game.Minigames.CubeBoard;

/// <summary>A level file in memory: the board's rows, row 0 (the lowest on screen) first.</summary>
public sealed class LevelRows
{
    public string[] Rows = [];
}
