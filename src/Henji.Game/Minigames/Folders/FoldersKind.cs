using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Folders;

/// <summary>A phone home screen to tidy: app icons dragged into folders of their colour.</summary>
public static class FoldersKind
{
    public static readonly MinigameKind Kind = MinigameKind.Lines<FolderContent>("folders", FolderReader.Read, (rt, c) => FolderScreen.Build(rt, c));
}
