/*
 * Checks how TextLayout breaks text into lines and measures it, using a fixed measurer so that the
 * expected breaks follow from character widths.
 */
using Henji.Engine.Text;

namespace Henji.Engine.Tests;

public sealed class TextLayoutTests
{
    private static readonly ITextMeasurer M = new FixedTextMeasurer();

    private static string[] Lines(string text, float width) =>
        TextLayout.Layout(text, 10, width, M).Select(l => string.Concat(l.Runs.Select(r => r.Picture >= 0 ? $"[{r.Picture}]" : r.Text))).ToArray();

    /// <summary>
    /// At size 10 each Japanese character is 10 wide. With width 40, four fit, but "。" may not
    /// start a line, so "え" moves down with it; "「" may not end a line and moves down alone.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきくけこ", 50, new[] { "あいうえお", "かきくけこ" })]
    [InlineData("あいうえ。かきくけこ", 40, new[] { "あいう", "え。かき", "くけこ" })]
    [InlineData("あいうえお」かきくけ", 50, new[] { "あいうえ", "お」かきく", "け" })]
    [InlineData("あいう「えおかきくけ", 40, new[] { "あいう", "「えおか", "きくけ" })]
    [InlineData("あいうーえお", 30, new[] { "あい", "うーえ", "お" })]
    [InlineData("hello world あ", 30, new[] { "hello", "world", "あ" })]
    [InlineData("hello world あ", 60, new[] { "hello world", "あ" })]
    [InlineData("一行目\n二行目", 200, new[] { "一行目", "二行目" })]
    public void LinesBreakByTheJapaneseRules(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void AnInlinePictureIsOneUnitAsWideAsItsPicture()
    {
        var lines = TextLayout.Layout("じゃあ<sprite=3>", 10, 1000, M);
        var run = Assert.Single(lines[0].Runs, r => r.Picture == 3);
        Assert.Equal(M.PictureWidth(10), run.Width);
        Assert.Equal(30 + M.PictureWidth(10), TextLayout.PreferredWidth("じゃあ<sprite=3>", 10, M));
        // "あい" takes 20 of 25, so "う" wraps, and the picture still fits beside it.
        Assert.Equal(["あい", "う[3]"], Lines("あいう<sprite=3>", 25));
    }

    [Fact]
    public void PreferredWidthIsTheWidestLine() =>
        Assert.Equal(50, TextLayout.PreferredWidth("あい\nあいうえお\nあ", 10, M));
}
