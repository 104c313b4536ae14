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

        obj.AddComponent<BannerManager>().BannerAdUnitId = config.BannerUnitId;
        obj.AddComponent<CenterRectangleManager>().MediumRectangleAdUnitId = config.MRecCenterUnitId;
        obj.AddComponent<BottomRectangleManager>().MediumRectangleAdUnitId = config.MRecBottomUnitId;
        obj.AddComponent<InterstitialManager>().InterstitialAdUnitId = config.InterstitialUnitId;
        obj.AddComponent<RewardManager>().RewardedAdUnitId = config.RewardedUnitId;
        AdOverlayView? view = null;
        if (network is SimulatedAdNetwork simulated)
        {
            view = AdOverlayView.Build(rt, obj, simulated);
        }

        var panel = NoInternetPanelView.Build(rt, obj);
        PointerShield.Build(rt, obj, view?.Fullscreen, panel.GameObject);
        var ads = obj.AddComponent<AdManager>();
        ads.NoInternetPanel = panel;
        return ads;
    }
}
