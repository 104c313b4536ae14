namespace Henji.Game.Minigames.Folders;

/// <summary>An app icon of a phone screen: its colour, its picture and its name under it.</summary>
public sealed record IconEntry(string Color, string Glyph, string Name);
