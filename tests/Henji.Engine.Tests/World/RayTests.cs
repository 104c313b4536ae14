/*
 * Checks the mapping between canvas and world, and the rays cast into the physics world from the
 * pointer or from a given point. The scenes use overlapping and stacked boxes with different tags,
 * so the tag of a hit tells which shape was met. Camera position and height are set first, since
 * the pointer and mapping results depend on them.
 */
using System.Numerics;
using Henji.Engine.Physics;

namespace Henji.Engine.Tests.World;

public sealed class RayTests
{
    [Fact]
    public void ARayFromThePointerThroughAPlacedCameraMeetsTheTopmostShape()
    {
        using var w = new WorldFixture();
        w.View.Camera.Position = new Vector2(5, 3);
        w.View.Camera.Height = 8;
        w.Box("slot", new Vector2(6, 2), new Vector2(2, 2), null, trigger: true, tag: "drop");
        w.Box("plug", new Vector2(6, 2.5f), new Vector2(0.5f, 0.5f), BodyKind.Kinematic, tag: "pin");

        // This point is inside both boxes, and the plug, added last, is met first. The next point
        // is inside the slot alone, and the last one is outside both.
        w.Player.MoveToWorld(w.View, new Vector2(6, 2.5f));
        Assert.True(w.View.RaycastFromPointer(out var onPlug));
        Assert.Equal("pin", onPlug.Tag);

        w.Player.MoveToWorld(w.View, new Vector2(6.8f, 1.2f));
        Assert.True(w.View.RaycastFromPointer(out var onSlot));
        Assert.Equal("drop", onSlot.Tag);
        Assert.Equal(new Vector2(6.8f, 1.2f), onSlot.Point, new Vector2Comparer(1e-4f));

        w.Player.MoveToWorld(w.View, new Vector2(2, 2));
        Assert.False(w.View.RaycastFromPointer(out _));
    }

    [Fact]
    public void ACameraMapsWorldUnitsOntoTheCanvasWithYUp()
    {
        using var w = new WorldFixture();
        w.View.Camera.Position = new Vector2(5, 3);
        w.View.Camera.Height = 8;
        // Each world unit is 160 pixels at height 8, and the camera's position lands on (360,
        // 640). One unit right and up is therefore (520, 480), as y is flipped; the delta (80, 40)
        // becomes (0.5, -0.25).
        Assert.Equal(160, w.View.Camera.PixelsPerUnit);
        Assert.Equal(new Vector2(360, 640), w.View.WorldToCanvas(new Vector2(5, 3)));
        Assert.Equal(new Vector2(520, 480), w.View.WorldToCanvas(new Vector2(6, 4)));
        Assert.Equal(new Vector2(6, 4), w.View.CanvasToWorld(new Vector2(520, 480)));
        Assert.Equal(new Vector2(0.5f, -0.25f), w.View.Camera.CanvasToWorldDelta(new Vector2(80, 40)));
    }

    [Fact]
    public void ARayDownFromAPointMeetsTheFirstShapeAndMayPassTriggers()
    {
        using var w = new WorldFixture();
        w.Box("floor", new Vector2(0, -3), new Vector2(6, 1), null, tag: "floor");
        var slot = w.Box("slot", new Vector2(4, -1), new Vector2(1, 1), null, trigger: true, tag: "drop");
        var plug = w.Box("plug", new Vector2(4, -4), new Vector2(0.5f, 0.5f), BodyKind.Kinematic, tag: "pin");
        w.Runtime.Frame(0.02f);
        // The boxes are moved after a first frame, so the rays also check that the physics world
        // follows transforms; the second frame carries the moves over.
        slot.Transform.Position = new Vector2(0, -1);
        plug.Transform.Position = new Vector2(0, 0.5f);
        w.Runtime.Frame(0.02f);

        Assert.True(w.Physics.Raycast(new Vector2(0, 2), new Vector2(0, -1), 10, out var first));
        Assert.Equal("pin", first.Tag);
        // The plug's top is at 0.5 + 0.25 = 0.75, so the ray from 2 travels 1.25.
        Assert.Equal(1.25f, first.Distance, 2);

        // Starts between the plug's bottom at 0.25 and the slot's top at -0.5, so the slot is the
        // next shape down.
        var down = new Vector2(0, -0.2f);
        Assert.True(w.Physics.Raycast(down, new Vector2(0, -1), 10, out var trigger));
        Assert.Equal("drop", trigger.Tag);
        Assert.True(w.Physics.Raycast(down, new Vector2(0, -1), 10, out var solid, hitTriggers: false));
        Assert.Equal("floor", solid.Tag);
        Assert.Equal(new Vector2(0, -2.5f), solid.Point, new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector2(0, 1), solid.Normal, new Vector2Comparer(1e-3f));
        // A length of 1 reaches only -1.2, while the floor's top is at -2.5.
        Assert.False(w.Physics.Raycast(down, new Vector2(0, -1), 1, out _, hitTriggers: false));
    }
}
