using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Plugs.Levels;

namespace Henji.Game.Minigames.Plugs.Arm;

/// <summary>The arm machine: plugged in, its arm reaches out and fetches a phone.</summary>
public static class ArmKind
{
    public const string Name = "arm";

    public static readonly MinigameKind Kind = MinigameKind.Lines<PlugLevel>(Name, f => PlugLevelReader.Read(f, Name), PlugScreen.Build);
}
