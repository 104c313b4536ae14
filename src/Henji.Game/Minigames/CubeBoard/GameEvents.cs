namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// The cube board's static events. The path length travels as the sender (read back from its
/// decimal text); a sound request carries the sound's name as the sender. Other screens raise
/// <see cref="PlaySound"/> too, so that one sound controller serves the whole game.
/// </summary>
public static class GameEvents
{
    public static event EventHandler? OnCountChange;

    public static event EventHandler? OnLevelComplete;

    public static event EventHandler? PlaySound;

    public static void CountChanged(int length) => OnCountChange?.Invoke(length, EventArgs.Empty);

    public static void LevelCompleted() => OnLevelComplete?.Invoke(null, EventArgs.Empty);

    /// <summary>Asks for the named sound ("Blip", "Charge", "Clear", "Wrong", "Tap").</summary>
    public static void Sound(string name) => PlaySound?.Invoke(name, EventArgs.Empty);
}
