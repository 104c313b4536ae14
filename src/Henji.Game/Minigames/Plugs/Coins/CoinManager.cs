using Henji.Engine.Core;
using Henji.Engine.Time;

namespace Henji.Game.Minigames.Plugs.Coins;

/// <summary>The coin level's singleton and the parent of its coins: the level is won when one coin is left.</summary>
public sealed class CoinManager : Component
{
    public const float CheckPeriod = 2;

    private static CoinManager? instance;

    public int ChildCount;

    private DelayedCall? check;

    public static CoinManager? Instance => instance;

    protected override void Awake() => Singleton.Claim(ref instance, this);

    protected override void Start() => check = InvokeRepeating(IsEnded, 0, CheckPeriod);

    /// <summary>
    /// Wins when exactly one coin is left, and stops checking after that first win: a check that
    /// went on every 2 s would raise and save the counter and hand over to the frame again and again.
    /// </summary>
    public void IsEnded()
    {
        if (GameObject.Children.Count == 1)
        {
            check?.Cancel();
            UiManager.Instance?.WinLevel();
        }
    }
}
