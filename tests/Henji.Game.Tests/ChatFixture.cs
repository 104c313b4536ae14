using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Screens;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Engine.Time;
using Henji.Game.Story;

namespace Henji.Game.Tests;

/// <summary>
/// A headless run of the game: a runtime over an in-memory settings store, the shipped story and
/// the chat screen, with a stepped clock. Tests press buttons by name and step time.
/// </summary>
public sealed class ChatFixture : IDisposable
{
    public static readonly DateTime BuiltAt = new(2025, 4, 1, 9, 5, 0, DateTimeKind.Local);

    public ChatFixture(Action<SettingsStore>? seed = null, Action<Runtime>? register = null, string? storyDirectory = null)
    {
        GameData.Reset();
        GameData.Configure(storyDirectory ?? Path.Combine(AppContext.BaseDirectory, "content", "story"), new FixedLocalClock(BuiltAt));
        Backend = new MemorySettingsBackend();
        Memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(Memory);
        Settings = new SettingsStore(Backend, log);
        seed?.Invoke(Settings);
        Runtime = new Runtime(Settings, log);
        Runtime.Screens.Add(MainScreen.Definition("1.0.0"));
        register?.Invoke(Runtime);
    }

    private PointerPlayer? player;

    public Runtime Runtime { get; }

    public SettingsStore Settings { get; }

    public MemorySettingsBackend Backend { get; }

    public MemoryLogSink Memory { get; }

    public ChatManager Chat => ChatManager.Instance!;

    public void Open(string screen = MainScreen.Name) => Runtime.OpenScreenNow(screen);

    /// <summary>Steps the clock in frames of 1/100 s so that waits land on exact times.</summary>
    public void Wait(float seconds) => Runtime.Advance(seconds, 0.01f);

    public void Frame() => Runtime.Frame(0.01f);

    /// <summary>The scripted player: taps land through the pointer dispatcher, as a player's would.</summary>
    public PointerPlayer Player => player ??= new PointerPlayer(Runtime, 0.01f);

    /// <summary>Taps the object at its centre; fails when something else is on top there.</summary>
    public void Press(string name) => Player.Tap(name);

    public bool IsShown(string name) => Runtime.Find(name) != null;

    /// <summary>The bubbles on screen, as (side, text) with the camera photos as their row names.</summary>
    public List<(string Side, string Text)> Bubbles()
    {
        var list = new List<(string, string)>();
        foreach (var row in Chat.ChatBubbleContainer!.Children)
        {
            if (row.IsDestroyed || row.DestroyPending || row.Name == ChatViewKit.TypingName)
            {
                continue;
            }

            var bubble = row.GetComponent<ChatBubble>();
            list.Add(bubble == null ? (row.Name, "") : (row.Name.StartsWith("Left", StringComparison.Ordinal) ? "L" : "R", bubble.MessageRichText!.Text));
        }

        return list;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        GameData.Reset();
    }
}
