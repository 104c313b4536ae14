/*
 * Checks the reports that shapes send when they overlap or collide: enter, stay and exit for
 * triggers, hit and unhit for solid shapes. Recorder components collect the lines, and their step
 * numbers show what happened within one step. The tests move bodies by transform, by velocity and
 * by teleport, because these differ in whether shapes along the way are noticed.
 */
using System.Numerics;
using Henji.Engine.Physics;

namespace Henji.Engine.Tests.World;

public sealed class TriggerTests
{
    [Fact]
    public void AMovedPlugEntersStaysInAndLeavesAPortAndBothSidesHearIt()
    {
        using var w = new WorldFixture();
        var port = w.Box("port", new Vector2(2, 0), new Vector2(1, 1), null, trigger: true, tag: "s");
        var portLog = port.AddComponent<Recorder>();
        var plug = w.Box("plug", new Vector2(-2, 0), new Vector2(0.4f, 0.4f), BodyKind.Kinematic, tag: "pin");
        var plugLog = plug.AddComponent<Recorder>();
        w.Run(0.1f);
        Assert.Empty(portLog.Lines);

        // Lands inside the port, which reaches 0.5 from its centre; the next move takes the plug
        // clear of it.
        plug.Transform.Position = new Vector2(2, 0.2f);
        w.Run(0.1f);
        plug.Transform.Position = new Vector2(2, 3);
        w.Run(0.1f);

        Assert.Equal(["enter pin", "stay pin", "exit pin"], portLog.Collapsed());
        Assert.Equal(["enter s", "stay s", "exit s"], plugLog.Collapsed());
        var enterStep = portLog.Steps[0];
        // The first "stay" comes one step after "enter", never in the same step.
        Assert.Equal(enterStep + 1, portLog.Steps[1]);
    }

    [Fact]
    public void TagsArriveAsTheObjectsCarryThem()
    {
        using var w = new WorldFixture();
        var port = w.Box("port", Vector2.Zero, new Vector2(3, 3), null, trigger: true, tag: "s");
        var log = port.AddComponent<Recorder>();
        w.Ball("a", new Vector2(-0.5f, 0), 0.2f, BodyKind.Kinematic, tag: "pin");
        w.Ball("b", new Vector2(0.5f, 0), 0.2f, BodyKind.Kinematic, tag: "Pin");
        w.Ball("c", new Vector2(0, 0.5f), 0.2f, BodyKind.Kinematic, tag: "pin ");
        // One step only, so each ball has entered and no "stay" has followed yet. Case and the
        // trailing space in the tags must survive unchanged.
        w.Run(0.02f);
        Assert.Equal(["enter pin", "enter Pin", "enter pin "], log.Lines);
    }

    public static TheoryData<string, bool> Crossings => new()
    {
        { "dynamic", true },
        { "kinematic", false },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void ABodyCrossingAVolumeWithinOneStepIsReported(string kind, bool dynamic)
    {
        using var w = new WorldFixture();
        // Without gravity the dynamic ball flies straight along x.
        w.Physics.Gravity = Vector2.Zero;
        // The gate is only 0.1 thick, and the ball is outside it both before and after the step,
        // so comparing end positions alone would miss the crossing.
        var gate = w.Box("gate", Vector2.Zero, new Vector2(0.1f, 2), null, trigger: true, tag: "door");
        var log = gate.AddComponent<Recorder>();
        var bullet = w.Ball("bullet", new Vector2(-0.3f, 0), 0.05f, dynamic ? BodyKind.Dynamic : BodyKind.Kinematic, tag: kind);
        w.Runtime.Frame(0.02f);
        if (dynamic)
        {
            // 25 units a second for 0.02 seconds is 0.5 units, taking the ball from -0.3 to 0.2.
            bullet.Require<Body2D>().Velocity = new Vector2(25, 0);
        }
        else
        {
            bullet.Transform.Position = new Vector2(0.3f, 0);
        }

        w.Runtime.Frame(0.02f);
        Assert.True(bullet.Transform.Position.X > 0.15f, "it went through in one step");
        Assert.Equal([$"enter {kind}", $"exit {kind}"], log.Lines);
        // Enter and exit belong to the same step, with no "stay" between them.
        Assert.Equal(log.Steps[0], log.Steps[1]);
    }

    [Fact]
    public void ATeleportDoesNotCrossWhatLiesBetween()
    {
        using var w = new WorldFixture();
        var gate = w.Box("gate", Vector2.Zero, new Vector2(0.2f, 2), null, trigger: true);
        var log = gate.AddComponent<Recorder>();
        var body = w.Ball("ball", new Vector2(-3, 0), 0.1f, BodyKind.Kinematic).Require<Body2D>();
        w.Runtime.Frame(0.02f);
        // Unlike setting the transform's position, a teleport does not sweep the path, so the gate
        // at the origin hears nothing.
        body.Teleport(new Vector2(3, 0), 0);
        w.Run(0.1f);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void AShapeThatGoesAwayInsideAVolumeLeavesIt()
    {
        using var w = new WorldFixture();
        var port = w.Box("port", Vector2.Zero, new Vector2(2, 2), null, trigger: true, tag: "s");
        var log = port.AddComponent<Recorder>();
        var plug = w.Ball("plug", Vector2.Zero, 0.2f, BodyKind.Kinematic, tag: "pin");
        w.Run(0.06f);
        // Destroying the plug inside the port must still produce the exit, and that line still
        // carries its tag.
        plug.Destroy();
        w.Run(0.06f);
        Assert.Equal(["enter pin", "stay pin", "exit pin"], log.Collapsed());
    }

    [Fact]
    public void SolidShapesReportTheirCollisions()
    {
        using var w = new WorldFixture();
        var floor = w.Box("floor", new Vector2(0, -2), new Vector2(10, 1), null, tag: "floor");
        var ball = w.Ball("ball", new Vector2(0, 0), 0.3f, tag: "ball");
        var log = ball.AddComponent<Recorder>();
        var floorLog = floor.AddComponent<Recorder>();
        w.Run(1.5f);
        Assert.Equal("hit floor", log.Lines[0]);
        Assert.Equal("hit ball", floorLog.Lines[0]);
        // Lifts the ball off the floor. In the next 0.1 seconds it falls only a few hundredths of
        // a unit, so no new hit can follow the "unhit" line.
        ball.Require<Body2D>().Teleport(new Vector2(0, 3), 0);
        w.Run(0.1f);
        Assert.Equal("unhit floor", log.Lines[^1]);
    }
}
