namespace Henji.Desktop.Tests.Window;

/// <summary>A data folder as a test wants it: progress at a stage, and services that always answer.</summary>
public static class TestData
{
    public static void Prepare(string dataDir, int stage, string extra = "")
    {
        var config = Directory.CreateDirectory(Path.Combine(dataDir, "config")).FullName;
        File.WriteAllText(Path.Combine(config, "settings.json"), "{\"Ints\":{\"CRNT_STAGE_ID\":" + stage + "}}");

        // Test keys of the right shape; the network is forced on so that no machine opens on the
        // no-internet panel, and every ad load finds an ad.
        var services = Path.Combine(config, "services.conf");
        File.WriteAllText(services, $"""
            sdk_key = {new string('k', 43)}{new string('Q', 43)}
            attribution_key = ABCDEFGHIJKLMNOPQRSTUVWXYZ012345
            banner_unit = 0123456789abcdef
            mrec_center_unit = 1123456789abcdef
            mrec_bottom_unit = 2123456789abcdef
            interstitial_unit = 3123456789abcdef
            rewarded_unit = 4123456789abcdef
            ad_fill_rate = always
            network = on
            language = ja
            {extra}
            """);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(services, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
