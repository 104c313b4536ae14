using Henji.Game.Minigames.Frame;

namespace Henji.Game.Tests.Minigames;

/// <summary>Stands in for the ad facade: a rewarded video that is ready or not, and a record of every call.</summary>
public sealed class FakeMinigameAds : IMinigameAds
{
    private Action? pending;

    public bool Ready { get; set; } = true;

    public bool IsRSMode { get; set; }

    public List<string> Calls { get; } = [];

    public int InterstitialCount => Calls.Count(c => c == "AddInterstitialCount");

    public bool VideoShowing => pending != null;

    public bool IsRewardedAdReady() => Ready;

    public void ShowRewardedAd(Action callback)
    {
        Calls.Add("ShowRewardedAd");
        pending = Ready ? callback : null;
    }

    /// <summary>The player watched to the end: the reward callback runs once.</summary>
    public void Reward()
    {
        var callback = pending;
        pending = null;
        callback?.Invoke();
    }

    /// <summary>The player closed the video early: nothing runs.</summary>
    public void CloseEarly() => pending = null;

    public void AddInterstitialCount() => Calls.Add("AddInterstitialCount");

    public void ShowBanner() => Calls.Add("ShowBanner");

    public void HideBanner() => Calls.Add("HideBanner");

    public void HideRectangleBottom() => Calls.Add("HideRectangleBottom");
}
