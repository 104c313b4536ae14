/*
 * Plays a three-question word quiz on minigame screen 13 and checks its bubbles, controls and
 * timing. The quiz text goes through MinigameFixture, which opens the screen; the tests then send
 * answers or press buttons, move time on with Wait, and read the bubbles, the visible controls and
 * the controller's question number. Ready, Right and GiveUp bring a test to the state it starts
 * from. Waits split as 1.49 and 0.01 look just before and just at a moment, so a changed delay in
 * the quiz needs new numbers here.
 */
using Henji.Game.Minigames.WordQuiz;

namespace Henji.Game.Tests.Minigames;

public sealed class WordQuizTests
{
    /// <summary>
    /// The first answer line of a question is the one revealed on giving up. The three questions
    /// hold two, one and one hints, and the hint counts passed to GiveUp depend on that.
    /// </summary>
    private const string Quiz = """
        screen: 13
        kind: word
        title: しりとりクイズ
        partner: 73 先生
        player: 15
        open: 始めます
        [question]
        ask: 「り」から始まる果物は？
        answer: りんご
        answer: リンゴ
        hint: 赤くて丸いよ
        hint: 青森が有名
        [question]
        ask: 「ご」から始まる色は？
        answer: ごーるど
        hint: 金のこと
        [question]
        ask: 「ど」から始まる楽器は？
        answer: どらむ
        answer: ドラム
        hint: たたく楽器
        """;

    /// <summary>The quiz with its first question asked and the answer controls shown.</summary>
    private static MinigameFixture Ready(FakeMinigameAds? ads = null)
    {
        var f = MinigameFixture.FromText(13, Quiz, ads).Open(13);
        // The question comes 0.3 s after opening and the answer controls 1 s after the question,
        // which makes 1.3 s.
        f.Wait(1.3f);
        Assert.True(f.IsShown("InputGroup"));
        return f;
    }

    /// <summary>
    /// Answers the current question and stays until the next can be answered: 2.5 s until it is
    /// asked and 1 s until the controls return, 3.5 s in all. The last question has no successor
    /// and leads to the win panel, so this helper does not fit it.
    /// </summary>
    private static void Right(MinigameFixture f, string answer)
    {
        f.Send(answer);
        f.Wait(3.5f);
        Assert.True(f.IsShown("InputGroup"));
    }

    [Fact]
    public void TheFirstQuestionIsTheOpeningBelowTheGreeting()
    {
        using var f = MinigameFixture.FromText(13, Quiz).Open(13);
        Assert.Equal([("L", "始めます")], f.Bubbles());
        // At 0.29 s the greeting still stands alone; the question must arrive as a separate bubble
        // at 0.3 s.
        f.Wait(0.29f);
        Assert.Single(f.Bubbles());
        f.Wait(0.01f);
        Assert.Equal(("L", "「り」から始まる果物は？"), f.Last);
        Assert.Equal(1, f.Controller<YamanoteQuizController>().CurrentQuestion);
        f.Wait(0.99f);
        Assert.False(f.IsShown("InputGroup"));
        f.Wait(0.01f);
        Assert.True(f.IsShown("InputGroup"));
    }

    [Fact]
    public void ARightAnswerBringsTheNextQuestion()
    {
        using var f = Ready();
        // This spelling is the question's second answer line, so the test also shows that an
        // answer other than the first is accepted.
        f.Send("リンゴ");
        f.Wait(1);
        Assert.Equal(("L", "それだ！"), f.Last);
        // 1 + 1.49 + 0.01 puts the next question 2.5 s after sending, with the reply as the last
        // bubble until then.
        f.Wait(1.49f);
        Assert.Equal(("L", "それだ！"), f.Last);
        f.Wait(0.01f);
        Assert.Equal(("L", "「ご」から始まる色は？"), f.Last);
        Assert.Equal(2, f.Controller<YamanoteQuizController>().CurrentQuestion);
        f.Wait(0.99f);
        Assert.False(f.IsShown("InputGroup"));
        f.Wait(0.01f);
        Assert.True(f.IsShown("InputGroup"));
        Assert.False(f.IsShown("WinPanel"));
    }

    [Fact]
    public void AnAnswerOfAnotherQuestionIsWrong()
    {
        using var f = Ready();
        // This word answers the third question, so it has to fail while the first is open. The
        // question number stays at 1 and the controls are there for another try.
        f.Send("どらむ");
        f.Wait(1);
        Assert.Equal(("L", "違うと思う.."), f.Last);
        Assert.True(f.IsShown("InputGroup"));
        Assert.Equal(1, f.Controller<YamanoteQuizController>().CurrentQuestion);
    }

    [Fact]
    public void TheLastRightAnswerClearsTwoAndAHalfSecondsAfterSending()
    {
        using var f = Ready();
        Right(f, "りんご");
        Right(f, "ごーるど");
        f.Send("ドラム");
        f.Wait(2.49f);
        Assert.False(f.IsShown("WinPanel"));
        f.Wait(0.01f);
        Assert.True(f.IsShown("WinPanel") && f.Done(13));
        Assert.Equal(("L", "それだ！"), f.Last);
    }

    /// <summary>
    /// The give-up button appears with a question's last hint: after two in the first question,
    /// after one in the second. Moving on hides it and sets HintCount to 0, so the request goes
    /// back to its first wording.
    /// </summary>
    [Fact]
    public void HintsStartOverAtEachQuestion()
    {
        using var f = Ready();
        f.Press("HintButton");
        Assert.Equal(("R", "ヒントくれ"), f.Last);
        f.Wait(1);
        Assert.Equal(("L", "赤くて丸いよ"), f.Last);
        Assert.False(f.IsShown("GiveupButton"));
        f.Press("HintButton");
        Assert.Equal(("R", "もっとヒントくれ"), f.Last);
        f.Wait(1);
        Assert.Equal(("L", "青森が有名"), f.Last);
        Assert.True(f.IsShown("GiveupButton"));

        Right(f, "りんご");
        Assert.False(f.IsShown("GiveupButton"));
        Assert.Equal(0, f.Controller<YamanoteQuizController>().HintCount);
        f.Press("HintButton");
        Assert.Equal(("R", "ヒントくれ"), f.Last);
        f.Wait(1);
        Assert.Equal(("L", "金のこと"), f.Last);
        Assert.True(f.IsShown("GiveupButton"));
    }

    /// <summary>
    /// Takes the given number of hints, gives up, and returns 2.5 s after that press. The count
    /// must match the hints of the current question, as the button is not shown before the last
    /// one.
    /// </summary>
    private static void GiveUp(MinigameFixture f, int hints)
    {
        for (var i = 0; i < hints; i++)
        {
            f.Press("HintButton");
            f.Wait(1);
        }

        f.Press("GiveupButton");
        f.Wait(1);
        Assert.Equal(("L", "ママに聞いてみるから待ってて"), f.Last);
        f.Wait(1.5f);
    }

    [Fact]
    public void GivingUpRevealsTheFirstAnswerThenAsksTheNextQuestion()
    {
        using var f = Ready(new FakeMinigameAds { Ready = false });
        GiveUp(f, 2);
        Assert.False(f.IsShown("InputGroup"), "the controls stay away while the answer is revealed");
        // With no video ready the reveal comes 4 s after giving up: 2.5 s inside GiveUp, then 1.49
        // + 0.01. The next question follows 1.5 s later and its controls 1 s after that.
        f.Wait(1.49f);
        Assert.Equal(("L", "ママに聞いてみるから待ってて"), f.Last);
        f.Wait(0.01f);
        Assert.Equal(("L", "わかった！\n「りんご」だって！"), f.Last);
        f.Wait(1.5f);
        Assert.Equal(("L", "「ご」から始まる色は？"), f.Last);
        Assert.False(f.IsShown("GiveupButton"));
        f.Wait(1);
        Assert.True(f.IsShown("InputGroup"));
        Assert.False(f.IsShown("WinPanel") || f.Done(13));
    }

    [Fact]
    public void GivingUpOnTheLastQuestionClearsAfterTheVideo()
    {
        using var f = Ready();
        Right(f, "りんご");
        Right(f, "ごーるど");
        GiveUp(f, 1);
        Assert.True(f.Ads.VideoShowing);
        // The reward starts the reveal, 1.5 s later. As no question is left, the win panel follows
        // 2 s after the reveal.
        f.Ads.Reward();
        Assert.False(f.IsShown("InputGroup"));
        f.Wait(1.5f);
        Assert.Equal(("L", "わかった！\n「どらむ」だって！"), f.Last);
        f.Wait(1.99f);
        Assert.False(f.IsShown("WinPanel"));
        f.Wait(0.01f);
        Assert.True(f.IsShown("WinPanel") && f.Done(13));
    }

    [Fact]
    public void AVideoClosedEarlyKeepsTheQuestion()
    {
        using var f = Ready();
        GiveUp(f, 2);
        f.Ads.CloseEarly();
        // A reward would have brought the reveal after 1.5 s, so 5 s is long enough to show that
        // closing early schedules none.
        f.Wait(5);
        Assert.Equal(("L", "ママに聞いてみるから待ってて"), f.Last);
        Assert.Equal(1, f.Controller<YamanoteQuizController>().CurrentQuestion);
        Assert.True(f.IsShown("InputGroup"));
    }

    [Fact]
    public void RepliesRunSideBySideWithoutDroppingOneAnother()
    {
        using var f = Ready();
        GiveUp(f, 2);

        // Behind the video the controls are back; an answer sent there and the reward's reveal both play.
        f.Send("みかん");
        // The reward comes while the reply to the wrong answer is still due. By 1.6 s after
        // sending, both texts must be in the list, with the reveal last.
        f.Wait(0.1f);
        f.Ads.Reward();
        f.Wait(1.5f);
        var texts = f.Bubbles().Select(b => b.Text).ToList();
        Assert.Contains("違うと思う..", texts);
        Assert.Equal("わかった！\n「りんご」だって！", texts[^1]);
    }
}
