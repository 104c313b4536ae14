using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Plugs.Levels;

namespace Henji.Game.Minigames.Plugs.Coins;

/// <summary>Coins shuttle between walls; the arm machine takes what it touches until one is left.</summary>
public static class CoinsKind
{
    public const string Name = "coins";

    public static readonly MinigameKind Kind = MinigameKind.Lines<PlugLevel>(Name, f => PlugLevelReader.Read(f, Name), PlugScreen.Build);
}
