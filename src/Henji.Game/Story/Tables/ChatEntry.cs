namespace Henji.Game.Story.Tables;

/// <summary>A node of the tables under its key.</summary>
public sealed record ChatEntry(string Key, Chat Chat);
