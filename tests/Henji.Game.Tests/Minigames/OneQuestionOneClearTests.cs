/*
 * Guards the timed stretches of a minigame, a reveal or a clear, against input that arrives in the
 * middle of them. Three small texts give a word quiz, a riddle and a lock. Each test starts such a
 * stretch, presses the controls or delivers an ad reward during it, then waits until things
 * settle. The results are read from the chat bubbles, the done flag and the fake facade, whose
 * InterstitialCount must end at 1 for a cleared game.
 */
using Henji.Engine.Testing;
using Henji.Game.Minigames;
using Henji.Game.Minigames.NumberLock;
using Henji.Game.Minigames.WordQuiz;

namespace Henji.Game.Tests.Minigames;

/// <summary>Whatever the player presses while a reply is under way, one question is asked at a time and a minigame clears once.</summary>
public sealed class OneQuestionOneClearTests
{
    /// <summary>
    /// Three questions, so that the give-up on the second has an answered one before it and one
    /// still to be asked after it.
    /// </summary>
    private const string Words = """
        screen: 13
        kind: word
        title: しりとりクイズ
        partner: 73 先生
        player: 15
        [question]
        ask: 「り」から始まる果物は？
        answer: りんご
        hint: 赤くて丸いよ
        [question]
        ask: 「ご」から始まる色は？
        answer: ごーるど
        hint: 金のこと
        [question]
        ask: 「ど」から始まる楽器は？
        answer: どらむ
        hint: たたく楽器
        """;

    private const string Riddle = """
        screen: 1
        kind: iq
        title: なぞなぞ
        partner: 72 クイズ王
        player: 15
        open: パンはパンでも食べられないパンはなーんだ？
        answer: フライパン
        hint: キッチンにあるよ
        """;

    private const string Lock = """
        screen: 5
        kind: lock
        code: 0314
        wallpaper: 1
        notice: 母 | 誕生日おめでとう！3月14日ね
        hint: パスコードは持ち主の誕生日
        hint: 3月14日生まれ → 0314
        """;

    /// <summary>
    /// Sets the text directly and taps by coordinates, so it does not depend on focus. The send
    /// button must be shown, as its place is looked up at that moment.
    /// </summary>
    private static void Answer(MinigameFixture f, PointerPlayer p, string text)
    {
        f.Input.Text = text;
        p.Tap(PointerPlayer.CentreOf(f.Runtime.Find("SendButton")!));
    }

    /// <summary>Taps wherever the send and give-up controls were, whether or not they are still there.</summary>
    private static void PressEverything(MinigameFixture f, PointerPlayer p, System.Numerics.Vector2 send, System.Numerics.Vector2 giveUp, string answer)
    {
        // The entry is found even while it is hidden, so an answer is waiting there if a tap on
        // the old place of a button still counts.
        f.Input.Text = answer;
        p.Tap(send);
        p.Tap(giveUp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PressingDuringTheRevealAsksTheNextQuestionOnce(bool videoReady)
    {
        using var f = MinigameFixture.FromText(13, Words, new FakeMinigameAds { Ready = videoReady }).Open(13);
        var p = new PointerPlayer(f.Runtime);
        p.Wait(1.3f);
        Answer(f, p, "りんご");
        p.Wait(3.5f);

        // Question 2, the second-last: a hint, then give up.
        p.Tap("HintButton");
        p.Wait(1);
        // Both places are noted before giving up, because a hidden control can no longer be found
        // by name.
        var send = PointerPlayer.CentreOf(f.Runtime.Find("SendButton")!);
        var giveUp = PointerPlayer.CentreOf(f.Runtime.Find("GiveupButton")!);
        p.Tap("GiveupButton");
        p.Wait(2.5f);
        // With a video ready the reveal waits for the reward, so the presses are tried before it
        // as well. Without one the reveal is already under way here.
        if (videoReady)
        {
            PressEverything(f, p, send, giveUp, "ごーるど");
            f.Ads.Reward();
        }

        PressEverything(f, p, send, giveUp, "ごーるど");
        p.Wait(0.5f);
        PressEverything(f, p, send, giveUp, "ごーるど");
        p.Wait(10);

        var texts = f.Bubbles().Select(b => b.Text).ToList();
        // Exactly one bubble with the third question: a press that counted during the reveal would
        // have asked it again or moved past it. The quiz must then stand open at question 3, with
        // its entry back and nothing stored.
        Assert.Single(texts, t => t == "「ど」から始まる楽器は？");
        Assert.Equal(3, f.Controller<YamanoteQuizController>().CurrentQuestion);
        Assert.False(f.Done(13));
        Assert.True(f.IsShown("InputGroup"));
        Assert.DoesNotContain(f.Memory.Lines, l => l.Level == Henji.Engine.Logging.LogLevel.Error);
    }

    public static TheoryData<int, string> Solved => new()
    {
        { 1, Riddle },
        { 13, Words },
        { 5, Lock },
    };

    [Theory]
    [MemberData(nameof(Solved))]
    public void ASkipDuringTheClearDoesNothingAndThePlayCountsOnce(int screen, string content)
    {
        using var f = MinigameFixture.FromText(screen, content).Open(screen);
        var p = new PointerPlayer(f.Runtime);
        p.Wait(1.5f);
        if (screen == 5)
        {
            foreach (var d in "0314")
            {
                p.Tap("Key" + d);
            }
        }
        else
        {
            // The riddle has one answer and the word quiz three. After the last one the wait is
            // only 1.05 s, long enough for the partner's closing bubble but too short for the win
            // panel, so the skip below falls inside the clear. The lock needs no wait, as its
            // clear starts with the fourth digit.
            string[] answers = screen == 1 ? ["フライパン"] : ["りんご", "ごーるど", "どらむ"];
            foreach (var answer in answers)
            {
                Answer(f, p, answer);
                p.Wait(answer == answers[^1] ? 1.05f : 3.5f);
            }

            Assert.Equal(("L", "それだ！"), f.Last);
            Assert.False(f.IsShown("WinPanel"));
        }

        // The tap by name requires the button to be reachable, so it is the screen that ignores it
        // and not a panel in front. The reward is sent although no video was requested, and it
        // must not add a second clear.
        p.Tap("SkipButton");
        f.Ads.Reward();
        p.Wait(5);
        Assert.DoesNotContain("ShowRewardedAd", f.Ads.Calls);
        Assert.Equal(1, f.Ads.InterstitialCount);
        Assert.True(f.Done(screen) && f.IsShown("WinPanel"));
    }

    [Fact]
    public void ARiddleRevealedWithoutAVideoKeepsItsControlsAwayAndClearsOnce()
    {
        using var f = MinigameFixture.FromText(1, Riddle, new FakeMinigameAds { Ready = false }).Open(1);
        var p = new PointerPlayer(f.Runtime);
        p.Wait(1.5f);
        p.Tap("HintButton");
        p.Wait(1);
        var send = PointerPlayer.CentreOf(f.Runtime.Find("SendButton")!);
        var giveUp = PointerPlayer.CentreOf(f.Runtime.Find("GiveupButton")!);
        p.Tap("GiveupButton");
        p.Wait(2.5f);
        // The riddle has no next question, so the entry stays hidden after the reveal and the
        // presses hit only the places where the controls were.
        Assert.False(f.IsShown("InputGroup"));
        PressEverything(f, p, send, giveUp, "フライパン");
        p.Wait(1);
        // The reveal is still the newest bubble, which means the answer pressed before it was not
        // sent as a message.
        Assert.Equal(("L", "正解は「フライパン」だった！"), f.Last);
        PressEverything(f, p, send, giveUp, "フライパン");
        p.Wait(5);
        Assert.Equal(1, f.Ads.InterstitialCount);
        Assert.True(f.Done(1) && f.IsShown("WinPanel"));
    }

    [Fact]
    public void TheLocksSkipRewardDuringItsOwnClearPlaysNothingMore()
    {
        using var f = MinigameFixture.FromText(5, Lock).Open(5);
        var p = new PointerPlayer(f.Runtime);
        p.Tap("SkipButton");
        f.Ads.Reward();
        // The clear begins within the reward call, before another frame runs, so the second tap
        // and reward already meet a running clear.
        Assert.True(f.Controller<NumberLockController>().IsClearing);
        p.Tap("SkipButton");
        f.Ads.Reward();
        p.Wait(5);
        // Only the first tap reached the facade, and the second reward neither restarted the
        // sequence nor counted another interstitial.
        Assert.Single(f.Ads.Calls, c => c == "ShowRewardedAd");
        Assert.Equal(1, f.Ads.InterstitialCount);
    }
}
