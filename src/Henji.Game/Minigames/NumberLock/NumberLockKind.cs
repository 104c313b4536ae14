using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.NumberLock;

/// <summary>A phone to unlock with a four-digit code worked out from what its lock screen shows.</summary>
public static class NumberLockKind
{
    public static readonly MinigameKind Kind = MinigameKind.Lines<LockContent>("lock", LockReader.Read, (rt, c) => LockScreen.Build(rt, c));
}
