using System.Text.RegularExpressions;

namespace Henji.Desktop.Tests.Window;

/// <summary>
/// The window draws each frame again only where it changed. With --check-redraw every such frame
/// is also drawn whole and compared pixel for pixel; these runs play a chat to its clear panel
/// (paper flying) and drag a plug along its cable, and no frame may differ.
/// </summary>
public sealed partial class RedrawWindowTests
{
    [Fact]
    public void AChatPlayedToItsClearPanelDrawsInPartsWhatAWholeRedrawDraws()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 0);
        using var session = WindowSession.Start(game, "--check-redraw", "--frames", "700");
        PlayerSteps.ClearStageZero(session);
        // The clear panel comes with paper in the air: let a good many of its frames be compared.
        var before = Checked(session.ReadLog());
        session.WaitForLogCount("redraw check", before + 40, 40);
        Assert.Equal(0, session.WaitForExit());
        AssertEveryCheckMatched(session.ReadLog(), 60);
    }

    [Fact]
    public void APlugDraggedOnItsCableDrawsInPartsWhatAWholeRedrawDraws()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        using var session = WindowSession.Start(game, "--screen", "Minigame15", "--check-redraw", "--frames", "700");
        // The level opens at rest; the plug is picked up once the screen is still.
        session.WaitForScreenStill("Minigame15");
        // The plug rests at canvas (316.8, 1008.8) and its charger hangs at (489.6, 425.6).
        session.Drag(8, (316.8f, 1008.8f), (360, 620), (489.6f, 425.6f));
        Assert.Equal(0, session.WaitForExit());
        Assert.Contains("\"END_MG_Minigame15\": 1", File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json")), StringComparison.Ordinal);
        AssertEveryCheckMatched(session.ReadLog(), 20);
    }

    private static int Checked(string log) => CheckLine().Matches(log).Count;

    private static void AssertEveryCheckMatched(string log, int atLeast)
    {
        var checks = CheckLine().Matches(log);
        Assert.True(checks.Count >= atLeast, $"only {checks.Count} frames were drawn in parts and checked");
        var wrong = checks.Where(m => m.Groups["differ"].Value != "0").Select(m => m.Value).ToList();
        Assert.True(wrong.Count == 0, "frames drawn in parts differ from a whole redraw:\n" + string.Join("\n", wrong.Take(10)));
    }

    [GeneratedRegex(@"redraw check \d+: (?<differ>\d+) of \d+ pixels differ[^\n]*")]
    private static partial Regex CheckLine();
}
