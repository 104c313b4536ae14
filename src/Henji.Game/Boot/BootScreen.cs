using Henji.Engine.Core;
using Henji.Engine.Screens;
using Henji.Game.Ads;
using Henji.Game.Ui;
using Henji.Services;
using Henji.Services.Ads;
using Henji.Services.Attribution;
using Henji.Services.Config;
using Henji.Services.Device;
using Henji.Services.RemoteConfig;
using Henji.Services.Review;

namespace Henji.Game.Boot;

/// <summary>
/// The first screen: it creates the managers that live for the whole run (the ad facade with its
/// units and panel, the remote configuration, the analytics hooks and the review requester), and
/// the analytics manager's start step then opens "Main".
/// </summary>
public static class BootScreen
{
    public const string Name = "Boot";

    /// <summary>
    /// Reads the services' settings from <paramref name="configDir"/>, makes the desktop's
    /// stand-ins and registers them with the boot screen.
    /// </summary>
    public static ServiceSet Register(Runtime runtime, string configDir, string cacheDir, string appVersion)
    {
        var load = ServicesConfigFile.Load(configDir, runtime.Log);
        var services = DesktopServices.Create(load.Config, cacheDir, runtime.Clock, runtime.Log, appVersion);
        Register(runtime, services);
        return services;
    }

    /// <summary>Registers the given services (stand-ins or fakes) and the boot screen.</summary>
    public static void Register(Runtime runtime, ServiceSet services)
    {
        var registry = runtime.Services;
        registry.Set(services);
        registry.Set(services.Config);
        registry.Set<IAdNetwork>(services.Ads);
        registry.Set<IAttribution>(services.Attribution);
        registry.Set<IRemoteConfigService>(services.RemoteConfig);
        registry.Set<IReviewService>(services.Review);
        registry.Set<IDeviceInfo>(services.Device);
        runtime.Screens.Add(new ScreenDefinition(Name, Build));
    }

    private static void Build(Runtime rt)
    {
        var services = rt.Services.Require<ServiceSet>();
        var background = UiKit.Fill(rt, "BootBackground", null);
        UiKit.Paint(background, Palette.ChatBackground);

        var ads = AdObjects.Build(rt, services.Config, services.Ads);
        Persistent(rt, "RemoteConfigManager", 0).AddComponent<RemoteConfigManager>();
        var review = Persistent(rt, "ReviewRequester", OverlayLayers.Review);
        if (services.Review is LocalReviewService local)
        {
            var card = RatingCardView.Build(rt, review, local);

            // A tap that closes the rating card does not land on the screen under it either.
            ads.GameObject.GetComponent<PointerShield>()?.Watched.Add(card.Card!);
        }

        review.AddComponent<ReviewRequester>();
        Shell.SoundController.Create(rt);
        Persistent(rt, "AnalyticsManager", 0).AddComponent<AnalyticsManager>();
        SaveNotice.Build(rt);
    }

    private static GameObject Persistent(Runtime rt, string name, int layer)
    {
        var obj = rt.CreateObject(name);
        obj.Layer = layer;
        obj.Rect.Stretch();
        obj.Persistent = true;
        return obj;
    }
}
