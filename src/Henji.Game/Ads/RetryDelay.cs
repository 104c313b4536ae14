namespace Henji.Game.Ads;

/// <summary>The wait before the next load after consecutive failures: 2, 4, 8 ... seconds, without a cap.</summary>
public static class RetryDelay
{
    public static float After(int failures) => (float)Math.Pow(2, failures);
}
