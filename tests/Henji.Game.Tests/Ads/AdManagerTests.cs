/*
 * Checks the ad facade's pacing, review prompt, reward callback, RS mode, start-up and attribution
 * against fake services. The tests boot a fixture, call the facade as the game would, raise the ad
 * network's events by hand, and then read the calls the fakes recorded and the messages logged.
 * The facade is reached through a static instance and the stage number is set through a static
 * call, so one run must be disposed before the next is built, and the tests rely on not running in
 * parallel.
 */
using Henji.Engine.Settings;
using Henji.Game.Ads;
using Henji.Services.Attribution;

namespace Henji.Game.Tests.Ads;

public sealed class AdManagerTests
{
    /// <summary>
    /// The fake records a call as its name, a colon and the ad unit's id; Count takes this full
    /// form here and the bare name in other tests.
    /// </summary>
    private const string ShowInterstitial = "ShowInterstitial:6d2f8b0e3a9c5174";

    /// <summary>
    /// The first play leaves the count at 2 and an interstitial falls due at 3, so the five plays
    /// give 2, due and back to 0, 1, 2, due and back to 0. With the no-interstitial flag set, the
    /// counts and the two log lines stay the same, but no show call reaches the network.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { false, true, false, false, true })]
    [InlineData(true, new[] { false, false, false, false, false })]
    public void Plays_one_to_five_show_interstitials_at_the_pacing_in_force_during_play(bool testNoInterstitial, bool[] expected)
    {
        using var f = new AdsFixture().BootReady();
        f.Ads.InterstitialReady = true;
        f.Facade.TestNoInterstitialFlag = testNoInterstitial;
        AdsFixture.SetStage(0);
        var shown = new List<bool>();
        var counts = new List<int>();

        foreach (var _ in expected)
        {
            // The pause between interstitials must have run out, or a due play would show nothing;
            // at stage 0, 1.5 s is enough.
            f.Wait(1.5f);
            var before = f.Ads.Count(ShowInterstitial);
            f.Facade.AddInterstitialCount();
            shown.Add(f.Ads.Count(ShowInterstitial) > before);
            counts.Add(f.Facade.CurrentCount);
            if (shown[^1])
            {
                // Closing the ad restarts the pause, so the wait in the next turn is measured from
                // here.
                f.Ads.RaiseInterstitialHidden();
            }
        }

        Assert.Equal(expected, shown);
        Assert.Equal([2, 0, 1, 2, 0], counts);
        Assert.Equal(2, f.Logged("ShowInterstitial"));
    }

    [Fact]
    public void A_due_interstitial_that_is_not_loaded_still_restarts_the_count()
    {
        using var f = new AdsFixture().BootReady();
        AdsFixture.SetStage(0);

        f.Wait(1.5f);
        f.Facade.AddInterstitialCount();
        f.Facade.AddInterstitialCount();
        Assert.Equal(0, f.Facade.CurrentCount);
        Assert.Equal(1, f.Logged("読み込めてません！"));

        // The missed show put the count back to 0, so these two plays reach 2 and the third is
        // due. No time passes in between, so the third also proves that a missed show does not
        // restart the pause.
        f.Ads.InterstitialReady = true;
        f.Facade.AddInterstitialCount();
        f.Facade.AddInterstitialCount();
        Assert.Equal(0, f.Ads.Count("ShowInterstitial"));
        f.Facade.AddInterstitialCount();
        Assert.Equal(1, f.Ads.Count("ShowInterstitial"));
    }

    /// <summary>
    /// REVIEWED is the saved once-only mark: three plays at stage 5 ask once, since asking sets it
    /// to 1. At stage 4 it stays 0, and a save that already holds 1 gets no request.
    /// </summary>
    [Theory]
    [InlineData(4, 0, false)]
    [InlineData(5, 0, true)]
    [InlineData(12, 0, true)]
    [InlineData(5, 1, false)]
    public void The_review_is_asked_for_on_a_play_without_interstitial_from_stage_five_once(int stage, int reviewedBefore, bool asks)
    {
        using var f = new AdsFixture(seed: s => s.SetInt("REVIEWED", reviewedBefore)).BootReady();
        AdsFixture.SetStage(stage);

        f.Facade.AddInterstitialCount();
        f.Facade.AddInterstitialCount();
        f.Facade.AddInterstitialCount();

        Assert.Equal(asks ? 1 : 0, f.Review.Requests.Count);
        Assert.Equal(asks || reviewedBefore == 1 ? 1 : 0, f.Settings.GetInt("REVIEWED"));
    }

    [Fact]
    public void A_play_that_shows_an_interstitial_does_not_ask_and_a_later_run_never_asks_again()
    {
        var backend = new MemorySettingsBackend();
        // Both runs share one backend, so the second starts from the REVIEWED mark the first one
        // saved. The block disposes the first run before the second is built.
        using (var first = new AdsFixture(backend).BootReady())
        {
            first.Ads.InterstitialReady = true;
            AdsFixture.SetStage(5);
            // A count of 2 makes the next play the due one, which must not ask; the play after it
            // does.
            first.Facade.CurrentCount = 2;
            first.Facade.AddInterstitialCount();
            Assert.Empty(first.Review.Requests);

            first.Facade.AddInterstitialCount();
            Assert.Single(first.Review.Requests);
            first.Frame();
        }

        using var second = new AdsFixture(backend).BootReady();
        AdsFixture.SetStage(7);
        for (var i = 0; i < 6; i++)
        {
            second.Facade.AddInterstitialCount();
        }

        Assert.Empty(second.Review.Requests);
    }

    [Fact]
    public void Only_the_latest_reward_callback_runs_and_only_once()
    {
        using var f = new AdsFixture().BootReady();
        f.Ads.RewardedReady = true;
        var ran = new List<string>();

        f.Facade.ShowRewardedAd(() => ran.Add("first"));
        f.Facade.ShowRewardedAd(() => ran.Add("second"));
        // The second request has replaced the first callback. The first reward uses that callback
        // up, so the second reward is logged but runs nothing.
        f.Ads.RaiseReward();
        f.Ads.RaiseReward();

        Assert.Equal(["second"], ran);
        Assert.Equal(2, f.Ads.Count("ShowRewarded"));
        Assert.Equal(2, f.Logged("OnRewarded"));
    }

    [Fact]
    public void With_no_rewarded_ad_loaded_nothing_is_shown_and_the_callback_never_runs()
    {
        using var f = new AdsFixture().BootReady();
        var ran = 0;

        f.Facade.ShowRewardedAd(() => ran++);
        // Leaves ten seconds for a late show or payment to turn up.
        f.Wait(10);

        Assert.False(f.Facade.IsRewardedAdReady());
        Assert.Equal(0, f.Ads.Count("ShowRewarded"));
        Assert.Equal(1, f.Logged("読み込めてません！"));
        Assert.Equal(0, ran);
    }

    [Fact]
    public void In_RS_mode_the_rectangles_stay_away_and_can_still_be_hidden()
    {
        using var f = new AdsFixture().BootReady();
        f.Facade.IsRSMode = true;
        // Boot has made ad calls of its own, so they are dropped to leave the results of the four
        // calls below. In RS mode a show makes neither a log line nor a network call, while a hide
        // still goes through.
        f.Ads.ClearCalls();

        f.Facade.ShowRectangleCenter();
        f.Facade.ShowRectangleBottom();
        f.Facade.HideRectangleCenter();
        f.Facade.HideRectangleBottom();

        Assert.Equal(["HideMRec:a07d3e91c5b2f846", "HideMRec:e95c0a4f1d7b3268"], f.Ads.Calls);
        Assert.Equal(0, f.Logged("ShowRectangleCenter") + f.Logged("ShowRectangleBottom"));
    }

    [Theory]
    [InlineData("ja", true)]
    [InlineData("en", false)]
    public void The_rectangles_are_created_at_SDK_ready_only_on_a_Japanese_system(string language, bool created)
    {
        using var f = new AdsFixture();
        // The language has to be set before the SDK reports ready, as that is when the rectangles
        // are created. The interstitial and rewarded loads and LoadIsDone do not depend on it.
        f.Device.SystemLanguage = language;
        f.BootReady();

        Assert.Equal(created ? 2 : 0, f.Ads.Count("CreateMRec"));
        Assert.Equal(1, f.Ads.Count("LoadInterstitial"));
        Assert.Equal(1, f.Ads.Count("LoadRewarded"));
        Assert.Equal(0, f.Ads.Count("CreateBanner"));
        Assert.True(f.Facade.LoadIsDone);
    }

    [Fact]
    public void A_second_facade_removes_itself()
    {
        using var f = new AdsFixture().BootReady();
        var first = f.Facade;

        // This adds a second AdManager; after one frame a single root is left, and the instance
        // check shows that the first one survived.
        AdObjects.Build(f.Runtime, f.Config, f.Ads);
        f.Frame();

        Assert.Same(first, AdManager.Instance);
        Assert.Single(f.Runtime.Roots, r => r.Name == "AdManager");
        Assert.True(first.IsAlive);
    }

    [Fact]
    public void Attribution_connects_at_SDK_ready_and_on_every_return_from_the_background()
    {
        // Plain Boot stops before the SDK is ready, so the empty list proves that nothing connects
        // earlier. One connect at ready and one for each of the two returns make 3; going into the
        // background adds none.
        using var f = new AdsFixture().Boot();
        Assert.Empty(f.Attribution.Connects);

        f.Ads.FinishInitialization();
        f.Runtime.SetPaused(true);
        f.Runtime.SetPaused(false);
        f.Runtime.SetPaused(true);
        f.Runtime.SetPaused(false);

        Assert.Equal(3, f.Attribution.Connects.Count);
        Assert.All(f.Attribution.Connects, c => Assert.Equal((AdsFixture.AttributionKey, AppStoreType.GooglePlay), c));
        Assert.Equal(AdsFixture.SdkKey, f.Ads.SdkKey);
        Assert.DoesNotContain(f.Memory.Messages, m => m.Contains(AdsFixture.SdkKey, StringComparison.Ordinal) || m.Contains(AdsFixture.AttributionKey, StringComparison.Ordinal));
    }
}
