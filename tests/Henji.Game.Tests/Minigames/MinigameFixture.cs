using Henji.Engine.Core;
using Henji.Engine.Input;
using Henji.Engine.Logging;
using Henji.Engine.Screens;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Frame;
using Henji.Game.Story;

namespace Henji.Game.Tests.Minigames;

/// <summary>
/// A headless run with the minigame screens registered (from the shipped content or from texts),
/// a stand-in "Main" that counts its openings, and a fake ad facade. The clock is stepped by hand.
/// </summary>
public sealed class MinigameFixture : IDisposable
{
    public MinigameFixture(MinigameCatalog? catalog = null, FakeMinigameAds? ads = null, bool noAds = false)
    {
        Memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(Memory);
        Settings = new SettingsStore(new MemorySettingsBackend(), log);
        Runtime = new Runtime(Settings, log);
        Ads = ads ?? new FakeMinigameAds();
        MinigameAds.Replace(noAds ? null : Ads);
        Runtime.Screens.Add(new ScreenDefinition(MainScreen.Name, rt =>
        {
            MainOpenings++;
            rt.CreateObject("MainRoot").Rect.Stretch();
        }));
        Catalog = catalog ?? MinigameCatalog.Load(ContentDirectory);
        MinigameScreens.Register(Runtime, Catalog);
    }

    public static string ContentDirectory => Path.Combine(AppContext.BaseDirectory, "content", "minigames");

    private PointerPlayer? player;

    public Runtime Runtime { get; }

    public SettingsStore Settings { get; }

    public MemoryLogSink Memory { get; }

    public FakeMinigameAds Ads { get; }

    public MinigameCatalog Catalog { get; }

    public int MainOpenings { get; private set; }

    public static MinigameFixture FromText(int screen, string text, FakeMinigameAds? ads = null, bool noAds = false) =>
        new(MinigameCatalog.FromTexts([(screen, text)]), ads, noAds);

    /// <summary>Opens the screen and runs its first frame (the controllers' start).</summary>
    public MinigameFixture Open(int screen)
    {
        Runtime.OpenScreenNow(MinigameTable.ScreenName(screen));
        Frame();
        return this;
    }

    public void Frame(InputState? input = null) => Runtime.Frame(0.01f, input);

    /// <summary>Steps the clock in frames of 1/100 s so that waits land on exact times.</summary>
    public void Wait(float seconds) => Runtime.Advance(seconds, 0.01f);

    /// <summary>The scripted player: taps land through the pointer dispatcher, as a player's would.</summary>
    public PointerPlayer Player => player ??= new PointerPlayer(Runtime, 0.01f);

    /// <summary>Taps the object at its centre; fails when something else is on top there.</summary>
    public void Press(string name) => Player.Tap(name);

    public bool IsShown(string name) => Runtime.Find(name) != null;

    public bool Done(int screen) => Settings.GetInt("END_MG_" + MinigameTable.ScreenName(screen)) == 1;

    public T Controller<T>() where T : class => Runtime.FindComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on screen");

    public TextInput Input => Runtime.Roots.SelectMany(r => r.GetComponentsInChildren<TextInput>(true)).First();

    /// <summary>Types the text into the answer entry as committed text, in one frame.</summary>
    public void Type(string text) => Player.Type(text);

    /// <summary>As a player answers: taps the entry unless it has the caret, clears it, types, taps send.</summary>
    public void Send(string text)
    {
        if (!Input.IsFocused)
        {
            Player.Tap(Input.GameObject);
        }

        for (var i = Input.Text.Length; i > 0; i--)
        {
            Player.Key(Key.Backspace);
        }

        Player.Type(text);
        Press("SendButton");
    }

    /// <summary>The chat bubbles that are shown, as (side, text).</summary>
    public List<(string Side, string Text)> Bubbles()
    {
        var container = Runtime.Roots.Select(r => r.Find("Content")).First(c => c != null)!;
        return container.Children
            .Where(row => row.ActiveSelf && !row.IsDestroyed && !row.DestroyPending)
            .Select(row => (row.Name.StartsWith("Left", StringComparison.Ordinal) ? "L" : "R", row.Require<ChatBubble>().MessageRichText!.Text))
            .ToList();
    }

    public (string Side, string Text) Last => Bubbles()[^1];

    public bool ErrorLogged(string part) => Memory.Lines.Any(l => l.Level == LogLevel.Error && l.Message.Contains(part, StringComparison.Ordinal));

    public void Dispose()
    {
        Runtime.Dispose();
        MinigameAds.Replace(null);
    }
}
