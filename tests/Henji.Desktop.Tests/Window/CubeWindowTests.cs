namespace Henji.Desktop.Tests.Window;

/// <summary>The first cube board drawn with the mouse in the real window.</summary>
public sealed class CubeWindowTests
{
    /// <summary>The centre of cell (column, row) of the 3 x 3 first level: 132 canvas units a cell, the middle cell at (360, 680).</summary>
    private static (float X, float Y) Cell(int column, int row) => (360 + ((column - 1) * 132), 680 - ((row - 1) * 132));

    [Fact]
    public void TheFirstBoardIsSolvedByDrawingThePathWithTheMouse()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "cube.png");
        using var session = WindowSession.Start(game, "--screen", "Minigame6", "--screenshot-on-stop", shot);
        session.WaitForScreenStill("Minigame6");

        // A first-time player sees the help; its button puts it away.
        session.ClickAndWaitUntilStill(360, 860);
        session.Trace([Cell(0, 0), Cell(0, 1), Cell(0, 2), Cell(1, 2), Cell(2, 2), Cell(2, 1), Cell(1, 1), Cell(1, 0), Cell(2, 0)]);
        session.WaitForLog("cube board: complete, 9 cells");
        session.WaitForLog("clear panel shown");
        Assert.Equal(0, session.Finish());

        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame6\": 1", settings, StringComparison.Ordinal);
        Assert.Contains("\"Level\": 1", settings, StringComparison.Ordinal);
        var picture = Screenshot.Load(shot);
        Assert.True(picture.Share(100, 300, 620, 980, (255, 255, 255)) > 0.3, "the clear panel's card is not on screen");
    }
}
