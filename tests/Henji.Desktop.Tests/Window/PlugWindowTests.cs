namespace Henji.Desktop.Tests.Window;

/// <summary>The first plug level in the real window: the plug dragged with the mouse into its charger.</summary>
public sealed class PlugWindowTests
{
    [Fact]
    public void ThePlugOfScreen15IsDraggedIntoItsChargerAndTheLevelClears()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "plug15.png");
        // A frame budget far beyond the test keeps the frames coming at a steady 60 a second: the plug
        // follows the pointer's speed, which a frame that comes early after an idle wait overstates.
        using var session = WindowSession.Start(game, "--screen", "Minigame15", "--frames", "36000", "--screenshot-on-stop", shot);
        session.WaitForScreenStill("Minigame15");

        // The plug rests at world (-0.6, -5.4) and the charger hangs at (1.8, 3.2): 72 canvas units a
        // world unit, the play area's middle at (360, 620). Small steps, as a hand moves a mouse.
        session.Drag(8, (316.8f, 1008.8f), (360, 620), (489.6f, 425.6f));
        session.WaitForSaved("\"current_Level\": 1");
        session.WaitForSaved("\"END_MG_Minigame15\": 1");
        Assert.Equal(0, session.Finish());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame15\": 1", settings, StringComparison.Ordinal);
        Assert.Contains("\"current_Level\": 1", settings, StringComparison.Ordinal);
        var image = Screenshot.Load(shot);
        Assert.True(image.ColourCount(0, 0, 720, 1280) > 20);
    }

    [Fact]
    public void AQuickStraightDragOfEightMovesSeatsThePlugOfScreen15AndWins()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "plug15-quick.png");
        using var session = WindowSession.Start(game, "--screen", "Minigame15", "--frames", "400", "--screenshot", shot);
        session.WaitForLog("screen 'Minigame15' opened");

        // From the resting plug at world (-0.6, -5.4) straight to its seat half a unit below the
        // charger at (1.8, 3.2): eight moves about 30 ms apart, as a quick flick of the mouse.
        session.DragAlong([new(316.8f, 1008.8f), new(489.6f, 425.6f)], 8);
        session.WaitForLog("クリア！");
        Assert.Equal(0, session.WaitForExit());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"current_Level\": 1", settings, StringComparison.Ordinal);
        var image = Screenshot.Load(shot);
        Assert.True(image.ColourCount(0, 0, 720, 1280) > 20);
    }
}
