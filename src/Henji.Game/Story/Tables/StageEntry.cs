namespace Henji.Game.Story.Tables;

/// <summary>A stage of the tables with its id, key and minigame screen number.</summary>
public sealed record StageEntry(int Id, string Key, Stage Stage, int Minigame);
