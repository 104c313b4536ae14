namespace Henji.Engine.Time;

/// <summary>A clock that always reads the time it was given (tests, and reproducible screenshots).</summary>
public sealed class FixedLocalClock(DateTime time) : ILocalClock
{
    public DateTime Time { get; set; } = time;

    public DateTime Now() => Time;
}
