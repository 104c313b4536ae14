using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Plugs.Levels;

namespace Henji.Game.Minigames.Plugs.Car;

/// <summary>The car: plug its cable in and it drives to the button by the phone.</summary>
public static class CarKind
{
    public const string Name = "car";

    public static readonly MinigameKind Kind = MinigameKind.Lines<PlugLevel>(Name, f => PlugLevelReader.Read(f, Name), PlugScreen.Build);
}
