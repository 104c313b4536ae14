namespace Henji.Engine.Time;

/// <summary>The one source of game time. The host or a test steps it; nothing reads the wall clock.</summary>
public sealed class GameClock
{
    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public long FrameCount { get; private set; }

    public void Advance(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds))
        {
            seconds = 0;
        }

        DeltaTime = seconds;
        Time += seconds;
        FrameCount++;
    }
}
