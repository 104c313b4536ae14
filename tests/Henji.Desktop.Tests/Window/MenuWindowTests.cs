/*
 * Plays two launches over one data folder. The first clicks from the splash through to the
 * settings page and turns the sound off; the second has to log that it is muted. The saved
 * settings file carries the choice between them, so both sessions use the same runner.
 */
namespace Henji.Desktop.Tests.Window;

/// <summary>The menu and its settings page in the real window, and the mute kept over a restart.</summary>
public sealed class MenuWindowTests
{
    [Fact]
    public void TheConsentIsAcceptedTheSettingsOpenAndTheMuteHoldsAfterARestart()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "settings.png");
        // The block disposes the first session before the second one starts on the same data
        // folder.
        using (var session = WindowSession.Start(game, "--screen", "Splash", "--screenshot-on-stop", shot))
        {
            session.WaitForScreenStill("Menu");
            session.ClickAndWaitUntilStill(360, 822);
            session.ClickAndWaitUntilStill(550, 1042);
            session.ClickAndWaitUntilStill(584, 225);
            session.WaitForSaved("\"Sound\": 0");
            Assert.Equal(0, session.Finish());
        }

        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"ConcentSet\": 1", settings, StringComparison.Ordinal);
        Assert.Contains("\"Sound\": 0", settings, StringComparison.Ordinal);
        var picture = Screenshot.Load(shot);
        Assert.True(picture.Share(0, 0, 720, 100, (0x24, 0x32, 0x4A)) > 0.6, "the settings page's header is not at the top");
        Assert.True(picture.Share(60, 180, 660, 270, (255, 255, 255)) > 0.5, "the sound row is not on screen");

        // The budget of 30 frames ends this launch by itself, so it is waited for with WaitForExit
        // and not stopped with Finish.
        using var again = WindowSession.Start(game, "--frames", "30");
        again.WaitForLog("sound: muted, as the player chose");
        again.WaitForExit();
    }
}
