using Henji.Engine.Logging;
using Henji.Engine.Time;
using Henji.Services.Ads;

namespace Henji.Services.Tests;

public sealed class SimulatedAdNetworkTests
{
    private const string Key = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv";
    private const string Interstitial = "6d2f8b0e3a9c5174";
    private const string Reward = "c3a85f1b7e0d9264";

    private readonly GameClock clock = new();
    private readonly MemoryLogSink sink = new();
    private readonly List<string> events = [];
    /// <summary>
    /// Captured by the lambda given to the network, so changing it after construction still takes
    /// effect.
    /// </summary>
    private bool online = true;

    /// <summary>
    /// With initialise left true, the network comes back ready and the "init" entry is already
    /// cleared, so tests see only their own events.
    /// </summary>
    private SimulatedAdNetwork Network(AdFillRate? fill = null, bool initialise = true)
    {
        var log = new Log();
        log.AddSink(sink);
        var n = new SimulatedAdNetwork(clock, log, fill ?? AdFillRate.Always, 1, () => online);
        n.SdkInitialized += () => events.Add("init");
        n.InterstitialLoaded += id => events.Add($"inste loaded {id}");
        n.InterstitialLoadFailed += (id, code) => events.Add($"inste failed {code}");
        n.InterstitialDisplayFailed += (id, code) => events.Add($"inste display failed {code}");
        n.InterstitialHidden += id => events.Add("inste hidden");
        n.RewardedLoaded += id => events.Add($"reward loaded {id}");
        n.RewardedLoadFailed += (id, code) => events.Add($"reward failed {code}");
        n.RewardedDisplayFailed += (id, code) => events.Add($"reward display failed {code}");
        n.RewardedDisplayed += id => events.Add("reward displayed");
        n.RewardedHidden += id => events.Add("reward hidden");
        n.RewardedReceivedReward += (id, r) => events.Add($"reward paid {r.Amount}");
        if (initialise)
        {
            n.SetSdkKey(Key);
            n.InitializeSdk();
            Step(n, 0.5f);
            events.Clear();
        }

        return n;
    }

    /// <summary>
    /// Advances the clock before each pump, so callbacks come in dt-sized slices. The small
    /// tolerance absorbs float drift in t: 0.5 seconds at 0.1 gives five pumps, not a sixth.
    /// </summary>
    private void Step(SimulatedAdNetwork n, float seconds, float dt = 0.1f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += dt)
        {
            clock.Advance(dt);
            n.Pump();
        }
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("tooShort", false)]
    [InlineData(Key, true)]
    public void Initialises_a_little_later_and_only_with_a_well_formed_key(string? key, bool initialises)
    {
        var n = Network(initialise: false);
        n.SetSdkKey(key!);
        n.InitializeSdk();
        Step(n, 0.3f);
        Assert.Empty(events);

        Step(n, 1f);

        Assert.Equal(initialises, n.IsInitialized);
        Assert.Equal(initialises ? ["init"] : [], events);
        Assert.DoesNotContain(sink.Messages, m => m.Contains(Key, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("always", true, "inste loaded 6d2f8b0e3a9c5174")]
    [InlineData("never", true, "inste failed 204")]
    [InlineData("always", false, "inste failed -1009")]
    public void A_load_takes_a_second_and_fills_by_the_rate(string rate, bool networkUp, string expected)
    {
        Assert.True(AdFillRate.TryParse(rate, out var fill));
        var n = Network(fill);
        online = networkUp;

        n.LoadInterstitial(Interstitial);
        Step(n, 0.9f);
        Assert.Empty(events);
        Step(n, 0.2f);

        Assert.Equal([expected], events);
        Assert.Equal(expected.Contains("loaded", StringComparison.Ordinal), n.IsInterstitialReady(Interstitial));
    }

    [Fact]
    public void A_rewarded_video_counts_down_then_pays_and_closes()
    {
        var n = Network();
        n.LoadRewarded(Reward);
        Step(n, 1f);
        events.Clear();

        n.ShowRewarded(Reward);
        // Showing raises nothing inside the call; the display event arrives with later pumps.
        Assert.Empty(events);
        Step(n, 2f);
        Assert.Equal(FullscreenAdKind.Rewarded, n.Showing);
        // Two seconds played and three left make a five-second countdown, which the next step
        // completes.
        Assert.Equal(3f, n.RewardSecondsLeft, 2);
        Step(n, 3f);

        Assert.Equal(["reward displayed", "reward paid 1", "reward hidden"], events);
        Assert.Null(n.Showing);
        Assert.False(n.IsRewardedReady(Reward));
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing()
    {
        var n = Network();
        n.LoadRewarded(Reward);
        Step(n, 1f);
        n.ShowRewarded(Reward);
        Step(n, 4.5f);
        events.Clear();

        n.CloseFullscreen();
        // Only half a second of countdown remained, so three more seconds would expose a late
        // payout.
        Step(n, 3f);

        Assert.Equal(["reward hidden"], events);
    }

    [Fact]
    public void An_interstitial_shows_until_closed_and_a_second_show_fails_meanwhile()
    {
        var n = Network();
        n.ShowInterstitial(Interstitial);
        n.LoadInterstitial(Interstitial);
        n.LoadRewarded(Reward);
        Step(n, 1f);
        events.Clear();

        n.ShowInterstitial(Interstitial);
        n.ShowRewarded(Reward);
        Step(n, 30f);
        Assert.Equal(FullscreenAdKind.Interstitial, n.Showing);
        n.CloseFullscreen();
        Step(n, 0.1f);

        Assert.Equal(["reward display failed -24", "inste hidden"], events);
        Assert.Null(n.Showing);
        Assert.False(n.IsInterstitialReady(Interstitial));
        Assert.True(n.IsRewardedReady(Reward));
    }

    [Fact]
    public void Views_show_only_once_created_and_the_network_is_up()
    {
        var n = Network(initialise: false);
        n.CreateBanner("b", AdViewPosition.BottomCenter);
        // Asked for before initialisation and not repeated, yet the banner is expected once the
        // network is up, so the request must be remembered.
        n.ShowBanner("b");
        n.ShowMRec("never-created");
        Assert.False(n.IsViewShown(banner: true, AdViewPosition.BottomCenter));

        n.SetSdkKey(Key);
        n.InitializeSdk();
        Step(n, 0.5f);
        n.CreateMRec("m", AdViewPosition.Centered);
        n.ShowMRec("m");
        Assert.True(n.IsViewShown(banner: true, AdViewPosition.BottomCenter));
        Assert.True(n.IsViewShown(banner: false, AdViewPosition.Centered));
        Assert.False(n.IsViewShown(banner: false, AdViewPosition.BottomCenter));

        n.HideBanner("b");
        Assert.False(n.IsViewShown(banner: true, AdViewPosition.BottomCenter));
    }
}
