/*
 * Sets up a runtime with fake web, installed apps, browser and device so that the house ad check
 * can run without a network. The constructor seeds the launch key, language and services, all of
 * which must be in place before Open builds the panel and steps frames. Tests register their web
 * answers between construction and Open, then read the panel, the log and the fakes.
 */
using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Pictures;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Game.CrossPromotion;
using Henji.Services;
using Henji.Services.Config;
using Henji.Services.Fakes;
using Henji.Services.Links;
using Henji.Services.Pictures;
using Henji.Services.Web;

namespace Henji.Game.Tests.CrossPromotion;

/// <summary>A headless screen carrying the house ad, with fake web, apps and browser; a second launch unless told otherwise.</summary>
public sealed class HouseAdFixture : IDisposable
{
    public const string Server = "http://127.0.0.1:9";
    /// <summary>
    /// The id value is the app id with the version appended directly, with no separator. Tests
    /// compare requests with this whole string, so a changed parameter order fails them.
    /// </summary>
    public const string ListAddress = Server + InstalledAppChecker.Path + "?lang=ja&id=" + Henji.Services.Config.ServicesDefaults.AppId + "1.0.0";

    public HouseAdFixture(bool firstLaunch = false, string language = "ja", IWebClient? web = null, string server = Server)
    {
        // The flag is static and survives from one test to the next; left set, it would keep this
        // fixture's check from running.
        InstalledAppChecker.ShowedIAC = false;
        var log = new Log();
        log.AddSink(Memory);
        Settings = new SettingsStore(new MemorySettingsBackend(), log);
        if (!firstLaunch)
        {
            Settings.SetInt(InstalledAppChecker.FirstLaunchKey, 1);
        }

        Runtime = new Runtime(Settings, log);
        Device.SystemLanguage = language;
        Runtime.Services.Set(Pictures);
        Runtime.Services.Set(new ServiceSet(new ServicesConfig { PromoServer = server }, new FakeAdNetwork(), new FakeAttribution(), new FakeRemoteConfig(), new FakeReviewService(), Device)
        {
            Web = web ?? Web,
            InstalledApps = Apps,
            UrlOpener = Opener,
        });
        Player = new PointerPlayer(Runtime);
    }

    public Runtime Runtime { get; }

    public SettingsStore Settings { get; }

    /// <summary>
    /// Property initialisers run before the constructor body, which is why the constructor can
    /// already use this sink and the fakes.
    /// </summary>
    public MemoryLogSink Memory { get; } = new();

    public FakeWebClient Web { get; } = new();

    public FakeInstalledApps Apps { get; } = new();

    public FakeUrlOpener Opener { get; } = new();

    public FakeDeviceInfo Device { get; } = new();

    public PictureStore Pictures { get; } = new();

    public PointerPlayer Player { get; }

    public InstalledAppChecker? Checker { get; private set; }

    public bool PanelShown => Runtime.Find("HouseAd") != null;

    /// <summary>
    /// A 2 by 2 picture at 4 bytes a pixel needs the 16 bytes given.
    /// </summary>
    public static byte[] Png => PngWriter.Encode(new LoadedPicture(2, 2, new byte[16]));

    /// <summary>
    /// In a $$ string single braces are literal and double ones insert values. List("one") gives
    /// listNum 1 and a picture at Server/pictures/one.png; List() gives listNum 0 and an empty
    /// array.
    /// </summary>
    public static string List(params string[] ids) =>
        $$"""{"listNum":{{ids.Length}},"quorbleList":[{{string.Join(",", ids.Select(id =>
            $$"""{"bundleId":"{{id}}","urlScheme":"s","iosUrl":"https://ios.example.invalid/{{id}}","androidUrl":"https://store.example.invalid/{{id}}","imgUrl":"{{Server}}/pictures/{{id}}.png"}"""))}}]}""";

    /// <summary>Puts the checker on screen and lets it run until it has nothing left to wait for.</summary>
    public void Open()
    {
        Checker = HouseAdPanel.Build(Runtime);
        Settle();
    }

    /// <summary>
    /// Steps 50 frames of 0.02 s, one second of game time. The sleep gives real time to work that
    /// finishes on other threads.
    /// </summary>
    public void Settle()
    {
        for (var i = 0; i < 50; i++)
        {
            Runtime.Frame(0.02f);
            Thread.Sleep(1);
        }
    }

    public bool Logged(string line) => Memory.Messages.Any(m => m.Contains(line, StringComparison.Ordinal));

    public void Dispose() => Runtime.Dispose();
}
