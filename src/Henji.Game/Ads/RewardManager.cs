/*
 * Keeps one rewarded video loaded and passes an earned reward on to AdManager.
 * InitializeRewardedAds subscribes the handlers and starts the first load; later loads come from
 * the handlers for a dismissal, a failed display or a failed load. Reward and dismissal arrive as
 * separate events: the first pays out, the second loads the next video.
 */
using Henji.Game.Story;

namespace Henji.Game.Ads;

/// <summary>
/// The rewarded unit: loaded ahead of time, reloaded after every show, retried with a doubling
/// delay; an earned reward goes to the facade, which runs the caller's pending callback.
/// </summary>
public sealed class RewardManager : AdUnitManager
{
    public string RewardedAdUnitId = "";
    public int RetryAttempt;

    /// <summary>
    /// How many times the seven handlers were subscribed, so that OnDestroy can remove as many; a
    /// duplicate left behind would still call this object.
    /// </summary>
    private int registrations;

    public void InitializeRewardedAds()
    {
        Log.Debug("InitializeRewardedAds!");
        Network.RewardedLoaded += OnRewardedAdLoadedEvent;
        Network.RewardedLoadFailed += OnRewardedAdFailedEvent;
        Network.RewardedDisplayFailed += OnRewardedAdFailedToDisplayEvent;
        Network.RewardedDisplayed += OnRewardedAdDisplayedEvent;
        Network.RewardedClicked += OnRewardedAdClickedEvent;
        Network.RewardedHidden += OnRewardedAdDismissedEvent;
        Network.RewardedReceivedReward += OnRewardedAdReceivedRewardEvent;
        registrations++;
        LoadRewardedAd();
    }

    public void ShowRewardedAd()
    {
        if (Network.IsRewardedReady(RewardedAdUnitId))
        {
            Network.ShowRewarded(RewardedAdUnitId);
            Log.Debug("広告表示！");
        }
        else
        {
            // With no video ready the request is not queued and no load is started here; the
            // player gets a panel instead, provided a ChatManager exists.
            ChatManager.Instance?.ShowNoZaikoPanel();
            Log.Debug("読み込めてません！");
        }
    }

    public bool IsRewardedAdReady() => Network.IsRewardedReady(RewardedAdUnitId);

    protected override void OnDestroy()
    {
        for (; registrations > 0; registrations--)
        {
            Network.RewardedLoaded -= OnRewardedAdLoadedEvent;
            Network.RewardedLoadFailed -= OnRewardedAdFailedEvent;
            Network.RewardedDisplayFailed -= OnRewardedAdFailedToDisplayEvent;
            Network.RewardedDisplayed -= OnRewardedAdDisplayedEvent;
            Network.RewardedClicked -= OnRewardedAdClickedEvent;
            Network.RewardedHidden -= OnRewardedAdDismissedEvent;
            Network.RewardedReceivedReward -= OnRewardedAdReceivedRewardEvent;
        }
    }

    private void LoadRewardedAd() => Network.LoadRewarded(RewardedAdUnitId);

    private void OnRewardedAdLoadedEvent(string adUnitId) => RetryAttempt = 0;

    private void OnRewardedAdFailedEvent(string adUnitId, int errorCode)
    {
        // Raised first, so the waits run 2, 4, 8 s for failures one, two and three. A successful
        // load sets the count back to 0.
        RetryAttempt++;
        Invoke(LoadRewardedAd, RetryDelay.After(RetryAttempt));
    }

    /// <summary>
    /// A failed display reloads without a wait and leaves RetryAttempt as it is, since that counts
    /// failed loads.
    /// </summary>
    private void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode) => LoadRewardedAd();

    private void OnRewardedAdDisplayedEvent(string adUnitId)
    {
    }

    private void OnRewardedAdClickedEvent(string adUnitId)
    {
    }

    private void OnRewardedAdDismissedEvent(string adUnitId) => LoadRewardedAd();

    private void OnRewardedAdReceivedRewardEvent(string adUnitId, Services.Ads.AdReward reward) => AdManager.Instance?.OnRewarded();
}
