/*
 * Opens whole minigame screens without a display and checks what surrounds the puzzles: the win
 * panel, the paid skip, the way back to the chat, the banner and the button places.
 * MinigameFixture.Open loads a screen and runs its first frame, after which the tests reach the
 * live frame through MinigameManager.Instance. Calling ShowClear takes the place of solving a
 * puzzle. The fake ad facade records calls in order, and most assertions read that record, the
 * stored settings or what is on screen. The facade is installed statically, so each fixture must
 * be disposed for the next test to start from none.
 */
using Henji.Engine.Testing;
using Henji.Game.Minigames;

namespace Henji.Game.Tests.Minigames;

public sealed class MinigameFrameTests
{
    [Fact]
    public void SolvingStoresTheFlagShowsThePanelAndCountsOneAdStep()
    {
        using var f = new MinigameFixture().Open(13);
        Assert.False(f.IsShown("WinPanel"));
        MinigameManager.Instance!.ShowClear();
        Assert.Equal(1, f.Settings.GetInt("END_MG_Minigame13"));
        Assert.True(f.IsShown("WinPanel"));
        Assert.Equal(1, f.Ads.InterstitialCount);
        Assert.Equal(0, f.MainOpenings);
    }

    [Fact]
    public void OnceSolvedTheSkipButtonLiesUnderTheWinPanel()
    {
        // Press refuses a covered target and names what covers it, which proves the panel is on
        // top. The second tap goes by coordinates, has no such check and lands on the panel, so no
        // video is asked for.
        using var f = new MinigameFixture().Open(21);
        MinigameManager.Instance!.ShowClear();
        var refused = Assert.Throws<InvalidOperationException>(() => f.Press("SkipButton"));
        Assert.Contains("WinPanel", refused.Message, StringComparison.Ordinal);
        f.Player.Tap(PointerPlayer.CentreOf(f.Runtime.Find("SkipButton")!));
        Assert.DoesNotContain("ShowRewardedAd", f.Ads.Calls);
    }

    /// <summary>
    /// A skip needs a video that was both ready and watched to the end. The tap asks the facade
    /// even when no video is ready, and the request by itself stores nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void SkipPaysWithARewardedVideo(bool ready, bool watched, bool skipped)
    {
        using var f = new MinigameFixture(ads: new FakeMinigameAds { Ready = ready }).Open(21);
        f.Press("SkipButton");
        Assert.Contains("ShowRewardedAd", f.Ads.Calls);
        Assert.False(f.Done(21));
        if (watched)
        {
            f.Ads.Reward();
        }
        else
        {
            f.Ads.CloseEarly();
        }

        Assert.Equal(skipped, f.Done(21));
        Assert.Equal(skipped, f.IsShown("WinPanel"));
        Assert.Equal(skipped ? 1 : 0, f.Ads.InterstitialCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNextButtonReturnsToTheChat(bool noAds)
    {
        using var f = new MinigameFixture(noAds: noAds).Open(1);
        MinigameManager.Instance!.ShowClear();
        f.Press("NextButton");
        f.Frame();
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.Equal(1, f.MainOpenings);
        // The list is compared as a whole, so the order of the calls counts too. With noAds the
        // static facade is null and the fixture's own fake is never installed, so its record stays
        // empty while the way back must still work.
        Assert.Equal(noAds ? [] : ["HideBanner", "AddInterstitialCount", "ShowBanner", "HideRectangleBottom"], f.Ads.Calls);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(49, true)]
    [InlineData(5, false)]
    public void QuizScreensRestTheBannerAndLockScreensKeepIt(int screen, bool hidden)
    {
        using var f = new MinigameFixture().Open(screen);
        Assert.Equal(hidden, f.Ads.Calls.Contains("HideBanner"));
    }

    [Theory]
    [InlineData(false, -110f)]
    [InlineData(true, -16f)]
    public void InRsModeTheLockScreensButtonsMoveToTheirSecondPlace(bool rsMode, float offset)
    {
        using var f = new MinigameFixture(ads: new FakeMinigameAds { IsRSMode = rsMode }).Open(7);
        var group = MinigameManager.Instance!.ButtonWrapPosition[0];
        Assert.Equal(offset, group.Rect.AnchoredPosition.Y);
    }

    [Fact]
    public void InRsModeAScreenWithoutButtonPlacesMovesNothing()
    {
        using var f = new MinigameFixture(ads: new FakeMinigameAds { IsRSMode = true }).Open(11);
        Assert.Empty(MinigameManager.Instance!.ButtonWrapPosition);
        Assert.True(f.IsShown("Dock"));
    }

    /// <summary>
    /// The single frame that Open runs is enough to store the flag and reach Main. The empty record
    /// shows that this screen touches neither banner nor interstitial count.
    /// </summary>
    [Fact]
    public void ScreenZeroMarksItselfDoneAndReturnsInItsFirstFrame()
    {
        using var f = new MinigameFixture().Open(0);
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.Equal(1, f.Settings.GetInt("END_MG_Minigame0"));
        Assert.Empty(f.Ads.Calls);
    }

    [Fact]
    public void ASecondFrameOnTheSameScreenRemovesItself()
    {
        using var f = new MinigameFixture().Open(34);
        var first = MinigameManager.Instance;
        // The duplicate is added while the first is alive, and the next frame removes it. Instance
        // must keep pointing at the first, or later calls would reach a dead component.
        var second = f.Runtime.CreateObject("Another").AddComponent<MinigameManager>();
        f.Frame();
        Assert.Same(first, MinigameManager.Instance);
        Assert.False(second.IsAlive);
    }
}
