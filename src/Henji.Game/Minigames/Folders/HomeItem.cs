namespace Henji.Game.Minigames.Folders;

/// <summary>One cell of the home screen, in reading order: a folder or an icon.</summary>
public sealed record HomeItem(FolderEntry? Folder, IconEntry? Icon);
