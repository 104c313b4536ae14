using Henji.Services.Ads;
using Henji.Services.Device;
using Henji.Services.RemoteConfig;
using Henji.Services.Review;

namespace Henji.Services.Config;

/// <summary>
/// The build's values for every service setting, in this one place. The keys have none: a key in
/// the source would be a key for everyone, so each installation gets its own in its settings file.
/// </summary>
public static class ServicesDefaults
{
    public const string SdkKey = "";
    public const string AttributionKey = "";
    public const string BannerUnitId = "4b1e7c20d9a3f658";
    public const string MRecCenterUnitId = "a07d3e91c5b2f846";
    public const string MRecBottomUnitId = "e95c0a4f1d7b3268";
    public const string InterstitialUnitId = "6d2f8b0e3a9c5174";
    public const string RewardedUnitId = "c3a85f1b7e0d9264";
    public const int FillSeed = 20240;
    public const NetworkOverride Network = NetworkOverride.Auto;
    public const ReviewErrorCode ReviewResult = ReviewErrorCode.NoError;
    public const string SystemLanguage = "";
    public const string PromoServer = "";

    public static readonly RemoteConfigAddress RemoteConfig = RemoteConfigAddress.None;
    public static readonly AdFillRate FillRate = AdFillRate.Always;
}
