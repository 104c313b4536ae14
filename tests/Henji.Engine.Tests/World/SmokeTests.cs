/*
 * Checks the simplest scene: a box falls 5 units and comes to rest.
 */
using System.Numerics;
using Henji.Engine.Physics;

namespace Henji.Engine.Tests.World;

public sealed class SmokeTests
{
    [Fact]
    public void ABoxFallsOntoTheFloorAndRests()
    {
        using var w = new WorldFixture();
        w.Box("floor", new Vector2(0, -4), new Vector2(10, 1), null);
        var box = w.Box("box", new Vector2(0, 2), new Vector2(1, 1));
        w.Run(4);
        // The floor's top is at -3.5 and half the box is 0.5, so its centre rests at -3.
        Assert.InRange(box.Transform.Position.Y, -3.05f, -2.95f);
        Assert.True(w.Physics.IsAtRest);
    }
}
