/*
 * Builds small object trees in a Runtime, draws them into a DrawList and checks the kind, order
 * and values of the commands. Most tests place objects with Box and call Draw, which lays the tree
 * out before TreeDrawer walks it; Kinds and Count then reduce the list to what the asserts
 * compare. Three private drawing classes at the end emit known commands, so that transforms, clips
 * and layers can be followed through the list. Two tests leave the list aside and look at the
 * redraw counter and at pointer taps.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Testing;
using Henji.Engine.UI;

namespace Henji.Engine.Tests;

/// <summary>What the tree submits to the host, read as data: no window is needed to see what a frame draws.</summary>
public sealed class DrawCommandTests
{
    [Fact]
    public void APoppingObjectsTurnedPictureIsScaledAroundItsPivotAndTurnedAroundItsOwn()
    {
        using var rt = new Runtime();
        var panel = Box(rt, "Panel", null, new RectF(100, 200, 200, 100));
        panel.Rect.Scale = new Vector2(2, 2);
        var hand = Box(rt, "Hand", panel, new RectF(0, 0, 40, 80));
        hand.AddComponent<TurnedPicture>();

        var list = Draw(rt);

        Assert.Equal([DrawKind.PushTransform, DrawKind.Picture, DrawKind.PopTransform], Kinds(list));
        // The panel's pivot (its top left here) stays; its centre moves twice as far from it.
        Assert.Equal(new Vector2(100, 200), Vector2.Transform(new Vector2(100, 200), list[0].Transform));
        // Doubling around (100, 200) sends the centre (200, 250) to 100 + 2 * 100 = 300 and 200 +
        // 2 * 50 = 300.
        Assert.Equal(new Vector2(300, 300), Vector2.Transform(new Vector2(200, 250), list[0].Transform));
        var picture = list[1];
        Assert.Equal("hand/clock", picture.Picture);
        // The picture keeps its unscaled rectangle, because the panel's scale travels in the
        // pushed transform; a rectangle doubled here as well would be scaled twice.
        Assert.Equal(new RectF(100, 200, 40, 80), picture.Rect);
        Assert.Equal(MathF.PI / 6, picture.Rotation);
        Assert.Equal(new Vector2(0.5f, 1), picture.Pivot);
        Assert.Equal(new Rgba(255, 200, 0), picture.Color);
        Assert.Equal(PictureFit.Stretch, picture.Fit);
        // A pop carries the transform that holds after it, which is the identity once the only
        // push is undone.
        Assert.Equal(Matrix3x2.Identity, list[2].Transform);
    }

    [Fact]
    public void APolylineKeepsACopyOfItsPointsItsWidthAndItsColour()
    {
        var list = new DrawList();
        Vector2[] rope = [new(10, 10), new(40, 60), new(90, 65), new(120, 20)];
        list.Polyline(rope, 6, Rgba.Hex(0x334455));
        // Changed after the first line was submitted: the list must still give (40, 60) for that
        // point, so it may not hold on to the caller's array.
        rope[1] = Vector2.Zero;
        // A second line of a single point shows that PointsOf returns a command's own points and
        // not those of the line stored before it.
        list.Polyline(rope.AsSpan(0, 1), 3, Rgba.Black);

        Assert.Equal([DrawKind.Polyline, DrawKind.Polyline], Kinds(list));
        Assert.Equal([new(10, 10), new(40, 60), new(90, 65), new(120, 20)], list.PointsOf(list[0]).ToArray());
        Assert.Equal(6, list[0].Thickness);
        Assert.Equal(Rgba.Hex(0x334455), list[0].Color);
        Assert.Equal([new Vector2(10, 10)], list.PointsOf(list[1]).ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheRowsInsideAClipAreSubmittedAndTheirLabelsOnlyTheLinesThatShow(bool upsideDown)
    {
        using var rt = new Runtime();
        var viewport = Box(rt, "Viewport", null, new RectF(0, 100, 720, 300));
        viewport.AddComponent<Mask>();
        for (var i = 0; i < 200; i++)
        {
            // Upside down, row 199 sits at 0 and row 0 at 19900, so a walk that stopped at the
            // first row outside the clip would submit nothing.
            var row = Box(rt, $"Row{i}", viewport, new RectF(0, (upsideDown ? 199 - i : i) * 100, 720, 100));
            row.AddComponent<Image>().Color = Rgba.White;
            var text = Box(rt, "Text", row, new RectF(0, 0, 720, 100));
            text.AddComponent<Label>().Text = "row";
        }

        var list = Draw(rt);
        // Rows 0 to 3 touch the 300 units that show (row 3 only at its edge).
        Assert.Equal(4, Count(list, DrawKind.FillRect));
        Assert.Equal(4, Count(list, DrawKind.Text));
        Assert.Equal([DrawKind.PushClip], Kinds(list).Take(1));
        Assert.Equal(new RectF(0, 100, 720, 300), list[0].Clip);
        Assert.Equal(DrawKind.PopClip, list[list.Count - 1].Kind);

        // Starts 250 down a viewport 300 high, so 50 of its 2000 units show.
        var story = Box(rt, "Story", viewport, new RectF(0, 250, 720, 2000));
        story.AddComponent<Label>().Text = string.Join("\n", Enumerable.Range(0, 60).Select(i => $"line {i}"));
        // The rows' labels are text commands too; the prefix tells the story's lines from them.
        var lines = Draw(rt).Commands.ToArray().Count(c => c.Kind == DrawKind.Text && c.Text!.StartsWith("line", StringComparison.Ordinal));
        var lineHeight = rt.TextMeasurer.LineHeight(28);
        // The strip of 50 units divided by the line height, rounded up, gives the lines that fit
        // or start in it; one more is allowed for a line cut by the edge.
        Assert.InRange(lines, 1, (int)MathF.Ceiling(50 / lineHeight) + 1);
    }

    [Fact]
    public void AnEmptyClipHidesItsWholeSubtree()
    {
        using var rt = new Runtime();
        var closed = Box(rt, "Closed", null, new RectF(0, 0, 720, 0));
        closed.AddComponent<Mask>();
        Box(rt, "Inside", closed, new RectF(0, 0, 100, 100)).AddComponent<Image>();
        // Lies right of the 720 unit canvas and under no mask, so the canvas bounds alone have to
        // drop it.
        Box(rt, "OffCanvas", null, new RectF(800, 0, 100, 100)).AddComponent<Image>();

        // The clip is still pushed and popped as a pair although it has no height; what must be
        // missing is the image inside it.
        Assert.Equal([DrawKind.PushClip, DrawKind.PopClip], Kinds(Draw(rt)));
    }

    [Fact]
    public void AnImageDrawsAsItSays()
    {
        using var rt = new Runtime();
        var wall = Box(rt, "Wall", null, new RectF(0, 0, 720, 512)).AddComponent<Image>();
        wall.Picture = "ui/chat-bg";
        var plain = Box(rt, "Plain", null, new RectF(0, 0, 720, 512)).AddComponent<Image>();
        plain.Picture = "ui/chat-bg";
        plain.FillAmount = 0.25f;
        var badge = Box(rt, "Badge", null, new RectF(10, 10, 100, 50)).AddComponent<Image>();
        badge.Shape = ImageShape.RoundRect;
        badge.CornerRadius = 12;
        badge.Outline = Rgba.Black;
        badge.Color = Rgba.White;
        wall.Tiled = true;

        var list = Draw(rt);

        Assert.Equal(PictureFit.Tile, list[0].Fit);
        // A tiled source counts repeats of a tile 256 units a side: 720 / 256 = 2.8125 across and
        // 512 / 256 = 2 down.
        Assert.Equal(new RectF(0, 0, 720 / 256f, 2), list[0].Source);
        Assert.Equal(PictureFit.Stretch, list[1].Fit);
        // A fill of a quarter narrows the source to the left 0.25 of the picture, so the picture
        // is cut off and not squeezed.
        Assert.Equal(new RectF(0, 0, 0.25f, 1), list[1].Source);
        // The fill reaches under the solid ring's inner half; the ring goes over it.
        Assert.Equal((DrawKind.FillRect, Rgba.White, 10.75f, new RectF(11.25f, 11.25f, 97.5f, 47.5f)), (list[2].Kind, list[2].Color, list[2].Radius, list[2].Rect));
        // The ring keeps the image's whole rectangle and radius, while the fill is inset by 1.25 a
        // side: 12 - 1.25 = 10.75 for the radius and 100 - 2 * 1.25 = 97.5 for the width.
        Assert.Equal((DrawKind.StrokeRect, Rgba.Black, 12f, Image.OutlineWidth, new RectF(10, 10, 100, 50)), (list[3].Kind, list[3].Color, list[3].Radius, list[3].Thickness, list[3].Rect));
    }

    /// <summary>
    /// The last ring is the one given an alpha below 255, so it is the row that reaches the inset
    /// check at the end of the test.
    /// </summary>
    public static TheoryData<string, ImageShape, Rgba> OutlinedShapes => new()
    {
        { "square under a solid ring", ImageShape.Rect, Rgba.Hex(0xF08A24) },
        { "rounded card under a solid ring", ImageShape.RoundRect, Rgba.Hex(0xF08A24) },
        { "disc under a solid ring", ImageShape.Circle, Rgba.Hex(0xF08A24) },
        { "rounded card under a see-through ring", ImageShape.RoundRect, new Rgba(40, 40, 40, 90) },
    };

    [Theory]
    [MemberData(nameof(OutlinedShapes))]
    public void AnOutlineIsARingSoASeeThroughFillStaysSeeThrough(string what, ImageShape shape, Rgba ring)
    {
        using var rt = new Runtime();
        var mark = Box(rt, "Mark", null, new RectF(40, 40, 200, 200)).AddComponent<Image>();
        mark.Shape = shape;
        mark.CornerRadius = 20;
        // With an alpha of 60 whatever lies beneath shows, so a ring laid down as a filled shape
        // would tint the whole inside.
        mark.Color = new Rgba(255, 160, 40, 60);
        mark.Outline = ring;

        var list = Draw(rt);

        // Nothing of the ring's colour is laid under the fill: whatever is below shows through it.
        for (var i = 0; i < list.Count; i++)
        {
            // The "or" belongs to the pattern after "is", so the colour has to match for both
            // kinds of fill.
            Assert.False(list[i].Color == ring && list[i].Kind is DrawKind.FillRect or DrawKind.FillCircle, $"{what}: the outline is drawn as a filled shape");
        }

        var stroke = shape == ImageShape.Circle ? DrawKind.StrokeCircle : DrawKind.StrokeRect;
        // Fixes the order as well as the kinds: the indexes used below rely on the fill being
        // list[0] and the ring list[1].
        Assert.Equal([shape == ImageShape.Circle ? DrawKind.FillCircle : DrawKind.FillRect, stroke], Kinds(list));
        Assert.Equal(ring, list[1].Color);
        Assert.Equal(new RectF(40, 40, 200, 200), list[1].Rect);
        if (ring.A < 255)
        {
            // A see-through ring does not overlap the fill, or the overlap would show as a darker band.
            Assert.Equal(new RectF(40 + Image.OutlineWidth, 40 + Image.OutlineWidth, 200 - (2 * Image.OutlineWidth), 200 - (2 * Image.OutlineWidth)), list[0].Rect);
        }
    }

    /// <summary>
    /// Each change is applied to a newly made image and label, so a new row needs a value that
    /// differs from the component's starting one, or it proves nothing. The last two rows go
    /// through Enabled and AddComponent (a Mask) instead of a drawing property.
    /// </summary>
    public static TheoryData<string, Action<Image, Label>> VisualChanges => new()
    {
        { "outline", (i, _) => i.Outline = Rgba.Black },
        { "shape", (i, _) => i.Shape = ImageShape.Circle },
        { "corner radius", (i, _) => i.CornerRadius = 9 },
        { "tint", (i, _) => i.Color = Rgba.Black },
        { "fill", (i, _) => i.FillAmount = 0.5f },
        { "tiling", (i, _) => i.Tiled = true },
        { "aspect", (i, _) => i.PreserveAspect = true },
        { "alignment", (_, l) => l.Align = TextAlign.Center },
        { "vertical alignment", (_, l) => l.VerticalAlign = VerticalAlign.Bottom },
        { "wrap", (_, l) => l.Wrap = false },
        { "bold", (_, l) => l.Bold = true },
        { "line spacing", (_, l) => l.LineSpacing = 1.4f },
        { "text colour", (_, l) => l.Color = Rgba.White },
        { "image switched off", (i, _) => i.Enabled = false },
        { "image added", (i, _) => i.GameObject.AddComponent<Mask>() },
    };

    [Theory]
    [MemberData(nameof(VisualChanges))]
    public void EveryVisualChangeAsksForARedraw(string what, Action<Image, Label> change)
    {
        using var rt = new Runtime();
        var o = rt.CreateObject("o");
        var image = o.AddComponent<Image>();
        var label = rt.CreateObject("t").AddComponent<Label>();
        // Read after both objects are built, since only what the change itself adds to the version
        // may count.
        var before = rt.VisualVersion;
        change(image, label);
        Assert.True(rt.VisualVersion > before, $"changing the {what} did not ask for a redraw");
    }

    [Fact]
    public void TheWorldLayerIsDrawnBetweenTheUiLayersAroundIt()
    {
        using var rt = new Runtime();
        var back = Box(rt, "Back", null, new RectF(0, 0, 10, 10));
        back.AddComponent<Image>().Color = Rgba.Black;
        var front = Box(rt, "Front", null, new RectF(0, 0, 10, 10));
        front.Layer = 10;
        front.AddComponent<Image>().Color = Rgba.White;
        // Layer 5 falls between the back box, left at its default layer, and the front box at 10.
        rt.AddDrawLayer(new CircleLayer(5));

        Assert.Equal([DrawKind.FillRect, DrawKind.PushTransform, DrawKind.FillCircle, DrawKind.PopTransform, DrawKind.FillRect], Kinds(Draw(rt)));
        // Index 4 is the front box: one fill from the back box and three commands from the circle
        // layer come before it.
        Assert.Equal(Rgba.White, Draw(rt)[4].Color);
    }

    [Fact]
    public void AViewDrawsItsOwnChildrenInItsPlaceAmongTheUi()
    {
        using var rt = new Runtime();
        var root = Box(rt, "Root", null, new RectF(0, 0, 720, 1280));
        Box(rt, "Under", root, new RectF(0, 0, 720, 1280)).AddComponent<Image>();
        var view = Box(rt, "View", root, new RectF(0, 200, 720, 800));
        view.AddComponent<WorldLike>();
        // This Image must not add a FillRect of its own: a component that draws its children takes
        // over from the tree walk, which would otherwise draw the ball a second time.
        Box(rt, "Ball", view, new RectF(0, 0, 10, 10)).AddComponent<Image>();
        Box(rt, "Over", root, new RectF(0, 0, 720, 100)).AddComponent<Image>().Color = Rgba.Black;

        var list = Draw(rt);

        Assert.Equal([DrawKind.FillRect, DrawKind.PushClip, DrawKind.PushTransform, DrawKind.FillCircle, DrawKind.PopTransform, DrawKind.PopClip, DrawKind.FillRect], Kinds(list));
        // The view spans 200 to 1000 down the canvas, so the world's origin lands at its centre,
        // (720 / 2, 200 + 800 / 2).
        Assert.Equal(new Vector2(360, 600), Vector2.Transform(Vector2.Zero, list[2].Transform));
        Assert.Equal(Rgba.Black, list[6].Color);
    }

    [Fact]
    public void ADrawnFrameAllocatesNothingOnceTheListIsWarm()
    {
        using var rt = new Runtime();
        var viewport = Box(rt, "Viewport", null, new RectF(0, 0, 720, 1280));
        viewport.AddComponent<Mask>();
        for (var i = 0; i < 100; i++)
        {
            var row = Box(rt, $"Row{i}", viewport, new RectF(0, i * 60, 720, 60));
            row.AddComponent<Image>().Picture = "face/1";
            Box(rt, "Text", row, new RectF(0, 0, 720, 60)).AddComponent<Label>().Text = "了解です<sprite=16>";
        }

        rt.LayoutIfDirty();
        var list = new DrawList();
        // The first draws may allocate while the list grows to the size of the frame; measuring
        // starts only after them.
        for (var i = 0; i < 5; i++)
        {
            TreeDrawer.Draw(rt, list);
        }

        // Counts the bytes of this thread alone, so tests running on other threads do not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            TreeDrawer.Draw(rt, list);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Rows are 60 high and row 21 starts at 1260, so 22 of them show in 1280 units. Each gives
        // three commands: the face, the text and the sprite within it. The total is that of one
        // frame after 25 draws, so TreeDrawer has to start the list afresh each time.
        Assert.Equal(22 * 3, Count(list, DrawKind.Picture) + Count(list, DrawKind.Text));
    }

    [Fact]
    public void AButtonUnderAPanelCannotBeClicked()
    {
        using var rt = new Runtime();
        var clicks = 0;
        var button = Box(rt, "Ok", null, new RectF(300, 600, 120, 60));
        button.AddComponent<Image>();
        button.AddComponent<Button>().AddListener(() => clicks++);
        // Made after the button and reaching from 400 to 900, it lies over the button at 600.
        var panel = Box(rt, "Panel", null, new RectF(0, 400, 720, 500));
        panel.AddComponent<Image>().RaycastTarget = true;
        rt.LayoutIfDirty();
        var player = new PointerPlayer(rt);

        var refused = Assert.Throws<InvalidOperationException>(() => player.Tap("Ok"));
        Assert.Contains("'Panel' is on top", refused.Message, StringComparison.Ordinal);
        // A tap by name is refused when something covers the object, but a tap at a point goes
        // wherever it lands: here on the panel, so the listener must stay silent.
        player.Tap(PointerPlayer.CentreOf(button));
        Assert.Equal(0, clicks);

        // The same tap by name works once the panel is inactive, which shows that the panel and
        // not the button's setup was the obstacle.
        panel.SetActive(false);
        player.Tap("Ok");
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The zero vectors make the top left corner both the origin and the pivot, so the rectangle
    /// reads as an offset from the parent's top left, or from the canvas's when there is no parent.
    /// </summary>
    private static GameObject Box(Runtime rt, string name, GameObject? parent, RectF at)
    {
        var o = rt.CreateObject(name, parent);
        o.Rect.Place(Vector2.Zero, Vector2.Zero, at.Position, at.Size);
        return o;
    }

    private static DrawList Draw(Runtime rt)
    {
        // Layout has to come first, because drawing uses the placed rectangles and a test may have
        // added objects since the last call.
        rt.LayoutIfDirty();
        var list = new DrawList();
        TreeDrawer.Draw(rt, list);
        return list;
    }

    private static DrawKind[] Kinds(DrawList list) => list.Commands.ToArray().Select(c => c.Kind).ToArray();

    private static int Count(DrawList list, DrawKind kind) => list.Commands.ToArray().Count(c => c.Kind == kind);

    private sealed class TurnedPicture : Component, IDrawable
    {
        /// <summary>
        /// The pivot is a fraction of the rectangle: (0.5, 1) is the middle of its lower edge,
        /// around which the picture turns by 30 degrees.
        /// </summary>
        public void Draw(DrawList list, RectF rect) =>
            list.Picture("hand/clock", rect, new Rgba(255, 200, 0), new RectF(0, 0, 1, 1), new Vector2(0.5f, 1), MathF.PI / 6, PictureFit.Stretch);
    }

    /// <summary>Draws its children as balls in units of 100 canvas units, y up, around its centre.</summary>
    private sealed class WorldLike : Component, IDrawsChildren
    {
        public void DrawChildren(DrawList list, GameObject owner)
        {
            var view = owner.Rect.Rect;
            list.PushClip(view);
            // Matrices here apply from left to right, scale before translation: in a view centred
            // on (360, 600) the point (0, 1) becomes (0, -100) and then (360, 500), which is up on
            // the canvas.
            list.PushTransform(Matrix3x2.CreateScale(100, -100) * Matrix3x2.CreateTranslation(view.Center));
            // One ball for each child, all at the origin: the test needs their number, not their
            // places.
            foreach (var _ in owner.Children)
            {
                list.FillCircle(Vector2.Zero, 0.5f, Rgba.White);
            }

            // Undone in the reverse order of the pushes, so the transform ends inside the clip
            // that was opened before it.
            list.PopTransform();
            list.PopClip();
        }
    }

    private sealed class CircleLayer(int layer) : IDrawLayer
    {
        public int Layer => layer;

        public void Draw(DrawList list)
        {
            // Flips y, so the centre (5, -5) lands on (5, 5), the middle of the 10 unit boxes
            // around this layer.
            list.PushTransform(Matrix3x2.CreateScale(1, -1));
            list.FillCircle(new Vector2(5, -5), 5, Rgba.Black);
            list.PopTransform();
        }
    }
}
