namespace Henji.Game.Minigames.Frame;

/// <summary>The calls of the ad facade that the minigame screens make.</summary>
public interface IMinigameAds
{
    bool IsRSMode { get; }

    bool IsRewardedAdReady();

    /// <summary>Runs <paramref name="callback"/> once, when the player has earned the reward.</summary>
    void ShowRewardedAd(Action callback);

    void AddInterstitialCount();

    void ShowBanner();

    void HideBanner();

    void HideRectangleBottom();
}
