namespace Henji.Engine.Time;

/// <summary>The player's wall clock, for story lines that tell the time. Each call is a fresh reading.</summary>
public interface ILocalClock
{
    DateTime Now();
}
