/*
 * Checks that a chat bubble sizes its balloon to its message. Make builds a chat view in a
 * stretched area, Add copies a template into the container and fills it with SetBubble, and the
 * tests compare the balloon with the label's own line measurements and ChatViewKit's padding and
 * maximum width. Expected sizes are computed from those values, so a new font size or padding need
 * not break the tests, while a changed sizing rule does.
 */
using Henji.Engine.UI;
using Henji.Game.Story;

namespace Henji.Game.Tests.Story;

public sealed class BubbleTests
{
    /// <summary>
    /// Lays the area out once before returning, so that bubbles are added to a container that
    /// already has its size. The caller owns the fixture, which is why the tests hold it in a using
    /// variable.
    /// </summary>
    private static (ChatFixture F, ChatView View) Make()
    {
        var f = new ChatFixture();
        var area = f.Runtime.CreateObject("Area");
        area.Rect.Stretch();
        var view = ChatViewKit.Build(f.Runtime, area);
        f.Runtime.LayoutIfDirty();
        return (f, view);
    }

    /// <summary>
    /// Copies the template for the chosen side, so the template itself stays unfilled for later
    /// copies.
    /// </summary>
    private static ChatBubble Add(ChatFixture f, ChatView view, string message, bool left = true)
    {
        var bubble = f.Runtime.Instantiate(left ? view.LeftTemplate : view.RightTemplate, view.Container).Require<ChatBubble>();
        bubble.SetBubble("face/3", message);
        return bubble;
    }

    [Fact]
    public void AShortMessageGetsABalloonJustWideEnough()
    {
        var (f, view) = Make();
        using var _ = f;
        var pad = ChatViewKit.BalloonPadding;
        var b = Add(f, view, "はい");
        var label = b.MessageRichText!;
        var bg = b.ChatTextBackground!.Rect;
        // The width is the text's unwrapped width plus the side padding, well under the maximum
        // for so short a message. The row takes the balloon's height, so the next row cannot
        // overlap it.
        Assert.Equal(label.PreferredWidth + pad.Left + pad.Right, bg.Width, 3);
        Assert.Equal(label.LineHeight + pad.Top + pad.Bottom, b.GameObject.Rect.Height, 3);
        Assert.Equal(bg.Height, b.GameObject.Rect.Height, 3);
        Assert.Equal("face/3", b.IconImage!.Picture);

        var withPicture = Add(f, view, "はい<sprite=3>");
        // A message with a sprite tag gets 15 units more than its preferred width and padding.
        Assert.Equal(withPicture.MessageRichText!.PreferredWidth + pad.Left + pad.Right + 15, withPicture.ChatTextBackground!.Rect.Width, 3);
    }

    [Theory]
    [InlineData("今日は本当にごめん！電車が止まっちゃって、いま駅で待ってるところなんだ。")]
    [InlineData("次って…まだ別れてないんだけど！？そういうの先に言ってくれないかな")]
    [InlineData("ち、ちがっ…くないけど…むりむり、消えたい…ほんとうにむりむりむり、消えたい…")]
    [InlineData("たったの5万円！今すぐコンビニへ！急いで急いで急いで急いで急いで")]
    public void ALongMessageWrapsWithBalancedLinesAndNoStub(string message)
    {
        var (f, view) = Make();
        using var _ = f;
        var pad = ChatViewKit.BalloonPadding;
        var b = Add(f, view, message);
        f.Runtime.LayoutIfDirty();
        var label = b.MessageRichText!;
        // The number of lines the text needs at the widest balloon is the least it can have.
        // Balancing may narrow the balloon but must not add a line to that.
        var atFullWidth = label.LinesFor(ChatViewKit.BalloonMaxWidth - pad.Left - pad.Right).Count;
        var lines = label.Lines;
        Assert.True(lines.Count >= 2);
        Assert.Equal(atFullWidth, lines.Count);
        Assert.True(b.ChatTextBackground!.Rect.Width <= ChatViewKit.BalloonMaxWidth);
        // The last line must reach half the width of the widest: with a widest line of 400, a last
        // line of 190 would fail.
        Assert.True(lines[^1].Width >= 0.5f * lines.Max(l => l.Width), $"the last line '{lines[^1].PlainText}' is a stub");
        // Japanese typesetting does not begin a line with closing punctuation. The first line is
        // skipped because its start is the message's own, not a break.
        Assert.All(lines.Skip(1), l => Assert.DoesNotContain(l.PlainText[0], "、。！？…」"));
        Assert.Equal((lines.Count * label.LineHeight) + pad.Top + pad.Bottom, b.GameObject.Rect.Height, 3);

        // A line break in the message counts as a line even when the text would fit on one.
        var twoLines = Add(f, view, "はい\nいいえ");
        Assert.Equal((2 * twoLines.MessageRichText!.LineHeight) + pad.Top + pad.Bottom, twoLines.GameObject.Rect.Height, 3);
    }

    [Fact]
    public void EachCopySizesItselfNotItsTemplate()
    {
        var (f, view) = Make();
        using var _ = f;
        var tall = Add(f, view, "今日は本当にごめん！電車が止まっちゃって、いま駅で待ってるところなんだ。");
        var shortOne = Add(f, view, "うん");
        f.Runtime.LayoutIfDirty();
        Assert.True(tall.GameObject.Rect.Height > shortOne.GameObject.Rect.Height);
        // Y grows downwards here, so the second bubble starts 20 units below the bottom of the
        // first. The template's height of 100 must survive both copies.
        Assert.Equal(tall.GameObject.Rect.Rect.Bottom + 20, shortOne.GameObject.Rect.Rect.Y, 3);
        Assert.Equal(100, view.LeftTemplate.Rect.SizeDelta.Y);
    }

    [Fact]
    public void ATemplateWithoutAFaceStillSizes()
    {
        var (f, view) = Make();
        using var _ = f;
        // Both the icon object and the reference to it are removed, and a frame passes before the
        // copy is made. SetBubble still receives a picture name and has to size the balloon with
        // no image to put it in.
        view.LeftTemplate.Find("Icon")!.Destroy();
        var template = view.LeftTemplate.Require<ChatBubble>();
        template.IconImage = null;
        f.Frame();
        var b = Add(f, view, "やあ");
        Assert.Null(b.IconImage);
        Assert.True(b.ChatTextBackground!.Rect.Width < ChatViewKit.BalloonMaxWidth);
    }

    /// <summary>
    /// Covers lines made by breaks as well as by wrapping. Five short lines need a text box of 5 ×
    /// LineHeight, and the padding above and below must stay the same as for one line.
    /// </summary>
    [Theory]
    [InlineData("一行目\n二行目\n三行目")]
    [InlineData("一\n二\n三\n四\n五")]
    [InlineData("今日は本当にごめん！電車が止まっちゃって、いま駅で待ってるところなんだ。もうすぐ動くって放送があったから、あと三十分くらいで着くと思う。本当にごめんね。")]
    public void ATallMessageStaysInsideItsBalloonWithEvenPadding(string message)
    {
        var (f, view) = Make();
        using var _ = f;
        var pad = ChatViewKit.BalloonPadding;
        var b = Add(f, view, message);
        f.Runtime.LayoutIfDirty();
        var label = b.MessageRichText!;
        Assert.True(label.Lines.Count >= 3);
        var balloon = b.ChatTextBackground!.Rect.Rect;
        var text = label.GameObject.Rect.Rect;
        Assert.Equal(label.Lines.Count * label.LineHeight, text.Height, 3);
        // Measured between the laid-out edges, so text that has the right height but sits too high
        // or too low in the balloon fails too.
        Assert.Equal(pad.Top, text.Y - balloon.Y, 3);
        Assert.Equal(pad.Bottom, balloon.Bottom - text.Bottom, 3);
        Assert.Equal(b.GameObject.Rect.Height, balloon.Height, 3);
    }
}
