namespace Henji.Game.Minigames.CubeBoard;

/// <summary>One place of the path search: the cubes not yet taken (one bit each) and the cube the path ends on.</summary>
internal readonly record struct CubeSearchState(ulong Open0, ulong Open1, ulong Open2, ulong Open3, int End)
{
    public const int Words = 4;

    /// <summary>The most cubes a state can tell apart; every board the game accepts has fewer.</summary>
    public const int Cells = Words * 64;
}
