namespace Henji.Game.Minigames.Plugs.Levels;

/// <summary>How a piece line is written: whether it starts with a name, and how many numbers follow.</summary>
public sealed record PieceRule(string What, bool Named, int MinNumbers, int MaxNumbers, string Example);
