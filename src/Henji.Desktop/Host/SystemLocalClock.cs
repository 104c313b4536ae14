using Henji.Engine.Time;

namespace Henji.Desktop.Host;

/// <summary>The player's real clock; only the host reads it, and gives it to the game as a service.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public DateTime Now() => DateTime.Now;
}
