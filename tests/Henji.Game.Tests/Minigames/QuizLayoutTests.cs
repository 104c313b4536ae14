/*
 * Asks a one-riddle quiz for its hint, then checks that the chat area leaves the give-up button
 * uncovered and that a tap on the button still reaches the chat as the player's message.
 */
using Henji.Engine.Testing;

namespace Henji.Game.Tests.Minigames;

public sealed class QuizLayoutTests
{
    [Fact]
    public void TheGiveUpButtonNeverCoversABalloon()
    {
        using var f = MinigameFixture.FromText(1, """
            screen: 1
            kind: iq
            title: なぞなぞ
            partner: 72 クイズ王
            player: 15
            open: パンはパンでも食べられないパンはなーんだ？
            answer: フライパン
            hint: キッチンにあるよ
            """).Open(1);
        var p = new PointerPlayer(f.Runtime);
        p.Wait(1.5f);
        p.Tap("HintButton");
        p.Wait(1.2f);
        var giveUp = f.Runtime.Find("GiveupButton")!.Rect.Rect;
        f.Runtime.LayoutIfDirty();
        var chat = f.Runtime.Find("ChatArea")!.Rect.Rect;
        // Y grows downwards here, so touching edges still pass.
        Assert.True(chat.Bottom <= giveUp.Y, "the chat ends above the give-up button");
        p.Tap("GiveupButton");
        Assert.Equal(("R", "ギブアップ"), f.Last);
    }
}
