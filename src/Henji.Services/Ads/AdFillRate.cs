using System.Globalization;

namespace Henji.Services.Ads;

/// <summary>How often a load finds an ad: always, never, or with a probability from 0 to 1.</summary>
public readonly record struct AdFillRate(double Probability)
{
    public static readonly AdFillRate Always = new(1);
    public static readonly AdFillRate Never = new(0);

    /// <summary>Reads "always", "never" or a number from 0 to 1.</summary>
    public static bool TryParse(string text, out AdFillRate rate)
    {
        var t = text.Trim();
        if (t.Equals("always", StringComparison.OrdinalIgnoreCase))
        {
            rate = Always;
            return true;
        }

        if (t.Equals("never", StringComparison.OrdinalIgnoreCase))
        {
            rate = Never;
            return true;
        }

        if (double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p is >= 0 and <= 1)
        {
            rate = new AdFillRate(p);
            return true;
        }

        rate = Always;
        return false;
    }

    /// <summary>One load's luck; "always" and "never" draw nothing, so they leave the random sequence alone.</summary>
    public bool Fills(Random random) => Probability >= 1 || (Probability > 0 && random.NextDouble() < Probability);

    public override string ToString() => Probability >= 1 ? "always" : Probability <= 0 ? "never" : Probability.ToString(CultureInfo.InvariantCulture);
}
