using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.MatchPair;

/// <summary>Fourteen photos to match in seven pairs.</summary>
public static class MatchPairKind
{
    public static readonly MinigameKind Kind = MinigameKind.Lines<MatchPairContent>("pairs", MatchPairReader.Read, (rt, c) => MatchPairScreen.Build(rt, c));
}
