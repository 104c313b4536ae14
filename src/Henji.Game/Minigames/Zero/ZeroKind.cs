using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Zero;

/// <summary>The screen with no game, which passes straight through to the chat.</summary>
public static class ZeroKind
{
    public static readonly MinigameKind Kind = MinigameKind.Plain("none", rt => rt.CreateObject("MinigameZERO").AddComponent<MinigameZERO>());
}
