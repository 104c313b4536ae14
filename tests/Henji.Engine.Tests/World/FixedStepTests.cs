/*
 * Checks that simulation advances in fixed steps of game time, independent of how that time is cut
 * into frames. The tests count steps, compare whole scenes run at different frame rates, and
 * follow the runtime from busy to idle and back.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Engine.Tests.World;

public sealed class FixedStepTests
{
    private sealed class StepCounter : Component
    {
        public int Steps { get; private set; }

        protected override void FixedUpdate() => Steps++;
    }

    /// <summary>
    /// A step is 0.02 seconds and leftover time carries over: three frames of 0.005 give no step,
    /// the fourth completes one. A single frame of 2 seconds would need 100 steps but is held to
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1, 5)]
    [InlineData(0.005f, 3, 0)]
    [InlineData(0.005f, 4, 1)]
    [InlineData(1f / 60, 60, 50)]
    [InlineData(0.03f, 2, 3)]
    [InlineData(2f, 1, 10)]
    public void StepsFollowGameTimeWhateverTheFrames(float frame, int frames, int steps)
    {
        using var w = new WorldFixture();
        var counter = w.View.GameObject.AddComponent<StepCounter>();
        w.Runtime.Frame(0);
        for (var i = 0; i < frames; i++)
        {
            w.Runtime.Frame(frame);
        }

        Assert.Equal(steps, counter.Steps);
        // Component updates and physics steps advance together, one for one.
        Assert.Equal(steps, w.Physics.StepCount);
    }

    [Fact]
    public void TheSameSceneGivesTheSameResultAtAnyFrameRate()
    {
        static Vector2[] Run(float frame)
        {
            using var w = new WorldFixture();
            w.Box("floor", new Vector2(0, -4), new Vector2(10, 1), null);
            // The fixed seed gives each run the same boxes, provided the draws stay in the order
            // x, y, rotation.
            var random = new Random(7);
            var boxes = new List<Body2D>();
            for (var i = 0; i < 12; i++)
            {
                var at = new Vector2((float)(random.NextDouble() * 6) - 3, (float)(random.NextDouble() * 6));
                var box = w.Box($"box{i}", at, new Vector2(0.6f, 0.4f));
                box.Transform.Rotation = (float)random.NextDouble();
                boxes.Add(box.Require<Body2D>());
            }

            w.Run(2, frame);
            return boxes.Select(b => b.Position).ToArray();
        }

        var at60 = Run(1f / 60);
        // Positions are compared exactly, without a tolerance, so any dependence on frame length
        // shows.
        Assert.Equal(at60, Run(1f / 30));
        Assert.Equal(at60, Run(1f / 144));
        // Boxes start at or above 0, so this rules out runs that match merely because nothing
        // moved.
        Assert.True(at60.All(p => p.Y < 0), "the boxes fell");
    }

    [Fact]
    public void AWorldAtRestLetsTheHostSleepAndAMoveWakesIt()
    {
        using var w = new WorldFixture();
        w.Box("floor", new Vector2(0, -4), new Vector2(10, 1), null);
        w.Box("box", new Vector2(0, 0), new Vector2(1, 1));
        var anchor = w.View.CreateObject("anchor", new Vector2(2, 4));
        var plug = w.Box("plug", new Vector2(2, 1), new Vector2(0.3f, 0.3f), BodyKind.Kinematic);
        // The plug hangs 3 units below the anchor on a rope of 3.5, so the rope has slack that
        // must settle before the world can rest.
        w.View.CreateObject("cable", new Vector2(2, 4)).Add(new Rope { FixedEnd = anchor, End = plug.Require<Body2D>(), Length = 3.5f });
        w.Run(1);
        Assert.False(w.Runtime.IsIdle);
        w.Run(15);
        Assert.True(w.Physics.IsAtRest, "everything came to rest");
        Assert.True(w.Runtime.IsIdle);

        // Moving a transform from outside is enough to end the idle state; no explicit wake call
        // is made.
        plug.Transform.Position = new Vector2(2.5f, 1);
        w.Run(0.05f);
        Assert.False(w.Runtime.IsIdle);
    }
}
