using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>A cube board screen's content: its level's number, the file's text and the level read from it.</summary>
public sealed class CubeContent : MinigameContent
{
    public required int Number { get; init; }

    public required string Text { get; init; }

    public required LevelRows Details { get; init; }
}
