using Henji.Engine.Core;
using Henji.Engine.Time;

namespace Henji.Game.Effects;

/// <summary>
/// Hands each confetti burst a seed of its own, so no two celebrations look alike. One source per
/// run, seeded from the injected clock where there is one (a fixed seed otherwise), so a run is
/// still repeatable from its start time.
/// </summary>
public sealed class BurstSeeds(int seed)
{
    private readonly Random random = new(seed);

    public int Next() => random.Next();

    /// <summary>The run's source, made on first use.</summary>
    public static BurstSeeds For(Runtime rt)
    {
        if (rt.Services.Get<BurstSeeds>() is { } seeds)
        {
            return seeds;
        }

        var start = rt.Services.Get<ILocalClock>()?.Now().Ticks ?? 1;
        var made = new BurstSeeds(unchecked((int)start ^ (int)(start >> 32)));
        rt.Services.Set(made);
        return made;
    }
}
