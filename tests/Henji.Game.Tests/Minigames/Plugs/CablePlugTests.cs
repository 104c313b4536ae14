/*
 * Plays cable levels built from short texts, to pin down how the plug, bricks, doors, keys and
 * drifting bricks move. Each test adds its own lines to a shared level head, finds the objects
 * through PlugFixture and then steps pointer or clock. A drag is a series of small pointer moves,
 * with positions read in world units between them. The expected numbers come from the layout
 * lines, so changing a line means working out its assertions again.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Game.Minigames.Plugs.Cable;

namespace Henji.Game.Tests.Minigames.Plugs;

/// <summary>The plug on its cable, doors and keys, moved only by the pointer and the clock.</summary>
public sealed class CablePlugTests
{
    /// <summary>
    /// Ends with a line break, so tests can append layout lines directly. The cable length of 6 is
    /// the base for the reach checked below.
    /// </summary>
    private const string Head = "screen: 15\nkind: cable\ntitle: t\nphone: 0 -4.6\ncable: 6\nplug: 0 -2.4\nport: 4 6\n";

    [Fact]
    public void APressLiftsThePlugAndTheReleasePutsItBack()
    {
        using var f = new PlugFixture(15, Head);
        var plug = f.Plug();
        var rest = f.At(plug);
        f.Player.Press(f.Player.Reachable(plug));
        // Holding the plug raises it by 0.3, and letting go takes off exactly that amount.
        Assert.Equal(rest + new Vector2(0, 0.3f), f.At(plug));
        f.Player.Release();
        Assert.Equal(rest, f.At(plug));
    }

    [Fact]
    public void ThePlugFollowsWithinReachAndCreepsBackBeyondIt()
    {
        using var f = new PlugFixture(15, Head);
        var plug = f.Plug();
        var mover = plug.GetComponent<PlugMover>()!;
        var anchor = mover.CableStart!.Transform.Position;
        // The reach is the cable length less the lift of 0.3, here 5.7.
        Assert.Equal(6 - 0.3f, mover.ReachLimit, 3);

        f.Route(plug, V(1, -1));
        Assert.Equal(1, f.At(plug).X, 2);
        // Released at the end of the route, the plug drops by its lift: from -1 to -1.3.
        Assert.Equal(-1 - 0.3f, f.At(plug).Y, 2);

        // Straight up and on past the reach: the plug stops short of it and comes back while the drag goes on.
        var distances = new List<float>();
        f.Player.Press(f.Player.Reachable(plug));
        var pointer = f.View.CanvasToWorld(Henji.Engine.Testing.PointerPlayer.CentreOf(plug));
        for (var i = 0; i < 120; i++)
        {
            pointer += new Vector2(0, PlugFixture.DragStep);
            f.Player.MoveTo(f.View.WorldToCanvas(pointer));
            distances.Add(Vector2.Distance(anchor, f.At(plug)));
        }

        f.Player.Release();
        Assert.True(distances.Max() < mover.ReachLimit);
        Assert.True(distances[^1] <= distances.Max());
        // Pairs each distance with the one before it, where First is the later of the two. Some
        // step must bring the plug back by more than 0.05, such as from 5.6 to 5.5, although the
        // pointer only moves away.
        Assert.Contains(distances.Skip(1).Zip(distances), p => p.First < p.Second - 0.05f);
    }

    [Fact]
    public void ABrickStopsThePlugKnocksItBackAndAfterwardsItFollowsTwiceAsFast()
    {
        // The longer cable keeps the reach from stopping the plug before it gets to the brick.
        using var f = new PlugFixture(15, Head.Replace("cable: 6", "cable: 10") + "block: 0 0 3 0.4\n");
        var plug = f.Plug();
        var mover = plug.GetComponent<PlugMover>()!;
        Assert.Equal(5, mover.Speed);
        f.Player.Press(f.Player.Reachable(plug));
        var pointer = f.View.CanvasToWorld(Henji.Engine.Testing.PointerPlayer.CentreOf(plug));
        float before;
        // Drags upwards until the touch changes the speed. The limit on the pointer's height ends
        // the loop if the brick is never met, and the speed check after it then fails.
        do
        {
            before = f.At(plug).Y;
            pointer += new Vector2(0, PlugFixture.DragStep);
            f.Player.MoveTo(f.View.WorldToCanvas(pointer));
        }
        while (mover.Speed == 5 && pointer.Y < 3);
        Assert.Equal(0, mover.Speed);
        // The pointer stays where it is. These two moves only let frames pass, in which the speed
        // goes from 0 to 10.
        f.Player.MoveTo(f.View.WorldToCanvas(pointer));
        f.Player.MoveTo(f.View.WorldToCanvas(pointer));

        // The touch stops it and knocks it one unit back along its forward direction, out of the brick.
        Assert.Equal(10, mover.Speed);
        // The knock is one whole unit, but the height was noted before the last step up, so 0.9
        // leaves room for that step.
        Assert.True(f.At(plug).Y < before - 0.9f);
        var knocked = f.At(plug);
        for (var i = 0; i < 10; i++)
        {
            pointer += new Vector2(PlugFixture.DragStep, 0);
            f.Player.MoveTo(f.View.WorldToCanvas(pointer));
        }

        // At speed 10 instead of 5 the plug covers twice the pointer's way: ten steps of the
        // pointer move it by twenty.
        Assert.Equal(knocked.X + (2 * 10 * PlugFixture.DragStep), f.At(plug).X, 2);
        f.Player.Release();
    }

    [Fact]
    public void ADoorSlidesItsFractionOfTheGapEachFrame()
    {
        using var f = new PlugFixture(15, Head + "door: A -3 2 2 0.4 2 0 2\n");
        var door = f.Named("Door");
        var controller = door.GetComponent<DoorController>()!;
        // The door stands at x = -3 and its line gives an offset of 2, so it ends at -1.
        Assert.Equal(-1, controller.Target.X, 4);
        for (var i = 0; i < 3; i++)
        {
            // 2 a second: a frame of 0.1 s covers a fifth of the gap that is left.
            var x = f.At(door).X;
            f.Runtime.Frame(0.1f);
            // From -3 the gap is 2, so one frame covers 0.4 and reaches -2.6, and the next covers
            // 0.32 and reaches -2.28. The position is read again before each frame, so the check
            // holds wherever the door has got to.
            Assert.Equal(x + (0.2f * (controller.Target.X - x)), f.At(door).X, 4);
        }

        f.Wait(5);
        // A fraction of the rest never closes the gap completely, hence the comparison to two
        // decimals only.
        Assert.Equal(-1, f.At(door).X, 2);
    }

    [Fact]
    public void AKeyHoldsItsDoorsOpenWhileAPortSitsInItAndLetsThemCloseAfter()
    {
        // The tray carries a port right through the key: its two doors open, then close again.
        var layout = Head + "slider: T -4 4 1 0.4 8 0 0.5\nport: -4 4.5 on T\nkey: A 0 4.5 1.2 1.2\nkey: A 0 4.5 1.2 1.2\n"
            + "door: A -3 2 2 0.4 2 0\ndoor: A 3 2 2 0.4 -2 0\n";
        using var f = new PlugFixture(15, layout);
        // Narrowed by object name, so that only the doors are checked and not other objects with
        // the same component.
        var doors = f.All<DoorController>().Where(d => d.GameObject.Name.StartsWith("Door", StringComparison.Ordinal)).ToList();
        var key = f.Named("Key").GetComponent<DoorKey>()!;
        var sawOpen = false;
        // Runs until the key has opened and shut again, for at most 1000 steps of 0.01 s, so a
        // port that never arrives cannot hang the test.
        for (var i = 0; i < 1000 && (!sawOpen || key.IsOpen); i++)
        {
            f.Wait(0.01f);
            sawOpen |= key.IsOpen;
            if (key.IsOpen)
            {
                Assert.All(doors, d => Assert.False(d.Move));
            }
        }

        // Needed because the doors' final state would look the same if the key had never opened at
        // all.
        Assert.True(sawOpen);
        Assert.All(doors, d => Assert.True(d.Move));
    }

    [Fact]
    public void ADriftingBrickStartsSlowlyAndSpeedsUp()
    {
        using var f = new PlugFixture(15, Head + "drift: 1 1 1 0.4 -1.95 -2 1\n");
        var drift = f.Named("Drift");
        var start = f.At(drift);
        f.Wait(1);
        var first = Vector2.Distance(start, f.At(drift));
        var mid = f.At(drift);
        f.Wait(1);
        // At a steady speed both seconds would cover the same distance, so more than double in the
        // second one shows that the brick gathers speed.
        Assert.True(first < 0.2f);
        Assert.True(Vector2.Distance(mid, f.At(drift)) > 2 * first);

        // It never comes back; once far beyond the level it is put away instead of running to infinity.
        f.Wait(10);
        Assert.False(drift.ActiveSelf);
        // Two more minutes after the brick was put away must leave the phones unfilled and no
        // physics error in the log.
        f.Wait(120);
        Assert.All(f.All<Henji.Game.Minigames.Plugs.PhoneController>(), p => Assert.False(p.IsFull));
        Assert.False(f.Minigame.ErrorLogged("physics"));
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
