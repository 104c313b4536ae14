namespace Henji.Game.CubeBoard;

/// <summary>A level file in memory: the board's rows, row 0 (the lowest on screen) first.</summary>
public sealed class levelDetails
{
    public string[] level = [];
}
