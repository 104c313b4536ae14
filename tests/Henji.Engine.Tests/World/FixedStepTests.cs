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
        Assert.Equal(steps, w.Physics.StepCount);
    }

    [Fact]
    public void TheSameSceneGivesTheSameResultAtAnyFrameRate()
    {
        static Vector2[] Run(float frame)
        {
            using var w = new WorldFixture();
            w.Box("floor", new Vector2(0, -4), new Vector2(10, 1), null);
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
        Assert.Equal(at60, Run(1f / 30));
        Assert.Equal(at60, Run(1f / 144));
        Assert.True(at60.All(p => p.Y < 0), "the boxes fell");
    }
}
