/*
 * Drives the splash, menu and settings pages through ShellFixture and checks what the player sees
 * against what is stored. A test opens a screen, taps objects by name, lets time pass with
 * Player.Wait, and then reads labels, switches, positions, settings or the recorded browser calls.
 * Accepted prepares a player who has launched before and given consent, for the tests that need
 * the menu uncovered. The last tests cover the safe area: a DisplayArea placed in the services
 * moves the panel's anchors and the dark band above it.
 */
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Engine.UI;
using Henji.Game.Shell;
using Henji.Services.Links;

namespace Henji.Game.Tests.Shell;

public sealed class MenuTests
{
    [Fact]
    public void TheFirstLaunchWritesTheDefaultsFillsTheBarAndOpensTheMenu()
    {
        using var f = new ShellFixture().Open("Splash");
        Assert.Equal((1, 1, 1), (f.Settings.GetInt("FirstTime"), f.Settings.GetInt("Sound"), f.Settings.GetInt("Vibration")));
        var bar = f.Player.Visible("LoadingBar").Find("Fill")!.Require<Image>();
        // Half of the 0.8 s wait should fill about half of the bar; the range leaves room for
        // frame steps.
        f.Player.Wait(0.4f);
        Assert.InRange(bar.FillAmount, 0.4f, 0.6f);
        Assert.Equal("Splash", f.Runtime.ActiveScreenName);
        f.Player.Wait(0.4f);
        Assert.Equal("Menu", f.Runtime.ActiveScreenName);

        Assert.Equal("Sound On", f.Text("SoundRow"));
        Assert.Equal("Vibration On", f.Text("VibrationRow"));
        // The switches read the other way round from the labels: IsOn is false while sound or
        // vibration is on.
        Assert.False(f.Switch("SoundToggle").IsOn);
        Assert.False(f.Switch("VibrationToggle").IsOn);
        Assert.True(f.IsShown("ConsentPanel"));
    }

    [Fact]
    public void ALaterLaunchKeepsWhatThePlayerChose()
    {
        var settings = new SettingsStore(new MemorySettingsBackend(), new Log());
        // FirstTime at 1 marks the defaults as already written. Without that mark the splash would
        // store Sound as 1 and lose the player's 0.
        settings.SetInt("FirstTime", 1);
        settings.SetInt("Sound", 0);
        settings.SetInt("Level", 4);
        using var f = new ShellFixture(settings).Open("Splash");
        f.Player.Wait(1f);
        Assert.Equal(0, f.Settings.GetInt("Sound"));
        Assert.Equal("Sound Off", f.Text("SoundRow"));
        Assert.True(f.Switch("SoundToggle").IsOn);
        // Level is stored from zero and shown from one, so 4 reads as "5".
        Assert.Equal("5", f.Text("LevelNumber"));
    }

    [Fact]
    public void AcceptedConsentStaysAcceptedOnEveryLaterVisit()
    {
        using var f = new ShellFixture().Open("Menu");
        // The consent panel covers the play button: it is visible, but Reachable throws until the
        // panel has been accepted.
        Assert.Throws<InvalidOperationException>(() => f.Player.Reachable(f.Player.Visible("PlayButton")));
        f.Player.Tap("AcceptButton");
        Assert.False(f.IsShown("ConsentPanel"));
        // The keys are spelled "ConcentSet" and "Concent" in the store. Correcting them on one
        // side only would make the menu ask for consent again.
        Assert.Equal((1, "True"), (f.Settings.GetInt("ConcentSet"), f.Settings.GetString("Concent")));
        // Leaving for the game and returning builds the visit anew, so a hidden panel here comes
        // from the stored flag.
        f.Open("Game").Open("Menu");
        Assert.False(f.IsShown("ConsentPanel"));
    }

    /// <summary>
    /// Opens the menu directly, without the splash that writes the first defaults, so those values
    /// are set by hand. ConcentSet keeps the consent panel from covering the buttons. The caller
    /// disposes the fixture.
    /// </summary>
    private static ShellFixture Accepted()
    {
        var settings = new SettingsStore(new MemorySettingsBackend(), new Log());
        settings.SetInt("FirstTime", 1);
        settings.SetInt("Sound", 1);
        settings.SetInt("Vibration", 1);
        settings.SetInt("ConcentSet", 1);
        return new ShellFixture(settings).Open("Menu");
    }

    [Fact]
    public void TheSettingsPageSlidesInAndOutAndItsSwitchesStoreAndLabel()
    {
        using var f = Accepted();
        f.Player.Tap("SettingButton");
        // The slide is sampled at three times: at 0.27 s the menu page has not moved, at 0.81 s
        // the settings page is within 40 units of its place, and at 1.36 s both rest. A page is
        // 720 wide, so the menu page ends at -720.
        f.Player.Wait(0.27f);
        Assert.Equal(0, f.X("MenuPage"));
        f.Player.Wait(0.54f);
        Assert.InRange(f.X("SettingsPage"), 1, 40);
        f.Player.Wait(0.55f);
        Assert.Equal((-720f, 0f), (f.X("MenuPage"), f.X("SettingsPage")));

        // A tap has to reach the stored value, the master volume and the label together; the
        // second tap shows that all three come back.
        f.Player.Tap("SoundToggle");
        Assert.Equal((0, 0f, "Sound Off"), (f.Settings.GetInt("Sound"), f.Audio.MasterVolume, f.Text("SoundRow")));
        f.Player.Tap("SoundToggle");
        Assert.Equal((1, 1f, "Sound On"), (f.Settings.GetInt("Sound"), f.Audio.MasterVolume, f.Text("SoundRow")));
        f.Player.Tap("VibrationToggle");
        Assert.Equal((0, "Vibration Off"), (f.Settings.GetInt("Vibration"), f.Text("VibrationRow")));

        f.Player.Tap("HomeButton");
        f.Player.Wait(1.4f);
        Assert.Equal((0f, 720f), (f.X("MenuPage"), f.X("SettingsPage")));
    }

    [Fact]
    public void PlayOpensTheGameAndRateTheStorePageAfterTheirPulses()
    {
        using var f = Accepted();
        f.Player.Tap("RateButton");
        // The store page opens between 0.07 and 0.12 s after the tap, so a call made at once or
        // one much too late would both fail.
        f.Player.Wait(0.07f);
        Assert.Empty(f.Browser.Opened);
        f.Player.Wait(0.05f);
        Assert.Equal(["https://store.test/store/apps/details?id=jp.henji.reply"], f.Browser.Opened);

        f.Player.Tap("PlayButton");
        Assert.True(f.Player.Visible("PlayButton").Rect.Scale.X < 1);
        // The menu is still active at 0.27 s and the game at 0.32 s, once the button's pulse is
        // over.
        f.Player.Wait(0.27f);
        Assert.Equal("Menu", f.Runtime.ActiveScreenName);
        f.Player.Wait(0.05f);
        Assert.Equal("Game", f.Runtime.ActiveScreenName);
    }

    [Fact]
    public void ThePolicyOpensAtOnceAndAMissingBrowserIsToldWithTheAddress()
    {
        using var f = Accepted();
        f.Player.Tap("SettingButton");
        // The policy button sits on the settings page, so the slide must finish before it can be
        // tapped.
        f.Player.Wait(1.4f);
        f.Player.Tap("PolicyButton");
        Assert.Equal(["https://maker.test/privacypolicy/"], f.Browser.Opened);
        Assert.False(f.IsShown("NoticeBox"));

        // A machine without xdg-open.
        f.Runtime.Services.Set<IUrlOpener>(new XdgUrlOpener("/nonexistent/xdg-open"));
        // The opener was replaced while the menu was open, so this tap has to use the service
        // registered now. As it cannot start a browser, the notice carries the address instead,
        // and is gone after 5.1 s.
        f.Player.Tap("PolicyButton");
        Assert.True(f.IsShown("NoticeBox"));
        Assert.Contains("https://maker.test/privacypolicy/", f.Text("NoticeBox"), StringComparison.Ordinal);
        f.Player.Wait(5.1f);
        Assert.False(f.IsShown("NoticeBox"));
    }

    /// <summary>
    /// The area's y counts from the bottom of the display: y 0.05 and height 0.91 give a lower
    /// anchor of 0.05 and an upper one of 0.96.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0.05f, 1f, 0.91f, 0f, 0.05f, 1f, 0.96f)]
    public void TheSafeAreaSetsThePanelsAnchors(float x, float y, float w, float h, float llx, float lly, float urx, float ury)
    {
        using var f = Accepted();
        f.Runtime.Services.Set(new DisplayArea(1080, 1920, new RectF(x * 1080, y * 1920, w * 1080, h * 1920)));
        f.Player.Wait(0.02f);
        var safe = f.Player.Visible("SafePanel").Require<SafeArea>();
        Assert.Equal(llx, safe.Anchors.LowerLeft.X, 4);
        Assert.Equal(lly, safe.Anchors.LowerLeft.Y, 4);
        Assert.Equal(urx, safe.Anchors.UpperRight.X, 4);
        Assert.Equal(ury, safe.Anchors.UpperRight.Y, 4);
        // Layout positions count from the top, so the upper anchor gives Y: 1280 × (1 - 0.96) =
        // 51.2, with a height of 1280 × 0.91 = 1164.8. The 1080 × 1920 display has the same
        // proportions as the 720 × 1280 layout.
        var rect = safe.GameObject.Rect.Rect;
        Assert.Equal(1280 * (1 - ury), rect.Y, 2);
        Assert.Equal(1280 * (ury - lly), rect.Height, 2);
    }

    /// <summary>The strip a notch takes above the safe area is as dark as the header below it, never the light page colour.</summary>
    [Theory]
    [InlineData(0.05f, 64f)]
    [InlineData(0f, 0f)]
    public void TheStripAboveTheSafeAreaIsFilledWithTheHeadersDarkColour(float topInset, float bandHeight)
    {
        using var f = Accepted();
        // The inset is written with the invariant culture because a decimal comma would split it
        // into two values. An inset of 0.05 makes a band of 0.05 × 1280 = 64, and the panel has to
        // begin where the band ends.
        f.Runtime.Services.Set(DisplayArea.WithInsets(720, 1280, $"0,{topInset.ToString(System.Globalization.CultureInfo.InvariantCulture)},0,0.04")!);
        f.Player.Wait(0.05f);
        var band = f.Runtime.FindComponents<SafeAreaTopBand>().Single().GameObject;
        Assert.Equal(0, band.Rect.Rect.Y, 2);
        Assert.Equal(bandHeight, band.Rect.Rect.Height, 2);
        Assert.Equal(720, band.Rect.Rect.Width, 2);
        var header = f.Player.Visible("SafePanel").Rect.Rect;
        Assert.Equal(bandHeight, header.Y, 2);
        Assert.Equal(Rgba.Hex(0x24324A), band.Require<Image>().Color);
    }

    /// <summary>
    /// The four insets are fractions in the order left, top, right, bottom. A top of 0.04 puts the
    /// upper edge at 0.96, and a bottom of 0.06 puts the lower edge at 0.06.
    /// </summary>
    [Theory]
    [InlineData("0,0.04,0,0.06", 0f, 0.06f, 1f, 0.96f)]
    [InlineData("0.1,0,0.1,0", 0.1f, 0f, 0.9f, 1f)]
    public void InsetsGivenOnTheCommandLineBecomeTheSafeArea(string insets, float llx, float lly, float urx, float ury)
    {
        var d = DisplayArea.WithInsets(720, 1280, insets)!;
        Assert.Equal(llx * 720, d.SafeArea.X, 2);
        Assert.Equal(lly * 1280, d.SafeArea.Y, 2);
        Assert.Equal(urx * 720, d.SafeArea.X + d.SafeArea.Width, 2);
        Assert.Equal(ury * 1280, d.SafeArea.Y + d.SafeArea.Height, 2);
        // Insets of 0.5 from both sides leave no width, and "a,b" holds no numbers; both give null
        // and not an area.
        Assert.Null(DisplayArea.WithInsets(720, 1280, "0.5,0,0.5,0"));
        Assert.Null(DisplayArea.WithInsets(720, 1280, "a,b"));
    }
}
