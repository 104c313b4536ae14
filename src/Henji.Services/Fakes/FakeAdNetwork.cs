/*
 * Stands in for an ad network without doing any work of its own. Commands from the code under test
 * are appended to one list of strings, which the test reads through Calls or Count. Events travel
 * the other way: FinishInitialization and the Raise methods fire them at once, on the caller's
 * thread. The two sides are not linked, so loading an ad neither makes it ready nor raises a
 * loaded event.
 */
using Henji.Services.Ads;

namespace Henji.Services.Fakes;

/// <summary>
/// An ad network for tests: it records every call and raises an event only when the test says so.
/// Readiness is whatever the test sets; showing an ad does not use it up.
/// </summary>
public sealed class FakeAdNetwork : IAdNetwork
{
    private readonly List<string> calls = [];

    public event Action? SdkInitialized;

    public event Action<string>? InterstitialLoaded;

    public event Action<string, int>? InterstitialLoadFailed;

    public event Action<string, int>? InterstitialDisplayFailed;

    public event Action<string>? InterstitialHidden;

    public event Action<string>? RewardedLoaded;

    public event Action<string, int>? RewardedLoadFailed;

    public event Action<string, int>? RewardedDisplayFailed;

    public event Action<string>? RewardedDisplayed;

    public event Action<string>? RewardedClicked;

    public event Action<string>? RewardedHidden;

    public event Action<string, AdReward>? RewardedReceivedReward;

    /// <summary>Every call as "Operation" or "Operation:unit id", in order.</summary>
    public IReadOnlyList<string> Calls => calls;

    /// <summary>
    /// The last key given; the call list notes only that a key was set, not which one.
    /// </summary>
    public string? SdkKey { get; private set; }

    /// <summary>
    /// One flag answers for every unit id, and it stays as set after a show until the test changes
    /// it.
    /// </summary>
    public bool InterstitialReady { get; set; }

    public bool RewardedReady { get; set; }

    /// <summary>
    /// Matches a whole entry or a prefix that ends at a colon. "CreateBanner:u1" therefore counts
    /// "CreateBanner:u1:" followed by any position, but not "CreateBanner:u12:" and the rest.
    /// </summary>
    public int Count(string call) => calls.Count(c => c == call || c.StartsWith(call + ":", StringComparison.Ordinal));

    /// <summary>
    /// Empties the list behind Calls too, so a view taken earlier also becomes empty; the key and
    /// the ready flags remain.
    /// </summary>
    public void ClearCalls() => calls.Clear();

    public void SetSdkKey(string sdkKey)
    {
        SdkKey = sdkKey;
        calls.Add("SetSdkKey");
    }

    public void InitializeSdk() => calls.Add("InitializeSdk");

    public void CreateBanner(string unitId, AdViewPosition position) => calls.Add($"CreateBanner:{unitId}:{position}");

    public void ShowBanner(string unitId) => calls.Add($"ShowBanner:{unitId}");

    public void HideBanner(string unitId) => calls.Add($"HideBanner:{unitId}");

    public void CreateMRec(string unitId, AdViewPosition position) => calls.Add($"CreateMRec:{unitId}:{position}");

    public void ShowMRec(string unitId) => calls.Add($"ShowMRec:{unitId}");

    public void HideMRec(string unitId) => calls.Add($"HideMRec:{unitId}");

    public void LoadInterstitial(string unitId) => calls.Add($"LoadInterstitial:{unitId}");

    /// <summary>
    /// Leaves no entry in the call list, so asking often does not disturb a test that compares the
    /// calls.
    /// </summary>
    public bool IsInterstitialReady(string unitId) => InterstitialReady;

    public void ShowInterstitial(string unitId) => calls.Add($"ShowInterstitial:{unitId}");

    public void LoadRewarded(string unitId) => calls.Add($"LoadRewarded:{unitId}");

    public bool IsRewardedReady(string unitId) => RewardedReady;

    public void ShowRewarded(string unitId) => calls.Add($"ShowRewarded:{unitId}");

    /// <summary>
    /// Nothing is queued for a later frame, since events are raised directly by the test.
    /// </summary>
    public void Pump()
    {
    }

    public void FinishInitialization() => SdkInitialized?.Invoke();

    public void RaiseInterstitialLoaded(string unitId = "") => InterstitialLoaded?.Invoke(unitId);

    public void RaiseInterstitialLoadFailed(string unitId = "", int code = AdErrorCodes.NoFill) => InterstitialLoadFailed?.Invoke(unitId, code);

    public void RaiseInterstitialDisplayFailed(string unitId = "", int code = AdErrorCodes.NotReady) => InterstitialDisplayFailed?.Invoke(unitId, code);

    public void RaiseInterstitialHidden(string unitId = "") => InterstitialHidden?.Invoke(unitId);

    public void RaiseRewardedLoaded(string unitId = "") => RewardedLoaded?.Invoke(unitId);

    public void RaiseRewardedLoadFailed(string unitId = "", int code = AdErrorCodes.NoFill) => RewardedLoadFailed?.Invoke(unitId, code);

    public void RaiseRewardedDisplayFailed(string unitId = "", int code = AdErrorCodes.NotReady) => RewardedDisplayFailed?.Invoke(unitId, code);

    public void RaiseRewardedDisplayed(string unitId = "") => RewardedDisplayed?.Invoke(unitId);

    public void RaiseRewardedClicked(string unitId = "") => RewardedClicked?.Invoke(unitId);

    public void RaiseRewardedHidden(string unitId = "") => RewardedHidden?.Invoke(unitId);

    /// <summary>
    /// Raises the reward alone; a test that needs the displayed or hidden event as well raises it
    /// separately, in the order it wants to try.
    /// </summary>
    public void RaiseReward(string unitId = "") => RewardedReceivedReward?.Invoke(unitId, new AdReward("skip", 1));
}
