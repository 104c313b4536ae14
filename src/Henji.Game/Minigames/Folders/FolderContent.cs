using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Folders;

/// <summary>A checked phone screen to tidy: its cells in reading order, the photo and the notification.</summary>
public sealed class FolderContent : MinigameContent
{
    public string Title { get; init; } = "";

    public int Wallpaper { get; init; }

    public IReadOnlyList<HomeItem> Items { get; init; } = [];

    /// <summary>The top left cell (row, column) of the 2 x 2 photo, or null for none.</summary>
    public (int Row, int Column)? Photo { get; init; }

    public string NoticeSender { get; init; } = "";

    public string NoticeText { get; init; } = "";
}
