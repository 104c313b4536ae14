/*
 * Runs the chat together with the registered minigame screens, to check which screen a stage start
 * leads to. The seed writes the stored stage and clear flags, Open and a frame let the gate
 * decide, and the active screen name and the logged StartGame line show the result. A stage whose
 * minigame flag is unset goes to that minigame first, and the stage starts after the return to
 * Main. The fake ads are shared through a static, so the class installs them before each test and
 * takes them out afterwards.
 */
using Henji.Engine.Input;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Frame;
using Henji.Game.Story;

namespace Henji.Game.Tests.Minigames;

/// <summary>The chat's start-up gate against the real minigame screens.</summary>
public sealed class MinigameGateTests : IDisposable
{
    private readonly FakeMinigameAds ads = new();

    /// <summary>
    /// Replace changes static state. xUnit builds a new instance for each test and disposes it
    /// afterwards, so no fake is left behind for other classes.
    /// </summary>
    public MinigameGateTests() => MinigameAds.Replace(ads);

    public void Dispose() => MinigameAds.Replace(null);

    private static ChatFixture Chat(Action<Henji.Engine.Settings.SettingsStore>? seed = null) =>
        new(seed, rt => MinigameScreens.Register(rt, MinigameFixture.ContentDirectory));

    [Fact]
    public void AFreshStartPlaysStageZeroWithoutAMinigame()
    {
        using var f = Chat();
        f.Open();
        f.Frame();
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.True(f.Memory.Contains("StartGame(0)"));
    }

    [Fact]
    public void StageOneFirstOpensItsRiddleAndStartsOnceItIsSolved()
    {
        using var f = Chat(s => s.SetInt("CRNT_STAGE_ID", 1));
        f.Open();
        f.Frame();
        Assert.Equal("Minigame1", f.Runtime.ActiveScreenName);
        Assert.False(f.Memory.Contains("StartGame(1)"));

        // The wait lets the opening lines finish. The text then arrives as one frame's typed
        // input, before the send button is pressed, and the last wait covers the pause between the
        // right answer and the panel.
        f.Wait(5);
        f.Runtime.Frame(0.01f, new InputState { TypedText = "トラクター" });
        f.Press("SendButton");
        f.Wait(2.5f);
        Assert.True(f.IsShown("WinPanel"));
        f.Press("NextButton");
        f.Frame();
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.True(f.Memory.Contains("StartGame(1)"));
        Assert.Equal(1, f.Settings.GetInt("END_MG_Minigame1"));
    }

    [Fact]
    public void ASetFlagLetsTheStageStartAtOnce()
    {
        using var f = Chat(s =>
        {
            s.SetInt("CRNT_STAGE_ID", 1);
            s.SetInt("END_MG_Minigame1", 1);
        });
        f.Open();
        f.Frame();
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.True(f.Memory.Contains("StartGame(1)"));
    }

    [Fact]
    public void AfterTheLastStageTheStoryWrapsThroughMinigameZero()
    {
        using var f = Chat(s =>
        {
            s.SetInt("CRNT_STAGE_ID", 50);
            // The flag is named for the minigame, not the stage, so the key goes through
            // MinigameOrder. Setting it lets stage 50 start without its minigame.
            s.SetInt("END_MG_Minigame" + GameData.MinigameOrder[50], 1);
        });
        f.Open();
        f.Frame();
        f.Chat.OnClear();
        f.Frame();
        f.Press("ContinueButton");
        // Continue lands on screen 0 at once; the next frame marks it done and returns to Main,
        // where stage 0 starts.
        Assert.Equal("Minigame0", f.Runtime.ActiveScreenName);
        f.Frame();
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.Equal(1, f.Settings.GetInt("END_MG_Minigame0"));
        Assert.True(f.Memory.Contains("StartGame(0)"));
    }

    [Fact]
    public void AMinigameScreenNotBuiltYetIsReportedAndTheStageStartsWithoutIt()
    {
        // Stage and minigame numbers need not agree, so the stage is looked up by the minigame it
        // holds.
        var stage = Array.FindIndex(GameData.MinigameOrder, m => m == 8);
        using var f = Chat(s => s.SetInt("CRNT_STAGE_ID", stage));
        f.Open();
        f.Frame();
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.Contains(f.Memory.Messages, m => m.StartsWith("screen 'Minigame8' is not in the screen list", StringComparison.Ordinal));
        Assert.True(f.Memory.Contains($"StartGame({stage})"));

        // Going on from the stage before such a stage passes over its minigame the same way.
        f.Chat.OnClear();
        f.Frame();
        f.Press("ContinueButton");
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(52)]
    [InlineData(100000)]
    public void AStoredStageOutsideTheStoryIsLoggedAndPlayFromStageZero(int stored)
    {
        using var f = Chat(s => s.SetInt("CRNT_STAGE_ID", stored));
        f.Open();
        f.Frame();
        Assert.Equal("Main", f.Runtime.ActiveScreenName);
        Assert.True(f.Memory.Contains("StartGame(0)"));
        Assert.Contains(f.Memory.Messages, m => m.Contains($"\"CRNT_STAGE_ID\" = {stored}", StringComparison.Ordinal));
        // The fallback of -5 tells a stored 0 from a missing key: the bad value must have been
        // overwritten.
        Assert.Equal(0, f.Settings.GetInt("CRNT_STAGE_ID", -5));
        Assert.True(f.IsShown("AnswerButton0"), "the first node's answers are offered");
    }
}
