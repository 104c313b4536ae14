/*
 * Plays the cube board through the pointer: a path is drawn from the start cell over neighbouring
 * cells, and the level is complete when it covers every cube. CubeFixture supplies levels as text
 * or from the shipped folder, and f.Counts records the path length after each change. Completion
 * is noted at once, while Done and the win panel follow after a delay, so tests wait in between.
 * The later tests cover help, skip, broken levels, the shipped boards and the endless Game screen.
 */
using Henji.Engine.UI;
using Henji.Game.Minigames.CubeBoard;

namespace Henji.Game.Tests.Minigames.CubeBoard;

public sealed class CubeBoardPlayTests
{
    /// <summary>
    /// One row of four cells, with 1 marking the start at (0, 0).
    /// </summary>
    private const string Row = "{\"level\":[\"1-2-3-4\"]}";
    /// <summary>
    /// Two rows: 1 at (0, 0), 2 at (1, 0), 4 at (0, 1) and 3 at (1, 1).
    /// </summary>
    private const string Square = "{\"level\":[\"1-2\",\"4-3\"]}";

    [Fact]
    public void DrawingFromTheStartAcrossEveryCubeCompletesAndClearsLater()
    {
        using var f = CubeFixture.WithLevel(Row).Open();
        Assert.True(f.IsShown("LockImage"));
        f.Player.Trace(f.Cells((0, 0), (1, 0), (2, 0), (3, 0)));

        Assert.Equal([1, 2, 3, 4], f.Counts);
        Assert.True(CubeBoardManager.Instance!.LevelComplete);
        // The stored level moves on as soon as the board is solved, before the win panel shows.
        Assert.Equal(2, f.Settings.GetInt("Level"));
        Assert.False(f.IsShown("LockImage"));
        Assert.True(f.IsShown("UnlockImage"));
        Assert.Equal(4, CubeBoardManager.Instance.PathLine!.PositionCount);
        Assert.Contains(f.Memory.Lines, l => l.Message == "analytics: Level1");

        // Nothing after 1.45 s and everything after 1.55 s puts the delay at about 1.5 s.
        f.Player.Wait(1.45f);
        Assert.False(f.Done());
        Assert.False(f.IsShown("WinPanel"));
        f.Player.Wait(0.1f);
        Assert.True(f.Done());
        Assert.True(f.IsShown("WinPanel"));
        Assert.Equal(1, f.Ads.InterstitialCount);
    }

    [Fact]
    public void SteppingBackTakesOffTheEndButNeverTheFirstCell()
    {
        using var f = CubeFixture.WithLevel(Row).Open();
        f.Player.Trace(f.Cells((0, 0), (1, 0), (2, 0), (1, 0), (0, 0)));
        // Moving back onto the cell before the end drops the end: 1, 2, 3, then 2 at (1, 0) and 1
        // at (0, 0). The first cell stays lit and stays in MovePositions.
        Assert.Equal([1, 2, 3, 2, 1], f.Counts);
        Assert.True(f.Lit(0, 0));
        Assert.False(f.Lit(1, 0) || f.Lit(2, 0));
        Assert.Single(f.Controller.MovePositions);
        Assert.Null(f.Cell(1, 0).Require<GameCube>().CountNumber);

        // Released and pressed again: the path goes on from its end, not from where the press is.
        f.Player.Trace(f.Cells((0, 0), (1, 0), (2, 0), (3, 0)));
        // The press on (0, 0) adds no entry, since that cell is already the path's end.
        Assert.Equal([1, 2, 3, 2, 1, 2, 3, 4], f.Counts);
        Assert.True(CubeBoardManager.Instance!.LevelComplete);
    }

    [Fact]
    public void DiagonalsAndPressesAwayFromTheStartAreIgnored()
    {
        using var f = CubeFixture.WithLevel(Square).Open();
        // None of these cells is the start, so no path begins.
        f.Player.Trace(f.Cells((1, 0), (1, 1), (0, 1)));
        Assert.Empty(f.Counts);
        Assert.False(f.Controller.HasClickOnPlayer);

        f.Player.Trace(f.Cells((0, 0), (1, 1), (0, 1)));
        // (1, 1) is diagonal to the start and is skipped; (0, 1) is next to it and becomes the
        // second cell. That goes from 1 straight to 4, so the level's numbers need not be followed
        // in order.
        Assert.Equal([1, 2], f.Counts);
        Assert.False(f.Lit(1, 1));
        Assert.True(f.Lit(0, 1));
    }

    [Fact]
    public void TheHintGoesWithTheSecondCellAndDoesNotComeBack()
    {
        using var f = CubeFixture.WithLevel(Row).Open();
        f.Player.Trace(f.Cells((0, 0)));
        Assert.True(f.IsShown("Tutorial"));
        // Stepping back leaves one cell, as when the hint was still showing, yet it stays hidden.
        f.Player.Trace(f.Cells((0, 0), (1, 0), (0, 0)));
        Assert.False(f.IsShown("Tutorial"));
        f.Player.Trace(f.Cells((0, 0), (1, 0)));
        Assert.False(f.IsShown("Tutorial"));
    }

    [Theory]
    [InlineData(0, true, "1")]
    [InlineData(4, false, "5")]
    public void TheHelpIsForTheFirstBoardAndTheLabelCountsOnFromTheStoredLevel(int stored, bool help, string label)
    {
        using var f = CubeFixture.WithLevel(Row, stored).Open();
        Assert.Equal(help, f.IsShown("HelpPanel"));
        // The label is the stored level plus one: 0 reads "1" and 4 reads "5".
        Assert.Equal(label, f.Player.Visible("LevelNumber").Require<Label>().Text);
        if (help)
        {
            // The help covers the board until it is put away.
            Assert.Throws<InvalidOperationException>(() => f.Player.Reachable(f.Cell(0, 0)));
            f.Player.Tap("HelpOkButton");
            f.Player.Wait(0.5f);
        }

        f.Player.Trace(f.Cells((0, 0), (1, 0)));
        Assert.Equal([1, 2], f.Counts);
    }

    [Fact]
    public void AfterTheClearNothingMoves()
    {
        using var f = CubeFixture.WithLevel(Row).Open();
        f.Player.Trace(f.Cells((0, 0), (1, 0), (2, 0), (3, 0)));
        // Cleared by hand so that a press still being handled would set it again; it stays false
        // because a finished board ignores input.
        f.Controller.HasClickOnPlayer = false;
        f.Player.Trace(f.Cells((0, 0)));
        Assert.False(f.Controller.HasClickOnPlayer);
        f.Player.Wait(0.2f);
        Assert.Equal(2, f.Settings.GetInt("Level"));
        Assert.Equal(4, f.Counts.Count);
    }

    [Fact]
    public void RestartBuildsTheBoardAfreshAndHomeOpensTheMenu()
    {
        using var f = CubeFixture.WithLevel(Row).Open();
        f.Player.Trace(f.Cells((0, 0), (1, 0)));
        f.Player.Tap("RestartButton");
        f.Player.Wait(0.05f);
        Assert.Equal("Minigame6", f.Runtime.ActiveScreenName);
        Assert.False(f.Lit(1, 0));
        // The count is back to 0, so nothing of the old path survives the restart.
        Assert.Equal(0, f.Controller.CountNumber);

        f.Player.Tap("HomeButton");
        f.Player.Wait(0.05f);
        Assert.Equal("Menu", f.Runtime.ActiveScreenName);
    }

    [Fact]
    public void TheSkipPaysWithAVideoAndClearsAsASolvedBoardDoes()
    {
        using var f = CubeFixture.WithLevel(Row).Open();
        f.Player.Tap("SkipButton");
        // The tap only starts the video; Reward plays the part of its successful end. The clear
        // then comes within 0.05 s, without the delay of a solved board.
        f.Ads.Reward();
        f.Player.Wait(0.05f);
        Assert.True(f.Done());
        Assert.True(f.IsShown("WinPanel"));
        f.Player.Tap("NextButton");
        f.Player.Wait(0.05f);
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
    }

    [Theory]
    [InlineData("{\"level\":[\"1-2\",\"1-3\"]}", CubeLevelCodes.TwoStarts)]
    [InlineData("not json", CubeLevelCodes.NotJson)]
    [InlineData(null, CubeLevelCodes.Missing)]
    public void ABrokenLevelShowsTheNoticeAndTheWayOnStillWorks(string? text, string code)
    {
        // A null text leaves level 1 out of the dictionary, which gives the Missing case. The
        // two-starts case has a 1 in both rows.
        var levels = new Dictionary<int, string>();
        if (text != null)
        {
            levels[1] = text;
        }

        using var f = new CubeFixture(levels).Open();
        Assert.Contains(code, f.Player.Visible("Problems").Require<Label>().Text, StringComparison.Ordinal);
        f.Player.Tap("GoOnButton");
        // The minigame counts as done although nothing was played, so a bad level cannot block the
        // player.
        Assert.True(f.Done());
    }

    [Theory]
    [InlineData("Minigame6")]
    [InlineData("Minigame12")]
    [InlineData("Minigame16")]
    [InlineData("Minigame20")]
    [InlineData("Minigame46")]
    [InlineData("Minigame47")]
    public void AScriptedPlayerSolvesEveryShippedBoard(string screen)
    {
        using var f = new CubeFixture().Open(screen);
        // The table is keyed by the number in the screen's name and holds a value one below the
        // level to load, hence the + 1.
        var level = CubeBoardScreens.Levels[int.Parse(screen["Minigame".Length..], System.Globalization.CultureInfo.InvariantCulture)] + 1;
        var path = CubeLevelCheck.Check(new CubeLevelSource(CubeFixture.ShippedFolder).Load(level)).Path!;
        f.Player.Trace(f.Cells([.. path]));
        // The last count equals the solution's length only if every step of the trace was
        // accepted.
        Assert.Equal(path.Count, f.Counts[^1]);
        f.Player.Wait(1.6f);
        Assert.True(f.Done(screen));
    }

    [Fact]
    public void GamePlaysTheNextLevelAndOffersTheNextOrTheMenu()
    {
        using var f = new CubeFixture(storedLevel: 7).Open("Game");
        // A stored 7 plays level 2 here, not 8; after the clear the level is 3.
        Assert.Equal(2, CubeBoardScreens.GameLevel(f.Runtime));
        var path = CubeLevelCheck.Check(new Henji.Game.Minigames.CubeBoard.CubeLevelSource(CubeFixture.ShippedFolder).Load(2)).Path!;
        f.Player.Trace(f.Cells([.. path]));
        f.Player.Wait(1.6f);
        Assert.True(f.IsShown("GameClearPanel"));
        // Unlike a minigame screen, Game shows its own clear panel and is not marked done.
        Assert.False(f.Done("Game"));
        f.Player.Tap("NextLevelButton");
        f.Player.Wait(0.05f);
        Assert.Equal(3, CubeBoardScreens.GameLevel(f.Runtime));
        Assert.Equal("Game", f.Runtime.ActiveScreenName);
    }

    [Fact]
    public void ABrokenLevelInGameLeadsBackToTheMenu()
    {
        using var f = new CubeFixture(new Dictionary<int, string> { [1] = "{\"level\":[]}" }, storedLevel: 0).Open("Game");
        Assert.Contains(CubeLevelCodes.Empty, f.Player.Visible("Problems").Require<Label>().Text, StringComparison.Ordinal);
        f.Player.Tap("GoOnButton");
        // From Game, Next leads to the menu, whereas after a minigame it opens Main.
        f.Player.Tap("NextButton");
        f.Player.Wait(0.05f);
        Assert.Equal("Menu", f.Runtime.ActiveScreenName);
    }
}
