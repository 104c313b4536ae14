namespace Henji.Services.Ads;

/// <summary>How long the local ad network takes, in seconds of game time.</summary>
public sealed record SimulatedAdTimings
{
    public float InitializeSeconds { get; init; } = 0.5f;

    public float LoadSeconds { get; init; } = 1f;

    /// <summary>A rewarded video pays after it has run this long.</summary>
    public float RewardedSeconds { get; init; } = 5f;
}
