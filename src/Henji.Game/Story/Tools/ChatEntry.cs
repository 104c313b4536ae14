namespace Henji.Game.Story.Tools;

/// <summary>A node of the tables under its key.</summary>
public sealed record ChatEntry(string Key, Chat Chat);
