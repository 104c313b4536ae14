using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Screens;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Ads;
using Henji.Game.Boot;
using Henji.Game.Story;
using Henji.Services;
using Henji.Services.Ads;
using Henji.Services.Config;
using Henji.Services.Fakes;
using Henji.Services.Review;

namespace Henji.Game.Tests.Ads;

/// <summary>
/// A headless run that boots through the boot screen with fake services (or the local ad network
/// and review service), into a bare "Main". The clock is stepped by hand.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    public const string SdkKey = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv";
    public const string AttributionKey = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";

    public AdsFixture(MemorySettingsBackend? backend = null, bool localServices = false, Action<SettingsStore>? seed = null)
    {
        Backend = backend ?? new MemorySettingsBackend();
        var log = new Log();
        log.AddSink(Memory);
        Settings = new SettingsStore(Backend, log);
        seed?.Invoke(Settings);
        Runtime = new Runtime(Settings, log);
        if (localServices)
        {
            Local = new SimulatedAdNetwork(Runtime.Clock, log, AdFillRate.Always, 1, () => Device.Online);
            LocalReview = new LocalReviewService(Runtime.Clock, log);
        }

        BootScreen.Register(Runtime, new ServiceSet(Config, (IAdNetwork?)Local ?? Ads, Attribution, Remote, (IReviewService?)LocalReview ?? Review, Device));
        Runtime.Screens.Add(new ScreenDefinition(AnalyticsManager.MainScreen, rt =>
        {
            MainOpenings++;
            OnMainOpened?.Invoke();
            rt.CreateObject("MainRoot").Rect.Stretch();
        }));
        Runtime.Screens.Add(new ScreenDefinition("Minigame5", rt => rt.CreateObject("MinigameRoot").Rect.Stretch()));
    }

    private PointerPlayer? player;

    public Runtime Runtime { get; }

    public SettingsStore Settings { get; }

    public MemorySettingsBackend Backend { get; }

    public MemoryLogSink Memory { get; } = new();

    public ServicesConfig Config { get; } = new() { SdkKey = SdkKey, AttributionKey = AttributionKey };

    public FakeAdNetwork Ads { get; } = new();

    public FakeAttribution Attribution { get; } = new();

    public FakeRemoteConfig Remote { get; } = new();

    public FakeReviewService Review { get; } = new();

    public FakeDeviceInfo Device { get; } = new();

    public SimulatedAdNetwork? Local { get; }

    public LocalReviewService? LocalReview { get; }

    public int MainOpenings { get; private set; }

    public Action? OnMainOpened { get; set; }

    public AdManager Facade => AdManager.Instance!;

    /// <summary>Opens the boot screen and runs its first frame, at the end of which "Main" opens.</summary>
    public AdsFixture Boot()
    {
        Runtime.OpenScreenNow(BootScreen.Name);
        Frame();
        return this;
    }

    /// <summary>Boots and lets the fake SDK report that it is ready.</summary>
    public AdsFixture BootReady()
    {
        Boot();
        Ads.FinishInitialization();
        return this;
    }

    public void Frame() => Runtime.Frame(0.01f);

    /// <summary>Steps the clock in frames of 1/100 s so that waits land on exact times.</summary>
    public void Wait(float seconds) => Runtime.Advance(seconds, 0.01f);

    /// <summary>The scripted player: taps land through the pointer dispatcher, as a player's would.</summary>
    public PointerPlayer Player => player ??= new PointerPlayer(Runtime, 0.01f);

    /// <summary>Taps the object at its centre; fails when something else is on top there.</summary>
    public void Press(string name) => Player.Tap(name);

    public bool IsShown(string name) => Runtime.Find(name) != null;

    /// <summary>The stage number the facade reads from the chat controller.</summary>
    public static void SetStage(int stage) => _ = new ChatManager { CurrentStageId = stage };

    public int Logged(string message) => Memory.Messages.Count(m => m == message);

    public void Dispose() => Runtime.Dispose();
}
