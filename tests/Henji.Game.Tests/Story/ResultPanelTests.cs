using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Story;

namespace Henji.Game.Tests.Story;

/// <summary>The result panels as a player sees them: marks centred, progress written out, cards sized to what they hold.</summary>
public sealed class ResultPanelTests
{
    /// <summary>
    /// Each answer gets 1.2 s, a little more than the second the partner takes to reply, and the
    /// end gets 3.2 s for a panel that comes three seconds after the last message. The caller must
    /// have opened the chat and let the first answers appear.
    /// </summary>
    private static void Play(ChatFixture f, PointerPlayer p, params int[] answers)
    {
        foreach (var a in answers)
        {
            p.Tap("AnswerButton" + a);
            p.Wait(1.2f);
        }

        p.Wait(3.2f);
    }

    /// <summary>
    /// One mark is shown for each stage up to and including the cleared one, so clearing stage 3
    /// gives four marks and "4 / 51".
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 1, 0 }, 1)]
    [InlineData(3, new[] { 0, 1, 1, 0 }, 4)]
    public void TheClearPanelCentresItsMarksAndWritesTheProgress(int stage, int[] path, int shown)
    {
        using var f = new ChatFixture(s => s.SetInt("CRNT_STAGE_ID", stage));
        f.Open();
        var p = new PointerPlayer(f.Runtime);
        p.Wait(0.5f);
        Play(f, p, path);
        Assert.True(f.IsShown("WinPanel"));
        // Opening the panel changes the layout, so it is brought up to date before the rectangles
        // below are read.
        f.Runtime.LayoutIfDirty();

        Assert.Equal($"{shown} / 51", f.Runtime.Find("Progress")!.Require<Label>().Text);
        Assert.Equal(WinPanel.ClearedText, f.Runtime.Find("Sub")!.Require<Label>().Text);
        var card = f.Runtime.Find("WinPanel")!.Find("Card")!.Rect.Rect;
        var marks = Enumerable.Range(0, shown).Select(i => f.Runtime.Find("Mark" + i)!.Rect.Rect).ToList();
        Assert.Null(f.Runtime.Find("Mark" + shown));
        // The middle between the leftmost and the rightmost edge must equal the card's centre,
        // compared to one decimal place.
        Assert.Equal(card.Center.X, (marks.Min(m => m.X) + marks.Max(m => m.Right)) / 2, 1);
        var buttons = f.Runtime.Find("ContinueButton")!.Rect.Rect;
        Assert.True(marks.Max(m => m.Bottom) < buttons.Y, "the marks sit above the buttons");
        Assert.True(f.Runtime.Find("RetryButton")!.Rect.Rect.Bottom < card.Bottom, "the card holds its buttons");
        Assert.True(card.Bottom - f.Runtime.Find("RetryButton")!.Rect.Rect.Bottom < 80, "no empty space under the buttons");
        p.Tap("ContinueButton");
    }

    [Fact]
    public void ClearingTheLastStageSaysTheStoryIsFinishedAndContinueStartsItOver()
    {
        using var f = new ChatFixture(s =>
        {
            s.SetInt("CRNT_STAGE_ID", 50);
            s.SetString("SKIP_MINIGAME", "true");
        });
        f.Open();
        var p = new PointerPlayer(f.Runtime);
        var planner = new Henji.Game.Autoplay.ReplyPlanner(1, 0);
        for (var look = 0; look < 200 && !f.IsShown("WinPanel"); look++)
        {
            p.Wait(0.5f);
            if (f.IsShown("AnswerButton0") && planner.Choose(f.Chat.CurrentChat!, firstAttempt: false) is { } answer)
            {
                p.Tap("AnswerButton" + answer);
            }
        }

        Assert.True(f.IsShown("WinPanel"));
        Assert.Equal(51, f.Settings.GetInt("CRNT_STAGE_ID"));
        Assert.Equal(WinPanel.FinishedTitle, f.Runtime.Find("WinPanel")!.Find("Card")!.Find("Title")!.Require<Label>().Text);
        Assert.Equal(WinPanel.FinishedText, f.Runtime.Find("Sub")!.Require<Label>().Text);
        Assert.Equal(WinPanel.StartOverCaption, f.Runtime.Find("ContinueButton")!.Find("Label")!.Require<Label>().Text);
        Assert.Equal("51 / 51", f.Runtime.Find("Progress")!.Require<Label>().Text);

        p.Tap("ContinueButton");
        Assert.False(f.IsShown("WinPanel"));
        Assert.Equal(0, f.Chat.CurrentStageId);
        Assert.Equal(0, f.Settings.GetInt("CRNT_STAGE_ID"));
    }

    [Fact]
    public void TheGameOverCardHoldsJustItsTwoButtons()
    {
        using var f = new ChatFixture();
        f.Open();
        var p = new PointerPlayer(f.Runtime);
        p.Wait(0.5f);
        // Four first answers in stage 0 lead to a failing end.
        Play(f, p, 0, 0, 0, 0);
        Assert.True(f.IsShown("LosePanel"));
        f.Runtime.LayoutIfDirty();
        var card = f.Runtime.Find("LosePanel")!.Find("Card")!.Rect.Rect;
        var skip = f.Runtime.Find("LosePanel")!.Find("SkipButton")!.Rect.Rect;
        Assert.False(f.IsShown("NextButton"));
        Assert.True(card.Bottom - skip.Bottom < 80, "no empty half under the buttons");
        // Both result panels have a RetryButton, so this one is looked up inside LosePanel.
        p.Tap(f.Runtime.Find("LosePanel")!.Find("RetryButton")!);
        Assert.False(f.IsShown("LosePanel"));
    }

    [Fact]
    public void AStageSkippedByAVideoDoesNotSayTheReplyWentWell()
    {
        using var f = new Henji.Game.Tests.Ads.AdsFixture(localServices: true).Boot();
        f.Wait(2f);
        // GameData is static: it is pointed at the story files and a fixed clock before the main
        // screen is built, and reset in the finally block so that later tests do not inherit this
        // set-up.
        GameData.Reset();
        GameData.Configure(Path.Combine(AppContext.BaseDirectory, "content", "story"), new Henji.Engine.Time.FixedLocalClock(ChatFixture.BuiltAt));
        try
        {
            MainScreen.Build(f.Runtime);
            var p = new PointerPlayer(f.Runtime);
            p.Wait(0.5f);
            foreach (var a in new[] { 0, 0, 0, 0 })
            {
                p.Tap("AnswerButton" + a);
                p.Wait(1.2f);
            }

            p.Wait(3.2f);
            p.Tap(f.Runtime.Find("LosePanel")!.Find("SkipButton")!);
            // The win panel is expected only once the video has run, hence the long wait.
            p.Wait(5.5f);
            Assert.True(f.IsShown("WinPanel"));
            Assert.Equal(WinPanel.SkippedText, f.Runtime.Find("WinPanel")!.Find("Sub")!.Require<Label>().Text);
            // A skipped stage counts towards progress just as a cleared one does.
            Assert.Equal("1 / 51", f.Runtime.Find("Progress")!.Require<Label>().Text);
        }
        finally
        {
            GameData.Reset();
        }
    }
}
