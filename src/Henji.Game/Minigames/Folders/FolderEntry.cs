namespace Henji.Game.Minigames.Folders;

/// <summary>A folder of a phone screen: its name, its colour and how many icons of it complete it.</summary>
public sealed record FolderEntry(string Name, string Color, int ItemsNum);
