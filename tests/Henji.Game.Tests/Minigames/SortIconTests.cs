/*
 * Tests the icon sorting board, where IconDots holds the place number, 0 to 15, of each of twelve
 * icons. Open returns the fixture, its controller and a scripted player; the caller must dispose
 * the fixture. Sort asks SortIconSolver for one move at a time and performs it by dragging, so the
 * rules for landing are exercised along with the solver. The remaining tests drag single icons or
 * set IconDots directly to check CheckCorrect.
 */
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

    /// <summary>
    /// An empty text opens the shipped board of that screen; any other text is loaded as the only
    /// content.
    /// </summary>
    private static (MinigameFixture F, SortIconGameController Controller, PointerPlayer Player) Open(string text = Board, int screen = 10)
    {
        var f = text.Length == 0 ? new MinigameFixture().Open(screen) : MinigameFixture.FromText(screen, text).Open(screen);
        return (f, f.Controller<SortIconGameController>(), new PointerPlayer(f.Runtime));
    }

    private static Vector2 At(SortIconGameController controller, int place) => PointerPlayer.CentreOf(controller.IconDotPositions[place]);

    /// <summary>Moves the icons one by one, as a player would, until every kind fills one shelf; returns the moves made.</summary>
    internal static int Sort(SortIconGameController controller, PointerPlayer player)
    {
        var moves = 0;
        // Ends when the game stops, when the solver has no move left, or after 60 moves, so a
        // solver that goes in circles cannot hang the test.
        while (!controller.IsGameStop && moves < 60 && SortIconSolver.NextMove(controller.IconDots) is { } move)
        {
            // Up or down the column first, then along the shelf, so the target is the last place entered.
            var from = PointerPlayer.CentreOf(controller.IconObjects[move.Icon]);
            var to = At(controller, move.Place);
            player.Press(from);
            // Each leg is walked in twelve small steps, so the icon passes over the places between
            // instead of jumping. An icon lands on the last free place it passed, which is why the
            // path must end on the target.
            foreach (var leg in new[] { (from, new Vector2(from.X, to.Y)), (new Vector2(from.X, to.Y), to) })
            {
                for (var i = 1; i <= 12; i++)
                {
                    player.MoveTo(Vector2.Lerp(leg.Item1, leg.Item2, i / 12f));
                }
            }

            player.Release();
            // Checked after each move, because the solver plans the next one from IconDots and a
            // missed landing would mislead it.
            Assert.Equal(move.Place, controller.IconDots[move.Icon]);
            moves++;
        }

        return moves;
    }

    [Fact]
    public void EachIconReportsItsStartingPlaceAtItsFirstContact()
    {
        var (f, controller, _) = Open();
        using var ownedFixture = f;
        // Read from the board row by row: kind 1 stands at places 0, 1, 2 and 15, kind 2 at 3, 4,
        // 5 and 11, and kind 3 at 7, 8, 9 and 14. Places 6, 10, 12 and 13 are free.
        Assert.Equal([0, 1, 2, 15, 3, 4, 5, 11, 7, 8, 9, 14], controller.IconDots);
        Assert.Equal(-1, controller.ColIconDotNum);
        Assert.False(controller.CheckCorrect());
    }

    [Fact]
    public void AnIconLandsOnTheLastFreePlaceItPassedAndOtherwiseGoesBack()
    {
        var (f, controller, player) = Open();
        using var _ = f;

        // Over free place 6, then on over taken ones, released on the floor: it lands on 6.
        player.Press(PointerPlayer.CentreOf(controller.IconObjects[3]));
        player.MoveTo(At(controller, 6));
        player.MoveTo(At(controller, 11) + new Vector2(0, 90));
        player.MoveTo(new Vector2(360, 1120));
        player.Release();
        Assert.Equal(6, controller.IconDots[3]);
        Assert.Equal(PointerPlayer.CentreOf(controller.IconDotPositions[6]), PointerPlayer.CentreOf(controller.IconObjects[3]));

        // Only over taken places: back where it stands; its old place 15 is free now.
        var before = PointerPlayer.CentreOf(controller.IconObjects[0]);
        player.Drag(controller.IconObjects[0], At(controller, 1));
        Assert.Equal(0, controller.IconDots[0]);
        Assert.Equal(before, PointerPlayer.CentreOf(controller.IconObjects[0]));
        player.Drag(controller.IconObjects[0], At(controller, 15));
        Assert.Equal(15, controller.IconDots[0]);

        // A tap is a press and a release with no place passed: the icon stays.
        player.Tap(controller.IconObjects[4]);
        Assert.Equal(3, controller.IconDots[4]);
        Assert.Equal(-1, controller.MoveIconNum);
    }

    /// <summary>
    /// A shelf is four places in a row, 0-3, 4-7, 8-11 or 12-15. Which shelf a kind takes and the
    /// order within it do not matter. The fourth case swaps icons 3 and 4 across two shelves, and
    /// the fifth leaves icon 7 alone on the bottom shelf.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, true)]
    [InlineData(new[] { 12, 13, 14, 15, 0, 1, 2, 3, 4, 5, 6, 7 }, true)]
    [InlineData(new[] { 3, 2, 1, 0, 11, 10, 9, 8, 15, 14, 13, 12 }, true)]
    [InlineData(new[] { 0, 1, 2, 4, 3, 5, 6, 7, 8, 9, 10, 11 }, false)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 12, 8, 9, 10, 11 }, false)]
    public void TheBoardIsSortedOnlyWhenEachKindFillsOneShelf(int[] places, bool sorted)
    {
        var (f, controller, _) = Open();
        using var ownedFixture = f;
        // Only the array changes here; the icons stay where they are on screen, so CheckCorrect
        // has to judge by the array.
        controller.IconDots = places;
        Assert.Equal(sorted, controller.CheckCorrect());
    }

    [Fact]
    public void TheLastMoveLogsTheSortAndClearsAndNothingMovesAfterIt()
    {
        var (f, controller, player) = Open();
        using var _ = f;
        Sort(controller, player);
        Assert.True(controller.IsGameStop);
        Assert.Contains(f.Memory.Messages, m => m == SortIconGameController.SolvedLog);
        // ToArray takes a copy, so a change made by the next drag would show. The target is a free
        // place, which means only the stopped game can refuse the move.
        var where = controller.IconDots.ToArray();
        var free = Enumerable.Range(0, 16).First(p => !where.Contains(p));
        player.Drag(controller.IconObjects[0], At(controller, free));
        Assert.Equal(where, controller.IconDots);
        Assert.Equal(PointerPlayer.CentreOf(controller.IconDotPositions[where[0]]), PointerPlayer.CentreOf(controller.IconObjects[0]));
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
        var (f, controller, player) = Open("", screen);
        using var _ = f;
        Assert.False(controller.CheckCorrect());
        // The lower bound of 1 proves that the board did not start sorted, and 40 keeps shipped
        // boards well under the helper's cap of 60.
        Assert.InRange(Sort(controller, player), 1, 40);
        Assert.True(controller.CheckCorrect());
        player.Wait(1.6f);
        Assert.True(f.IsShown("WinPanel") && f.Done(screen));
    }
}
