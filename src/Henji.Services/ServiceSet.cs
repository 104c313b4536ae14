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

/// <summary>The outside services one run talks to, with the settings they were made from.</summary>
public sealed record ServiceSet(
    ServicesConfig Config,
    IAdNetwork Ads,
    IAttribution Attribution,
    IRemoteConfigService RemoteConfig,
    IReviewService Review,
    IDeviceInfo Device)
{
    /// <summary>Web requests; none in runs that must not reach out (the house ad then stays off).</summary>
    public IWebClient? Web { get; init; }

    public IInstalledApps? InstalledApps { get; init; }

    public IUrlOpener? UrlOpener { get; init; }
}
