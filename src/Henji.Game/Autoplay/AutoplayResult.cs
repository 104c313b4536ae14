namespace Henji.Game.Autoplay;

/// <summary>What an autoplay reached: every stage's report, and why it stopped short if it did.</summary>
public sealed record AutoplayResult(IReadOnlyList<StageReport> Stages, string? Failure)
{
    public bool ReachedEnd => Failure == null;
}
