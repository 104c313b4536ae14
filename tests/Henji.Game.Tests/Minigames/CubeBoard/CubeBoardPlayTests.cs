using Henji.Engine.UI;
using Henji.Game.Minigames.CubeBoard;

namespace Henji.Game.Tests.Minigames.CubeBoard;

public sealed class CubeBoardPlayTests
{
    private const string Row = "{\"level\":[\"1-2-3-4\"]}";
    private const string Square = "{\"level\":[\"1-2\",\"4-3\"]}";

    [Fact]
    public void DrawingFromTheStartAcrossEveryCubeCompletesAndClearsLater()
    {
        using var f = CubeFixture.WithLevel(Row).Open();
        Assert.True(f.IsShown("LockImage"));
        f.Player.Trace(f.Cells((0, 0), (1, 0), (2, 0), (3, 0)));

        Assert.Equal([1, 2, 3, 4], f.Counts);
        Assert.True(CubeBoardManager.Instance!.LevelComplete);
        Assert.Equal(2, f.Settings.GetInt("Level"));
        Assert.False(f.IsShown("LockImage"));
        Assert.True(f.IsShown("UnlockImage"));
        Assert.Equal(4, CubeBoardManager.Instance.PathLine!.PositionCount);
        Assert.Contains(f.Memory.Lines, l => l.Message == "analytics: Level1");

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
        Assert.Equal([1, 2, 3, 2, 1], f.Counts);
        Assert.True(f.Lit(0, 0));
        Assert.False(f.Lit(1, 0) || f.Lit(2, 0));
        Assert.Single(f.Controller.MovePositions);
        Assert.Null(f.Cell(1, 0).Require<GameCube>().CountNumber);

        // Released and pressed again: the path goes on from its end, not from where the press is.
        f.Player.Trace(f.Cells((0, 0), (1, 0), (2, 0), (3, 0)));
        Assert.Equal([1, 2, 3, 2, 1, 2, 3, 4], f.Counts);
        Assert.True(CubeBoardManager.Instance!.LevelComplete);
    }

    [Fact]
    public void ClosingALoopOntoAnEarlierCellLeavesThePathAsItIs()
    {
        // Round a square of four back onto the first cell: only the cell before the end is a step back.
        using var f = CubeFixture.WithLevel("{\"level\":[\"1-2-3\",\"6-5-4\"]}").Open();
        f.Player.Trace(f.Cells((0, 0), (1, 0), (1, 1), (0, 1), (0, 0)));
        Assert.Equal([1, 2, 3, 4], f.Counts);
        Assert.True(f.Lit(0, 1));
        Assert.Equal(4, f.Controller.MovePositions.Count);
        Assert.Equal(4, f.Cell(0, 1).Require<GameCube>().CountNumber);
    }

    [Fact]
    public void DiagonalsAndPressesAwayFromTheStartAreIgnored()
    {
        using var f = CubeFixture.WithLevel(Square).Open();
        f.Player.Trace(f.Cells((1, 0), (1, 1), (0, 1)));
        Assert.Empty(f.Counts);
        Assert.False(f.Controller.HasClickOnPlayer);

        f.Player.Trace(f.Cells((0, 0), (1, 1), (0, 1)));
        Assert.Equal([1, 2], f.Counts);
        Assert.False(f.Lit(1, 1));
        Assert.True(f.Lit(0, 1));
    }

    [Fact]
    public void AFastFlickFillsTheCellsItCrossedInOrder()
    {
        // Start, cube, cube, cube in a row, then one cube above the far end.
        using var f = CubeFixture.WithLevel("{\"level\":[\"1-2-3-4\",\"0-0-0-5\"]}").Open();
        var start = Henji.Engine.Testing.PointerPlayer.CentreOf(f.Cell(0, 0));
        var far = Henji.Engine.Testing.PointerPlayer.CentreOf(f.Cell(3, 0));
        var top = Henji.Engine.Testing.PointerPlayer.CentreOf(f.Cell(3, 1));

        // One frame from the start to the far end, and one more up: every cell between joins.
        f.Player.Press(start);
        f.Player.MoveTo(far);
        Assert.Equal([1, 2, 3, 4], f.Counts);
        f.Player.MoveTo(top);
        f.Player.Release();
        Assert.Equal([1, 2, 3, 4, 5], f.Counts);
        Assert.True(CubeBoardManager.Instance!.LevelComplete);
        Assert.Equal([new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(3, 1, 0)], f.Controller.MovePositions);
    }

    [Fact]
    public void AFastFlickBackTakesOffTheCellsItCrossedAndAFlickAfterAReleaseStartsFromTheNewPress()
    {
        using var f = CubeFixture.WithLevel("{\"level\":[\"1-2-3-4-5\"]}").Open();
        var at = (int c) => Henji.Engine.Testing.PointerPlayer.CentreOf(f.Cell(c, 0));
        f.Player.Press(at(0));
        f.Player.MoveTo(at(3));
        f.Player.MoveTo(at(1));
        Assert.Equal([1, 2, 3, 4, 3, 2], f.Counts);
        f.Player.Release();

        // Pressed again far from the end: the stroke between the release and this press is no path.
        f.Player.Press(at(3));
        Assert.Equal([1, 2, 3, 4, 3, 2], f.Counts);
        f.Player.Release();
    }

    [Fact]
    public void TheBlipsRiseAlongThePathAndTheLastCellIsTheHighest()
    {
        var heard = new List<string>();
        void Heard(object? sender, EventArgs e) => heard.Add(sender!.ToString()!);
        GameEvents.PlaySound += Heard;
        try
        {
            using var f = CubeFixture.WithLevel("{\"level\":[\"1-2-3-4-5-6-7\"]}").Open();
            var cells = f.Cells((0, 0), (1, 0), (2, 0), (1, 0), (2, 0), (3, 0), (4, 0), (5, 0), (6, 0));
            f.Player.Trace(cells);
        }
        finally
        {
            GameEvents.PlaySound -= Heard;
        }

        // Seven cells over the ten steps: 0, 2, 3, (back) 3, 5, 6, 8, 9; stepping back is silent.
        Assert.Equal(["Blip", "Blip2", "Blip3", "Blip3", "Blip5", "Blip6", "Blip8", "Blip9"], heard);
    }

    [Fact]
    public void TheCellsAreShapesInTheBoardsWorldSeenThroughItsCameraAndAPanelOverThemKeepsThePointerOff()
    {
        using var f = CubeFixture.WithLevel("{\"level\":[\"1-2-3\",\"0-5-4\"]}").Open();
        var world = f.Runtime.FindComponent<Henji.Engine.World.WorldView>()!;
        Assert.Equal(new System.Numerics.Vector2(1, 0.5f), world.Camera.Position);
        var cell = f.Cell(2, 1);
        Assert.Equal(new System.Numerics.Vector2(2, 1), cell.Transform.Position);
        Assert.Same(cell, f.Runtime.HitTest(world.WorldToCanvas(new System.Numerics.Vector2(2, 1))));

        // Between two cells and on an empty cell the pointer meets nothing of the board.
        Assert.Null(f.Runtime.HitTest(world.WorldToCanvas(new System.Numerics.Vector2(1.5f, 0))));
        Assert.Null(f.Runtime.HitTest(world.WorldToCanvas(new System.Numerics.Vector2(0, 1))));

        // With the help shown over the board, a stroke from the start adds nothing.
        f.Player.Tap("HelpButton");
        var start = world.WorldToCanvas(new System.Numerics.Vector2(0, 0));
        f.Player.Drag(start, world.WorldToCanvas(new System.Numerics.Vector2(2, 0)));
        Assert.Empty(f.Counts);
    }

    [Fact]
    public void TheHintGoesWithTheSecondCellAndDoesNotComeBack()
    {
        using var f = CubeFixture.WithLevel(Row).Open();
        f.Player.Trace(f.Cells((0, 0)));
        Assert.True(f.IsShown("Tutorial"));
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
        var levels = new Dictionary<int, string>();
        if (text != null)
        {
            levels[1] = text;
        }

        using var f = new CubeFixture(levels).Open();
        Assert.Contains(code, f.Player.Visible("Problems").Require<Label>().Text, StringComparison.Ordinal);
        f.Player.Tap("GoOnButton");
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
        var level = CubeBoardScreens.Levels[int.Parse(screen["Minigame".Length..], System.Globalization.CultureInfo.InvariantCulture)] + 1;
        var path = CubeLevelCheck.Check(new CubeLevelSource(CubeFixture.ShippedFolder).Load(level)).Path!;
        f.Player.Trace(f.Cells([.. path]));
        Assert.Equal(path.Count, f.Counts[^1]);
        f.Player.Wait(1.6f);
        Assert.True(f.Done(screen));
    }

    [Fact]
    public void GamePlaysTheNextLevelAndOffersTheNextOrTheMenu()
    {
        using var f = new CubeFixture(storedLevel: 7).Open("Game");
        Assert.Equal(2, CubeBoardScreens.GameLevel(f.Runtime));
        var path = CubeLevelCheck.Check(new Henji.Game.Minigames.CubeBoard.CubeLevelSource(CubeFixture.ShippedFolder).Load(2)).Path!;
        f.Player.Trace(f.Cells([.. path]));
        f.Player.Wait(1.6f);
        Assert.True(f.IsShown("GameClearPanel"));
        Assert.NotEmpty(f.Runtime.FindComponents<Henji.Game.Effects.Kami>());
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
        f.Player.Tap("NextButton");
        f.Player.Wait(0.05f);
        Assert.Equal("Menu", f.Runtime.ActiveScreenName);
    }
}
