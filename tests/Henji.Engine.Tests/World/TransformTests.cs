/*
 * Checks transform arithmetic on world objects: moves along an object's own axes, and the way
 * position, rotation and scale pass from parent to child. Results are compared with a small
 * tolerance because the rotations go through floating point.
 */
using System.Numerics;

namespace Henji.Engine.Tests.World;

public sealed class TransformTests
{
    /// <summary>
    /// Rows hold rotation in degrees, the move in own axes, and the resulting world move. Positive
    /// angles turn counterclockwise: at 90 degrees a move along x becomes one along y.
    /// </summary>
    public static TheoryData<float, Vector2, Vector2> OwnAxisMoves => new()
    {
        { 0, new Vector2(1, 0), new Vector2(1, 0) },
        { 90, new Vector2(1, 0), new Vector2(0, 1) },
        { 90, new Vector2(0, 1), new Vector2(-1, 0) },
        { 180, new Vector2(2, 1), new Vector2(-2, -1) },
        { -45, new Vector2(1, 0), new Vector2(0.70710677f, -0.70710677f) },
    };

    [Theory]
    [MemberData(nameof(OwnAxisMoves))]
    public void AMoveIsAppliedInTheObjectsOwnAxes(float degrees, Vector2 move, Vector2 expected)
    {
        using var w = new WorldFixture();
        var o = w.View.CreateObject("o", new Vector2(3, 3));
        o.Transform.RotationDegrees = degrees;
        o.Transform.Translate(move);
        Assert.Equal(new Vector2(3, 3) + expected, o.Transform.Position, new Vector2Comparer(1e-5f));
    }

    [Fact]
    public void ChildrenMoveTurnAndScaleWithTheirParent()
    {
        using var w = new WorldFixture();
        var parent = w.View.CreateObject("parent", new Vector2(1, 1));
        var child = w.View.CreateObject("child", Vector2.Zero, parent);
        child.Transform.LocalPosition = new Vector2(2, 0);
        parent.Transform.RotationDegrees = 90;
        parent.Transform.LocalScale = new Vector2(2, 2);
        // The child's (2, 0) is scaled to (4, 0), turned to (0, 4), then shifted by the parent's
        // (1, 1) to (1, 5).
        Assert.Equal(new Vector2(1, 5), child.Transform.Position, new Vector2Comparer(1e-5f));
        Assert.Equal(MathF.PI / 2, child.Transform.Rotation, 5);
        // Right stays one unit long although the parent is scaled by 2.
        Assert.Equal(new Vector2(0, 1), child.Transform.Right, new Vector2Comparer(1e-5f));

        child.Transform.Position = new Vector2(1, 1);
        // Setting a world position works backwards through the parent: a child placed at the
        // parent's own position has local position zero.
        Assert.Equal(Vector2.Zero, child.Transform.LocalPosition, new Vector2Comparer(1e-5f));
        // (0, -1) is scaled to (0, -2), turned to (2, 0), and shifted to (3, 1).
        Assert.Equal(new Vector2(3, 1), parent.Transform.TransformPoint(new Vector2(0, -1)), new Vector2Comparer(1e-5f));
    }
}
