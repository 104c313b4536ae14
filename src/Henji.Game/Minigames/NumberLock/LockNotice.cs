namespace Henji.Game.Minigames.NumberLock;

/// <summary>A notification card on the lock screen.</summary>
public sealed record LockNotice(string Sender, string Text);
