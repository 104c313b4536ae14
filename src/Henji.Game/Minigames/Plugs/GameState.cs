namespace Henji.Game.Minigames.Plugs;

/// <summary>The level's state; set when the level starts and read by no rule.</summary>
public enum GameState
{
    play = 0,
    stop = 1,
}
