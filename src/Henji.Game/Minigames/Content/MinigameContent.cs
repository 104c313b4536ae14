namespace Henji.Game.Minigames.Content;

/// <summary>What a minigame screen is built from: the file it came from and its screen number.</summary>
public abstract class MinigameContent
{
    public string File { get; init; } = "";

    public int Screen { get; init; }

    public abstract MinigameKind Kind { get; }
}
