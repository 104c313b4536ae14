using Henji.Engine.UI;
using Henji.Game.Story;

namespace Henji.Game.Tests.Story;

public sealed class StageZeroTests
{
    /// <summary>
    /// Each row holds the button index pressed at each step, the partner's last message and whether
    /// that ending clears. Only paths that begin 0, 0 ask for a fourth answer; the rest end after
    /// three. Five of the ten endings clear.
    /// </summary>
    public static TheoryData<int[], string, bool> Paths => new()
    {
        { [0, 0, 0, 0], "見てただけか！遅刻することないだろ！", false },
        { [0, 0, 0, 1], "わかった、お大事にな", true },
        { [0, 0, 1, 0], "すばらしい。お前を誇りに思うよ", true },
        { [0, 0, 1, 1], "そんなババアがいるか", false },
        { [0, 1, 0], "そうか、ゆっくり休めよ", true },
        { [0, 1, 1], "おまえの機嫌は知らんがな！やる気ないならクビ！", false },
        { [1, 0, 0], "そうか、ゆっくり休めよ", true },
        { [1, 0, 1], "おまえの機嫌は知らんがな！やる気ないならクビ！", false },
        { [1, 1, 0], "それならしかたないか。次からちゃんと連絡しろよ", true },
        { [1, 1, 1], "やる気ないなら辞めちまえー！", false },
    };

    [Fact]
    public void FreshStartPlaysStageZeroAtOnce()
    {
        using var f = new ChatFixture();
        f.Open();
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.Equal([("L", "仕事始まったぞ、どこにいるんだ？")], f.Bubbles());
        Assert.Equal("もうすぐつきます", f.Chat.AnswerButtons[0].AnswerRichText!.Text);
        Assert.Equal("今から家を出ます", f.Chat.AnswerButtons[1].AnswerRichText!.Text);
        Assert.True(f.IsShown("StageTitle"));
        Assert.Equal("遅刻の言い訳", f.Chat.StageTitleText!.Text);
        Assert.Equal("上司", f.Chat.HeaderNameText!.Text);
        Assert.Equal("face/0", f.Chat.HeaderIconImage!.Picture);
        Assert.True(f.Memory.Contains("StartGame(0)"));
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryPathEndsOnItsPanelWithTheExactWaits(int[] answers, string ending, bool clears)
    {
        using var f = new ChatFixture();
        f.Open();
        f.Frame();
        var expected = 1;
        foreach (var a in answers)
        {
            var chosen = f.Chat.AnswerButtons[a].AnswerRichText!.Text;
            f.Press("AnswerButton" + a);
            expected++;
            Assert.Equal(("R", chosen), f.Bubbles()[^1]);
            Assert.False(f.IsShown("AnswerButton0") || f.IsShown("AnswerButton1"));
            Assert.False(f.IsShown("StageTitle"));
            f.Wait(0.99f);
            Assert.Equal(expected, f.Bubbles().Count);
            f.Wait(0.01f);
            expected++;
            Assert.Equal(expected, f.Bubbles().Count);
            Assert.Equal("L", f.Bubbles()[^1].Side);
        }

        Assert.Equal(ending, f.Bubbles()[^1].Text);
        Assert.False(f.IsShown("AnswerButton0") || f.IsShown("AnswerButton1"));
        Assert.Equal(1, f.Settings.GetInt("PLAY_COUNT"));
        f.Wait(2.99f);
        Assert.False(f.IsShown("WinPanel") || f.IsShown("LosePanel"));
        f.Wait(0.01f);
        Assert.Equal(clears, f.IsShown("WinPanel"));
        Assert.Equal(!clears, f.IsShown("LosePanel"));
        Assert.Equal(clears ? 1 : 0, f.Settings.GetInt("CRNT_STAGE_ID", 0));
        Assert.True(f.Memory.Contains(clears ? "クリア" : "ゲームオーバー"));
        Assert.True(f.Backend.Stored.Ints.ContainsKey("PLAY_COUNT"), "progress reaches the settings file at the end of the frame");
    }

    [Fact]
    public void ClearingStageZeroMarksOnlyTheFirstStage()
    {
        using var f = new ChatFixture();
        f.Open();
        Play(f, 1, 1, 0);
        var marks = f.Chat.WinPanel!.Marks;
        Assert.Equal(WinPanel.CurrentColor, marks[0].Color);
        Assert.Equal("mark/current", marks[0].Picture);
        Assert.True(marks[0].GameObject.ActiveSelf);
        Assert.All(marks.Skip(1), m => Assert.False(m.GameObject.ActiveSelf));
    }

    [Fact]
    public void GameOverPanelHidesNextAndRetryReplaysTheStage()
    {
        using var f = new ChatFixture();
        f.Open();
        Play(f, 1, 1, 1);
        Assert.True(f.IsShown("LosePanel"));
        Assert.False(f.IsShown("NextButton"));
        f.Frame();
        f.Press("RetryButton");
        f.Frame();
        Assert.False(f.IsShown("LosePanel"));
        Assert.Equal([("L", "仕事始まったぞ、どこにいるんだ？")], f.Bubbles());
        Assert.True(f.IsShown("AnswerButton0"));
        // One entry comes from opening the chat and the second from the retry.
        Assert.Equal(2, f.Memory.Messages.Count(m => m == "StartGame(0)"));
        Assert.False(f.Settings.HasKey("CRNT_STAGE_ID"));
    }

    [Fact]
    public void RetryAfterAClearKeepsTheSavedProgress()
    {
        using var f = new ChatFixture();
        f.Open();
        Play(f, 0, 1, 0);
        f.Frame();
        f.Press("RetryButton");
        f.Frame();
        Assert.False(f.IsShown("WinPanel"));
        Assert.Equal(0, f.Chat.CurrentStageId);
        Assert.Equal(1, f.Settings.GetInt("CRNT_STAGE_ID"));
    }

    [Fact]
    public void ContinueGoesToTheNextStagesMinigameScreen()
    {
        // Registers a bare Minigame1 screen, so that the screen change has a target without a real
        // minigame.
        using var f = new ChatFixture(register: rt => rt.Screens.Add(new("Minigame1", r => r.CreateObject("Quiz"))));
        f.Open();
        Play(f, 0, 1, 0);
        f.Frame();
        f.Press("ContinueButton");
        f.Frame();
        Assert.Equal("Minigame1", f.Runtime.ActiveScreenName);
        Assert.Equal(1, ChatManager.LastStageID);
    }

    [Fact]
    public void SkipWithoutAnAdNetworkLeavesThePanelUp()
    {
        using var f = new ChatFixture();
        f.Open();
        Play(f, 1, 1, 1);
        f.Frame();
        f.Press("SkipButton");
        f.Wait(1);
        Assert.True(f.IsShown("LosePanel"));
    }

    [Fact]
    public void KeysOneAndTwoAnswerAsTheButtonsDo()
    {
        using var f = new ChatFixture();
        f.Open();
        f.Frame();
        // Key input is handed to a single frame, with no button press involved. Digit2 stands for
        // the second answer, the same as AnswerButton1.
        var input = new Henji.Engine.Input.InputState();
        input.Press(Henji.Engine.Input.Key.Digit2);
        f.Runtime.Frame(0.01f, input);
        Assert.Equal(("R", "今から家を出ます"), f.Bubbles()[^1]);
    }

    [Fact]
    public void InstallVersionIsStoredOnTheFirstFrameOnly()
    {
        // A version already stored must survive the first frame.
        using var f = new ChatFixture(seed: s => s.SetString("installVer", "0.9.0"));
        f.Open();
        f.Frame();
        Assert.Equal("0.9.0", f.Settings.GetString("installVer"));

        using var fresh = new ChatFixture();
        fresh.Open();
        // "null" is just the default passed in; getting it back shows that the key does not exist
        // until a frame has run.
        Assert.Equal("null", fresh.Settings.GetString("installVer", "null"));
        fresh.Frame();
        Assert.Equal("1.0.0", fresh.Settings.GetString("installVer"));
    }

    /// <summary>
    /// Runs one frame before the first press, waits exactly one second for each reply, then three
    /// more for the panel. On return the result panel is up if the answers reach an end of the
    /// stage.
    /// </summary>
    internal static void Play(ChatFixture f, params int[] answers)
    {
        f.Frame();
        foreach (var a in answers)
        {
            f.Press("AnswerButton" + a);
            f.Wait(1);
        }

        f.Wait(3);
    }
}
