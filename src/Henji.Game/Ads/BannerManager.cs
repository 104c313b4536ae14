using Henji.Services.Ads;

namespace Henji.Game.Ads;

/// <summary>The bottom banner. It is created once, by the remote configuration step, and then only shown and hidden.</summary>
public sealed class BannerManager : AdUnitManager
{
    public string bannerAdUnitId = "";

    public void InitializeBannerAds()
    {
        Network.CreateBanner(bannerAdUnitId, AdViewPosition.BottomCenter);
        Network.ShowBanner(bannerAdUnitId);
    }

    public void ShowBanner() => Network.ShowBanner(bannerAdUnitId);

    public void HideBanner() => Network.HideBanner(bannerAdUnitId);
}
