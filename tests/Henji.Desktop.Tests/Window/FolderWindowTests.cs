namespace Henji.Desktop.Tests.Window;

/// <summary>The first phone screen tidied with the mouse in the real window.</summary>
public sealed class FolderWindowTests
{
    /// <summary>The centre of a home-screen cell of the folder screens on the canvas.</summary>
    private static (float X, float Y) Cell(int row, int column) => (360 + ((column - 1.5f) * 132), 248 + (row * 160));

    [Fact]
    public void ScreenNineteenIsTidiedByDraggingIconsIntoTheirFolders()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "folders.png");
        using var session = WindowSession.Start(game, "--screen", "Minigame19", "--screenshot-on-stop", shot);
        session.WaitForScreenStill("Minigame19");

        // メール thrown off the window comes back to its place, so the first folder can still be filled.
        var (mx, my) = Cell(0, 2);
        session.Drag(mx, my, 1100, 300);
        session.WaitForLog("End Drag outside the home screen");

        // Blue into the first folder, red into the second.
        foreach (var (row, column, folder) in new[] { (0, 2, 0), (1, 1, 0), (2, 1, 0), (0, 1, 1), (1, 2, 1) })
        {
            var (x, y) = Cell(row, column);
            var (fx, fy) = Cell(folder, 0);
            session.Drag(x, y, fx, fy);
        }

        session.WaitForLogCount("droped", 5);
        var (vx, vy) = Cell(2, 0);
        var (rx, ry) = Cell(1, 0);
        session.Drag(vx, vy, rx, ry);
        session.WaitForSaved("\"END_MG_Minigame19\": 1");
        Assert.Equal(0, session.Finish());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame19\": 1", settings, StringComparison.Ordinal);
        Assert.True(Screenshot.Load(shot).ColourCount(0, 0, 720, 1280) > 20);
    }
}
