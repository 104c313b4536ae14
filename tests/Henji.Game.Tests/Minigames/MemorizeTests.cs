/*
 * Plays the screen where icons are shown in their places, move to a tray and must be dragged back.
 * Open starts at the countdown, and Placing waits until the icons may be dragged; Put then drags
 * one icon onto one place. IsGameStop holds dragging back during the countdown and the move, and
 * again once the set is solved. IconDroppedDotNum gives the place of each icon, with -1 for an
 * icon that is on none.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Game.Minigames.Memorize;

namespace Henji.Game.Tests.Minigames;

public sealed class MemorizeTests
{
    /// <summary>
    /// Icons and places belong together by order: the set is solved when icon 0 is on place 0, icon
    /// 1 on place 1 and icon 2 on place 2.
    /// </summary>
    private const string Icons = """
        screen: 14
        kind: memorize
        title: アイコンの場所を覚えよう
        count: 3
        move: 0
        icon: camera
        icon: mail
        icon: music
        place: 25 30
        place: 72 45
        place: 38 75
        """;

    private static (MinigameFixture F, MemorizeGameController Controller, PointerPlayer Player) Open(string text = Icons)
    {
        var f = MinigameFixture.FromText(14, text).Open(14);
        return (f, f.Controller<MemorizeGameController>(), new PointerPlayer(f.Runtime));
    }

    /// <summary>Countdown and move played out: the player may place the icons.</summary>
    private static (MinigameFixture F, MemorizeGameController Controller, PointerPlayer Player) Placing()
    {
        var (f, controller, player) = Open();
        // The countdown from 3 takes 3.2 s: 0.2 s for the first figure and one second for each of
        // the other three. The move follows, and 0.05 s is margin.
        f.Wait(3.2f + IconMoveAnimation.Duration + 0.05f);
        Assert.False(controller.IsGameStop);
        return (f, controller, player);
    }

    /// <summary>
    /// Serves to compare the resting spots of icons, places and tray dots with each other; pointer
    /// targets come from PointerPlayer.CentreOf instead.
    /// </summary>
    private static Vector2 Centre(GameObject o) => o.Rect.AnchoredPosition;

    /// <summary>Drags icon <paramref name="key"/> onto place <paramref name="place"/> (pointer on the place's centre).</summary>
    private static void Put(PointerPlayer player, MemorizeGameController controller, int key, int place) =>
        player.Drag(controller.IconObjects[key], PointerPlayer.CentreOf(controller.IconDotPositions[place]));

    [Fact]
    public void TheCountdownReadsFourThreeTwoOneThenZeroAsTheIconsMoveToTheTray()
    {
        var (f, controller, player) = Open();
        using var _ = f;
        // The figure shown first is one above the count in the content, so a count of 3 starts at
        // 4.
        Assert.Equal("4", controller.CountText!.Text);
        var seen = new List<(float, string)>();
        // Steps frame by frame and notes the clock whenever the text changes; 340 frames run past
        // the last change at 3.2 s.
        for (var t = 0; t < 340; t++)
        {
            if (seen.Count == 0 || seen[^1].Item2 != controller.CountText.Text)
            {
                seen.Add(((float)Math.Round(f.Runtime.Clock.Time, 2), controller.CountText.Text));
            }

            f.Frame();
        }

        Assert.Equal(["4", "3", "2", "1", "0"], seen.Select(s => s.Item2));
        // Skips the starting figure, then takes 0.01 s off and rounds to one decimal, so a change
        // noted at 0.21 s counts as 0.2.
        Assert.Equal([0.2, 1.2, 2.2, 3.2], seen.Skip(1).Select(s => Math.Round(s.Item1 - 0.01, 1)));

        // A press during the move and a drag after it ends move nothing.
        player.Press(PointerPlayer.CentreOf(controller.IconObjects[0]));
        f.Wait(IconMoveAnimation.Duration);
        Assert.Equal(MemorizeGameController.PlaceTitle, controller.TitleText!.Text);
        Assert.Equal("", controller.CountText.Text);
        Assert.True(f.IsShown("Arrows"));
        var before = Centre(controller.IconObjects[0]);
        Assert.Equal(Centre(controller.IconBottomDotPositions[0]), before);
        // The pointer has been held down since before the move ended. Dragging only now must not
        // pick the icon up, since the press came while the game was stopped.
        player.MoveTo(PointerPlayer.CentreOf(controller.IconDotPositions[1]));
        player.Release();
        Assert.Equal(before, Centre(controller.IconObjects[0]));
        Assert.Equal([-1, -1, -1], controller.IconDroppedDotNum);
    }

    [Fact]
    public void ACountdownOfZeroShowsOneThenStartsTheMove()
    {
        var (f, controller, _) = Open(Icons.Replace("count: 3", "count: 0", StringComparison.Ordinal));
        using var ownedFixture = f;
        Assert.Equal("1", controller.CountText!.Text);
        f.Wait(0.19f);
        Assert.Equal("1", controller.CountText.Text);
        // Even a count of zero keeps its first figure for 0.2 s; the move starts as the text turns
        // to 0.
        f.Wait(0.02f);
        Assert.Equal("0", controller.CountText.Text);
        Assert.True(controller.Icons!.Enabled && controller.Icons.GetBool("0"));
    }

    [Fact]
    public void AReleaseAwayFromTheLastPlaceEnteredStillPutsTheIconThereAndATakenPlaceSendsItHome()
    {
        var (f, controller, player) = Placing();
        using var _ = f;
        player.Press(PointerPlayer.CentreOf(controller.IconObjects[1]));
        player.MoveTo(PointerPlayer.CentreOf(controller.IconDotPositions[1]));
        // The release happens away from every place, yet the icon lands on place 1, because the
        // last place entered decides and not where the pointer is let go.
        player.MoveTo(new Vector2(360, 1040));
        player.Release();
        Assert.Equal(Centre(controller.IconDotPositions[1]), Centre(controller.IconObjects[1]));
        Assert.Equal([-1, 1, -1], controller.IconDroppedDotNum);
        Assert.Equal([false, true, false], controller.IconDroppedDot);

        // Place 1 already holds icon 1, so icon 0 returns to its own spot in the tray and the
        // occupant stays.
        Put(player, controller, 0, 1);
        Assert.Equal(Centre(controller.IconBottomDotPositions[0]), Centre(controller.IconObjects[0]));
        Assert.Equal([-1, 1, -1], controller.IconDroppedDotNum);

        // Picking a placed icon up frees its place at once.
        player.Press(PointerPlayer.CentreOf(controller.IconObjects[1]));
        Assert.Equal([false, false, false], controller.IconDroppedDot);
        Assert.Equal(-1, controller.IconDroppedDotNum[1]);
        // No place was entered during this press, so the icon goes back to the tray rather than to
        // the place it was lifted from.
        player.Release();
        Assert.Equal(Centre(controller.IconBottomDotPositions[1]), Centre(controller.IconObjects[1]));
    }

    [Fact]
    public void AWrongArrangementShowsRetryPuttingItRightClearsAndRetryStartsOver()
    {
        var (f, controller, player) = Placing();
        using var _ = f;
        Put(player, controller, 1, 0);
        Put(player, controller, 0, 1);
        Assert.False(f.IsShown("RetryButton"));
        // The arrangement is judged once all three icons are placed. Icons 0 and 1 are swapped, so
        // the retry button appears, but dragging stays possible.
        Put(player, controller, 2, 2);
        Assert.True(f.IsShown("RetryButton"));
        Assert.False(controller.IsGameStop);

        // Place 2 is taken, so icon 0 goes back to the tray. That leaves place 1 free for icon 1,
        // whose move in turn frees place 0 for icon 0.
        Put(player, controller, 0, 2);
        Assert.Equal([-1, 0, 2], controller.IconDroppedDotNum);
        Put(player, controller, 1, 1);
        Put(player, controller, 0, 0);
        Assert.Equal([0, 1, 2], controller.IconDroppedDotNum);
        Assert.True(controller.IsGameStop);
        Assert.False(f.IsShown("RetryButton") || f.IsShown("Arrows"));
        // The clear comes about one second after the last icon is set right.
        f.Wait(0.98f);
        Assert.False(f.IsShown("WinPanel"));
        f.Wait(0.04f);
        Assert.True(f.IsShown("WinPanel") && f.Done(14));
    }

    [Fact]
    public void RetryOpensTheScreenAgainFromTheCountdown()
    {
        var (f, controller, player) = Placing();
        using var _ = f;
        Put(player, controller, 1, 0);
        Put(player, controller, 0, 1);
        Put(player, controller, 2, 2);
        player.Tap(f.Runtime.Find("RetryButton")!);
        f.Frame();
        // Retry builds a new controller, so the one from Placing is out of date and has to be
        // fetched again after the frame.
        var again = f.Controller<MemorizeGameController>();
        Assert.NotSame(controller, again);
        Assert.Same(again, MemorizeGameController.Instance);
        Assert.True(again.IsGameStop);
        Assert.Equal("4", again.CountText!.Text);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(18)]
    [InlineData(42)]
    public void AScriptedPlayerPutsEveryShippedSetBack(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        var controller = f.Controller<MemorizeGameController>();
        var player = new PointerPlayer(f.Runtime);
        var places = controller.IconDotPositions.Select(PointerPlayer.CentreOf).ToList();
        Assert.Equal(3, places.Count);
        // The same sum as in Placing, but with the count read from the controller, so it fits
        // whatever count a shipped set uses.
        player.Wait(controller.CountFrom + 0.2f + IconMoveAnimation.Duration + 0.1f);
        for (var key = 0; key < 3; key++)
        {
            player.Drag(controller.IconObjects[key], places[key]);
        }

        player.Wait(1.05f);
        Assert.True(f.IsShown("WinPanel") && f.Done(screen));
    }
}
