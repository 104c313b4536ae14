using Henji.Services.Ads;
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
    IDeviceInfo Device);
