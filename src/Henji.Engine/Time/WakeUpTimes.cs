namespace Henji.Engine.Time;

/// <summary>
/// Times at which a per-frame step will change something on screen by itself: a countdown's next
/// second, a load that finishes, a panel due to show. A host that sleeps while the game is idle
/// wakes for the earliest of them, so the change is seen when it is due and not at the next input.
/// A time asked for again (every frame, by a step that polls the clock, give or take the rounding
/// of its sums) is kept once: times closer than <see cref="Closeness"/> count as one, the earlier.
/// </summary>
public sealed class WakeUpTimes
{
    /// <summary>Seconds within which two wake-ups are one; far below a frame.</summary>
    public const double Closeness = 0.001;

    private readonly List<double> times = [];

    public int Count => times.Count;

    /// <summary>Wake at <paramref name="time"/> (game time).</summary>
    public void Add(double time)
    {
        if (double.IsNaN(time) || double.IsInfinity(time))
        {
            return;
        }

        var at = times.BinarySearch(time);
        if (at >= 0)
        {
            return;
        }

        at = ~at;
        if (at > 0 && time - times[at - 1] < Closeness)
        {
            return;
        }

        if (at < times.Count && times[at] - time < Closeness)
        {
            times[at] = time;
            return;
        }

        times.Insert(at, time);
    }

    /// <summary>The earliest time still to come after <paramref name="now"/>, or null; the ones that have come are forgotten.</summary>
    public double? Next(double now)
    {
        var passed = 0;
        while (passed < times.Count && times[passed] <= now)
        {
            passed++;
        }

        if (passed > 0)
        {
            times.RemoveRange(0, passed);
        }

        return times.Count > 0 ? times[0] : null;
    }
}
