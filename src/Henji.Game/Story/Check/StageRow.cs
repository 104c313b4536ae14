namespace Henji.Game.Story.Check;

/// <summary>One row of the game's stage table: what a stage file's header must say.</summary>
public sealed record StageRow(int Id, string Title, int PartnerFace, string PartnerName, int PlayerFace, int Nodes, int Clears, int Fails, int Minigame, string Suffixes);
