using Henji.Engine.Core;

namespace Henji.Engine.Testing;

/// <summary>
/// Steps a runtime the way the desktop window does while the player touches nothing: a frame of a
/// sixtieth of a second after every frame that changed the picture, else a sleep until the engine
/// says something is due (at most five seconds) and then one frame of that length. What a test
/// sees through it is what an idle window shows, and when.
/// </summary>
public sealed class SleepingHost(Runtime runtime)
{
    private const double Refresh = 5.0;
    private long drawnVersion = -1;

    /// <summary>Runs for <paramref name="seconds"/> of game time, calling <paramref name="afterFrame"/> after each frame.</summary>
    public void Run(double seconds, Action? afterFrame = null)
    {
        var end = runtime.Clock.Time + seconds;
        while (runtime.Clock.Time < end - 1e-9)
        {
            var changed = drawnVersion != runtime.VisualVersion;
            drawnVersion = runtime.VisualVersion;
            var step = changed ? 1 / 60.0 : runtime.IdleWaitSeconds(Refresh);
            runtime.Frame((float)Math.Min(step, Math.Max(0.001, end - runtime.Clock.Time)));
            afterFrame?.Invoke();
        }
    }
}
