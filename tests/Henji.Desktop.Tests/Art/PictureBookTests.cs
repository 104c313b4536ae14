/*
 * Holds the picture book to its promises: which names it knows, what size it draws, and how it
 * answers bad requests. The name list of the book is checked against the hand-kept list Required,
 * then every name is drawn. The remaining tests pick single pictures for their proportions, for
 * repeatable drawing and for the seamless chat background. No state is shared beyond the fixed
 * list, and the output helper only records a timing.
 */
using System.Diagnostics;
using Henji.Desktop.Art;
using Xunit.Abstractions;

namespace Henji.Desktop.Tests.Art;

public sealed class PictureBookTests(ITestOutputHelper output)
{
    /// <summary>
    /// Kept by hand: a picture the game starts to use must be added here, or its absence from the
    /// book goes unnoticed by this test.
    /// </summary>
    private static readonly string[] Required =
    [
        .. Enumerable.Range(0, 72).Select(i => $"face/{i}"),
        "sticker/2", "sticker/3", "sticker/4", "sticker/9", "sticker/16", "sticker/17", "sticker/20", "sticker/21",
        "camera/0", "camera/1", "mark/clear", "mark/current", "mark/locked", "icon/app", "ui/chat-bg",
        "wallpaper/0", "wallpaper/1", "wallpaper/2", "wallpaper/3",
        "ui/lock", "ui/unlock", "ui/send", "ui/hint", "ui/backspace",
        "plug/phone", "plug/battery-empty", "plug/battery-full", "plug/plug", "plug/port", "plug/glow", "plug/bolt",
        "plug/key", "plug/car", "plug/button", "plug/arm", "plug/claw", "plug/coin",
    ];

    [Fact]
    public void TheBookKnowsEveryPictureTheGameAsksFor()
    {
        var names = PictureBook.Names.ToHashSet();
        // Comparing with an empty list makes a failure print the missing names themselves.
        Assert.Equal([], Required.Where(n => !names.Contains(n)));
        Assert.All(names, n => Assert.True(PictureBook.Knows(n), n));
        // The set drops repeats, so equal counts prove that no name is listed twice.
        Assert.Equal(names.Count, PictureBook.Names.Count());
    }

    [Fact]
    public void EveryPictureDrawsAtTheRequestedSizeAndIsNotBlank()
    {
        var watch = Stopwatch.StartNew();
        foreach (var name in PictureBook.Names)
        {
            var image = PictureBook.Draw(name, 128);
            Assert.NotNull(image);
            Assert.Equal(128, image.Height);
            // Four bytes a pixel with no row padding; width is left free because some pictures are
            // not square.
            Assert.Equal(image.Width * image.Height * 4, image.Rgba.Length);
            Assert.True(image.Rgba.Where((_, i) => i % 4 == 3).Any(a => a > 0), $"{name} drew nothing");
        }

        // Measured for the record, never asserted: the whole book at 128 pixels.
        output.WriteLine($"all {PictureBook.Names.Count()} pictures at 128 px: {watch.ElapsedMilliseconds} ms");
    }

    [Theory]
    [InlineData("face/0", 64, 64)]
    [InlineData("face/71", 1, 1)]
    [InlineData("sticker/21", 300, 300)]
    [InlineData("camera/0", 100, 75)]
    [InlineData("camera/1", 256, 192)]
    [InlineData("wallpaper/2", 195, 90)]
    [InlineData("wallpaper/0", 2, 1)]
    [InlineData("ui/chat-bg", 37, 37)]
    public void PicturesKeepTheirOwnShapeWithSizeAsHeight(string name, int size, int width)
    {
        // Size sets the height and the width follows: camera/0 is 3 to 4, so 100 gives 75. The
        // wallpaper's 90 to 195 turns height 2 into 0.92, which must come out as 1 and not 0.
        var image = PictureBook.Draw(name, size);
        Assert.NotNull(image);
        Assert.Equal((width, size), (image.Width, image.Height));
    }

    [Theory]
    [InlineData("")]
    [InlineData("face/")]
    [InlineData("face/80")]
    [InlineData("face/-1")]
    [InlineData("Face/1")]
    [InlineData("sticker/5")]
    [InlineData("wallpaper/4")]
    [InlineData("face/1 ")]
    public void UnknownNamesGiveNull(string name)
    {
        // Names match exactly, including case and trailing space, and Knows must agree with Draw
        // about them.
        Assert.False(PictureBook.Knows(name));
        Assert.Null(PictureBook.Draw(name, 32));
    }

    [Fact]
    public void NullIsNotANameAndSizesMustBeSensible()
    {
        // A bad name is answered with false or null, while a bad size throws even for a good name;
        // LargestSize itself is the last size not covered by the throw tested here.
        Assert.False(PictureBook.Knows(null!));
        Assert.Null(PictureBook.Draw(null!, 32));
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureBook.Draw("face/0", 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureBook.Draw("face/0", -5));
        Assert.Throws<ArgumentOutOfRangeException>(() => PictureBook.Draw("face/0", PictureBook.LargestSize + 1));
    }

    /// <summary>
    /// Two draws in a row must match byte for byte, so scattered details cannot come from a random
    /// source that moves on between calls.
    /// </summary>
    [Theory]
    [InlineData("wallpaper/1")]
    [InlineData("camera/0")]
    [InlineData("ui/chat-bg")]
    public void ScatteredPicturesComeOutTheSameEveryTime(string name) =>
        Assert.Equal(PictureBook.Draw(name, 64)!.Rgba, PictureBook.Draw(name, 64)!.Rgba);

    [Fact]
    public void TheChatWallpaperTilesWithoutASeam()
    {
        var image = PictureBook.Draw("ui/chat-bg", 96)!;

        // Across the wrap (last column to first) the picture should change no more than between
        // any two neighbouring columns inside it.
        double Step(int a, int b, bool columns)
        {
            // Gives the mean over 96 pixels of the summed red, green and blue differences between
            // two columns, or two rows when columns is false.
            var sum = 0.0;
            for (var k = 0; k < 96; k++)
            {
                var (pa, pb) = columns ? (image.Pixel(a, k), image.Pixel(b, k)) : (image.Pixel(k, a), image.Pixel(k, b));
                sum += Math.Abs(pa.R - pb.R) + Math.Abs(pa.G - pb.G) + Math.Abs(pa.B - pb.B);
            }

            return sum / 96;
        }

        foreach (var columns in new[] { true, false })
        {
            // The sharpest step inside sets the bar, so the pattern's own hard edges are not
            // mistaken for a seam; 1 is added as slack.
            var inside = Enumerable.Range(0, 94).Max(i => Step(i, i + 1, columns));
            Assert.True(Step(95, 0, columns) <= inside + 1, $"seam {Step(95, 0, columns):F1} against {inside:F1}");
        }

        // The diagonal touches every row and column once, a cheap sample that the tile is opaque.
        Assert.All(Enumerable.Range(0, 96), i => Assert.Equal(255, image.Pixel(i, i).A));
    }
}
