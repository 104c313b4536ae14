/*
 * Runs the sample world without a window for 600 frames of 1/60 s, ten seconds in all, and
 * measures how far its rope stretches.
 */
using System.Numerics;
using Henji.Desktop.Host;
using Henji.Engine.Core;
using Henji.Engine.Physics;

namespace Henji.Desktop.Tests.World;

/// <summary>The sample world headless: its cable holds together under its plug.</summary>
public sealed class WorldSampleTests
{
    [Fact]
    public void TheCableHoldsTogetherWhileThePlugSwingsAndSettles()
    {
        using var runtime = new Runtime();
        runtime.Screens.Add(WorldSample.Definition());
        runtime.OpenScreenNow(WorldSample.Name);
        var rope = runtime.FindComponent<Rope>()!;
        var worst = 0f;
        for (var i = 0; i < 600; i++)
        {
            runtime.Frame(1f / 60);
            var points = rope.Points;
            var along = 0f;
            for (var p = 1; p < points.Length; p++)
            {
                along += Vector2.Distance(points[p - 1], points[p]);
            }

            // Keeps the largest ratio of measured to nominal length. The upper bound limits
            // stretch to 8 % in every frame; the lower one needs just one frame to reach 90 %.
            worst = MathF.Max(worst, along / rope.Length);
        }

        Assert.InRange(worst, 0.9f, 1.08f);
    }
}
