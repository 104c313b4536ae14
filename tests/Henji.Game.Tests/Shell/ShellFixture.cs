/*
 * Runs the shell's screens without a window, with a recording audio output, a fake link opener and
 * two bare screens set up before ShellScreens.Register is called. A test calls Open first, then
 * reads the result through Text, X, Switch and IsShown or drives it through Player. The fixture
 * owns the Runtime and disposes it.
 */
using Henji.Engine.Audio;
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Screens;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Shell;
using Henji.Services.Config;
using Henji.Services.Fakes;

namespace Henji.Game.Tests.Shell;

/// <summary>A headless run with the splash and the menu, a fake browser, a recording sound output and stand-ins for "Game" and "Main".</summary>
public sealed class ShellFixture : IDisposable
{
    public ShellFixture(SettingsStore? settings = null)
    {
        Memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(Memory);
        // A test that needs stored values passes its own store, which keeps the log it was built
        // with; the default store writes to this run's log.
        Settings = settings ?? new SettingsStore(new MemorySettingsBackend(), log);
        Runtime = new Runtime(Settings, log);
        Runtime.Services.Set<IAudioOutput>(Audio);
        Runtime.Services.Set<Henji.Services.Links.IUrlOpener>(Browser);
        Runtime.Services.Set(new ServicesConfig { StoreHost = "store.test", MakerHost = "maker.test", AppId = "jp.henji.reply" });
        Runtime.Screens.Add(new ScreenDefinition("Game", rt => rt.CreateObject("GameRoot").Rect.Stretch()));
        Runtime.Screens.Add(new ScreenDefinition("Main", rt => rt.CreateObject("MainRoot").Rect.Stretch()));
        ShellScreens.Register(Runtime);
        Player = new PointerPlayer(Runtime);
    }

    public Runtime Runtime { get; }

    public SettingsStore Settings { get; }

    public MemoryLogSink Memory { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, so this object exists when the
    /// constructor registers it.
    /// </summary>
    public RecordingAudioOutput Audio { get; } = new();

    public FakeUrlOpener Browser { get; } = new();

    public PointerPlayer Player { get; }

    public ShellFixture Open(string screen)
    {
        Runtime.OpenScreenNow(screen);
        Player.Wait(0.02f);
        return this;
    }

    /// <summary>
    /// An object without a Label ends in a null reference exception, not in an empty text.
    /// </summary>
    public string Text(string name) => Player.Visible(name).GetComponentInChildren<Label>()!.Text;

    public bool IsShown(string name) => Runtime.Find(name) != null;

    public Toggle Switch(string name) => Player.Visible(name).Require<Toggle>();

    public float X(string name) => Player.Visible(name).Rect.AnchoredPosition.X;

    public void Dispose() => Runtime.Dispose();
}
