using Henji.Services.Ads;
using Henji.Services.Device;
using Henji.Services.RemoteConfig;
using Henji.Services.Review;

namespace Henji.Services.Config;

/// <summary>The services' settings as read from the settings file; printing it never shows a key.</summary>
public sealed record ServicesConfig
{
    public string SdkKey { get; init; } = ServicesDefaults.SdkKey;

    public string AttributionKey { get; init; } = ServicesDefaults.AttributionKey;

    public string BannerUnitId { get; init; } = ServicesDefaults.BannerUnitId;

    public string MRecCenterUnitId { get; init; } = ServicesDefaults.MRecCenterUnitId;

    public string MRecBottomUnitId { get; init; } = ServicesDefaults.MRecBottomUnitId;

    public string InterstitialUnitId { get; init; } = ServicesDefaults.InterstitialUnitId;

    public string RewardedUnitId { get; init; } = ServicesDefaults.RewardedUnitId;

    public RemoteConfigAddress RemoteConfig { get; init; } = ServicesDefaults.RemoteConfig;

    public AdFillRate FillRate { get; init; } = ServicesDefaults.FillRate;

    public int FillSeed { get; init; } = ServicesDefaults.FillSeed;

    public NetworkOverride Network { get; init; } = ServicesDefaults.Network;

    /// <summary>What the local review service answers a request with (NoError for success).</summary>
    public ReviewErrorCode ReviewResult { get; init; } = ServicesDefaults.ReviewResult;

    /// <summary>The language the game takes the system's to be; empty follows the locale of the environment.</summary>
    public string SystemLanguage { get; init; } = ServicesDefaults.SystemLanguage;

    /// <summary>The house-ad server's address (http or https); empty for no house ads.</summary>
    public string PromoServer { get; init; } = ServicesDefaults.PromoServer;

    public override string ToString() =>
        $"ServicesConfig {{ SdkKey = {Secret.Mask(SdkKey)}, AttributionKey = {Secret.Mask(AttributionKey)}, " +
        $"units = {BannerUnitId}/{MRecCenterUnitId}/{MRecBottomUnitId}/{InterstitialUnitId}/{RewardedUnitId}, " +
        $"RemoteConfig = {RemoteConfig}, FillRate = {FillRate}, FillSeed = {FillSeed}, Network = {Network}, " +
        $"ReviewResult = {ReviewResult}, SystemLanguage = {SystemLanguage}, PromoServer = {(PromoServer.Length == 0 ? "none" : Web.WebAddress.ForLog(PromoServer))} }}";
}
