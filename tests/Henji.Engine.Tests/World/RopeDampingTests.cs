/*
 * Checks that a damped rope with a free end loses its swing and lets the physics world come to
 * rest.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Physics;
using Henji.Engine.World;

namespace Henji.Engine.Tests.World;

public sealed class RopeDampingTests
{
    [Fact]
    public void ADampedRopeStopsSwingingAndFallsAsleep()
    {
        using var rt = new Runtime();
        var view = WorldView.Create(rt, "World", null, 17.8f);
        rt.LayoutIfDirty();
        var anchor = view.CreateObject("Anchor", new Vector2(-2, 0));
        var rope = view.CreateObject("Rope", Vector2.Zero).Add(new Rope { FixedEnd = anchor, Length = 8, Segments = 24, Damping = 2 });
        // After 2 seconds the rope must still be moving, so the later rest is reached by settling.
        rt.Advance(2, 0.02f);
        Assert.False(view.Physics.IsAtRest);
        rt.Advance(18, 0.02f);
        Assert.True(view.Physics.IsAtRest);
        // Hanging nearly straight, its two ends are about the full length of 8 apart.
        Assert.Equal(8, Vector2.Distance(rope.Points[0], rope.Points[^1]), 0.5f);
    }
}
