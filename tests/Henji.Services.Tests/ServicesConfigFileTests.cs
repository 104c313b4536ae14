using Henji.Engine.Logging;
using Henji.Services.Ads;
using Henji.Services.Config;
using Henji.Services.Device;
using Henji.Services.Review;

namespace Henji.Services.Tests;

public sealed class ServicesConfigFileTests
{
    private const string GoodSdkKey = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_abcdefghijklmnopqrstuv";
    private const string GoodAttributionKey = "ABCDEFGHIJKLMNOPQRSTUVWXYZ012345";

    [Fact]
    public void First_start_writes_a_private_file_with_fresh_keys_and_later_starts_keep_them()
    {
        using var dir = new TempFolder();
        var sink = new MemoryLogSink();
        var log = new Log();
        log.AddSink(sink);

        var first = ServicesConfigFile.Load(dir.Path, log);
        var second = ServicesConfigFile.Load(dir.Path, log);

        Assert.True(first.Created);
        Assert.False(second.Created);
        Assert.True(KeyFormats.IsSdkKey(first.Config.SdkKey));
        Assert.True(KeyFormats.IsAttributionKey(first.Config.AttributionKey));
        Assert.Equal(first.Config, second.Config);
        Assert.Empty(second.Problems);
        Assert.Equal(ServicesDefaults.InterstitialUnitId, first.Config.InterstitialUnitId);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(dir.File(ServicesConfigFile.FileName)));
        }

        Assert.DoesNotContain(sink.Messages, m => m.Contains(first.Config.SdkKey, StringComparison.Ordinal) || m.Contains(first.Config.AttributionKey, StringComparison.Ordinal));
        Assert.DoesNotContain(first.Config.SdkKey, first.Config.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Two_installations_get_different_keys()
    {
        Assert.NotEqual(ServicesConfigFile.NewFileText(), ServicesConfigFile.NewFileText());
    }

    [Theory]
    [InlineData("sdk_key = tooShort", "sdk_key must be 86 characters")]
    [InlineData("sdk_key = " + GoodSdkKey + "!", "sdk_key must be 86 characters")]
    [InlineData("attribution_key = abcdefghijklmnopqrstuvwxyz012345", "attribution_key must be 32 upper-case")]
    [InlineData("interstitial_unit = 6D2F8B0E3A9C5174", "interstitial_unit '6D2F8B0E3A9C5174' must be 16 lower-case hexadecimal digits")]
    [InlineData("banner_unit = 4b1e7c20d9a3f65", "banner_unit '4b1e7c20d9a3f65' must be 16")]
    [InlineData("remote_config = ftp://example.invalid/rc.json", "remote_config 'ftp://example.invalid/rc.json' must be an absolute file path")]
    [InlineData("remote_config = config/rc.json", "must be an absolute file path")]
    [InlineData("ad_fill_rate = 1.5", "ad_fill_rate '1.5' must be 'always', 'never' or a number from 0 to 1")]
    [InlineData("store_host = https://store.test/x", "store_host 'https://store.test/x' must be a host name only")]
    [InlineData("maker_host = maker.test/../x", "maker_host 'maker.test/../x' must be a host name only")]
    [InlineData("app_id = jp.henji&x=1", "app_id 'jp.henji&x=1' must be a package identifier")]
    [InlineData("ad_fill_rate = sometimes", "must be 'always', 'never'")]
    [InlineData("network = 2", "network '2' must be 'auto', 'on' or 'off'")]
    [InlineData("review_result = maybe", "review_result 'maybe' must be 'ok' or one of")]
    [InlineData("system_language = Japanese", "system_language 'Japanese' must be a lower-case language code")]
    public void A_malformed_value_is_reported_with_file_and_line_and_the_default_is_used(string line, string expected)
    {
        var problems = new List<string>();
        var name = line[..line.IndexOf('=')].Trim();
        var keys = new Dictionary<string, string> { ["sdk_key"] = GoodSdkKey, ["attribution_key"] = GoodAttributionKey };
        var others = string.Concat(keys.Where(k => k.Key != name).Select(k => $"{k.Key} = {k.Value}\n"));
        var text = $"# a comment\n\n{others}{line}\n";
        var lineNo = others.Split('\n').Length + 2;

        var config = ServicesConfigFile.Parse(text, "/cfg/services.conf", problems);

        // A key that falls back to none is also reported as not set.
        var problem = Assert.Single(problems, p => p.StartsWith($"/cfg/services.conf:{lineNo}: ", StringComparison.Ordinal));
        Assert.Equal(keys.ContainsKey(name) ? 2 : 1, problems.Count);
        Assert.Contains(expected, problem, StringComparison.Ordinal);
        Assert.EndsWith("the default is used", problem, StringComparison.Ordinal);
        if (keys.ContainsKey(name))
        {
            Assert.DoesNotContain(line[(line.IndexOf('=') + 1)..].Trim(), problem, StringComparison.Ordinal);
        }

        var defaults = new ServicesConfig
        {
            SdkKey = name == "sdk_key" ? "" : GoodSdkKey,
            AttributionKey = name == "attribution_key" ? "" : GoodAttributionKey,
        };
        Assert.Equal(defaults, config);
    }

    [Fact]
    public void Good_values_are_taken_and_odd_lines_are_named_without_repeating_them()
    {
        var problems = new List<string>();
        var text = string.Join('\n',
            $"sdk_key = \"{GoodSdkKey}\"",
            $"ATTRIBUTION_KEY={GoodAttributionKey}",
            "interstitial_unit = 0123456789abcdef",
            "remote_config = https://user:pw@config.example.invalid/henji.json?token=t",
            "ad_fill_rate = 0.25",
            "ad_fill_seed = 7",
            "network = OFF",
            "review_result = ErrorRequestingFlow",
            "system_language = en",
            "colour = blue",
            GoodSdkKey);

        var config = ServicesConfigFile.Parse(text, "services.conf", problems);

        Assert.Equal(GoodSdkKey, config.SdkKey);
        Assert.Equal(GoodAttributionKey, config.AttributionKey);
        Assert.Equal("0123456789abcdef", config.InterstitialUnitId);
        Assert.Equal(new AdFillRate(0.25), config.FillRate);
        Assert.Equal(7, config.FillSeed);
        Assert.Equal(NetworkOverride.Off, config.Network);
        Assert.Equal(ReviewErrorCode.ErrorRequestingFlow, config.ReviewResult);
        Assert.Equal("en", config.SystemLanguage);
        Assert.Equal("https://config.example.invalid/henji.json", config.RemoteConfig.ToString());
        Assert.Equal(["services.conf:10: unknown setting 'colour'; ignored", "services.conf:11: not a 'name = value' line; ignored"], problems);
    }

    [Theory]
    [InlineData("", "(not set)")]
    [InlineData("short", "… (5 characters)")]
    [InlineData(GoodAttributionKey, "…2345 (32 characters)")]
    public void A_masked_key_shows_at_most_its_last_four_characters(string key, string masked)
    {
        Assert.Equal(masked, Secret.Mask(key));
    }
}
