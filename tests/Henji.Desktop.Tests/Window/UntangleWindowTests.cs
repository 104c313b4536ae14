namespace Henji.Desktop.Tests.Window;

/// <summary>The first row of tangled cables, untangled with the mouse in the real window.</summary>
public sealed class UntangleWindowTests
{
    /// <summary>Where a world point of the cable screens shows on the canvas (camera at y = -0.3, 14 units tall).</summary>
    private static (float X, float Y) Canvas(float x, float y) => (360 + (x * 1280 / 14f), 640 - ((y + 0.3f) * 1280 / 14f));

    [Fact]
    public void ScreenSeventeenIsUntangledByLiftingOnePlugOverToTheFreeSlot()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "untangle.png");
        using var session = WindowSession.Start(game, "--screen", "Minigame17", "--screenshot-on-stop", shot);
        session.WaitForScreenStill("Minigame17");

        // The red plug on the first slot belongs between the phone's and the speaker's: the third slot is free.
        var (px, py) = Canvas(-1.875f, 3.2f);
        session.Tap(px, py);
        session.WaitForLog("yeaaah");
        session.WaitUntilStillAfter("yeaaah");
        var (sx, sy) = Canvas(0.625f, 2.55f);
        session.Click(sx, sy);
        session.WaitForSaved("\"END_MG_Minigame17\": 1");
        Assert.Equal(0, session.Finish());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame17\": 1", settings, StringComparison.Ordinal);
        Assert.Contains("\"level\": ", settings, StringComparison.Ordinal);
        var image = Screenshot.Load(shot);
        Assert.True(image.ColourCount(0, 0, 720, 1280) > 20);
        File.Copy(shot, Path.Combine(Path.GetTempPath(), "henji-untangle-window.png"), true);
    }
}
