/*
 * Checks how the answer to the remote config fetch is acted on. The fixture boots with the fetch
 * pending, and a test completes it with a chosen origin and set of values, then reads the mode,
 * the ad calls and the log.
 */
using Henji.Game.Tests.Ads;
using Henji.Services.RemoteConfig;

namespace Henji.Game.Tests.Boot;

public sealed class RemoteConfigManagerTests
{
    private const string Banner = "4b1e7c20d9a3f658";

    [Theory]
    [InlineData(ConfigOrigin.Remote, "1.0.0", true, false)]
    [InlineData(ConfigOrigin.Remote, "1.0.1", false, true)]
    [InlineData(ConfigOrigin.Remote, "", false, true)]
    [InlineData(ConfigOrigin.Remote, null, false, true)]
    [InlineData(ConfigOrigin.Remote, "1.0.0 ", false, true)]
    [InlineData(ConfigOrigin.Remote, "1.0.0-RC", false, true)]
    [InlineData(ConfigOrigin.Cached, "1.0.0", false, false)]
    [InlineData(ConfigOrigin.Default, "1.0.0", false, false)]
    public void Only_a_fresh_answer_decides_between_RS_mode_and_the_banner(ConfigOrigin origin, string? rsVersion, bool rsMode, bool banner)
    {
        using var f = new AdsFixture();
        // In the RC row the device differs from the answer in letter case alone, so RS mode there
        // would mean a case-blind comparison. The row with a trailing space likewise rules out
        // trimming.
        f.Device.AppVersion = rsVersion == "1.0.0-RC" ? "1.0.0-rc" : "1.0.0";
        f.BootReady();
        // Both notes are sent in each row, so the origin alone decides which one is logged.
        var answer = new Dictionary<string, string> { ["表示したkey"] = "cached-note", ["表示したいkey"] = "default-note" };
        if (rsVersion != null)
        {
            answer["RSVer_And"] = rsVersion;
        }

        f.Remote.Complete(origin, answer);

        Assert.Equal(rsMode, f.Facade.IsRSMode);
        Assert.Equal(banner ? [$"CreateBanner:{Banner}:BottomCenter", $"ShowBanner:{Banner}"] : [], f.Ads.Calls.Where(c => c.Contains("Banner", StringComparison.Ordinal)));
        Assert.Equal(origin == ConfigOrigin.Cached ? 1 : 0, f.Logged("Cached : cached-note"));
        Assert.Equal(origin == ConfigOrigin.Default ? 1 : 0, f.Logged("Default : default-note"));
    }

    [Fact]
    public void The_fetch_goes_out_once_with_the_two_attribute_records()
    {
        using var f = new AdsFixture().BootReady();

        // Ten seconds pass with the fetch unanswered, long enough for a repeated request to show
        // in the count.
        f.Wait(10f);

        Assert.Equal(1, f.Remote.Fetches);
        var (user, app) = f.Remote.LastAttributes!.Value;
        Assert.Equal("UserAttributes", user.GetType().Name);
        Assert.Equal("AppAttributes", app.GetType().Name);
    }
}
