using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Minigames.Plugs;
using Henji.Game.Minigames.Plugs.Cable;

namespace Henji.Game.Tests.Minigames.Plugs;

/// <summary>
/// The plug follows the hand however it moves and can never be stranded: off the screen, under a
/// button, inside a brick. Every gesture goes through the pointer, as a player's would.
/// </summary>
public sealed class PlugHandTests
{
    /// <summary>Canvas units a second the hand moves, and the frame time while it does (a tiny one, as right after an input wake-up).</summary>
    public static TheoryData<float, float> HandSpeeds => new()
    {
        { 132, 1 / 60f },
        { 528, 1 / 60f },
        { 1056, 1 / 60f },
        { 1056, 0.001f },
        { 3000, 0.05f },
    };

    [Theory]
    [MemberData(nameof(HandSpeeds))]
    public void WithinReachThePlugStaysUnderTheFingerAtAnyHandSpeedAndFrameTime(float perSecond, float frame)
    {
        using var f = new PlugFixture(15);
        var plug = f.Plug();
        var hand = new PointerPlayer(f.Runtime, frame);
        var at = hand.Reachable(plug);
        hand.Press(at);
        var start = f.View.WorldToCanvas(f.At(plug));
        var step = perSecond * frame;
        for (var moved = 0f; moved < 400;)
        {
            var d = MathF.Min(step, 400 - moved);
            moved += d;
            hand.MoveTo(at - new Vector2(0, moved));
            Assert.Equal(start.Y - moved, f.View.WorldToCanvas(f.At(plug)).Y, 1);
        }

        Assert.Equal(start.X, f.View.WorldToCanvas(f.At(plug)).X, 1);
        hand.Release();
    }

    [Theory]
    [InlineData(5, 0.016f)]
    [InlineData(8, 0.03f)]
    public void AQuickStraightDragFromTheRestingPlugToTheChargerSeatsItAndWins(int moves, float apart)
    {
        using var f = new PlugFixture(15);
        var plug = f.Plug();
        var hand = new PointerPlayer(f.Runtime, apart);
        var from = hand.Reachable(plug);
        hand.Press(from);
        var to = from + (f.View.WorldToCanvas(PlugFixture.Seat(f.Named("Port"))) - f.View.WorldToCanvas(f.At(plug)));
        var towards = new List<float>();
        for (var i = 1; i <= moves; i++)
        {
            hand.MoveTo(Vector2.Lerp(from, to, i / (float)moves));
            towards.Add(-Vector2.Distance(f.At(plug), f.Named("Port").Transform.Position));
        }

        hand.Release();

        // Every move brings it nearer the charger, never back; it ends seated, and the level is won.
        Assert.All(towards.Skip(1).Zip(towards), p => Assert.True(p.First >= p.Second - 1e-4f));
        Assert.Equal(f.Named("Port"), plug.GetComponent<PlugMover>()!.Seat);
        Assert.True(f.Shown("WinBanner"));
        f.Wait(2.1f);
        Assert.True(f.Cleared);
    }

    [Theory]
    [InlineData(15, 1000, 1005)]
    [InlineData(15, 716, 1005)]
    [InlineData(15, 4, 400)]
    [InlineData(15, -300, 300)]
    [InlineData(44, -400, 700)]
    [InlineData(44, 1200, -200)]
    public void APlugDraggedOffTheScreenStaysInsideThePlayAreaAndCanBeTakenAgain(int screen, float x, float y)
    {
        using var f = new PlugFixture(screen);
        var plug = f.Plug();
        f.Player.Drag(f.Player.Reachable(plug), new Vector2(x, y), 30);
        f.Wait(0.5f);
        var box = CanvasBox(f, plug);
        Assert.True(box.X >= 0 && box.Right <= 720, $"the plug lies at {box}");
        Assert.True(box.Y >= PlugUi.HeaderHeight && box.Bottom <= PlugUi.ControlsTop, $"the plug lies at {box}");

        // And it still answers the hand, back toward the middle.
        var before = f.At(plug);
        var back = Vector2.Normalize(-before);
        f.Route(plug, before + back);
        Assert.True(Vector2.Dot(f.At(plug) - before, back) > 0.5f);
    }

    [Fact]
    public void APlugDroppedOnTheTableDoesNotComeToRestUnderTheSkipButton()
    {
        using var f = new PlugFixture(15);
        var plug = f.Plug();
        f.Player.Drag(f.Player.Reachable(plug), new Vector2(360, 1130), 20);
        f.Wait(0.5f);
        var skip = f.Runtime.Find("SkipButton")!;
        var box = CanvasBox(f, plug);
        Assert.True(box.Intersect(skip.Rect.Rect).Width == 0 || box.Intersect(skip.Rect.Rect).Height == 0, $"the plug at {box} lies under the skip button at {skip.Rect.Rect}");
        f.Player.Reachable(plug);
        f.Player.Reachable(skip);
    }

    [Theory]
    [InlineData(45)]
    [InlineData(44)]
    public void APlugKnockedByABrickEndsOutsideItAndStillFollowsTheHand(int screen)
    {
        using var f = new PlugFixture(screen);
        f.Wait(3);
        var plug = f.Plug();
        var move = plug.GetComponent<PlugMover>()!;
        GameObject brick;
        if (screen == 45)
        {
            // From above onto the middle brick.
            brick = Bricks(f).OrderBy(b => Vector2.Distance(b.Transform.Position, new Vector2(0, 1.2f))).First();
            f.Route(plug, new Vector2(-2.6f, 0.2f), new Vector2(-2.6f, 2.3f), new Vector2(0, 2.3f), new Vector2(0, 0.6f));
        }
        else
        {
            // From the left into the side of the upright brick.
            brick = Bricks(f).OrderBy(b => Vector2.Distance(b.Transform.Position, new Vector2(-3, -3.6f))).First();
            f.Route(plug, new Vector2(-4.3f, 0.2f), new Vector2(-4.3f, -3.6f), new Vector2(-2.4f, -3.6f));
        }

        f.Wait(0.5f);
        Assert.False(Overlaps(plug, brick), $"the plug at {f.At(plug)} is inside the brick at {brick.Transform.Position}");
        Assert.True(move.Speed > 0);
        var before = f.At(plug);
        var goal = before + new Vector2(screen == 45 ? -1 : 0, 1);
        f.Route(plug, goal);

        // Let go, it is put down from its lift.
        goal -= move.Offset;
        Assert.True(Vector2.Distance(goal, f.At(plug)) < 0.05f, $"the plug went to {f.At(plug)}, not {goal}");
    }

    [Fact]
    public void ASeatedPlugStaysInItsPortThroughASmallPullAndLeavesOnlyWhenPulledAway()
    {
        using var f = new PlugFixture(15);
        var plug = f.Plug();
        var port = f.Named("Port");
        var phone = f.All<PhoneController>()[0];
        var press = f.Player.Reachable(plug);
        f.Player.Press(press);
        var seat = PlugFixture.Seat(port);
        var finger = f.View.CanvasToWorld(press) + (seat - f.At(plug));
        foreach (var p in Steps(f.View.CanvasToWorld(press), finger, 40))
        {
            f.Player.MoveTo(f.View.WorldToCanvas(p));
        }

        // The hand goes on a little past the port and round it: the plug stays locked in.
        foreach (var p in Steps(finger, finger + new Vector2(0.6f, 0.5f), 12))
        {
            f.Player.MoveTo(f.View.WorldToCanvas(p));
        }

        f.Player.Release();
        f.Wait(0.5f);
        Assert.Equal(seat.X, f.At(plug).X, 3);
        Assert.Equal(seat.Y, f.At(plug).Y, 3);
        Assert.True(phone.IsFull);
        Assert.True(port.Children[0].ActiveSelf);

        // Pulled well away, it comes out: the phone empties and the seated ring goes out.
        f.Route(plug, seat + new Vector2(0, -2.5f));
        f.Wait(0.5f);
        Assert.Null(plug.GetComponent<PlugMover>()!.Seat);
        Assert.True(f.At(plug).Y < seat.Y - 1.5f);
        Assert.False(phone.IsFull);
        Assert.False(port.Children[0].ActiveSelf);
    }

    /// <summary>
    /// A hand that sweeps the plug into the port and straight on, far past it: the phone shows empty
    /// once the plug has left; let go while the plug still lies in the port, it goes into its seat.
    /// </summary>
    [Theory]
    [InlineData(false, 6, false)]
    [InlineData(false, 1, true)]
    [InlineData(true, 3, false)]
    public void APlugSweptThroughItsPortChargesOnlyWhileItIsInIt(bool throughInOneMove, int movesOn, bool seated)
    {
        using var f = new PlugFixture(15);
        var plug = f.Plug();
        var port = f.Named("Port");
        var phone = f.All<PhoneController>()[0];
        var hand = new PointerPlayer(f.Runtime, 0.016f);
        var from = hand.Reachable(plug);
        hand.Press(from);
        var seat = from + (f.View.WorldToCanvas(PlugFixture.Seat(port)) - f.View.WorldToCanvas(f.At(plug)));
        var past = throughInOneMove ? seat + ((seat - from) * 0.3f) : seat + new Vector2(230, 0);
        if (!throughInOneMove)
        {
            hand.MoveTo(seat);
        }

        for (var i = 0; i < movesOn; i++)
        {
            hand.MoveTo(past);
        }

        hand.Release();
        f.Wait(1);
        Assert.Equal(seated, plug.GetComponent<PlugMover>()!.Seat == port);
        Assert.Equal(seated, phone.IsFull);
        Assert.Equal(seated, port.Children[0].ActiveSelf);
    }

    private static IEnumerable<Vector2> Steps(Vector2 from, Vector2 to, int count) =>
        Enumerable.Range(1, count).Select(i => Vector2.Lerp(from, to, i / (float)count));

    private static List<GameObject> Bricks(PlugFixture f) =>
        [.. f.All<BoxShape>().Where(b => !b.IsTrigger && b.GameObject.Tag == PlugTags.AddOnCharger).Select(b => b.GameObject)];

    private static bool Overlaps(GameObject plug, GameObject brick) =>
        plug.GetComponent<Collider2D>()!.Geometry.Overlaps(brick.GetComponent<Collider2D>()!.Geometry);

    private static RectF CanvasBox(PlugFixture f, GameObject plug)
    {
        var half = plug.GetComponent<PlugMover>()!.HalfSize;
        var a = f.View.WorldToCanvas(f.At(plug) + new Vector2(-half.X, half.Y));
        var b = f.View.WorldToCanvas(f.At(plug) + new Vector2(half.X, -half.Y));
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}
