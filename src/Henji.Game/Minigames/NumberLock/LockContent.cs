using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.NumberLock;

/// <summary>A phone to unlock: the four-digit code, the wallpaper, the notification cards and the two hints.</summary>
public sealed class LockContent : MinigameContent
{
    public int[] Code { get; init; } = [];

    public int Wallpaper { get; init; }

    public List<LockNotice> Notices { get; init; } = [];

    /// <summary>Entry 0 from the start; entry 1 after the third wrong code.</summary>
    public List<string> Hints { get; init; } = [];
}
