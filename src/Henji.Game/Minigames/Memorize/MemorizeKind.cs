using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Memorize;

/// <summary>Three icons to remember and put back where they stood.</summary>
public static class MemorizeKind
{
    public static readonly MinigameKind Kind = MinigameKind.Lines<MemorizeContent>("memorize", MemorizeReader.Read, (rt, c) => MemorizeScreen.Build(rt, c));
}
