using System.Globalization;
using Henji.Services.Ads;
using Henji.Services.Device;
using Henji.Services.RemoteConfig;
using Henji.Services.Review;
using Henji.Services.Web;

namespace Henji.Services.Config;

/// <summary>Every setting the services file knows, with its check.</summary>
internal static class ServicesSettings
{
    private const string UnitIdRule = "must be 16 lower-case hexadecimal digits";

    public static readonly IReadOnlyList<ServicesSetting> All =
    [
        new("sdk_key", true, (c, v) => KeyFormats.IsSdkKey(v)
            ? (c with { SdkKey = v }, null)
            : (c, $"must be {KeyFormats.SdkKeyLength} characters of letters, digits, '-' and '_' (the value given has {v.Length} characters)")),
        new("attribution_key", true, (c, v) => KeyFormats.IsAttributionKey(v)
            ? (c with { AttributionKey = v }, null)
            : (c, $"must be {KeyFormats.AttributionKeyLength} upper-case letters and digits (the value given has {v.Length} characters)")),
        new("banner_unit", false, (c, v) => KeyFormats.IsUnitId(v) ? (c with { BannerUnitId = v }, null) : (c, UnitIdRule)),
        new("mrec_center_unit", false, (c, v) => KeyFormats.IsUnitId(v) ? (c with { MRecCenterUnitId = v }, null) : (c, UnitIdRule)),
        new("mrec_bottom_unit", false, (c, v) => KeyFormats.IsUnitId(v) ? (c with { MRecBottomUnitId = v }, null) : (c, UnitIdRule)),
        new("interstitial_unit", false, (c, v) => KeyFormats.IsUnitId(v) ? (c with { InterstitialUnitId = v }, null) : (c, UnitIdRule)),
        new("rewarded_unit", false, (c, v) => KeyFormats.IsUnitId(v) ? (c with { RewardedUnitId = v }, null) : (c, UnitIdRule)),
        new("remote_config", false, (c, v) => RemoteConfigAddress.TryParse(v, out var a, out var error)
            ? (c with { RemoteConfig = a }, null)
            : (c, error), RemoteConfigAddress.Mask),
        new("ad_fill_rate", false, (c, v) => AdFillRate.TryParse(v, out var rate)
            ? (c with { FillRate = rate }, null)
            : (c, "must be 'always', 'never' or a number from 0 to 1")),
        new("ad_fill_seed", false, (c, v) => int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? (c with { FillSeed = seed }, null)
            : (c, "must be a whole number")),
        new("network", false, (c, v) => Enum.TryParse<NetworkOverride>(v, true, out var n) && Enum.IsDefined(n) && !int.TryParse(v, out _)
            ? (c with { Network = n }, null)
            : (c, "must be 'auto', 'on' or 'off'")),
        new("review_result", false, (c, v) => ParseReview(v) is { } r
            ? (c with { ReviewResult = r }, null)
            : (c, $"must be 'ok' or one of {string.Join(", ", Enum.GetNames<ReviewErrorCode>().Skip(1))}")),
        new("app_id", false, (c, v) => v.Length is > 0 and <= 150 && v.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '.' or '_')
            ? (c with { AppId = v }, null)
            : (c, "must be a package identifier of letters, digits, '.' and '_' such as jp.henji.reply")),
        new("store_host", false, (c, v) => Web.WebAddress.IsHost(v)
            ? (c with { StoreHost = v }, null)
            : (c, "must be a host name only (letters, digits, '-' and '.'), without https:// or a path")),
        new("maker_host", false, (c, v) => Web.WebAddress.IsHost(v)
            ? (c with { MakerHost = v }, null)
            : (c, "must be a host name only (letters, digits, '-' and '.'), without https:// or a path")),
        new("language", false, Language),
        // The name the first versions wrote; still read, so their files keep their language.
        new("system_language", false, Language),
        new("promo_server", false, (c, v) => v.Length == 0 || WebAddress.TryParse(v, out _)
            ? (c with { PromoServer = v }, null)
            : (c, "must be an http or https address, or empty for no house ads"), RemoteConfigAddress.Mask),
    ];

    /// <summary>
    /// Compares exactly and returns null for an unknown name, which the parser reports and skips.
    /// </summary>
    public static ServicesSetting? Find(string name) => All.FirstOrDefault(s => s.Name == name);

    /// <summary>
    /// Letter case is not folded here: "ja" passes, while "JA" and "ja_JP" are refused. An empty
    /// value is accepted and makes DesktopServices.Create ask SystemLocale instead.
    /// </summary>
    private static (ServicesConfig, string?) Language(ServicesConfig c, string v) =>
        v.Length == 0 || (v.Length is >= 2 and <= 8 && v.All(char.IsAsciiLetterLower))
            ? (c with { SystemLanguage = v }, null)
            : (c, "must be a lower-case language code such as 'ja' or 'en', or empty to follow the system's locale");

    /// <summary>
    /// Null means refused, which keeps a bad value apart from NoError, a valid result.
    /// </summary>
    private static ReviewErrorCode? ParseReview(string v)
    {
        if (v.Equals("ok", StringComparison.OrdinalIgnoreCase))
        {
            return ReviewErrorCode.NoError;
        }

        // Enum.TryParse also takes numbers, even ones with no member. IsDefined drops the latter,
        // and the int test drops text such as "1" that would otherwise stand for a member.
        return Enum.TryParse<ReviewErrorCode>(v, true, out var r) && Enum.IsDefined(r) && !int.TryParse(v, out _) ? r : null;
    }
}
