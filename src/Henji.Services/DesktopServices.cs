using Henji.Engine.Logging;
using Henji.Engine.Time;
using Henji.Services.Ads;
using Henji.Services.Apps;
using Henji.Services.Links;
using Henji.Services.Web;
using Henji.Services.Attribution;
using Henji.Services.Config;
using Henji.Services.Device;
using Henji.Services.RemoteConfig;
using Henji.Services.Review;

namespace Henji.Services;

/// <summary>Builds the desktop's stand-ins for the outside services from the settings.</summary>
public static class DesktopServices
{
    /// <param name="config">The settings, from <see cref="ServicesConfigFile.Load"/>.</param>
    /// <param name="cacheDir">The cache folder (where the last remote configuration is kept).</param>
    /// <param name="clock">The engine clock: the local services keep game time only.</param>
    /// <param name="appVersion">The app's version string, compared with the remote configuration.</param>
    public static ServiceSet Create(ServicesConfig config, string cacheDir, GameClock clock, Log log, string appVersion)
    {
        var language = config.SystemLanguage.Length > 0 ? config.SystemLanguage : SystemLocale.Language();
        var device = new DesktopDeviceInfo(language, appVersion, config.Network);
        var ads = new SimulatedAdNetwork(clock, log, config.FillRate, config.FillSeed,
            () => device.Reachability != NetworkReachability.NotReachable);
        return new ServiceSet(
            config,
            ads,
            new LocalAttribution(log),
            new RemoteConfigClient(config.RemoteConfig, cacheDir, log),
            new LocalReviewService(clock, log, config.ReviewResult),
            device)
        {
            Web = new WebClient(),
            InstalledApps = new DesktopInstalledApps(DesktopInstalledApps.DataDirsFromEnvironment()),
            UrlOpener = new XdgUrlOpener(),
        };
    }
}
