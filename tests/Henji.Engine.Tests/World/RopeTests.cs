/*
 * Checks ropes as physical objects: holding a body at their length, stopping a fast body, touching
 * each other, and lying on a solid shape. Most tests build an anchor, a plug and a rope between
 * them through one helper, run the world, and then read the body, the rope's points or the
 * recorded contact lines.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Engine.Tests.World;

public sealed class RopeTests
{
    /// <summary>
    /// Hangs a plug from a fixed anchor on a rope of 30 segments. A dynamic plug swings and falls
    /// freely; a kinematic one stays where the test puts it.
    /// </summary>
    private static (Rope Rope, Body2D End) Hang(WorldFixture w, string name, Vector2 from, float length, Vector2 endAt, BodyKind endKind = BodyKind.Dynamic)
    {
        var anchor = w.View.CreateObject($"{name} anchor", from);
        var plug = w.Box($"{name} plug", endAt, new Vector2(0.3f, 0.3f), endKind, tag: "pin");
        plug.Require<BoxShape>().Density = 10;
        var rope = w.View.CreateObject(name, from).Add(new Rope
        {
            FixedEnd = anchor,
            End = plug.Require<Body2D>(),
            Length = length,
            Segments = 30,
        });
        return (rope, plug.Require<Body2D>());
    }

    [Fact]
    public void ARopeHoldsItsEndBodyAtItsLengthAndCarriesItsWeight()
    {
        using var w = new WorldFixture();
        var (rope, end) = Hang(w, "cable", new Vector2(0, 4), 3, new Vector2(1, 3));
        // Damping lets the swing die out within the 8 seconds, which the checks on position, speed
        // and pull rely on.
        end.LinearDamping = 1;
        w.Run(8);

        Assert.Equal(3, rope.Length);
        var hang = Vector2.Distance(new Vector2(0, 4), end.Position);
        Assert.InRange(hang, 2.85f, 3.1f);
        Assert.InRange(end.Position.X, -0.2f, 0.2f);
        Assert.True(end.Velocity.Length() < 0.1f, $"the plug has nearly stopped swinging ({end.Velocity})");
        // At rest the rope must carry the plug's weight, so the pull is compared with mass times
        // gravity.
        var weight = end.Mass * 9.81f;
        Assert.InRange(rope.PullOnEnd.Length(), weight * 0.95f, weight * 1.3f);
        Assert.True(rope.PullOnEnd.Y > 0, "the rope pulls up");
        // 30 segments have 31 points, the first fixed at the anchor.
        Assert.Equal(31, rope.Points.Length);
        Assert.Equal(new Vector2(0, 4), rope.Points[0]);
    }

    [Fact]
    public void AFlungEndBodyIsPulledBackAtTheRopesReach()
    {
        using var w = new WorldFixture();
        var (rope, end) = Hang(w, "cable", new Vector2(0, 0), 2, new Vector2(0, -1));
        w.Run(0.1f);
        // At 60 units a second the plug covers 1.2 units per frame, on a rope of length 2.
        end.Velocity = new Vector2(60, 0);
        var furthest = 0f;
        for (var i = 0; i < 60; i++)
        {
            w.Runtime.Frame(0.02f);
            furthest = MathF.Max(furthest, end.Position.Length());
        }

        // The anchor is at the origin, so the position's length is the distance from it. The lower
        // bound shows the plug really flew out; the upper allows 5 percent stretch.
        Assert.InRange(furthest, 1.5f, rope.Length * 1.05f);
    }

    [Fact]
    public void TwoRopesReportAContactWhileTheyTouchAndClearItWhenApart()
    {
        using var w = new WorldFixture();
        // The plugs are kinematic so that the loops below can move them by their transforms.
        var (left, leftEnd) = Hang(w, "left", new Vector2(-1, 3), 4, new Vector2(-1, -0.5f), BodyKind.Kinematic);
        var (right, rightEnd) = Hang(w, "right", new Vector2(1, 3), 4, new Vector2(1, -0.5f), BodyKind.Kinematic);
        var log = left.GameObject.AddComponent<Recorder>();
        w.Run(2);
        Assert.Empty(log.Lines);
        Assert.Empty(left.Touching);

        // The plugs swap sides: the cables cross.
        for (var i = 1; i <= 30; i++)
        {
            // Moves each plug 0.1 per frame for 30 frames, the left one from -1 to 2 and the right
            // one from 1 to -2.
            leftEnd.GameObject.Transform.Position = new Vector2(-1 + (i * 0.1f), -0.5f);
            rightEnd.GameObject.Transform.Position = new Vector2(1 - (i * 0.1f), -0.5f);
            w.Runtime.Frame(0.02f);
        }

        w.Run(0.5f);
        Assert.Equal("rope+ right", log.Lines[^1]);
        Assert.Equal([left], right.Touching);

        // Retraces the same path back to the starting positions.
        for (var i = 29; i >= 0; i--)
        {
            leftEnd.GameObject.Transform.Position = new Vector2(-1 + (i * 0.1f), -0.5f);
            rightEnd.GameObject.Transform.Position = new Vector2(1 - (i * 0.1f), -0.5f);
            w.Runtime.Frame(0.02f);
        }

        w.Run(2);
        Assert.Equal("rope- right", log.Lines[^1]);
        Assert.Empty(left.Touching);
        // Contact may begin and end more than once on the way, but the lines must come in begin
        // and end pairs; a begin without its end fails here.
        Assert.All(log.Lines.Chunk(2), pair => Assert.Equal(["rope+ right", "rope- right"], pair));
    }

    [Fact]
    public void ARopeFallsOntoAShelfAndLiesOnIt()
    {
        using var w = new WorldFixture();
        w.Box("shelf", new Vector2(2.5f, 2.5f), new Vector2(3, 0.4f), null);
        var anchor = w.View.CreateObject("anchor", new Vector2(0, 3));
        var rope = w.View.CreateObject("cable", new Vector2(3, 3)).Add(new Rope { FixedEnd = anchor, Length = 3, Segments = 30 });
        w.Run(3);
        // The shelf spans 1 to 4, and points within 0.2 of its edges are left out, as the rope may
        // bend there.
        var onShelf = rope.Points.ToArray().Where(p => p.X is > 1.2f and < 3.8f).ToArray();
        // Needed because the check on all points below would pass on an empty list.
        Assert.NotEmpty(onShelf);
        // The shelf's top is at 2.7, so the points must lie on or just above it.
        Assert.All(onShelf, p => Assert.InRange(p.Y, 2.65f, 2.9f));
    }
}
