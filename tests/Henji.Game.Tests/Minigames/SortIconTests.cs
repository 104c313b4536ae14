using System.Numerics;
using Henji.Engine.Testing;
using Henji.Game.Minigames.SortIcon;

namespace Henji.Game.Tests.Minigames;

public sealed class SortIconTests
{
    // Kind 1 is icons 0-3, kind 2 icons 4-7, kind 3 icons 8-11, each in reading order.
    private const string Board = """
        screen: 10
        kind: sort
        title: なかまごとに並べよう
        icons: camera apple star
        row: 1 1 1 2
        row: 2 2 . 3
        row: 3 3 . 2
        row: . . 3 1
        """;

    private static (MinigameFixture F, sortIconGameCtrl Ctrl, PointerPlayer Player) Open(string text = Board, int screen = 10)
    {
        var f = text.Length == 0 ? new MinigameFixture().Open(screen) : MinigameFixture.FromText(screen, text).Open(screen);
        return (f, f.Ctrl<sortIconGameCtrl>(), new PointerPlayer(f.Runtime));
    }

    private static Vector2 At(sortIconGameCtrl ctrl, int place) => PointerPlayer.CentreOf(ctrl.iconDotPos[place]);

    /// <summary>Moves the icons one by one, as a player would, until every kind fills one shelf; returns the moves made.</summary>
    internal static int Sort(sortIconGameCtrl ctrl, PointerPlayer player) => Henji.Game.Autoplay.Solvers.SortIconShelfSolver.Sort(ctrl, player);

    [Fact]
    public void EachIconReportsItsStartingPlaceAtItsFirstContact()
    {
        var (f, ctrl, _) = Open();
        using var _f = f;
        Assert.Equal([0, 1, 2, 15, 3, 4, 5, 11, 7, 8, 9, 14], ctrl.whereDotThisIcon);
        Assert.Equal(-1, ctrl.colIconDotNum);
        Assert.False(ctrl.checkCorrect());
    }

    [Fact]
    public void AnIconLandsOnTheLastFreePlaceItPassedAndOtherwiseGoesBack()
    {
        var (f, ctrl, player) = Open();
        using var _ = f;

        // Over free place 6, then on over taken ones, released on the floor: it lands on 6.
        player.Press(PointerPlayer.CentreOf(ctrl.iconObj[3]));
        player.MoveTo(At(ctrl, 6));
        player.MoveTo(At(ctrl, 11) + new Vector2(0, 90));
        player.MoveTo(new Vector2(360, 1120));
        player.Release();
        Assert.Equal(6, ctrl.whereDotThisIcon[3]);
        Assert.Equal(PointerPlayer.CentreOf(ctrl.iconDotPos[6]), PointerPlayer.CentreOf(ctrl.iconObj[3]));

        // Only over taken places: back where it stands; its old place 15 is free now.
        var before = PointerPlayer.CentreOf(ctrl.iconObj[0]);
        player.Drag(ctrl.iconObj[0], At(ctrl, 1));
        Assert.Equal(0, ctrl.whereDotThisIcon[0]);
        Assert.Equal(before, PointerPlayer.CentreOf(ctrl.iconObj[0]));
        player.Drag(ctrl.iconObj[0], At(ctrl, 15));
        Assert.Equal(15, ctrl.whereDotThisIcon[0]);

        // A tap is a press and a release with no place passed: the icon stays.
        player.Tap(ctrl.iconObj[4]);
        Assert.Equal(3, ctrl.whereDotThisIcon[4]);
        Assert.Equal(-1, ctrl.MoveIconNum);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, true)]
    [InlineData(new[] { 12, 13, 14, 15, 0, 1, 2, 3, 4, 5, 6, 7 }, true)]
    [InlineData(new[] { 3, 2, 1, 0, 11, 10, 9, 8, 15, 14, 13, 12 }, true)]
    [InlineData(new[] { 0, 1, 2, 4, 3, 5, 6, 7, 8, 9, 10, 11 }, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 12, 8, 9, 10, 11 }, false)]
    public void TheBoardIsSortedOnlyWhenEachKindFillsOneShelf(int[] places, bool sorted)
    {
        var (f, ctrl, _) = Open();
        using var _f = f;
        ctrl.whereDotThisIcon = places;
        Assert.Equal(sorted, ctrl.checkCorrect());
    }

    [Fact]
    public void TheLastMoveLogsTheSortAndClearsAndNothingMovesAfterIt()
    {
        var (f, ctrl, player) = Open();
        using var _ = f;
        Sort(ctrl, player);
        Assert.True(ctrl.isGameStop);
        Assert.Contains(f.Memory.Messages, m => m == sortIconGameCtrl.SolvedLog);
        var where = ctrl.whereDotThisIcon.ToArray();
        var free = Enumerable.Range(0, 16).First(p => !where.Contains(p));
        player.Drag(ctrl.iconObj[0], At(ctrl, free));
        Assert.Equal(where, ctrl.whereDotThisIcon);
        Assert.Equal(PointerPlayer.CentreOf(ctrl.iconDotPos[where[0]]), PointerPlayer.CentreOf(ctrl.iconObj[0]));
        f.Wait(1.2f);
        Assert.False(f.IsShown("WinPanel"));
        f.Wait(0.2f);
        Assert.True(f.IsShown("WinPanel") && f.Done(10));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(22)]
    [InlineData(37)]
    public void AScriptedPlayerSortsEveryShippedBoard(int screen)
    {
        var (f, ctrl, player) = Open("", screen);
        using var _ = f;
        Assert.False(ctrl.checkCorrect());
        Assert.InRange(Sort(ctrl, player), 1, 40);
        Assert.True(ctrl.checkCorrect());
        player.Wait(1.6f);
        Assert.True(f.IsShown("WinPanel") && f.Done(screen));
    }
}
