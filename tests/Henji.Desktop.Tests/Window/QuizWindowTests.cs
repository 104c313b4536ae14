namespace Henji.Desktop.Tests.Window;

/// <summary>A riddle answered with the on-screen kana keyboard, in the real window.</summary>
public sealed class QuizWindowTests
{
    private static (float X, float Y) Kana(int row, int column) => (40.5f + (71 * column), 920 + (64 * row));

    [Fact]
    public void ARiddleIsSolvedByTypingOnTheKanaKeyboard()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, "quiz.png");
        using var session = WindowSession.Start(game, "--screen", "Minigame1", "--frames", "900", "--screenshot", shot);
        session.WaitForLog("screen 'Minigame1' opened");
        Thread.Sleep(5500);

        // と ら く た ー
        foreach (var (row, column) in new[] { (4, 3), (0, 8), (2, 1), (0, 3), (3, 7) })
        {
            var (x, y) = Kana(row, column);
            session.Click(x, y);
        }

        session.Click(644, 1240);
        Thread.Sleep(4000);
        Assert.Equal(0, session.WaitForExit());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains("\"END_MG_Minigame1\": 1", settings, StringComparison.Ordinal);
        Assert.True(Screenshot.Load(shot).ColourCount(0, 0, 720, 1280) > 20);
    }
}
