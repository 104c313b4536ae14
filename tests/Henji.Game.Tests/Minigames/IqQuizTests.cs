/*
 * Drives the riddle chat screen through a MinigameFixture on a stepped clock and checks what the
 * player would see: bubbles, shown controls and the win panel. Ready plays the opening out, and
 * GiveUp goes on from there to use up the hints and press the give-up button, so tests about later
 * stages start from one of the two. Many waits come in pairs, one stopping just short of a
 * deadline and one reaching it, which pins the timing to 0.01 s. A bubble is a pair of side and
 * text: R holds the player's lines, L the partner's.
 */
using Henji.Game.Minigames.IqQuiz;

namespace Henji.Game.Tests.Minigames;

public sealed class IqQuizTests
{
    /// <summary>
    /// Tests depend on the counts here: three opening lines set the wait in Ready, and two hints
    /// set the number of presses in GiveUp. A line written "open&gt;" comes out on the player's
    /// side, "open:" on the partner's.
    /// </summary>
    private const string Riddle = """
        screen: 1
        kind: iq
        title: なぞなぞ
        partner: 72 クイズ王
        player: 15
        open: 問題です！
        open: パンはパンでも食べられないパンはなーんだ？
        open> え、なんだろう
        answer: フライパン
        answer: ふらいぱん
        answer: Pan
        hint: キッチンにあるよ
        hint: 焼くときに使うよ
        """;

    /// <summary>The riddle screen, with the opening played out and the answer controls shown.</summary>
    private static MinigameFixture Ready(FakeMinigameAds? ads = null, bool noAds = false)
    {
        var f = MinigameFixture.FromText(1, Riddle, ads, noAds).Open(1);
        // The opening lines come at 0.3, 1.3 and 2.3 s and the controls one second after the last,
        // at 3.3 s. Another opening line in Riddle would need another second here.
        f.Wait(3.3f);
        Assert.True(f.IsShown("InputGroup"));
        return f;
    }

    [Fact]
    public void TheOpeningShowsOneMessageASecondThenTheControls()
    {
        using var f = MinigameFixture.FromText(1, Riddle).Open(1);
        Assert.Empty(f.Bubbles());
        f.Wait(0.29f);
        Assert.Empty(f.Bubbles());
        f.Wait(0.01f);
        Assert.Equal([("L", "問題です！")], f.Bubbles());
        f.Wait(1);
        Assert.Equal(2, f.Bubbles().Count);
        f.Wait(1);
        Assert.Equal(("R", "え、なんだろう"), f.Last);
        Assert.False(f.IsShown("InputGroup"));
        f.Wait(1);
        Assert.True(f.IsShown("InputGroup"));
        Assert.False(f.IsShown("GiveupButton"));
        Assert.Equal("face/72", f.Controller<IqQuizController>().EnemyIconSpr);
    }

    [Fact]
    public void WithNoOpeningTheControlsComeAfterAThirdOfASecond()
    {
        using var f = MinigameFixture.FromText(1, Riddle);
        f.Runtime.OpenScreenNow("Minigame1");
        // The list has to be emptied after the screen is opened but before the next frame, so that
        // the opening finds nothing to play. Only the 0.3 s lead-in is then left before the
        // controls.
        f.Controller<IqQuizController>().StartChat.Clear();
        f.Frame();
        f.Wait(0.29f);
        Assert.False(f.IsShown("InputGroup"));
        f.Wait(0.01f);
        Assert.True(f.IsShown("InputGroup"));
    }

    /// <summary>
    /// An entry is right when it contains an accepted answer, compared character by character: a
    /// whole sentence around フライパン passes, while another case, full-width letters, half-width kana
    /// or a space inside the word fail. An entry of spaces alone is still sent and judged wrong.
    /// </summary>
    [Theory]
    [InlineData("フライパン", true)]
    [InlineData("答えはフライパンです", true)]
    [InlineData("ふらいぱん", true)]
    [InlineData("Pan", true)]
    [InlineData("pan", false)]
    [InlineData("Ｐａｎ", false)]
    [InlineData("ﾌﾗｲﾊﾟﾝ", false)]
    [InlineData("フライ パン", false)]
    [InlineData("フライパ", false)]
    [InlineData("   ", false)]
    public void TheAnswerIsRightWhenItHoldsAnAcceptedAnswerExactly(string entry, bool right)
    {
        using var f = Ready();

        // Letters stay letters: the romaji typing is switched off, as a player may.
        new Henji.Engine.Testing.PointerPlayer(f.Runtime).Tap("RomajiButton");
        var before = f.Bubbles().Count;
        f.Send(entry);
        Assert.Equal(("R", entry), f.Last);
        Assert.False(f.IsShown("InputGroup"));
        Assert.Equal("", f.Input.Text);
        f.Wait(0.99f);
        // Up to one second after sending, the only new bubble is the player's own; the verdict
        // arrives on the second.
        Assert.Equal(before + 1, f.Bubbles().Count);
        f.Wait(0.01f);
        Assert.Equal(("L", right ? "それだ！" : "違うと思う.."), f.Last);
        // A wrong verdict gives the controls back at once, while a right one keeps them away until
        // the win panel.
        Assert.Equal(!right, f.IsShown("InputGroup"));
        f.Wait(1.49f);
        Assert.False(f.IsShown("WinPanel"));
        // The win panel is due 1.5 s after the verdict, so 2.5 s after sending. A wrong entry runs
        // through the same waits to show that nothing follows it.
        f.Wait(0.01f);
        Assert.Equal(right, f.IsShown("WinPanel"));
        Assert.Equal(right, f.Done(1));
    }

    [Fact]
    public void AnEmptyEntryIsIgnored()
    {
        using var f = Ready();
        var before = f.Bubbles();
        f.Send("");
        f.Wait(2);
        Assert.Equal(before, f.Bubbles());
        Assert.True(f.IsShown("InputGroup"));
    }

    [Fact]
    public void AnEmptyAcceptedAnswerMakesEveryEntryRight()
    {
        Assert.True(IqQuizController.IsRight(["", "x"], "なんでも"));
        Assert.False(IqQuizController.IsRight([], "なんでも"));
    }

    [Fact]
    public void HintsComeOneAtATimeAndTheLastBringsTheGiveUp()
    {
        using var f = Ready();
        f.Press("HintButton");
        Assert.Equal(("R", "ヒントくれ"), f.Last);
        Assert.False(f.IsShown("InputGroup"));
        f.Wait(1);
        Assert.Equal(("L", "キッチンにあるよ"), f.Last);
        Assert.True(f.IsShown("InputGroup"));
        Assert.False(f.IsShown("GiveupButton"));

        f.Press("HintButton");
        Assert.Equal(("R", "もっとヒントくれ"), f.Last);
        f.Wait(1);
        Assert.Equal(("L", "焼くときに使うよ"), f.Last);
        Assert.True(f.IsShown("GiveupButton"));
        // Both hints are now given, which is what brought up the give-up button. A further press
        // costs a second as before, but is answered with the fixed NoMoreHints line and returns
        // the controls.
        Assert.Equal(2, f.Controller<IqQuizController>().HintCount);

        f.Press("HintButton");
        Assert.Equal(("R", "もっとヒントくれ"), f.Last);
        f.Wait(1);
        Assert.Equal(("L", IqQuizController.NoMoreHints), f.Last);
        Assert.True(f.IsShown("InputGroup"));
    }

    /// <summary>
    /// Expects a fixture fresh from Ready. The give-up button stays hidden until both hints of
    /// Riddle are out, hence the two presses with a second for each reply. It returns as the
    /// partner's waiting line appears, and callers count their waits from that moment.
    /// </summary>
    private static void GiveUp(MinigameFixture f)
    {
        f.Press("HintButton");
        f.Wait(1);
        f.Press("HintButton");
        f.Wait(1);
        f.Press("GiveupButton");
        Assert.Equal(("R", "ギブアップ"), f.Last);
        Assert.False(f.IsShown("InputGroup"));
        f.Wait(1);
        Assert.Equal(("L", "ママに聞いてみるから待ってて"), f.Last);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void GivingUpWithNoVideoRevealsAtOnceWithTheControlsAway(bool ready, bool noAds)
    {
        using var f = Ready(new FakeMinigameAds { Ready = ready }, noAds);
        GiveUp(f);
        // The choice between video and no video falls 1.5 s after the waiting line. With none to
        // show, the controls stay away and the answer follows one second later.
        f.Wait(1.5f);
        Assert.False(f.IsShown("InputGroup"));
        Assert.DoesNotContain("ShowRewardedAd", f.Ads.Calls);
        f.Wait(0.99f);
        Assert.Equal(("L", "ママに聞いてみるから待ってて"), f.Last);
        f.Wait(0.01f);
        // Of the three accepted answers, the one revealed is the first listed in Riddle. The win
        // panel comes two seconds after it.
        Assert.Equal(("L", "正解は「フライパン」だった！"), f.Last);
        f.Wait(1.99f);
        Assert.False(f.IsShown("WinPanel"));
        f.Wait(0.01f);
        Assert.True(f.IsShown("WinPanel") && f.Done(1));
    }

    [Fact]
    public void GivingUpWithAReadyVideoRevealsOnlyAfterTheReward()
    {
        using var f = Ready();
        GiveUp(f);
        f.Wait(1.5f);
        Assert.True(f.Ads.VideoShowing);
        // Unlike the case without a video, the controls come back while it plays, so the player
        // can go on if no reward arrives.
        Assert.True(f.IsShown("InputGroup"));
        f.Wait(3);
        Assert.Equal(("L", "ママに聞いてみるから待ってて"), f.Last);

        // The reward, not the passing of time, starts the reveal: it takes the controls away, and
        // the answer comes one second later.
        f.Ads.Reward();
        Assert.False(f.IsShown("InputGroup"));
        f.Wait(0.99f);
        Assert.Equal(("L", "ママに聞いてみるから待ってて"), f.Last);
        f.Wait(0.01f);
        Assert.Equal(("L", "正解は「フライパン」だった！"), f.Last);
        f.Wait(2);
        Assert.True(f.IsShown("WinPanel"));
    }

    [Fact]
    public void AVideoClosedEarlyRevealsNothingAndTheQuizGoesOn()
    {
        using var f = Ready();
        GiveUp(f);
        f.Wait(1.5f);
        f.Ads.CloseEarly();
        f.Wait(5);
        Assert.Equal(("L", "ママに聞いてみるから待ってて"), f.Last);
        Assert.True(f.IsShown("InputGroup") && f.IsShown("GiveupButton"));
        f.Send("フライパン");
        // One second to the verdict plus 1.5 s to the win panel, as for any right answer.
        f.Wait(2.5f);
        Assert.True(f.IsShown("WinPanel"));
    }

    [Fact]
    public void ANewBubbleDropsTheRevealThatWasStillWaiting()
    {
        using var f = Ready();
        GiveUp(f);
        f.Wait(1.5f);

        // Behind the video the controls are back: an answer sent there, then the reward.
        f.Send("なべ");
        f.Wait(0.5f);
        // The reward at 0.5 s sets the reveal for 1.5 s, but the verdict on なべ is due at 1.0 s.
        // That bubble arrives first and cancels the waiting reveal, and the win with it.
        f.Ads.Reward();
        f.Wait(3);
        Assert.Equal(("L", "違うと思う.."), f.Last);
        Assert.DoesNotContain(f.Bubbles(), b => b.Text.StartsWith("正解は", StringComparison.Ordinal));
        Assert.False(f.IsShown("WinPanel"));
    }
}
