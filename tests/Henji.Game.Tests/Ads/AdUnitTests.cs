/*
 * Checks how the interstitial and rewarded units load again after a failed load, a closed ad or a
 * failed show, and when the pause between interstitials begins. The tests raise the fake network's
 * events and count the load and show calls that result. A failed load is followed by a delay that
 * doubles, while a closed ad or a failed show reloads without any clock step.
 */
namespace Henji.Game.Tests.Ads;

public sealed class AdUnitTests
{
    public static TheoryData<string, string> Kinds => new()
    {
        { "LoadInterstitial", "interstitial" },
        { "LoadRewarded", "rewarded" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Failed_loads_are_retried_after_2_4_and_8_seconds_and_a_load_resets_the_delay(string loadCall, string kind)
    {
        using var f = new AdsFixture().BootReady();
        void Fail() => (kind == "interstitial" ? (Action)(() => f.Ads.RaiseInterstitialLoadFailed()) : () => f.Ads.RaiseRewardedLoadFailed())();
        void Loaded() => (kind == "interstitial" ? (Action)(() => f.Ads.RaiseInterstitialLoaded()) : () => f.Ads.RaiseRewardedLoaded())();
        var delays = new List<double>();

        double NextLoadAfterFailure()
        {
            var loads = f.Ads.Count(loadCall);
            Fail();
            var failedAt = f.Runtime.Clock.Time;
            // Steps frame by frame until another load call appears. The 60 s limit ends the loop
            // if none comes, and the value returned then fails the comparison below.
            while (f.Ads.Count(loadCall) == loads && f.Runtime.Clock.Time - failedAt < 60)
            {
                f.Frame();
            }

            // Rounded because time moves in 0.01 s frames, so the retry can be seen slightly after
            // it is due.
            return Math.Round(f.Runtime.Clock.Time - failedAt, 1);
        }

        delays.Add(NextLoadAfterFailure());
        delays.Add(NextLoadAfterFailure());
        delays.Add(NextLoadAfterFailure());
        // A successful load puts the delay back to 2 s; without it the fourth failure would carry
        // on from 8 s.
        Loaded();
        delays.Add(NextLoadAfterFailure());

        Assert.Equal([2, 4, 8, 2], delays);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("display failed")]
    public void A_closed_or_failed_show_reloads_at_once(string how)
    {
        using var f = new AdsFixture().BootReady();
        // Boot has already loaded both kinds, so the checks look at the increase.
        var interstitials = f.Ads.Count("LoadInterstitial");
        var rewarded = f.Ads.Count("LoadRewarded");

        if (how == "hidden")
        {
            f.Ads.RaiseInterstitialHidden();
            f.Ads.RaiseRewardedHidden();
        }
        else
        {
            f.Ads.RaiseInterstitialDisplayFailed();
            f.Ads.RaiseRewardedDisplayFailed();
        }

        Assert.Equal(interstitials + 1, f.Ads.Count("LoadInterstitial"));
        Assert.Equal(rewarded + 1, f.Ads.Count("LoadRewarded"));
    }

    [Fact]
    public void Closing_an_interstitial_starts_the_pause_before_the_next_one()
    {
        using var f = new AdsFixture().BootReady();
        f.Ads.InterstitialReady = true;
        AdsFixture.SetStage(0);
        f.Wait(1.5f);
        f.Facade.AddInterstitialCount();
        f.Facade.AddInterstitialCount();
        Assert.Equal(1, f.Ads.Count("ShowInterstitial"));

        // Shown: the pause does not start until the player closes the ad.
        f.Wait(3f);
        f.Ads.RaiseInterstitialHidden();
        Assert.Equal(0, f.Facade.CurrentInterstitialInterval);
        // Well above the 3 that makes a play due, so only the pause can hold the ad back. It does
        // so 0.5 s after closing and no longer at 1.1 s. The blocked play must not restart the
        // count, or the next call would not be due.
        f.Facade.CurrentCount = 5;
        f.Wait(0.5f);
        f.Facade.AddInterstitialCount();
        Assert.Equal(1, f.Ads.Count("ShowInterstitial"));

        f.Wait(0.6f);
        f.Facade.AddInterstitialCount();
        Assert.Equal(2, f.Ads.Count("ShowInterstitial"));
        Assert.False(f.Facade.CanShowInterstitial);
    }
}
