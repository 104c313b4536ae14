using Henji.Game.Ads;

namespace Henji.Game.Minigames.Frame;

/// <summary>
/// How the minigames reach the ad facade: through <see cref="AdManager.Instance"/>, or through a
/// stand-in put in place by a test or a tool. Null means that no facade exists (a facade destroyed
/// with an earlier run counts as none).
/// </summary>
public static class MinigameAds
{
    private static IMinigameAds? replacement;

    public static IMinigameAds? Current => replacement ?? (AdManager.Instance is { IsAlive: true } facade ? new Facade(facade) : null);

    /// <summary>Routes every minigame's ad calls to <paramref name="ads"/> until reset with null.</summary>
    public static void Replace(IMinigameAds? ads) => replacement = ads;

    private sealed class Facade(AdManager ads) : IMinigameAds
    {
        public bool IsRSMode => ads.IsRSMode;

        public bool IsRewardedAdReady() => ads.IsRewardedAdReady();

        public void ShowRewardedAd(Action callback) => ads.ShowRewardedAd(callback);

        public void AddInterstitialCount() => ads.AddInterstitialCount();

        public void ShowBanner() => ads.ShowBanner();

        public void HideBanner() => ads.HideBanner();

        public void HideRectangleBottom() => ads.HideRectangleBottom();
    }
}
