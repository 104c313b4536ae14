/*
 * Drives the real program from the riddle through a rewarded video to the clear panel, using its
 * log and saved settings as signals. Each wait must succeed before the next step, and the
 * screenshot is written when the session stops, so it is loaded after Finish.
 */
namespace Henji.Desktop.Tests.Window;

/// <summary>The local ad network in the real window: a skip plays a rewarded video, then skips.</summary>
public sealed class AdWindowTests
{
    [Fact]
    public void ARewardedVideoRunsOutAndTheMinigameIsSkipped()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 1);
        var shot = Path.Combine(game.DataDir, "skipped.png");
        using var session = WindowSession.Start(game, "--screenshot-on-stop", shot);
        session.WaitForLog("InitializeRewardedAds!");
        PlayerSteps.WaitForTheRiddle(session);
        session.Click(600, 72);
        session.WaitForLog("広告表示！");
        // The flag is awaited with a limit of its own, since it is saved after the video has run
        // out.
        session.WaitForSaved("\"END_MG_Minigame1\": 1", 30);
        session.WaitForLog("clear panel shown");
        Assert.Equal(0, session.Finish());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame1\": 1", settings, StringComparison.Ordinal);
        Assert.True(Screenshot.Load(shot).ColourCount(0, 0, 720, 1280) > 20);
    }
}
