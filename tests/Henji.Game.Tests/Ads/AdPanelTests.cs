/*
 * Checks the no-internet panel and the medium rectangle panel by stepping the clock around their
 * time limits. The device's online flag is switched by hand and buttons are tapped through the
 * pointer, so the panels run their own checks and delays. Results are read from the visible
 * objects and from the recorded ad calls, where a rectangle or banner is named by its unit id.
 * Earlier calls are cleared before a test counts or lists shows and hides.
 */
using Henji.Game.Ads;

namespace Henji.Game.Tests.Ads;

public sealed class AdPanelTests
{
    private const string Center = "a07d3e91c5b2f846";
    private const string Bottom = "e95c0a4f1d7b3268";
    private const string Banner = "4b1e7c20d9a3f658";

    [Fact]
    public void Starting_offline_shows_the_panel_and_starts_the_SDK_only_on_OK_with_the_network_back()
    {
        using var f = new AdsFixture();
        // Must come before Boot, where it is settled whether the panel opens or the SDK starts.
        f.Device.Online = false;
        f.Boot();
        f.Frame();
        Assert.True(f.IsShown("NoInternetPanel"));
        Assert.Equal(0, f.Ads.Count("InitializeSdk"));

        f.Press("OkButton");
        f.Frame();
        Assert.True(f.IsShown("NoInternetPanel"));

        f.Device.Online = true;
        f.Press("OkButton");
        f.Frame();
        Assert.False(f.IsShown("NoInternetPanel"));
        Assert.Equal(1, f.Ads.Count("InitializeSdk"));
    }

    [Fact]
    public void A_lost_network_brings_the_panel_back_every_five_seconds_until_OK_with_the_network_back()
    {
        using var f = new AdsFixture().BootReady();
        f.Wait(5f);
        f.Device.Online = false;
        f.Ads.ClearCalls();

        // The network is checked every 5 s: after the loss nothing shows at 4.9 s, the panel is up
        // by 5.1 s, and the check 5 s later hides the bottom rectangle again, which makes 2.
        f.Wait(4.9f);
        Assert.False(f.IsShown("NoInternetPanel"));
        f.Wait(0.2f);
        Assert.True(f.IsShown("NoInternetPanel"));
        Assert.Equal(1, f.Ads.Count($"HideMRec:{Bottom}"));
        f.Wait(5f);
        Assert.Equal(2, f.Ads.Count($"HideMRec:{Bottom}"));

        f.Device.Online = true;
        f.Press("OkButton");
        // Two more check times pass with the network back and add no hide. OK neither starts the
        // SDK a second time nor brings the bottom rectangle back.
        f.Wait(10f);

        Assert.False(f.IsShown("NoInternetPanel"));
        Assert.Equal(2, f.Ads.Count($"HideMRec:{Bottom}"));
        Assert.Equal(0, f.Ads.Count("InitializeSdk"));
        Assert.Equal(0, f.Ads.Count($"ShowMRec:{Bottom}"));
    }

    [Fact]
    public void The_rectangle_panel_takes_over_a_second_after_each_opening_and_gives_back_on_close()
    {
        using var f = new AdsFixture().BootReady();
        var panel = MediumRectanglePanelView.Build(f.Runtime, f.Runtime.Find("MainRoot")!);
        var bg = panel.BGBlack!;

        // Two rounds show that the one-second delay starts afresh at each opening: nothing at 0.95
        // s, everything at 1.05 s.
        foreach (var _ in new[] { "first opening", "second opening" })
        {
            f.Ads.ClearCalls();
            panel.GameObject.SetActive(true);
            f.Wait(0.95f);
            Assert.False(bg.ActiveSelf);
            Assert.Empty(f.Ads.Calls);
            f.Wait(0.1f);
            Assert.True(bg.ActiveSelf);
            // The whole list is compared, so the order matters and an extra call fails the test.
            // Closing reverses the centre rectangle and the banner but does not show the bottom
            // rectangle again.
            Assert.Equal([$"ShowMRec:{Center}", $"HideMRec:{Bottom}", $"HideBanner:{Banner}"], f.Ads.Calls);

            f.Ads.ClearCalls();
            f.Press("CloseButton");
            Assert.False(bg.ActiveSelf);
            Assert.False(panel.GameObject.ActiveSelf);
            Assert.Equal([$"HideMRec:{Center}", $"ShowBanner:{Banner}"], f.Ads.Calls);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rectangle_panel_closed_within_its_second_shows_nothing_and_in_RS_mode_no_rectangle(bool rsMode)
    {
        using var f = new AdsFixture().BootReady();
        f.Facade.IsRSMode = rsMode;
        var panel = MediumRectanglePanelView.Build(f.Runtime, f.Runtime.Find("MainRoot")!);
        f.Ads.ClearCalls();

        panel.GameObject.SetActive(true);
        f.Wait(0.5f);
        // Deactivating the panel at 0.5 s must cancel the pending delay; the 2 s that follow run
        // past the moment it would have fired.
        panel.GameObject.SetActive(false);
        f.Wait(2f);
        Assert.Empty(f.Ads.Calls);

        panel.GameObject.SetActive(true);
        f.Wait(1.05f);
        Assert.True(panel.BGBlack!.ActiveSelf);
        // RS mode holds back the centre rectangle alone; the black background still appears and
        // the banner is still hidden.
        Assert.Equal(rsMode ? 0 : 1, f.Ads.Count($"ShowMRec:{Center}"));
        Assert.Equal(1, f.Ads.Count($"HideBanner:{Banner}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OK_checks_at_once_says_it_is_checking_and_then_answers(bool comesBackWhileChecking)
    {
        using var f = new AdsFixture();
        f.Device.Online = false;
        f.Boot();
        f.Frame();
        var p = new Henji.Engine.Testing.PointerPlayer(f.Runtime);
        // Looks the label up afresh at each call and works only while the panel is shown, since
        // Find gives null once it is hidden.
        string Body() => f.Runtime.Find("NoInternetPanel")!.Find("Body")!.Require<Henji.Engine.UI.Label>().Text;
        Assert.Equal(NoInternetPanel.AskText, Body());

        p.Tap("OkButton");
        Assert.Equal(NoInternetPanel.CheckingText, Body());
        Assert.Equal(NoInternetPanel.CheckingCaption, f.Runtime.Find("OkButton")!.Find("Label")!.Require<Henji.Engine.UI.Label>().Text);
        // When the network returns after the tap, the panel must notice it by the end of
        // CheckingSeconds, then close and start the SDK without a second press.
        f.Device.Online = comesBackWhileChecking;
        p.Wait(NoInternetPanel.CheckingSeconds + 0.05f);
        if (comesBackWhileChecking)
        {
            Assert.False(f.IsShown("NoInternetPanel"));
            Assert.Equal(1, f.Ads.Count("InitializeSdk"));
            return;
        }

        Assert.Equal(NoInternetPanel.StillDownText, Body());
        Assert.Equal(NoInternetPanel.OkCaption, f.Runtime.Find("OkButton")!.Find("Label")!.Require<Henji.Engine.UI.Label>().Text);

        // With the network back, OK lets the player in at once.
        f.Device.Online = true;
        p.Tap("OkButton");
        Assert.False(f.IsShown("NoInternetPanel"));
    }
}
