using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.MatchPair;

/// <summary>Fourteen photos of one theme, seven pairs, laid out in rows of four.</summary>
public sealed class MatchPairContent : MinigameContent
{
    public const int PhotoCount = 14;
    public const int Columns = 4;

    public string Title { get; init; } = "";

    /// <summary>The theme's name in the picture book: photo n of pair n is "pair/theme/n".</summary>
    public string Theme { get; init; } = "";

    /// <summary>The pair number of each photo, in reading order.</summary>
    public int[] Layout { get; init; } = [];

    public string Picture(int pair) => $"pair/{Theme}/{pair}";
}
