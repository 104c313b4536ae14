/*
 * Checks the draw commands a world produces: their order, clip, colours, and canvas positions and
 * sizes. Each test builds objects in a WorldFixture, has TreeDrawer fill a DrawList and reads the
 * commands back, with no window involved. The expected numbers follow from the camera: ten world
 * units fill the view's height, the world origin sits at its centre, and world y points up while
 * canvas y points down. On the full 720 by 1280 canvas one unit is therefore 128 pixels.
 */
using System.Numerics;
using Henji.Engine.Draw;
using Henji.Engine.Physics;
using Henji.Engine.UI;
using Henji.Engine.World;

namespace Henji.Engine.Tests.World;

/// <summary>What a world submits to the host, read as data, through the view's camera.</summary>
public sealed class WorldDrawTests
{
    [Fact]
    public void ARopeIsASmoothShadedLineThroughItsPointsOnTheCanvasAndATurnedPictureTurnsTheCanvasWay()
    {
        using var w = new WorldFixture();
        var anchor = w.View.CreateObject("anchor", new Vector2(0, 4));
        var rope = w.View.CreateObject("cable", new Vector2(0, 4)).Add(new Rope { FixedEnd = anchor, Length = 3, Segments = 6, Thickness = 0.1f });
        rope.GameObject.Add(new RopeLine { Color = new Rgba(10, 20, 30) });
        var phone = w.View.CreateObject("phone", new Vector2(1, 0));
        phone.Transform.RotationDegrees = 90;
        phone.Add(new WorldPicture { Picture = "phone", Size = new Vector2(1, 2) });
        w.Runtime.Frame(0.02f);

        var list = new DrawList();
        TreeDrawer.Draw(w.Runtime, list);
        var kinds = list.Commands.ToArray().Select(c => c.Kind).ToArray();

        // The body, then its highlight, then the picture.
        Assert.Equal([DrawKind.PushClip, DrawKind.Polyline, DrawKind.Polyline, DrawKind.Picture, DrawKind.PopClip], kinds);

        Assert.Equal(new RectF(0, 0, 720, 1280), list[0].Clip);
        var line = list[1];
        // 0.1 units × 128 pixels = 12.8.
        Assert.Equal(12.8f, line.Thickness, 3);
        Assert.Equal(new Rgba(10, 20, 30), line.Color);
        var points = list.PointsOf(line).ToArray();

        // A curve through every point of the rope, with points between them where it bends (this one hangs straight).
        Assert.InRange(points.Length, 7, (6 * RopeLine.FoldStepsPerLink) + 1);
        // The fixed end at (0, 4) lies 4 × 128 = 512 pixels above the centre (360, 640), which
        // gives y 128.
        Assert.Equal(new Vector2(360, 128), points[0]);
        var ropePoints = rope.Points.ToArray().Select(w.View.WorldToCanvas).ToList();
        Assert.All(ropePoints, p => Assert.Contains(p, points));
        // The highlight follows the same number of points as the body but is less than half as
        // thick, so the body's colour shows on both sides of it.
        Assert.True(list[2].Thickness < line.Thickness / 2);
        Assert.Equal(points.Length, list.PointsOf(list[2]).Length);

        var picture = list[3];
        // The centre (1, 0) maps to (488, 640) and the size to 128 by 256, so the corner is (488 -
        // 64, 640 - 128). The rectangle is the unturned one; the turn is carried separately.
        Assert.Equal(new RectF(424, 512, 128, 256), picture.Rect);
        // Turning 90 degrees anticlockwise with y up becomes a negative angle when y points down.
        Assert.Equal(-MathF.PI / 2, picture.Rotation, 5);
        Assert.Equal("phone", picture.Picture);
    }

    [Fact]
    public void AWorldInAViewportIsClippedToItAndTheUiAfterItDrawsOver()
    {
        using var w = new WorldFixture();
        // Insets of 200 above and 280 below leave 1280 - 480 = 800 pixels of height. The ten units
        // now share 800 pixels, so one unit is 80.
        w.View.GameObject.Rect.Stretch(0, 200, 0, 280);
        var box = w.Box("box", Vector2.Zero, new Vector2(1, 1), null);
        box.Add(new ShapeView { Fill = new Rgba(200, 0, 0) });
        var hud = w.Runtime.CreateObject("hud");
        hud.Rect.Stretch(0, 0, 0, 1180);
        hud.AddComponent<Image>();
        w.Runtime.Frame(0.02f);

        var list = new DrawList();
        TreeDrawer.Draw(w.Runtime, list);
        var kinds = list.Commands.ToArray().Select(c => c.Kind).ToArray();
        Assert.Equal(DrawKind.PushClip, kinds[0]);
        Assert.Equal(new RectF(0, 200, 720, 800), list[0].Clip);
        Assert.Equal(DrawKind.FillPolygon, kinds[1]);
        Assert.Equal(new Rgba(200, 0, 0), list[1].Color);
        Assert.Equal(DrawKind.PopClip, kinds[2]);
        Assert.True(kinds.Length > 3, "the hud draws after the world");
        var corners = list.PointsOf(list[1]).ToArray();
        // The view's centre is now (360, 600) and half a unit is 40 pixels, so the box's lower
        // left corner lands at (320, 640) and its upper right at (400, 560).
        Assert.Contains(new Vector2(320, 640), corners);
        Assert.Contains(new Vector2(400, 560), corners);
    }

    [Fact]
    public void APathLineGrowsAndShrinksPointByPointAndAsksForARedraw()
    {
        using var w = new WorldFixture();
        var line = w.View.CreateObject("path", Vector2.Zero).Add(new WorldLine { Width = 0.25f });
        // Taken before the points are added, so the later comparison shows that editing the line
        // raises the version without a frame being run.
        var version = w.Runtime.VisualVersion;
        line.Add(new Vector2(-1, 0));
        line.Add(new Vector2(0, 0));
        line.Add(new Vector2(0, 1));
        line.RemoveLast();
        Assert.True(w.Runtime.VisualVersion > version);

        var list = new DrawList();
        TreeDrawer.Draw(w.Runtime, list);
        var drawn = list.Commands.ToArray().Single(c => c.Kind == DrawKind.Polyline);
        // RemoveLast took away (0, 1), leaving two points: x = -1 maps to 360 - 128 = 232, and the
        // width of 0.25 becomes 32 pixels.
        Assert.Equal([new Vector2(232, 640), new Vector2(360, 640)], list.PointsOf(drawn).ToArray());
        Assert.Equal(32, drawn.Thickness);
    }
}
