namespace Henji.Game.Autoplay;

/// <summary>What an autoplay does besides playing: its seed, what it prints, and what it measures through the host.</summary>
public sealed record AutoplayOptions
{
    public int Seed { get; init; } = 25;

    /// <summary>The share of a first attempt's nodes at which a reply that loses is picked.</summary>
    public double LosingShare { get; init; } = 0.1;

    /// <summary>Game seconds a stage may take, minigame included, before the run counts as stuck.</summary>
    public float StageBudgetSeconds { get; init; } = 600;

    /// <summary>Game seconds spent reading before a reply or a minigame: none headless, enough to follow in the window.</summary>
    public float ReadingSeconds { get; init; }

    /// <summary>Where the line of each stage goes.</summary>
    public TextWriter? Output { get; init; }

    /// <summary>The process's resident memory in bytes, when the host can read it.</summary>
    public Func<long?> ResidentBytes { get; init; } = () => null;

    /// <summary>Seconds of real time since the run began, from the host (game code keeps game time only).</summary>
    public Func<double> WallSeconds { get; init; } = () => 0;

    /// <summary>Called after each stage's line, for the host to release what the screens left behind.</summary>
    public Action<StageReport>? AfterStage { get; init; }
}
