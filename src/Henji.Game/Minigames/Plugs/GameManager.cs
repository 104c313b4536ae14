using Henji.Engine.Core;

namespace Henji.Game.Minigames.Plugs;

/// <summary>
/// The plug level's singleton: counts the ports when the level starts and the pins seated in
/// them, and starts the win when every port holds one.
/// </summary>
public sealed class GameManager : Component
{
    public const string PortCountLog = "Tota Port";

    private static GameManager? instance;

    public GameState State;
    public int TotalPorts;
    public int CurrentPlugged;

    /// <summary>The phone's sound on seating, played through the game's sound seam (none yet: silent).</summary>
    public Action? PhoneSounds;

    public static GameManager? Instance => instance;

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start()
    {
        State = GameState.stop;
        TotalPorts = Runtime.FindAllWithTag(PlugTags.Port).Count;
        Log.Debug(PortCountLog + TotalPorts);
    }

    /// <summary>Adds +1 or −1; the test runs on every change, so a pin put back wins again (the UI hands over once).</summary>
    public void UpdateCurrentPlugged(int i)
    {
        CurrentPlugged += i;
        if (CurrentPlugged >= TotalPorts && UiManager.Instance is { IsAlive: true } ui)
        {
            ui.WinLevel();
        }
    }

    public void PlayPhoneSounds() => PhoneSounds?.Invoke();
}
