using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Untangle;

/// <summary>A checked row of tangled cables: the instruction, the number of slots and the cables.</summary>
public sealed class UntangleContent : MinigameContent
{
    public string Title { get; init; } = "";

    public int Slots { get; init; }

    public IReadOnlyList<CableEntry> Cables { get; init; } = [];
}
