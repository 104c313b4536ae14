/*
 * Runs the facade against the simulated ad network and checks what the player would see. LocalBoot
 * boots and waits until the network has loaded its ads; a test then asks the facade for an ad,
 * steps the clock or taps the close button, and looks up the overlay's objects by name. Payment
 * comes back through the callback given to the facade.
 */
using Henji.Engine.UI;
using Henji.Services.RemoteConfig;

namespace Henji.Game.Tests.Ads;

/// <summary>The local ad network end to end: the facade's units talk to it and the overlay draws it.</summary>
public sealed class AdOverlayTests
{
    private static AdsFixture LocalBoot()
    {
        var f = new AdsFixture(localServices: true).Boot();
        f.Wait(2f);
        return f;
    }

    private static string Countdown(AdsFixture f) => f.Runtime.Find("Countdown")!.Require<Label>().Text;

    [Fact]
    public void A_rewarded_video_counts_down_over_the_screen_pays_once_and_a_fresh_one_loads()
    {
        using var f = LocalBoot();
        Assert.True(f.Facade.IsRewardedAdReady());
        var paid = 0;

        f.Facade.ShowRewardedAd(() => paid++);
        f.Frame();
        Assert.True(f.IsShown("FullscreenAd"));
        Assert.Equal("あと 5 秒", Countdown(f));
        f.Wait(2.5f);
        // By now 2.51 s have run, so 2.49 s are left and the label rounds up to 3. The next wait
        // brings the total to 5.11 s, past the end, where the video pays and closes by itself.
        Assert.Equal("あと 3 秒", Countdown(f));
        Assert.Equal(0, paid);
        f.Wait(2.6f);

        Assert.Equal(1, paid);
        Assert.False(f.IsShown("FullscreenAd"));
        f.Wait(1.1f);
        Assert.True(f.Facade.IsRewardedAdReady());
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing()
    {
        using var f = LocalBoot();
        var paid = 0;

        f.Facade.ShowRewardedAd(() => paid++);
        f.Wait(4f);
        f.Press("CloseButton");
        // Runs past the point where the full five seconds would have ended, so a late payment
        // would be caught.
        f.Wait(5f);

        Assert.Equal(0, paid);
        Assert.False(f.IsShown("FullscreenAd"));
    }

    [Fact]
    public void An_interstitial_stays_until_closed_and_closing_starts_the_pause()
    {
        using var f = LocalBoot();
        f.Facade.CurrentCount = 2;

        f.Facade.AddInterstitialCount();
        f.Wait(10f);
        Assert.True(f.IsShown("FullscreenAd"));
        Assert.Equal("", Countdown(f));

        f.Press("CloseButton");
        f.Frame();
        Assert.False(f.IsShown("FullscreenAd"));
        // The interval counts from the closing; counted from the showing it would be over 10 s.
        Assert.True(f.Facade.CurrentInterstitialInterval < 0.1f);
    }

    [Fact]
    public void The_banner_strip_appears_with_a_fresh_remote_answer_and_the_rectangles_when_asked()
    {
        using var f = LocalBoot();
        Assert.False(f.IsShown("Banner"));

        // Until this answer arrives the banner stays away, although the SDK has been ready for
        // some time.
        f.Remote.Complete(ConfigOrigin.Remote, new() { ["RSVer_And"] = "0.9.0" });
        f.Facade.ShowRectangleCenter();
        f.Frame();

        Assert.True(f.IsShown("Banner"));
        Assert.True(f.IsShown("MRecCenter"));
        Assert.False(f.IsShown("MRecBottom"));
        Assert.Equal(1280f, f.Runtime.Find("Banner")!.Rect.Rect.Bottom);
    }
}
