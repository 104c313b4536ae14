namespace Henji.Desktop.Tests.Window;

/// <summary>The local ad network in the real window: a skip plays a rewarded video, then skips.</summary>
public sealed class AdWindowTests
{
    private static void Prepare(GameProcessRunner game, int stage)
    {
        var config = Directory.CreateDirectory(Path.Combine(game.DataDir, "config")).FullName;
        File.WriteAllText(Path.Combine(config, "settings.json"), "{\"Ints\":{\"CRNT_STAGE_ID\":" + stage + "}}");
        File.WriteAllText(Path.Combine(config, "services.conf"), $"""
            sdk_key = {new string('k', 43)}{new string('Q', 43)}
            attribution_key = ABCDEFGHIJKLMNOPQRSTUVWXYZ012345
            banner_unit = 0123456789abcdef
            mrec_center_unit = 1123456789abcdef
            mrec_bottom_unit = 2123456789abcdef
            interstitial_unit = 3123456789abcdef
            rewarded_unit = 4123456789abcdef
            ad_fill_rate = always
            network = on
            """);
    }

    [Fact]
    public void ARewardedVideoRunsOutAndTheMinigameIsSkipped()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        Prepare(game, 1);
        var shot = Path.Combine(game.DataDir, "skipped.png");
        using var session = WindowSession.Start(game, "--frames", "1100", "--screenshot", shot);
        session.WaitForLog("InitializeRewardedAds!");
        session.WaitForLog("screen 'Minigame1' opened");
        Thread.Sleep(2500);
        session.Click(600, 72);
        session.WaitForLog("広告表示！");
        Thread.Sleep(6500);
        Assert.Equal(0, session.WaitForExit());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame1\": 1", settings, StringComparison.Ordinal);
        Assert.True(Screenshot.Load(shot).ColourCount(0, 0, 720, 1280) > 20);
    }
}
