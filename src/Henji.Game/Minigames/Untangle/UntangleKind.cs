using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Untangle;

/// <summary>A row of plugs whose cables cross: moved along the row until no cable touches another.</summary>
public static class UntangleKind
{
    public static readonly MinigameKind Kind = MinigameKind.Lines<UntangleContent>("untangle", UntangleReader.Read, (rt, c) => UntangleScreen.Build(rt, c));
}
