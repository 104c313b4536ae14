/*
 * Checks that taps and presses around a full-screen ad do not reach a button placed at the same
 * point beneath it. Setup starts a rewarded video, adds that button and returns a click counter;
 * the tests then touch the screen during the video's five seconds or just after them. The caller
 * must dispose the fixture it gets.
 */
using System.Numerics;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Ads;
using Henji.Game.Ui;

namespace Henji.Game.Tests.Ads;

/// <summary>A tap meant for an ad never lands on the screen under it.</summary>
public sealed class PointerShieldTests
{
    /// <summary>The local ads over a screen whose button sits exactly under the video's close button.</summary>
    private static (AdsFixture F, PointerPlayer P, Func<int> Clicks, Vector2 At) Setup()
    {
        var f = new AdsFixture(localServices: true).Boot();
        f.Wait(2f);
        var clicks = 0;
        f.Facade.ShowRewardedAd(() => { });
        f.Frame();
        // Needs the frame above, which puts the video and its close button on screen to be
        // measured.
        var at = PointerPlayer.CentreOf(f.Runtime.Find("CloseButton")!);
        var root = f.Runtime.Find("MainRoot")!;
        var under = UiKit.Button(f.Runtime, "Under", root, new Vector2(0, 0), new Vector2(0.5f, 0.5f), at, new Vector2(200, 100), "スキップ", Rgba.White, Rgba.Black);
        under.AddListener(() => clicks++);
        // The count is handed out as a delegate, since a plain int would stay at the 0 it holds
        // now.
        return (f, new PointerPlayer(f.Runtime), () => clicks, at);
    }

    [Fact]
    public void ATapJustAfterTheVideoEndsItselfDoesNotReachTheScreen()
    {
        var (f, p, clicks, at) = Setup();
        using var _ = f;
        p.Wait(5.05f);
        Assert.False(f.IsShown("FullscreenAd"));
        p.Tap(at);
        p.Wait(0.1f);
        p.Tap(at);
        // Both taps, one at the close and one 0.1 s later, fall within the shield's time. The tap
        // after AfterClose does count, which proves that the spot was right.
        Assert.Equal(0, clicks());

        p.Wait(PointerShield.AfterClose);
        p.Tap(at);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void APressThatBeganOnTheAdIsNotAClickOnTheScreen()
    {
        var (f, p, clicks, at) = Setup();
        using var _ = f;
        p.Wait(4.9f);
        // The press lands 200 units away from the close button, so it touches the ad without
        // closing it. The video ends during the 0.6 s wait, and the release then falls on the
        // button without a press that began there.
        p.Press(at + new Vector2(0, 200));
        p.Wait(0.6f);
        Assert.False(f.IsShown("FullscreenAd"));
        p.MoveTo(at);
        p.Release();
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void TheFullScreenAdIsOpaqueAndItsCloseButtonIsAwayFromTheSkipButtons()
    {
        var (f, p, _, _) = Setup();
        using var ownedFixture = f;
        Assert.Equal(255, f.Runtime.Find("FullscreenAd")!.Require<Image>().Color.A);
        var close = f.Runtime.Find("CloseButton")!.Rect.Rect;
        Assert.True(close.Right < 360, "閉じる sits on the left; the screens keep スキップ at the right");
        // The other button lies at the same spot, so this tap also shows that the ad is the one on
        // top.
        p.Tap("CloseButton");
        p.Wait(0.1f);
        Assert.False(f.IsShown("FullscreenAd"));
    }
}
