/*
 * Checks the story faces as drawn: that they differ enough from each other, that they fill a round
 * disc, and that the disc's edge is smooth. The first two checks share one set of small images,
 * drawn once and only read afterwards. The edge check draws its own larger face.
 */
using Henji.Desktop.Art;

namespace Henji.Desktop.Tests.Art;

public sealed class FaceTests
{
    private const int StoryFaces = 72;
    private const int Size = 48;

    /// <summary>
    /// Static, so the 72 drawings are made once for the class; index i is always face/i, which the
    /// failure messages rely on.
    /// </summary>
    private static readonly PixelImage[] Faces =
        [.. Enumerable.Range(0, StoryFaces).Select(i => PictureBook.Draw($"face/{i}", Size)!)];

    [Fact]
    public void NoTwoStoryFacesLookAlike()
    {
        // Mean channel difference over the whole avatar, 0 to 255; the cast must be told apart at a glance.
        var closest = (Distance: double.MaxValue, A: -1, B: -1);
        for (var a = 0; a < StoryFaces; a++)
        {
            // Starting after a compares each pair once and no face with itself: 72 * 71 / 2 = 2556
            // pairs.
            for (var b = a + 1; b < StoryFaces; b++)
            {
                var d = Distance(Faces[a], Faces[b]);
                if (d < closest.Distance)
                {
                    closest = (d, a, b);
                }
            }
        }

        Assert.True(closest.Distance > 8, $"face/{closest.A} and face/{closest.B} differ by only {closest.Distance:F1}");
    }

    [Fact]
    public void FacesAreRoundDiscsClearInTheCornersAndSolidInTheMiddle()
    {
        for (var i = 0; i < StoryFaces; i++)
        {
            var f = Faces[i];
            foreach (var (x, y) in new[] { (0, 0), (Size - 1, 0), (0, Size - 1), (Size - 1, Size - 1), (3, 3), (Size - 4, Size - 4) })
            {
                Assert.True(f.Pixel(x, y).A == 0, $"face/{i} is not clear at ({x},{y})");
            }

            Assert.True(f.Pixel(Size / 2, Size / 2).A == 255, $"face/{i} is not solid in the middle");
            Assert.True(f.Pixel(Size / 2, 1).A > 0 && f.Pixel(1, Size / 2).A > 0, $"face/{i} does not reach the edge of its disc");
        }
    }

    [Fact]
    public void TheDiscEdgeIsAntiAliased()
    {
        // A disc 128 pixels across has an edge about 402 pixels long, so the range below leaves
        // room for a thinner or thicker soft ring.
        var big = PictureBook.Draw("face/0", 128)!;
        var soft = 0;
        for (var i = 3; i < big.Rgba.Length; i += 4)
        {
            if (big.Rgba[i] is > 0 and < 255)
            {
                soft++;
            }
        }

        // A hard-edged circle of this size would have none; a smooth one has a ring of them.
        Assert.InRange(soft, 150, 1200);
    }

    /// <summary>
    /// Both images must be the same size, since a's length drives the loop. Alpha bytes and the
    /// clear corners count in the mean too.
    /// </summary>
    private static double Distance(PixelImage a, PixelImage b)
    {
        long sum = 0;
        for (var i = 0; i < a.Rgba.Length; i++)
        {
            sum += Math.Abs(a.Rgba[i] - b.Rgba[i]);
        }

        return sum / (double)a.Rgba.Length;
    }
}
