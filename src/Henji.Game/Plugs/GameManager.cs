using Henji.Engine.Core;

namespace Henji.Game.Plugs;

/// <summary>
/// The plug level's singleton: counts the ports when the level starts and the pins seated in
/// them, and starts the win when every port holds one.
/// </summary>
public sealed class GameManager : Component
{
    public const string PortCountLog = "Tota Port";

    public static GameManager? instance;

    public GameState state;
    public int totalPort;
    public int currentPluged;

    /// <summary>The phone's sound on seating, played through the game's sound seam (none yet: silent).</summary>
    public Action? phoneSounds;

    public static GameManager? Instance => instance;

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start()
    {
        state = GameState.stop;
        totalPort = Runtime.FindAllWithTag(PlugTags.Port).Count;
        Log.Debug(PortCountLog + totalPort);
    }

    /// <summary>Adds +1 or −1; the test runs on every change, so a pin put back wins again (the UI hands over once).</summary>
    public void updateCurrentPluged(int i)
    {
        currentPluged += i;
        if (currentPluged >= totalPort && UiManager.instance is { IsAlive: true } ui)
        {
            ui.winLevel();
        }
    }

    public void playPhoneSounds() => phoneSounds?.Invoke();
}
