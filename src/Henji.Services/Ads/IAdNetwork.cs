namespace Henji.Services.Ads;

/// <summary>
/// The ad mediation SDK as the game's ad units use it: initialisation with the SDK key, banner and
/// medium-rectangle views, and interstitial and rewarded units with their events. Every event is
/// raised from <see cref="Pump"/>, which the frame loop calls on the main thread.
/// </summary>
public interface IAdNetwork
{
    event Action? SdkInitialized;

    event Action<string>? InterstitialLoaded;

    event Action<string, int>? InterstitialLoadFailed;

    event Action<string, int>? InterstitialDisplayFailed;

    event Action<string>? InterstitialHidden;

    event Action<string>? RewardedLoaded;

    event Action<string, int>? RewardedLoadFailed;

    event Action<string, int>? RewardedDisplayFailed;

    event Action<string>? RewardedDisplayed;

    event Action<string>? RewardedClicked;

    event Action<string>? RewardedHidden;

    event Action<string, AdReward>? RewardedReceivedReward;

    void SetSdkKey(string sdkKey);

    void InitializeSdk();

    void CreateBanner(string unitId, AdViewPosition position);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    void CreateMRec(string unitId, AdViewPosition position);

    void ShowMRec(string unitId);

    void HideMRec(string unitId);

    void LoadInterstitial(string unitId);

    bool IsInterstitialReady(string unitId);

    void ShowInterstitial(string unitId);

    void LoadRewarded(string unitId);

    bool IsRewardedReady(string unitId);

    void ShowRewarded(string unitId);

    /// <summary>Delivers the events that are due, on the calling (main) thread.</summary>
    void Pump();

    /// <summary>The game time at which the network will next have something to deliver or to show by itself; null when nothing is under way or it cannot tell.</summary>
    double? NextChangeAt => null;
}
