using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Ads;

namespace Henji.Game.Tests.Ads;

/// <summary>A skip pressed before the video has loaded says so on screen, and the video follows when it is ready.</summary>
public sealed class RewardedAdWaitTests
{
    private static string Title(AdsFixture f) => f.Runtime.Find("RewardedAdWait")!.Find("Title")!.Require<Label>().Text;

    [Fact]
    public void A_skip_before_the_video_has_loaded_shows_that_it_is_coming_then_plays_it_and_pays()
    {
        using var f = new AdsFixture(localServices: true).Boot();
        // The SDK is up and the video is loading when the player presses.
        f.Wait(0.6f);
        Assert.Equal(1, f.Logged("InitializeRewardedAds!"));
        var paid = 0;
        Assert.False(f.Facade.IsRewardedAdReady());

        f.Facade.ShowRewardedAd(() => paid++);
        f.Frame();
        Assert.True(f.IsShown("RewardedAdWait"));
        Assert.Equal(RewardedAdWait.PreparingText, Title(f));
        Assert.False(f.IsShown("FullscreenAd"));

        // The SDK starts and the video loads within two seconds of play; it then starts by itself,
        // also in a window that sleeps while nobody touches the mouse.
        new SleepingHost(f.Runtime).Run(2);
        Assert.False(f.IsShown("RewardedAdWait"));
        Assert.True(f.IsShown("FullscreenAd"));
        f.Wait(5.2f);
        Assert.Equal(1, paid);
        Assert.Equal(1, f.Logged("読み込めてません！"));
    }

    [Fact]
    public void When_no_video_comes_the_notice_says_so_and_its_button_takes_the_player_back_with_nothing_paid()
    {
        using var f = new AdsFixture().BootReady();
        var paid = 0;

        f.Facade.ShowRewardedAd(() => paid++);
        f.Wait(RewardedAdWait.GiveUpSeconds + 0.1f);
        Assert.Equal(RewardedAdWait.UnavailableText, Title(f));

        // A video that loads after the notice gave up does not start on its own.
        f.Ads.RewardedReady = true;
        f.Wait(1f);
        Assert.Equal(0, f.Ads.Count("ShowRewarded"));

        f.Press("AdWaitCancelButton");
        f.Frame();
        Assert.False(f.IsShown("RewardedAdWait"));
        Assert.Equal(0, paid);
    }

    [Fact]
    public void Stopping_the_wait_means_no_video_starts_later()
    {
        using var f = new AdsFixture().BootReady();

        f.Facade.ShowRewardedAd(() => { });
        f.Wait(1f);
        f.Press("AdWaitCancelButton");
        f.Ads.RewardedReady = true;
        f.Wait(2f);

        Assert.False(f.IsShown("RewardedAdWait"));
        Assert.Equal(0, f.Ads.Count("ShowRewarded"));
    }
}
