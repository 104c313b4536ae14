using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Story;

namespace Henji.Game.Tests.Story;

/// <summary>The chat behaves like a messenger, on the same waits: typing, 「既読」, one face per run, the stage in the header.</summary>
public sealed class MessengerTests
{
    private static List<Henji.Engine.Core.GameObject> Rows(ChatFixture f) =>
        f.Chat.ChatBubbleContainer!.Children.Where(r => !r.IsDestroyed && !r.DestroyPending).ToList();

    [Fact]
    public void ThePartnerTypesWhileTheNextMessageIsDueAndHasReadTheReply()
    {
        using var f = new ChatFixture();
        f.Open();
        var p = new PointerPlayer(f.Runtime);
        p.Wait(0.5f);
        Assert.Equal("ステージ 1", f.Chat.HeaderStageText!.Text);
        p.Tap("AnswerButton0");
        var reply = Rows(f)[^1];
        Assert.False(reply.Find(ChatViewKit.ReadMarkName)!.ActiveSelf);
        p.Wait(ChatManager.TypingAfter - 0.02f);
        Assert.Null(f.Runtime.Find(ChatViewKit.TypingName));
        p.Wait(0.03f);
        Assert.NotNull(f.Runtime.Find(ChatViewKit.TypingName));
        Assert.True(reply.Find(ChatViewKit.ReadMarkName)!.ActiveSelf, "the reply shows 既読 once the partner types");
        Assert.Equal(2, f.Bubbles().Count);

        // The message comes after the story's wait, exactly 1 second after the reply, in place of the dots.
        p.Wait(1f - ChatManager.TypingAfter - 0.02f);
        Assert.Equal(2, f.Bubbles().Count);
        p.Wait(0.02f);
        Assert.Equal(("L", "なんで遅刻してる？"), f.Bubbles()[^1]);
        Assert.Null(f.Runtime.Find(ChatViewKit.TypingName));
    }

    [Fact]
    public void ARunOfPartnerMessagesShowsTheFaceOnlyOnItsFirst()
    {
        using var f = new ChatFixture(s => s.SetInt("CRNT_STAGE_ID", 4));
        f.Open();
        var p = new PointerPlayer(f.Runtime);
        p.Wait(0.5f);
        Assert.Equal("ステージ 5", f.Chat.HeaderStageText!.Text);
        p.Tap("AnswerButton0");
        p.Wait(1.1f);
        p.Tap("AnswerButton0");
        p.Wait(2.2f);
        var rows = Rows(f);
        Assert.Equal("あと玄関の花びん、ボンドでくっつけてあったわよ", rows[^1].Require<ChatBubble>().MessageRichText!.Text);
        Assert.True(rows[^2].Find("Icon")!.ActiveSelf, "the first of the run has its face");
        Assert.False(rows[^1].Find("Icon")!.ActiveSelf, "the second does not");
    }
}
