/*
 * Keeps one interstitial loading or ready by reacting to the network's events.
 * InitializeInterstitialAds must run first, as it subscribes the handlers and starts the first
 * load; from then on a dismissal, a display failure or a delayed retry starts the next one. Only a
 * dismissal also resets the facade's timer.
 */
using Henji.Game.Boot;

namespace Henji.Game.Ads;

/// <summary>
/// The interstitial unit: it loads ahead of time, reloads after every show, and retries a failed
/// load after a delay that doubles each time. Closing an ad starts the facade's pause anew.
/// </summary>
public sealed class InsteManager : AdUnitManager
{
    public string interstitialAdUnitId = "";
    public int retryAttempt;
    /// <summary>
    /// Set by a show request and cleared when the next load starts, not at the moment the ad
    /// closes.
    /// </summary>
    public bool IsDisplayed;

    /// <summary>
    /// Counts the subscription rounds, because each -= removes just one handler. At zero, OnDestroy
    /// never touches Network and so does not look up the service.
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
        if (Network.IsInterstitialReady(interstitialAdUnitId))
        {
            Network.ShowInterstitial(interstitialAdUnitId);
            IsDisplayed = true;
            AnalyticsManager.Instance?.logInterImp();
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
        Network.LoadInterstitial(interstitialAdUnitId);
    }

    private void OnInterstitialLoadedEvent(string adUnitId) => retryAttempt = 0;

    private void OnInterstitialFailedEvent(string adUnitId, int errorCode)
    {
        // Raised before the delay is computed, so the first failure waits 2 seconds and the third
        // 8; a successful load starts the count over.
        retryAttempt++;
        Invoke(LoadInterstitial, RetryDelay.After(retryAttempt));
    }

    private void InterstitialFailedToDisplayEvent(string adUnitId, int errorCode) => LoadInterstitial();

    private void OnInterstitialDismissedEvent(string adUnitId)
    {
        LoadInterstitial();
        AdManager.instance?.resetInsteTimer();
    }
}
