/*
 * Boots the game over a fake ad network and follows one rewarded skip from the button tap to the
 * win panel and the saved mark. Boot, main and minigame screens are registered first; then the
 * boot screen opens and the network finishes initializing before the minigame starts.
 */
using Henji.Engine.Core;
using Henji.Engine.Screens;
using Henji.Engine.Testing;
using Henji.Game.Ads;
using Henji.Game.Boot;
using Henji.Game.Minigames;
using Henji.Services;
using Henji.Services.Config;
using Henji.Services.Fakes;

namespace Henji.Game.Tests.Minigames;

/// <summary>The minigame screens against the real ad facade, booted over a fake ad network.</summary>
public sealed class MinigameFacadeTests
{
    [Fact]
    public void ASkipWatchedThroughTheFacadeClearsTheScreen()
    {
        var network = new FakeAdNetwork();
        var config = new ServicesConfig
        {
            SdkKey = new string('k', 86),
            AttributionKey = new string('A', 32),
        };
        using var rt = new Runtime();
        BootScreen.Register(rt, new ServiceSet(config, network, new FakeAttribution(), new FakeRemoteConfig(), new FakeReviewService(), new FakeDeviceInfo()));
        rt.Screens.Add(new ScreenDefinition("Main", r => r.CreateObject("MainRoot")));
        MinigameScreens.Register(rt, MinigameFixture.ContentDirectory);
        rt.OpenScreenNow(BootScreen.Name);
        rt.Frame(0.01f);
        network.FinishInitialization();
        // Set before the tap, so that a rewarded video is there when the skip asks for one.
        network.RewardedReady = true;

        rt.OpenScreenNow("Minigame25");
        rt.Advance(0.5f, 0.01f);
        new PointerPlayer(rt, 0.01f).Tap("SkipButton");
        // The fake network gives its reward only on this call, which stands for the video watched
        // to its end.
        network.RaiseReward();
        rt.Advance(2.5f, 0.01f);

        Assert.NotNull(rt.Find("WinPanel"));
        // The clear is also stored in the settings, under a key that ends in the screen's name.
        Assert.Equal(1, rt.Settings.GetInt("END_MG_Minigame25"));
        Assert.Equal(2, AdManager.Instance!.CurrentCount);
    }
}
