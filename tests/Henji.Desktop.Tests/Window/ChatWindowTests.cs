/*
 * Plays the real program through its window and judges it by its log, its settings file and
 * screenshots. The first test runs a fixed number of frames; the others use a WindowSession that
 * clicks, taps or presses keys and waits for log lines between steps. Those waits carry the order:
 * input is sent once the chat is still, and files are read after the program has saved or ended.
 * Each test prepares its own data folder at stage 0.
 */
namespace Henji.Desktop.Tests.Window;

/// <summary>The real henji program in a real window (under Xvfb in the test run).</summary>
public sealed class ChatWindowTests
{
    [Fact]
    public void TheChatScreenShowsItsHeaderBubbleAndAnswers()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "chat.png");
        TestData.Prepare(game.DataDir, 0);
        // The run ends by itself after 60 frames and leaves the screenshot behind, so no session
        // is needed to stop it.
        var (exit, _, error) = game.Run(TimeSpan.FromSeconds(60), null, "--data-dir", game.DataDir, "--screen", "Main", "--frames", "60", "--screenshot", shot);
        Assert.True(exit == 0, error);
        var s = Screenshot.Load(shot);
        Assert.Equal((720, 1280), (s.Width, s.Height));
        Assert.True(s.ColourCount(0, 0, 720, 1280) > 20, "the picture is not blank or of one colour");
        // Share gives the part of the pixels in a rectangle that have the colour, and the
        // rectangle is given by two corners: here the full width and the top 120 rows.
        Assert.True(s.Share(0, 0, 720, 120, (0x24, 0x32, 0x4A)) > 0.5, "the dark header is at the top");
        Assert.True(s.Share(40, 880, 680, 1150, (255, 255, 255)) > 0.3, "the two white answer buttons are at the bottom");
        // A bare button would show very few colours; the smoothed edges of letters add more.
        Assert.True(s.ColourCount(140, 960, 660, 1000) > 3, "the first answer has text on it");
        Assert.True(File.Exists(Path.Combine(game.DataDir, "config", "settings.json")), "progress is saved in the config folder");
    }

    [Fact]
    public void APlayerClearsStageZeroByClickingReplies()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "clear.png");
        TestData.Prepare(game.DataDir, 0);
        using var session = WindowSession.Start(game, "--screenshot-on-stop", shot);
        PlayerSteps.ClearStageZero(session);
        // Progress must be on disk before the stop is asked for, so the save is shown to come from
        // clearing the stage and not from the exit.
        session.WaitForSaved("\"CRNT_STAGE_ID\": 1");
        Assert.Equal(0, session.Finish());
        // The process has already ended, so the line must be in the log by now and a short limit
        // is enough.
        session.WaitForLog("the game was asked to stop; progress is saved", 1);
        var s = Screenshot.Load(shot);
        var (cx, cy) = PlayerSteps.Continue;
        // The rectangle is 400 x 60 pixels around the point where a player would click, so the
        // button's own text may take less than half of it.
        Assert.True(s.Share((int)cx - 200, (int)cy - 30, (int)cx + 200, (int)cy + 30, (0xFF, 0x7A, 0x45)) > 0.5, "the clear panel's orange continue button is up");
        Assert.Contains("\"CRNT_STAGE_ID\": 1", File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json")), StringComparison.Ordinal);
    }

    [Fact]
    public void FromAFreshStartStageZeroThenTheRiddleThenStageOne()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "stage1.png");
        TestData.Prepare(game.DataDir, 0);
        using var session = WindowSession.Start(game, "--screenshot-on-stop", shot);
        PlayerSteps.ClearStageZero(session);
        session.Click(PlayerSteps.Continue.X, PlayerSteps.Continue.Y);
        PlayerSteps.WaitForTheRiddle(session);
        PlayerSteps.AnswerTheFirstRiddle(session);

        // The third counted play of the run brings an interstitial over the clear panel: close it.
        session.WaitForLog("ShowInterstitial");
        // The log line comes before the ad has settled on screen; a click sent earlier could miss
        // the close button.
        session.WaitUntilStillAfter("ShowInterstitial");
        session.ClickAndWaitUntilStill(PlayerSteps.CloseAd.X, PlayerSteps.CloseAd.Y);
        // This click goes to the clear panel beneath the ad, so it has to follow the ad's closing.
        // StartGame(1) in the log shows that it was taken.
        session.Click(360, 817);
        session.WaitForLog("StartGame(1)");
        session.WaitUntilStillAfter("StartGame(1)");
        Assert.Equal(0, session.Finish());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame1\": 1", settings, StringComparison.Ordinal);
        Assert.Contains("\"CRNT_STAGE_ID\": 1", settings, StringComparison.Ordinal);
        Assert.True(Screenshot.Load(shot).Share(0, 0, 720, 120, (0x24, 0x32, 0x4A)) > 0.5, "the chat is back");
    }

    [Fact]
    public void KillingTheGameMidPlayLeavesAWholeSettingsFile()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 0);
        // The block ends the session before the file is read. Finish is not called, so the program
        // gets no chance to save on the way out.
        using (var session = WindowSession.Start(game))
        {
            session.WaitForLog("StartGame(0)");
            session.WaitUntilStillAfter("SetChat(stage0)");
            var (x, y) = PlayerSteps.Answer(0);
            session.Click(x, y);
            session.WaitForLog("SetChat(stage0_A)");
        }

        // Disposing the session killed the process outright; what it saved must still read.
        var text = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        // Parse throws on a file that was cut short, so reaching the next line already shows that
        // the JSON is whole.
        using var doc = System.Text.Json.JsonDocument.Parse(text);
        Assert.Equal("1.0.0", doc.RootElement.GetProperty("Strings").GetProperty("installVer").GetString());
        // A file of this name would mean that the settings had been set aside as unreadable.
        Assert.False(File.Exists(Path.Combine(game.DataDir, "config", "settings.json.broken-1")));
    }

    [Fact]
    public void QuickTapsAndKeyPressesAreEachSeenOnce()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 0);
        using var session = WindowSession.Start(game);
        // The replies must be in place before the tap, since a tap that comes too early would have
        // nothing to hit.
        session.WaitUntilStillAfter("SetChat(stage0)");

        // A touchpad tap: press and release arrive together, between two polls of the input.
        var (x, y) = PlayerSteps.Answer(0);
        session.Tap(x, y);
        session.WaitForLog("SetChat(stage0_A)", 5);
        session.WaitUntilStillAfter("SetChat(stage0_A)");

        // A key pressed and let go at once answers too (key 2: the second reply).
        session.Key("2");
        session.WaitForLog("SetChat(stage0_J)", 5);
        // The three lines are stage0, stage0_A and stage0_J. An input that was counted twice would
        // answer again and add a fourth.
        Assert.Equal(3, session.ReadLog().Split('\n').Count(l => l.Contains("SetChat(", StringComparison.Ordinal)));
    }

    [Fact]
    public void AWindowDestroyedFromOutsideSavesAndExitsCleanly()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 0);
        using var session = WindowSession.Start(game);
        session.WaitUntilStillAfter("SetChat(stage0)");
        var (x, y) = PlayerSteps.Answer(1);
        session.Click(x, y);
        session.WaitForLog("SetChat(stage0_B)");
        session.DestroyWindow();
        // No stop is requested here: the program has to notice the loss of its window, save and
        // return 0 by itself within the limit.
        Assert.Equal(0, session.WaitForExit(20));
        session.WaitForLog("the window was destroyed from outside; progress is saved", 1);
        var text = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("installVer", text, StringComparison.Ordinal);
    }
}
