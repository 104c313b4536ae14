/*
 * Keeps one interstitial unit loaded by reacting to the network's events.
 * InitializeInterstitialAds subscribes the handlers and starts the first load; afterwards a
 * dismissal or a failed display loads again at once, and a failed load does so after a wait.
 * ShowInterstitial depends on that cycle and starts no load itself.
 */
using Henji.Game.Boot;

namespace Henji.Game.Ads;

/// <summary>
/// The interstitial unit: it loads ahead of time, reloads after every show, and retries a failed
/// load after a delay that doubles each time. Closing an ad starts the facade's pause anew.
/// </summary>
public sealed class InterstitialManager : AdUnitManager
{
    public string InterstitialAdUnitId = "";
    public int RetryAttempt;
    /// <summary>
    /// Set when a show is requested, without waiting for the network to report it, and cleared when
    /// the next load starts.
    /// </summary>
    public bool IsDisplayed;

    /// <summary>
    /// An event keeps duplicate subscriptions, so OnDestroy needs this count to remove as many as
    /// were added. At zero it never touches Network.
    /// </summary>
    private int registrations;

    public void InitializeInterstitialAds()
    {
        Log.Debug("InitializeInterstitialAds!");
        Network.InterstitialLoaded += OnInterstitialLoadedEvent;
        Network.InterstitialLoadFailed += OnInterstitialFailedEvent;
        Network.InterstitialDisplayFailed += InterstitialFailedToDisplayEvent;
        Network.InterstitialHidden += OnInterstitialDismissedEvent;
        registrations++;
        LoadInterstitial();
    }

    public void ShowInterstitial()
    {
        if (Network.IsInterstitialReady(InterstitialAdUnitId))
        {
            Network.ShowInterstitial(InterstitialAdUnitId);
            IsDisplayed = true;
            AnalyticsManager.Instance?.LogInterstitialImpression();
        }
        else
        {
            Log.Debug("読み込めてません！");
        }
    }

    protected override void OnDestroy()
    {
        for (; registrations > 0; registrations--)
        {
            Network.InterstitialLoaded -= OnInterstitialLoadedEvent;
            Network.InterstitialLoadFailed -= OnInterstitialFailedEvent;
            Network.InterstitialDisplayFailed -= InterstitialFailedToDisplayEvent;
            Network.InterstitialHidden -= OnInterstitialDismissedEvent;
        }
    }

    private void LoadInterstitial()
    {
        IsDisplayed = false;
        Network.LoadInterstitial(InterstitialAdUnitId);
    }

    private void OnInterstitialLoadedEvent(string adUnitId) => RetryAttempt = 0;

    private void OnInterstitialFailedEvent(string adUnitId, int errorCode)
    {
        // Counted before the wait is computed: the first failure waits 2 s, the third 8 s, and a
        // successful load starts again from 0.
        RetryAttempt++;
        Invoke(LoadInterstitial, RetryDelay.After(RetryAttempt));
    }

    private void InterstitialFailedToDisplayEvent(string adUnitId, int errorCode) => LoadInterstitial();

    private void OnInterstitialDismissedEvent(string adUnitId)
    {
        LoadInterstitial();
        AdManager.Instance?.ResetInterstitialTimer();
    }
}
