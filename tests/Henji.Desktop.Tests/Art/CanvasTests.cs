/*
 * Checks drawing by arithmetic instead of stored pictures: expected pixels come from signed
 * distances, areas and blend sums. The tests that draw make their own Canvas, fill shapes given in
 * shape units, and read the pixels back through ToImage. Polygon distance and gradients are asked
 * directly, without a canvas. Samples is the one table shared by the cases of the pixel-by-pixel
 * test.
 */
using System.Numerics;
using Henji.Desktop.Art.Drawing;

namespace Henji.Desktop.Tests.Art;

public sealed class CanvasTests
{
    /// <summary>
    /// The theory gets names, not shapes, so a failing case is readable; a shape added to Samples
    /// is tested with no further change.
    /// </summary>
    public static TheoryData<string> Shapes => [.. Samples.Keys];

    private static readonly Dictionary<string, Shape> Samples = new()
    {
        ["circle"] = Shape.Circle(40, 55, 31),
        ["turned ellipse"] = Shape.Ellipse(50, 50, 44, 12, 35),
        ["thin ellipse"] = Shape.Ellipse(50, 50, 48, 3),
        ["rounded rect"] = Shape.Rect(10, 20, 70, 50, 12, 20),
        ["polygon"] = Shape.Polygon(new(10, 10), new(90, 30), new(50, 95), new(45, 40)),
        ["brush"] = new PathBuilder(10, 80).Cubic(20, 0, 80, 0, 90, 80).Brush(14),
        ["cut and joined"] = Shape.Circle(50, 50, 40).Subtract(Shape.Circle(60, 40, 25)).Union(Shape.Rect(5, 80, 90, 10)),
        ["grown star"] = Shape.Star(50, 50, 40, 0.4f).Grow(3),
        ["mirrored"] = Shape.Heart(30, 50, 20).MirroredX(50),
        ["turned and scaled"] = Shape.Rect(30, 30, 40, 20).Turned(30, 50, 50).Scaled(1.3f, 50, 50),
        ["egg"] = new EggShape(50, 50, 30, 40, 0.2f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void FillingMatchesTheShapesOwnCoverageAtEveryPixel(string name)
    {
        // The canvas skips whole tiles it judges inside or outside; every pixel must still come out
        // as if it had been measured on its own.
        var shape = Samples[name];
        // At a scale of 0.97, 97 pixels show 100 shape units, so the samples fit and their edges
        // seldom fall on pixel borders.
        var c = new Canvas(97, 97, 0.97f);
        c.Fill(shape, Colour.White);
        var image = c.ToImage();
        for (var y = 0; y < 97; y++)
        {
            for (var x = 0; x < 97; x++)
            {
                // The pixel's centre is taken into shape units by dividing by the scale, and the
                // distance is brought back to pixels by multiplying.
                var d = shape.Distance((x + 0.5f) / 0.97f, (y + 0.5f) / 0.97f) * 0.97f;
                // Distance is negative inside: -0.5 or less gives 255, 0 on the edge gives 127.5,
                // and 0.5 or more gives 0. The tolerance of 1 allows for rounding to a byte.
                var expected = Math.Clamp(0.5f - d, 0, 1) * 255;
                Assert.True(Math.Abs(image.Pixel(x, y).A - expected) <= 1, $"{name} at ({x},{y}): {image.Pixel(x, y).A} for {expected:F0}");
            }
        }
    }

    [Theory]
    [InlineData(30f, 0.5f)]
    [InlineData(12.5f, 2f)]
    [InlineData(3f, 4f)]
    public void ACircleCoversItsArea(float radius, float scale)
    {
        var size = (int)(100 * scale);
        var c = new Canvas(size, size, scale);
        c.Fill(Shape.Circle(50, 50, radius), Colour.Black);
        // Every fourth byte is alpha, so the sum counts covered pixels, with edge pixels as
        // fractions.
        var covered = c.ToImage().Rgba.Where((_, i) => i % 4 == 3).Sum(a => a / 255.0);
        // Radius 12.5 at scale 2 is 25 pixels, an area of about 1963, so 1924 to 2003 passes.
        var area = Math.PI * radius * scale * radius * scale;
        Assert.InRange(covered, area * 0.98, area * 1.02);
    }

    [Theory]
    [InlineData(5f, 5f, -5f)]
    [InlineData(2f, 7f, -2f)]
    [InlineData(15f, 5f, 5f)]
    [InlineData(5f, -3f, 3f)]
    [InlineData(13f, 14f, 5f)]
    [InlineData(0f, 5f, 0f)]
    public void PolygonDistanceIsSignedAndExact(float x, float y, float expected)
    {
        // The point (13, 14) lies 3 and 4 beyond the corner (10, 10), hence 5; the centre is 5
        // from each side, hence -5.
        var square = Shape.Polygon(new(0, 0), new(10, 0), new(10, 10), new(0, 10));
        Assert.Equal(expected, square.Distance(x, y), 3);
    }

    [Fact]
    public void HalfClearPaintStaysItsOwnColourAndBlendsOverWhatIsBelow()
    {
        var c = new Canvas(4, 4, 1);
        // Alone on a clear canvas, half red keeps its full 255 and only alpha drops to 128, so
        // pixels are not premultiplied. Half blue over solid red gives 128 of each and stays
        // opaque.
        c.Fill(Shape.Rect(0, 0, 2, 4), Colour.Hex(0xFF0000, 0.5f));
        c.Fill(Shape.Rect(2, 0, 2, 4), Colour.Hex(0xFF0000));
        c.Fill(Shape.Rect(2, 0, 2, 4), Colour.Hex(0x0000FF, 0.5f));
        var image = c.ToImage();
        Assert.Equal((255, 0, 0, 128), Tuple(image.Pixel(0, 0)));
        Assert.Equal((128, 0, 128, 255), Tuple(image.Pixel(3, 0)));
    }

    [Fact]
    public void ClipsAndZoomsHoldOnlyUntilDisposed()
    {
        var c = new Canvas(100, 100, 1);
        using (c.ClipTo(Shape.Rect(0, 0, 50, 100)))
        {
            c.Fill(Shape.Rect(0, 0, 100, 10), Colour.White);
        }

        c.Fill(Shape.Rect(0, 20, 100, 10), Colour.White);
        // Zooming by 2 about (50, 50) spreads the square from 45..55 to 40..60, so pixels 41 and
        // 58 are covered and 38 is not.
        using (c.Zoom(2, 50, 50))
        {
            c.Fill(Shape.Rect(45, 45, 10, 10), Colour.White);
        }

        // Were the zoom still on, this corner would land at (-50, 130), off the canvas, and the
        // last check would fail.
        c.Fill(Shape.Rect(0, 90, 5, 5), Colour.White);
        var image = c.ToImage();
        Assert.Equal((0, 255, 255), (image.Pixel(75, 5).A, image.Pixel(25, 5).A, image.Pixel(75, 25).A));
        Assert.Equal((255, 255, 0), (image.Pixel(41, 41).A, image.Pixel(58, 58).A, image.Pixel(38, 50).A));
        Assert.Equal(255, image.Pixel(2, 92).A);
    }

    [Fact]
    public void GradientsRunThroughTheirStops()
    {
        // Height 75 is halfway from red to white, so green is 0.5; points before the first stop or
        // past the last take that stop's colour.
        var paint = Gradient.Linear(new Vector2(0, 0), new Vector2(0, 100), (0, Colour.Black), (0.5f, Colour.Hex(0xFF0000)), (1, Colour.White));
        Assert.Equal(Colour.Black, paint.At(0, -20));
        Assert.Equal(Colour.Hex(0xFF0000), paint.At(30, 50));
        Assert.Equal(0.5f, paint.At(0, 75).G, 3);
        Assert.Equal(Colour.White, paint.At(0, 200));
        var ring = Gradient.Radial(new Vector2(10, 10), 10, Colour.White, Colour.Black);
        Assert.Equal(0.5f, ring.At(10, 15).R, 3);
    }

    private static (int, int, int, int) Tuple((byte R, byte G, byte B, byte A) p) => (p.R, p.G, p.B, p.A);
}
