namespace Henji.Desktop.Tests.Window;

/// <summary>The canvas saved at the moment a script asks for it (what ./henji screenshots uses).</summary>
public sealed class ScreenshotSignalWindowTests
{
    [Fact]
    public void EachSignalSavesTheCanvasOfThatMoment()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "moment.png");
        using var session = WindowSession.Start(game, "--screen", "Minigame6", "--screenshot-on-signal", shot);
        for (var i = 1; i <= 2; i++)
        {
            session.Signal("USR1");

            // The idle window sleeps until input comes; a key that does nothing in the game wakes it.
            session.Key("shift");
            session.WaitForLogCount("canvas saved to " + shot, i);
        }

        var picture = Screenshot.Load(shot);
        Assert.True(picture.ColourCount(0, 0, 720, 1280) > 20, "the saved canvas is blank");
        Assert.Equal(0, session.Finish());
    }
}
