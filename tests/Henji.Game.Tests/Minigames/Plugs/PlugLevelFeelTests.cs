/*
 * Checks what the plug levels look like in motion: resting cables, cables bent round bricks,
 * drawing order, the car's drive, and the lamps, rings and hints. Some tests read the world
 * directly through rope points, transforms and components; others draw the tree into a DrawList
 * and inspect its commands. World points go through WorldToCanvas before they are compared with
 * drawn ones. The private helpers at the end flatten the object tree into drawing order, snapshot
 * positions and measure the sharpest bend of a line.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Physics;
using Henji.Engine.World;
using Henji.Game.Minigames.Plugs;
using Henji.Game.Minigames.Plugs.Art;
using Henji.Game.Minigames.Plugs.Car;
using Henji.Game.Minigames.Plugs.Cable;

namespace Henji.Game.Tests.Minigames.Plugs;

/// <summary>
/// What a player sees the levels do: they open still, cables lie against what is solid and bend
/// smoothly, the car rolls onto the button and stops, and every port, lamp and hint says what is
/// going on.
/// </summary>
public sealed class PlugLevelFeelTests
{
    [Theory]
    [InlineData(26)]
    [InlineData(44)]
    [InlineData(15)]
    [InlineData(45)]
    public void ALevelOpensWithItsCablesAlreadyAtRest(int screen)
    {
        using var f = new PlugFixture(screen);
        var ropes = f.All<Rope>();
        // ToArray copies the points, so the later comparison is with the opening shape and not
        // with the live rope.
        var first = ropes.Select(r => r.Points.ToArray()).ToList();
        f.Wait(1);
        for (var i = 0; i < ropes.Count; i++)
        {
            // Points are paired by index, and the one that moved furthest decides: a single point
            // shifting 0.06 fails the level.
            var moved = first[i].Zip(ropes[i].Points.ToArray(), Vector2.Distance).Max();
            Assert.True(moved < 0.05f, $"a cable of screen {screen} moved {moved} units in its first second");
        }
    }

    [Fact]
    public void ACableDraggedRoundABrickLiesAgainstItInsteadOfPassingThrough()
    {
        var layout = "screen: 15\nkind: cable\ntitle: t\nphone: 0 -4.6\ncable: 11\nplug: 0 -3\nport: 4 6\nblock: 0 -0.5 3 0.5\n";
        using var f = new PlugFixture(15, layout);
        // The plug starts below the brick, passes its right end and comes back above the middle,
        // so the straight line from phone to plug would cross the brick.
        f.Route(f.Plug(), new Vector2(2.4f, -2.5f), new Vector2(2.4f, 1.5f), new Vector2(0, 1.8f));
        f.Wait(2);
        var brick = f.All<BoxShape>().Single(b => b.GameObject.Tag == PlugTags.AddOnCharger).Geometry;
        // Shrinking the box by 0.06 on each side lets points lie on the surface or sink in
        // slightly; only a point deeper than that counts as passing through. The copy leaves the
        // real collider unchanged.
        var inner = brick with { HalfSize = brick.HalfSize - new Vector2(0.06f) };
        Assert.DoesNotContain(f.All<Rope>()[0].Points.ToArray(), inner.Contains);
    }

    [Fact]
    public void ACableIsDrawnAsASmoothShadedCurveThroughItsPoints()
    {
        using var f = new PlugFixture(15);
        // A quick drag and only 0.05 s of waiting leave the rope bent, so there are corners for
        // the curve to smooth.
        f.Player.Drag(f.Player.Reachable(f.Plug()), new Vector2(560, 500), 6);
        f.Wait(0.05f);
        var rope = f.All<Rope>()[0];
        var list = new DrawList();
        TreeDrawer.Draw(f.Runtime, list);
        // Cable lines are picked out by having more points than the rope itself, which drops
        // shorter polylines drawn by other objects.
        var lines = list.Commands.ToArray().Where(c => c.Kind == DrawKind.Polyline).Select(c => (c, Points: list.PointsOf(c).ToArray()))
            .Where(l => l.Points.Length > rope.Points.Length).ToList();

        // A dark edge, the body and a lighter line along it, each far finer than the rope's links.
        Assert.Equal(3, lines.Count);
        Assert.True(lines[0].c.Thickness > lines[1].c.Thickness && lines[1].c.Thickness > lines[2].c.Thickness);
        Assert.True(lines[2].c.Color.R > lines[1].c.Color.R);
        var curve = lines[1].Points;
        Assert.True(curve.Length > rope.Points.Length);
        // The curve must pass exactly through each rope point, so smoothing may add points between
        // them but not shift them.
        Assert.All(rope.Points.ToArray().Select(f.View.WorldToCanvas), p => Assert.Contains(p, curve));
        // If the rope's sharpest corner is 0.5 radians, the curve's must stay under 0.3.
        Assert.True(Sharpest(curve) < Sharpest([.. rope.Points.ToArray().Select(f.View.WorldToCanvas)]) * 0.6f, $"curve {Sharpest(curve)} rope {Sharpest([.. rope.Points.ToArray().Select(f.View.WorldToCanvas)])}");
    }

    [Fact]
    public void APlugIsDrawnOverItsPortOnEveryScreenWithItsPinsHiddenInTheSocketOnceSeated()
    {
        foreach (var screen in new[] { 15, 32, 45 })
        {
            using var f = new PlugFixture(screen);
            var order = DrawOrder(f.View.GameObject);
            foreach (var port in f.All<Detector>())
            {
                // A higher index means drawn later, and so on top.
                Assert.All(f.Plugs, p => Assert.True(order.IndexOf(p) > order.IndexOf(port.GameObject), $"a plug of screen {screen} is drawn under a port"));
            }
        }

        using var level = new PlugFixture(15);
        level.Route(level.Plug(), PlugFixture.Seat(level.Named("Port")));
        var list = new DrawList();
        TreeDrawer.Draw(level.Runtime, list);
        var plug = list.Commands.ToArray().Single(c => c.Kind == DrawKind.Picture && c.Picture == "plug/plug");
        // The source rectangle starts below the top of the picture, so the strip holding the pins
        // is left out.
        Assert.True(plug.Source.Y > 0.2f);
    }

    [Theory]
    [InlineData(38)]
    [InlineData(48)]
    public void TheCarRollsOntoTheButtonWithTurningWheelsPressesItAndTheLevelGoesToSleep(int screen)
    {
        using var f = new PlugFixture(screen);
        var car = f.Named("Car");
        var controller = f.All<CarController>()[0];
        var wheels = car.GetComponent<CarWheels>()!;
        var button = f.Named("Button").GetComponent<PlugArt>()!;
        var order = DrawOrder(f.View.GameObject);
        Assert.True(order.IndexOf(car) > order.IndexOf(button.GameObject), "the button is drawn over the car");
        Assert.False(button.Pressed);
        // Screen 38 allows a straight pull to the socket, while screen 48 is given a path of
        // waypoints that ends at the seat.
        Vector2[] route = screen == 38
            ? [PlugFixture.Seat(f.Named("Socket"))]
            : [new(0.8f, -1), new(0.8f, 1.7f), new(-1.5f, 1.7f), new(-1.5f, 4.6f), new(-2.6f, 4.6f), PlugFixture.Seat(f.Named("Socket"))];
        f.Route(f.Plug(), route);
        var turns = new List<float>();
        while (!controller.Arrived)
        {
            f.Wait(0.1f);
            turns.Add(wheels.Turn);
        }

        // One sample is taken each 0.1 s, so a drive time of 3 s allows at most 32: 30 for the
        // drive and 2 to spare.
        Assert.True(turns.Count <= (controller.DriveTime * 10) + 2);
        // Each sample is paired with the one before it, so the wheels may pause but never turn
        // back.
        Assert.All(turns.Skip(1).Zip(turns), p => Assert.True(p.First >= p.Second));
        Assert.True(turns[^1] > 10);
        Assert.True(button.Pressed);

        // Parked with its front wheel on the button and all of it on the screen.
        Assert.InRange(f.At(f.Named("Button")).X - (f.At(car).X + CarWheels.Hubs[1].X), -0.2f, 0.2f);
        Assert.True(f.At(car).X + (Henji.Game.Minigames.Plugs.Levels.PlugLayout.CarSize.X / 2) <= 5);

        // Soon after it arrives nothing in the world moves any more: the cable stops swinging and the physics rests.
        f.Wait(3);
        // Poses holds positions only, so wheel rotation is compared separately below. The match is
        // exact, which a cable still creeping slightly would fail.
        var still = Poses(f);
        f.Wait(1);
        Assert.True(f.View.Physics.IsAtRest);
        Assert.Equal(still, Poses(f));
        Assert.Equal(turns[^1], wheels.Turn);
    }

    [Fact]
    public void TheArmsSocketRingGoesOutWhenItsPlugIsPulled()
    {
        using var f = new PlugFixture(26);
        var socket = f.Named("Socket");
        f.Route(f.Plug(), PlugFixture.Seat(socket));
        Assert.True(socket.Children[0].ActiveSelf);
        f.Route(f.Plug(), PlugFixture.Seat(socket) + new Vector2(-2, 1));
        // Ten frames, or five physics steps, pass before the ring is checked.
        f.Wait(0.1f);
        Assert.False(socket.Children[0].ActiveSelf);
    }

    [Fact]
    public void ThePowerStripsLampTurnsGreenWhenBothPhonesCharge()
    {
        using var f = new PlugFixture(40);
        var strip = f.All<PlugArt>().Single(a => a.Look == Look.Strip);
        Assert.False(strip.LampOn);
        // Only this one plug is moved, so the lamp's change from off to on depends on its
        // connection.
        f.Route(f.Plug(), new Vector2(-0.2f, -1), new Vector2(-0.2f, 3.4f), new Vector2(0.5f, 4.3f), PlugFixture.Seat(f.Named("Port")));
        Assert.True(strip.LampOn);
    }

    [Fact]
    public void TheTutorialsPressHereMarkLeavesWithThePlug()
    {
        using var f = new PlugFixture(15);
        Assert.True(f.Shown("Ring") && f.Shown("Tag"));
        f.Player.Press(f.Player.Reachable(f.Plug()));
        f.Player.MoveTo(f.View.WorldToCanvas(f.At(f.Plug()) + new Vector2(0.5f, 1)));
        // Both marks must be hidden, while the balloon stays up during the drag.
        Assert.False(f.Shown("Ring") || f.Shown("Tag"));
        Assert.True(f.Shown("Balloon"));
        f.Player.Release();
        Assert.False(f.Shown("Ring") || f.Shown("Tag"));
    }

    /// <summary>Where every world object and every cable point stands now.</summary>
    private static List<Vector2> Poses(PlugFixture f) =>
        [.. DrawOrder(f.View.GameObject).Select(o => o.Transform.Position), .. f.All<Rope>().SelectMany(r => r.Points.ToArray())];

    /// <summary>The largest turn between two segments of a line, in radians.</summary>
    private static float Sharpest(Vector2[] line)
    {
        var sharpest = 0f;
        for (var i = 1; i < line.Length - 1; i++)
        {
            var a = line[i] - line[i - 1];
            var b = line[i + 1] - line[i];
            // Segments shorter than about 0.001 have no usable direction, and normalizing a zero
            // vector gives NaN, which would spread through the maximum.
            if (a.LengthSquared() < 1e-6f || b.LengthSquared() < 1e-6f)
            {
                continue;
            }

            // For (0,0), (1,0), (1,1) the cosine is 0 and the turn about 1.57. The clamp matters
            // because rounding can push the cosine just past 1, where Acos returns NaN.
            var cos = Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b));
            sharpest = MathF.Max(sharpest, MathF.Acos(Math.Clamp(cos, -1, 1)));
        }

        return sharpest;
    }

    /// <summary>The world objects in the order they are drawn: parents before children, earlier siblings first.</summary>
    private static List<GameObject> DrawOrder(GameObject root)
    {
        var order = new List<GameObject>();
        void Visit(GameObject o)
        {
            order.Add(o);
            foreach (var c in o.Children)
            {
                Visit(c);
            }
        }

        Visit(root);
        return order;
    }
}
