/*
 * Boots the game headlessly through AdsFixture and checks what the boot leaves behind: the ad
 * pacing, the active screen, the long-lived managers and how often remote config and the ad SDK
 * were called. One test reads the pacing at the moment Main opens, one goes back to the boot
 * screen after a finished boot, and one registers a BootTarget first.
 */
using Henji.Game.Ads;
using Henji.Game.Boot;
using Henji.Game.Tests.Ads;

namespace Henji.Game.Tests.Boot;

public sealed class BootScreenTests
{
    [Fact]
    public void Main_opens_with_the_pacing_in_force_and_the_minigame_switch_reset()
    {
        using var f = new AdsFixture(seed: s => s.SetString("SKIP_MINIGAME", "true"));
        (int, int, float, float, string)? seen = null;
        // The values are captured inside the callback, since later frames could change them. If
        // Main never opens, seen stays null and the comparison fails.
        f.OnMainOpened = () =>
        {
            var ads = AdManager.Instance!;
            seen = (ads.InterstitialCount, ads.CurrentCount, ads.InterstitialInterval, ads.CurrentInterstitialInterval, f.Settings.GetString("SKIP_MINIGAME"));
        };

        f.Boot();

        Assert.Equal((3, 1, 1f, 1f, "false"), seen);
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.Equal(1, f.Remote.Fetches);
        Assert.Equal(1, f.Ads.Count("InitializeSdk"));
    }

    [Fact]
    public void The_managers_outlive_every_screen_and_a_second_boot_adds_none()
    {
        using var f = new AdsFixture().BootReady();
        var managers = (AdManager.Instance, RemoteConfigManager.Instance, AnalyticsManager.Instance, ReviewRequester.Instance);

        f.Runtime.LoadScreen("Minigame5");
        f.Frame();
        f.Runtime.OpenScreenNow(BootScreen.Name);
        f.Wait(1f);

        Assert.Equal(managers, (AdManager.Instance, RemoteConfigManager.Instance, AnalyticsManager.Instance, ReviewRequester.Instance));
        Assert.True(AdManager.Instance!.IsAlive && RemoteConfigManager.Instance!.IsAlive && AnalyticsManager.Instance!.IsAlive && ReviewRequester.Instance!.IsAlive);
        // Order() sorts by name, so the expected list is alphabetical; a manager added twice would
        // show up as an extra name.
        Assert.Equal(["AdManager", "AnalyticsManager", "RemoteConfigManager", "ReviewRequester", "SaveNotice", "SoundController"], f.Runtime.Roots.Where(r => r.Persistent).Select(r => r.Name).Order());
        Assert.Equal(1, f.MainOpenings);
        Assert.Equal(1, f.Remote.Fetches);
        Assert.Equal(1, f.Ads.Count("InitializeSdk"));
    }

    [Fact]
    public void A_named_target_screen_opens_after_the_boot_instead_of_the_chat()
    {
        using var f = new AdsFixture();
        // The target has to be registered before Boot, which decides the screen to open.
        f.Runtime.Services.Set(new BootTarget("Minigame5"));
        f.Boot();

        Assert.Equal("Minigame5", f.Runtime.ActiveScreenName);
        Assert.True(AdManager.Instance!.IsAlive);
        Assert.Equal(0, f.MainOpenings);
    }
}
