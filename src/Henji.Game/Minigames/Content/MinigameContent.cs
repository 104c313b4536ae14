namespace Henji.Game.Minigames.Content;

/// <summary>
/// What a minigame screen is built from. A kind's reader returns its own record of this; the
/// catalog stamps the file, the screen and the kind on it.
/// </summary>
public abstract class MinigameContent
{
    public string File { get; internal set; } = "";

    public int Screen { get; internal set; }

    public MinigameKind? Kind { get; internal set; }
}
