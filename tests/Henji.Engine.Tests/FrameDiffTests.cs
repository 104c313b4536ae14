/*
 * Records pairs of frames and checks which canvas rectangles FrameDiff reports as changed between
 * them. Compare passes both sides through Frame, which begins a DrawList of 720 by 1280, runs the
 * given commands and reads them into a DrawnFrame; the tests then probe the DamageRegion with
 * points and bounds. Scene, Variant and Many supply the larger frames. FrameDiff answers false
 * when too much has changed to be worth listing, and the one test that expects this calls it
 * directly.
 */
using System.Numerics;
using Henji.Engine.Draw;
using Henji.Engine.Draw.Damage;
using Henji.Engine.Text;
using Henji.Engine.UI;

namespace Henji.Engine.Tests;

/// <summary>Which parts of the canvas two frames of draw commands differ in, so the host redraws only those.</summary>
public sealed class FrameDiffTests
{
    private static readonly Rgba Red = new(200, 30, 30);
    private static readonly Rgba Blue = new(30, 30, 200);

    [Fact]
    public void TheSameFrameTwiceDamagesNothing()
    {
        var damage = Compare(Scene, Scene);
        Assert.True(damage.IsEmpty);
    }

    [Fact]
    public void AMovedShapeDamagesWhereItWasAndWhereItIsButNotWhatStayed()
    {
        var damage = Compare(l => Scene(l), l => Scene(l, ball: new Vector2(600, 1100)));

        Assert.False(damage.IsEmpty);
        Assert.Contains(damage.Rectangles, r => r.Contains(new Vector2(100, 100)));
        Assert.Contains(damage.Rectangles, r => r.Contains(new Vector2(600, 1100)));
        // The header bar and the row far from both places are left alone.
        Assert.DoesNotContain(damage.Rectangles, r => r.Contains(new Vector2(360, 20)));
        Assert.DoesNotContain(damage.Rectangles, r => r.Contains(new Vector2(360, 640)));
        // Two discs of radius 30 take about 2 * 60 * 60 = 7200 square units; the limit of 92160
        // leaves room for margins but not for most of the canvas.
        Assert.True(damage.Area < 720 * 1280 / 10);
    }

    [Fact]
    public void TwoShapesThatChangeOrderDamageTheirOverlapThoughNeitherMoved()
    {
        var damage = Compare(
            l => { l.FillRect(new RectF(100, 100, 200, 200), Red); l.FillRect(new RectF(200, 200, 200, 200), Blue); },
            l => { l.FillRect(new RectF(200, 200, 200, 200), Blue); l.FillRect(new RectF(100, 100, 200, 200), Red); });
        // Both squares cover 200 to 300 each way, so this point turns from blue to red although
        // the same two rectangles are drawn.
        Assert.Contains(damage.Rectangles, r => r.Contains(new Vector2(250, 250)));
    }

    /// <summary>Things that change the pixels without moving the shape's rectangle.</summary>
    [Theory]
    [InlineData("colour")]
    [InlineData("clip")]
    [InlineData("transform")]
    [InlineData("text")]
    [InlineData("points")]
    public void AChangeThatKeepsTheRectangleStillDamagesIt(string what)
    {
        var damage = Compare(l => Variant(l, ""), l => Variant(l, what));
        Assert.Contains(damage.Rectangles, r => r.Contains(new Vector2(310, 310)));
    }

    [Fact]
    public void TextIsDamagedAsFarAsItsGlyphsReach()
    {
        var damage = Compare(_ => { }, l => l.Text("ながいながいテキスト", new Vector2(100, 500), 40, Red));
        var r = Assert.Single(damage.Rectangles);
        // Ten characters at size 40 are 400 units wide, so the damage has to span 100 to 500.
        Assert.True(r.X <= 100 && r.Right >= 100 + (10 * 40), $"{r}");
        Assert.True(r.Y <= 500 && r.Bottom >= 540, $"{r}");
    }

    [Fact]
    public void ATurnedPictureIsDamagedWhereverItsCornersCanReach()
    {
        // The pivot puts the hand's foot at (310, 500), and the hand is 200 long: that gives the
        // bounds 110 and 510 below. They hold for any angle, so the damage may be wider than a
        // turn of 1.2 needs.
        var damage = Compare(_ => { }, l => l.Picture("hand/clock", new RectF(300, 300, 20, 200), Red, new RectF(0, 0, 1, 1), new Vector2(0.5f, 1), 1.2f, PictureFit.Stretch));
        var r = Assert.Single(damage.Rectangles);
        // Turned a quarter turn either way around its foot, the hand reaches 200 units sideways.
        Assert.True(r.X <= 110 && r.Right >= 510 && r.Y <= 300, $"{r}");
    }

    [Fact]
    public void WhatIsClippedAwayDamagesNothing()
    {
        // The square moves by 100 units, but both places lie outside the clip of 100 by 100.
        var damage = Compare(
            l => { l.PushClip(new RectF(0, 0, 100, 100)); l.FillRect(new RectF(300, 300, 50, 50), Red); l.PopClip(); },
            l => { l.PushClip(new RectF(0, 0, 100, 100)); l.FillRect(new RectF(400, 300, 50, 50), Red); l.PopClip(); });
        Assert.True(damage.IsEmpty);
    }

    [Fact]
    public void AFrameThatChangesAlmostEverywhereIsLeftToAWholeRedraw()
    {
        var before = Frame(l => Many(l, 0));
        // A shift of one unit moves all 1000 squares, which together cover most of the canvas.
        var after = Frame(l => Many(l, 1));
        Assert.False(new FrameDiff().Compare(before, after, new DamageRegion()));
    }

    [Fact]
    public void ManyScatteredChangesBecomeAFewRectangles()
    {
        var damage = Compare(
            l => { for (var i = 0; i < 40; i++) { l.FillRect(new RectF(i * 17 % 700, i * 31, 10, 10), Red); } },
            l => { for (var i = 0; i < 40; i++) { l.FillRect(new RectF(i * 17 % 700, (i * 31) + 5, 10, 10), Red); } });
        Assert.InRange(damage.Rectangles.Count, 1, DamageRegion.MostRectangles);
        for (var i = 0; i < 40; i++)
        {
            // The middle of the shifted square, which spans 5 to 15 below the old top edge:
            // merging rectangles may add area but may not lose a change.
            Assert.Contains(damage.Rectangles, r => r.Contains(new Vector2((i * 17 % 700) + 5, (i * 31) + 10)));
        }
    }

    private static void Scene(DrawList l) => Scene(l, new Vector2(100, 100));

    private static void Scene(DrawList l, Vector2 ball)
    {
        l.FillRect(new RectF(0, 0, 720, 1280), new Rgba(240, 240, 240));
        l.FillRect(new RectF(0, 0, 720, 40), Blue);
        for (var i = 0; i < 20; i++)
        {
            l.FillRect(new RectF(20, 100 + (i * 55), 680, 45), new Rgba(255, 255, 255), 12);
        }

        l.FillCircle(ball, 30, Red);
        l.Text("ヘッダー", new Vector2(300, 5), 28, new Rgba(255, 255, 255));
    }

    /// <summary>
    /// Draws one small group of shapes and alters a single property of it, chosen by name; a name
    /// that matches no branch gives the frame the others are compared with.
    /// </summary>
    private static void Variant(DrawList l, string what)
    {
        l.FillRect(new RectF(0, 0, 720, 1280), new Rgba(240, 240, 240));
        // Both clips reach far below the square at 300, so the damage there depends on the clip
        // being compared along with the shape, not on where it cuts.
        l.PushClip(what == "clip" ? new RectF(0, 0, 720, 1000) : new RectF(0, 0, 720, 1200));
        if (what == "transform")
        {
            // Scaled around the square's own centre, the probed point (310, 310) stays put and the
            // edges move by only 0.1.
            l.PushScale(new Vector2(1.01f, 1.01f), new Vector2(310, 310));
        }

        l.FillRect(new RectF(300, 300, 20, 20), what == "colour" ? Blue : Red);
        // Both words have three characters at the same place and size, so their measured extent
        // cannot tell them apart.
        l.Text(what == "text" ? "いいえ" : "はいよ", new Vector2(300, 300), 20, Red);
        l.Polyline([new Vector2(300, 300), what == "points" ? new Vector2(320, 330) : new Vector2(320, 320)], 4, Red);
        if (what == "transform")
        {
            l.PopTransform();
        }

        l.PopClip();
    }

    private static void Many(DrawList l, int shift)
    {
        // Thirty squares a row, 24 apart, fill the width of 720, and the last row starts at 33 *
        // 38 = 1254, near the bottom.
        for (var i = 0; i < 1000; i++)
        {
            l.FillRect(new RectF((i % 30 * 24) + shift, i / 30 * 38, 20, 30), Red);
        }
    }

    private static DamageRegion Compare(Action<DrawList> before, Action<DrawList> after)
    {
        var damage = new DamageRegion();
        // Insists that the diff settled for rectangles; without this a refused comparison could
        // pass for a frame without damage.
        Assert.True(new FrameDiff().Compare(Frame(before), Frame(after), damage));
        return damage;
    }

    private static DrawnFrame Frame(Action<DrawList> build)
    {
        var list = new DrawList();
        list.Begin(new RectF(0, 0, 720, 1280));
        build(list);
        var frame = new DrawnFrame();
        // Text extents come from a fixed measurer, so the expected bounds do not depend on an
        // installed font.
        frame.Read(list, new FixedTextMeasurer(), 2);
        return frame;
    }
}
