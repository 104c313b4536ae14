/*
 * Checks that AdFillRate parses a word or a number into a probability, and that its draws follow
 * that probability and depend only on the random source passed in.
 */
using Henji.Services.Ads;

namespace Henji.Services.Tests;

public sealed class AdFillRateTests
{
    /// <summary>
    /// Case and surrounding spaces do not matter.
    /// </summary>
    [Theory]
    [InlineData("always", 1.0)]
    [InlineData("NEVER", 0.0)]
    [InlineData(" 0.3 ", 0.3)]
    [InlineData("1", 1.0)]
    public void Reads_the_three_forms(string text, double probability)
    {
        Assert.True(AdFillRate.TryParse(text, out var rate));
        Assert.Equal(probability, rate.Probability, 6);
    }

    [Fact]
    public void A_probability_fills_about_that_often_and_the_same_seed_gives_the_same_luck()
    {
        var rate = new AdFillRate(0.3);
        // A new generator with the same seed makes the same first draw, so 2000 tries give one
        // distinct result.
        var a = Enumerable.Range(0, 2000).Select(_ => rate.Fills(new Random(5))).Distinct().Count();
        var r1 = new Random(42);
        var r2 = new Random(42);
        var run1 = Enumerable.Range(0, 2000).Select(_ => rate.Fills(r1)).ToList();
        var run2 = Enumerable.Range(0, 2000).Select(_ => rate.Fills(r2)).ToList();

        Assert.Equal(1, a);
        Assert.Equal(run1, run2);
        // For 2000 draws at 0.3 the standard deviation is about 0.01, so the band of 0.05 either
        // way is wide.
        Assert.InRange(run1.Count(f => f) / 2000.0, 0.25, 0.35);
    }
}
