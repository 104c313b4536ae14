/*
 * Answers riddles in the real window by two routes: clicks on the on-screen kana keys, and romaji
 * sent as key presses. Each test first waits until the answer entry is open, then sends its answer
 * and waits for proof of the solve, either the saved END_MG flag or the solved line in the log.
 * Only then is the game ended, and its exit code must be 0.
 */
namespace Henji.Desktop.Tests.Window;

/// <summary>A riddle answered with the on-screen kana keyboard, in the real window.</summary>
public sealed class QuizWindowTests
{
    [Fact]
    public void ARiddleIsSolvedByTypingOnTheKanaKeyboard()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "quiz.png");
        using var session = WindowSession.Start(game, "--screen", "Minigame1", "--screenshot-on-stop", shot);
        PlayerSteps.WaitForTheRiddle(session);

        PlayerSteps.AnswerTheFirstRiddle(session);
        // The flag has to be in the saved settings before Finish stops the game, because the file
        // is read again below.
        session.WaitForSaved("\"END_MG_Minigame1\": 1");
        Assert.Equal(0, session.Finish());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame1\": 1", settings, StringComparison.Ordinal);
        Assert.True(Screenshot.Load(shot).ColourCount(0, 0, 720, 1280) > 20);
    }

    [Fact]
    public void ARiddleIsSolvedByTypingRomajiOnTheKeyboard()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        using var session = WindowSession.Start(game, "--screen", "Minigame1");
        PlayerSteps.WaitForTheRiddle(session);

        // No input method: the keys t o r a k u t a - arrive as letters and the entry turns them into kana.
        session.TypeKeys("torakuta-");
        // Return sends the typed answer, the part played by the send key on the kana keyboard.
        session.Key("Return");
        session.WaitForSaved("\"END_MG_Minigame1\": 1");
        Assert.Equal(0, session.Finish());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame1\": 1", settings, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs once for each screen and its answer. The screen name both opens the riddle and builds
    /// the awaited flag, so Minigame36 waits for "END_MG_Minigame36": 1.
    /// </summary>
    [Theory]
    [InlineData("Minigame36", "osaifu")]
    [InlineData("Minigame11", "yasumu")]
    public void ARewrittenRiddleTakesItsAnswerTypedInRomaji(string screen, string romaji)
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        using var session = WindowSession.Start(game, "--screen", screen);
        session.WaitForLog("quiz: the answer entry is open");
        session.TypeKeys(romaji);
        session.Key("Return");
        session.WaitForSaved($"\"END_MG_{screen}\": 1");
        Assert.Equal(0, session.Finish());
    }

    /// <summary>
    /// Here the Return is part of the typed text, not a separate Key call, so no extra step gives
    /// the entry time to catch up with the last letter.
    /// </summary>
    [Fact]
    public void EnterRightAfterTheLastLetterSendsTheAnswer()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        using var session = WindowSession.Start(game, "--screen", "Minigame1");
        session.WaitForLog("quiz: the answer entry is open");

        // The Return ("\r" to the typing tool) goes out as quickly after the last letter as the letters after each other.
        session.TypeKeys("torakuta-\r");
        session.WaitForLog("quiz: solved");
        // The window is destroyed in place of a call to Finish, so the exit code also shows that
        // the game ends normally when its window goes away.
        session.DestroyWindow();
        Assert.Equal(0, session.WaitForExit());
    }
}
