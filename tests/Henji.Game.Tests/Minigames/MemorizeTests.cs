using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Game.Minigames.Memorize;

namespace Henji.Game.Tests.Minigames;

public sealed class MemorizeTests
{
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

    private static (MinigameFixture F, MemorizeMinigameCtrl Ctrl, PointerPlayer Player) Open(string text = Icons)
    {
        var f = MinigameFixture.FromText(14, text).Open(14);
        return (f, f.Ctrl<MemorizeMinigameCtrl>(), new PointerPlayer(f.Runtime));
    }

    /// <summary>Countdown and move played out: the player may place the icons.</summary>
    private static (MinigameFixture F, MemorizeMinigameCtrl Ctrl, PointerPlayer Player) Placing()
    {
        var (f, ctrl, player) = Open();
        f.Wait(3.2f + IconMoveAnimation.Duration + 0.05f);
        Assert.False(ctrl.isGameStop);
        return (f, ctrl, player);
    }

    private static Vector2 Centre(GameObject o) => o.Rect.AnchoredPosition;

    /// <summary>Drags icon <paramref name="key"/> onto place <paramref name="place"/> (pointer on the place's centre).</summary>
    private static void Put(PointerPlayer player, MemorizeMinigameCtrl ctrl, int key, int place) =>
        player.Drag(ctrl.iconObj[key], PointerPlayer.CentreOf(ctrl.iconDotPos[place]));

    [Fact]
    public void TheCountdownReadsFourThreeTwoOneThenZeroAsTheIconsMoveToTheTray()
    {
        var (f, ctrl, player) = Open();
        using var _ = f;
        Assert.Equal("4", ctrl.countText!.Text);
        var seen = new List<(float, string)>();
        for (var t = 0; t < 340; t++)
        {
            if (seen.Count == 0 || seen[^1].Item2 != ctrl.countText.Text)
            {
                seen.Add(((float)Math.Round(f.Runtime.Clock.Time, 2), ctrl.countText.Text));
            }

            f.Frame();
        }

        Assert.Equal(["4", "3", "2", "1", "0"], seen.Select(s => s.Item2));
        Assert.Equal([0.2, 1.2, 2.2, 3.2], seen.Skip(1).Select(s => Math.Round(s.Item1 - 0.01, 1)));

        // A press during the move and a drag after it ends move nothing.
        player.Press(PointerPlayer.CentreOf(ctrl.iconObj[0]));
        f.Wait(IconMoveAnimation.Duration);
        Assert.Equal(MemorizeMinigameCtrl.PlaceTitle, ctrl.titleText!.Text);
        Assert.Equal("", ctrl.countText.Text);
        Assert.True(f.IsShown("Arrows"));
        var before = Centre(ctrl.iconObj[0]);
        Assert.Equal(Centre(ctrl.iconBottomDotPos[0]), before);
        player.MoveTo(PointerPlayer.CentreOf(ctrl.iconDotPos[1]));
        player.Release();
        Assert.Equal(before, Centre(ctrl.iconObj[0]));
        Assert.Equal([-1, -1, -1], ctrl.iconDroppedDotNum);
    }

    [Fact]
    public void ACountdownOfZeroShowsOneThenStartsTheMove()
    {
        var (f, ctrl, _) = Open(Icons.Replace("count: 3", "count: 0", StringComparison.Ordinal));
        using var _f = f;
        Assert.Equal("1", ctrl.countText!.Text);
        f.Wait(0.19f);
        Assert.Equal("1", ctrl.countText.Text);
        f.Wait(0.02f);
        Assert.Equal("0", ctrl.countText.Text);
        Assert.True(ctrl.icons!.Enabled && ctrl.icons.GetBool("0"));
    }

    [Fact]
    public void AReleaseAwayFromTheLastPlaceEnteredStillPutsTheIconThereAndATakenPlaceSendsItHome()
    {
        var (f, ctrl, player) = Placing();
        using var _ = f;
        player.Press(PointerPlayer.CentreOf(ctrl.iconObj[1]));
        player.MoveTo(PointerPlayer.CentreOf(ctrl.iconDotPos[1]));
        player.MoveTo(new Vector2(360, 1040));
        player.Release();
        Assert.Equal(Centre(ctrl.iconDotPos[1]), Centre(ctrl.iconObj[1]));
        Assert.Equal([-1, 1, -1], ctrl.iconDroppedDotNum);
        Assert.Equal([false, true, false], ctrl.iconDroppedDot);

        Put(player, ctrl, 0, 1);
        Assert.Equal(Centre(ctrl.iconBottomDotPos[0]), Centre(ctrl.iconObj[0]));
        Assert.Equal([-1, 1, -1], ctrl.iconDroppedDotNum);

        // Picking a placed icon up frees its place at once.
        player.Press(PointerPlayer.CentreOf(ctrl.iconObj[1]));
        Assert.Equal([false, false, false], ctrl.iconDroppedDot);
        Assert.Equal(-1, ctrl.iconDroppedDotNum[1]);
        player.Release();
        Assert.Equal(Centre(ctrl.iconBottomDotPos[1]), Centre(ctrl.iconObj[1]));
    }

    [Fact]
    public void APlacedIconDraggedAwayFromEveryPlaceGoesToTheTrayAndBackOntoItsPlaceStaysThere()
    {
        var (f, ctrl, player) = Placing();
        using var _ = f;
        Put(player, ctrl, 1, 1);
        Assert.Equal([-1, 1, -1], ctrl.iconDroppedDotNum);

        // Picked up from its place and released on the open floor: the start's touch is no entry.
        player.Drag(ctrl.iconObj[1], new Vector2(660, 800));
        Assert.Equal(Centre(ctrl.iconBottomDotPos[1]), Centre(ctrl.iconObj[1]));
        Assert.Equal([-1, -1, -1], ctrl.iconDroppedDotNum);
        Assert.Equal([false, false, false], ctrl.iconDroppedDot);

        // Placed again, dragged off its place and back onto it: entering it again counts.
        Put(player, ctrl, 1, 1);
        player.Press(PointerPlayer.CentreOf(ctrl.iconObj[1]));
        player.MoveTo(new Vector2(660, 800));
        player.MoveTo(PointerPlayer.CentreOf(ctrl.iconDotPos[1]));
        player.Release();
        Assert.Equal([-1, 1, -1], ctrl.iconDroppedDotNum);
        Assert.Equal(Centre(ctrl.iconDotPos[1]), Centre(ctrl.iconObj[1]));
    }

    [Fact]
    public void AWrongArrangementShowsRetryPuttingItRightClearsAndRetryStartsOver()
    {
        var (f, ctrl, player) = Placing();
        using var _ = f;
        Put(player, ctrl, 1, 0);
        Put(player, ctrl, 0, 1);
        Assert.False(f.IsShown("RetryButton"));
        Put(player, ctrl, 2, 2);
        Assert.True(f.IsShown("RetryButton"));
        Assert.False(ctrl.isGameStop);

        Put(player, ctrl, 0, 2);
        Assert.Equal([-1, 0, 2], ctrl.iconDroppedDotNum);
        Put(player, ctrl, 1, 1);
        Put(player, ctrl, 0, 0);
        Assert.Equal([0, 1, 2], ctrl.iconDroppedDotNum);
        Assert.True(ctrl.isGameStop);
        Assert.False(f.IsShown("RetryButton") || f.IsShown("Arrows"));
        f.Wait(0.98f);
        Assert.False(f.IsShown("WinPanel"));
        f.Wait(0.04f);
        Assert.True(f.IsShown("WinPanel") && f.Done(14));
    }

    [Fact]
    public void RetryOpensTheScreenAgainFromTheCountdown()
    {
        var (f, ctrl, player) = Placing();
        using var _ = f;
        Put(player, ctrl, 1, 0);
        Put(player, ctrl, 0, 1);
        Put(player, ctrl, 2, 2);
        player.Tap(f.Runtime.Find("RetryButton")!);
        f.Frame();
        var again = f.Ctrl<MemorizeMinigameCtrl>();
        Assert.NotSame(ctrl, again);
        Assert.Same(again, MemorizeMinigameCtrl.instance);
        Assert.True(again.isGameStop);
        Assert.Equal("4", again.countText!.Text);
    }

    [Theory]
    [InlineData(14)]
    [InlineData(18)]
    [InlineData(42)]
    public void AScriptedPlayerPutsEveryShippedSetBack(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        var ctrl = f.Ctrl<MemorizeMinigameCtrl>();
        var player = new PointerPlayer(f.Runtime);
        var places = ctrl.iconDotPos.Select(PointerPlayer.CentreOf).ToList();
        Assert.Equal(3, places.Count);
        player.Wait(ctrl.COUNT_NUM + 0.2f + IconMoveAnimation.Duration + 0.1f);
        for (var key = 0; key < 3; key++)
        {
            player.Drag(ctrl.iconObj[key], places[key]);
        }

        player.Wait(1.05f);
        Assert.True(f.IsShown("WinPanel") && f.Done(screen));
    }
}
