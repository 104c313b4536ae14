using Henji.Services.Ads;

namespace Henji.Game.Ads;

/// <summary>The bottom banner. It is created once, by the remote configuration step, and then only shown and hidden.</summary>
public sealed class BannerManager : AdUnitManager
{
    public string BannerAdUnitId = "";

    public void InitializeBannerAds()
    {
        Network.CreateBanner(BannerAdUnitId, AdViewPosition.BottomCenter);
        Network.ShowBanner(BannerAdUnitId);
    }

    public void ShowBanner() => Network.ShowBanner(BannerAdUnitId);

    public void HideBanner() => Network.HideBanner(BannerAdUnitId);
}
