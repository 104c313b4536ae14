using Henji.Engine.Core;
using Henji.Game.Ads;

namespace Henji.Game.Boot;

/// <summary>
/// The analytics hooks (which record nothing) and the last step of the boot: the interstitial
/// pacing in force during play, the minigame test switch reset, and the chat screen opened.
/// </summary>
public sealed class AnalyticsManager : Component
{
    public static AnalyticsManager? Instance;

    public const string MainScreen = "Main";

    protected override void Awake()
    {
        if (Singleton.Claim(ref Instance, this))
        {
            GameObject.Persistent = true;
        }
    }

    protected override void Start()
    {
        if (Instance != this || !IsAlive)
        {
            return;
        }

        var ads = AdManager.Instance;
        if (ads != null)
        {
            ads.InterstitialCount = 3;
            ads.CurrentCount = 1;
            ads.InterstitialInterval = 1;
            ads.CurrentInterstitialInterval = 1;
        }
        else
        {
            Log.Warn("boot: there is no ad facade to set the interstitial pacing on");
        }

        Runtime.Settings.SetString("SKIP_MINIGAME", "false");
        Runtime.LoadScreen(Runtime.Services.Get<BootTarget>()?.Screen ?? MainScreen);
    }

    /// <summary>A custom analytics event. The desktop has no analytics service: the stand-in writes it to the log.</summary>
    public static void CustomEvent(Runtime rt, string name) => rt.Log.Info("analytics: " + name);

    public void LogInterstitialImpression()
    {
    }

    public void LogStageClear(int stageID)
    {
    }

    public void SetKeys()
    {
    }

    public void ShowAllKeys()
    {
    }

    public void SetDefaultConfig()
    {
    }
}
