using System.Numerics;
using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Memorize;

/// <summary>Three icons to remember on a board: their places, the countdown and the move that takes them away.</summary>
public sealed class MemorizeContent : MinigameContent
{
    public const int IconCount = 3;

    public string Title { get; init; } = "";

    public int Count { get; init; }

    public int Move { get; init; }

    /// <summary>The icons' names in the picture book ("item/" + name), by key.</summary>
    public List<string> Icons { get; init; } = [];

    /// <summary>Icon k's own place, in percent of the board from its top left.</summary>
    public List<Vector2> Places { get; init; } = [];
}
