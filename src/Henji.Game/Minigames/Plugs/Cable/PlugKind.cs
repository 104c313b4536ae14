using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Plugs.Levels;

namespace Henji.Game.Minigames.Plugs.Cable;

/// <summary>A phone on a cable: bring its plug to the charger past doors, keys and drifting chargers.</summary>
public static class PlugKind
{
    public const string Name = "cable";

    public static readonly MinigameKind Kind = MinigameKind.Lines<PlugLevel>(Name, f => PlugLevelReader.Read(f, Name), PlugScreen.Build);
}
