namespace Henji.Game.Minigames.Plugs.Levels;

/// <summary>
/// One thing placed in a plug level: what it is, the line it came from, an optional name (a door
/// group, a slider that carries a port) and its numbers in world units (y up, origin at the
/// middle of the play area).
/// </summary>
public sealed record LevelPiece(int Line, string What, string Name, float[] Numbers, string On)
{
    public float X => Numbers[0];

    public float Y => Numbers[1];

    public float At(int index, float fallback) => index < Numbers.Length ? Numbers[index] : fallback;
}
