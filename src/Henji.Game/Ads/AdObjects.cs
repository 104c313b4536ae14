using Henji.Engine.Core;
using Henji.Services.Ads;
using Henji.Services.Config;

namespace Henji.Game.Ads;

/// <summary>
/// Builds the facade's persistent object: the five unit managers with their identifiers, the
/// views of the local ad network (when that is the network in use), the no-internet panel, and
/// last the facade itself, which finds its units on the same object.
/// </summary>
public static class AdObjects
{
    public static AdManager Build(Runtime rt, ServicesConfig config, IAdNetwork network)
    {
        var obj = rt.CreateObject("AdManager");
        obj.Layer = OverlayLayers.Ads;
        obj.Rect.Stretch();
        obj.Persistent = true;

        obj.AddComponent<BannerManager>().bannerAdUnitId = config.BannerUnitId;
        obj.AddComponent<RectanCenterManager>().mrecAdUnitId = config.MRecCenterUnitId;
        obj.AddComponent<RectanBottomManager>().mrecAdUnitId = config.MRecBottomUnitId;
        obj.AddComponent<InsteManager>().interstitialAdUnitId = config.InterstitialUnitId;
        obj.AddComponent<RewardManager>().rewardedAdUnitId = config.RewardedUnitId;
        AdOverlayView? view = null;
        if (network is SimulatedAdNetwork simulated)
        {
            view = AdOverlayView.Build(rt, obj, simulated);
        }

        var wait = RewardedAdWaitView.Build(rt, obj);
        var panel = NoInternetPanelView.Build(rt, obj);
        PointerShield.Build(rt, obj, view?.fullscreen, panel.GameObject);
        var ads = obj.AddComponent<AdManager>();
        ads.noInternetPnl = panel;
        ads.rewardedWait = wait;
        return ads;
    }
}
