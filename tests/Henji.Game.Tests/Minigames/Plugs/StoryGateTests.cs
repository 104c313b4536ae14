/*
 * Saves a stage number as the current stage, opens the chat fixture on it and checks which
 * minigame screen becomes active. GameData and MinigameAds are shared static state, so the story
 * data is reset and configured for each case, and the fake ads are put in by the constructor and
 * taken out by Dispose.
 */
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Frame;
using Henji.Game.Story;
using Henji.Game.Tests.Minigames;

namespace Henji.Game.Tests.Minigames.Plugs;

/// <summary>The story's stages whose minigame is a plug level open that level first.</summary>
public sealed class StoryGateTests : IDisposable
{
    public StoryGateTests() => MinigameAds.Replace(new FakeMinigameAds());

    public void Dispose() => MinigameAds.Replace(null);

    [Theory]
    [InlineData(15)]
    [InlineData(24)]
    [InlineData(26)]
    [InlineData(32)]
    [InlineData(33)]
    [InlineData(38)]
    [InlineData(40)]
    [InlineData(44)]
    [InlineData(45)]
    [InlineData(48)]
    public void TheStageOfAPlugLevelOpensIt(int screen)
    {
        GameData.Reset();
        GameData.Configure(Path.Combine(AppContext.BaseDirectory, "content", "story"), new Henji.Engine.Time.FixedLocalClock(ChatFixture.BuiltAt));
        // The stage is the screen's index in the play order. IndexOf gives -1 for a screen that is
        // missing, and index 0 is refused as well.
        var stage = Array.IndexOf(GameData.MinigameOrder, screen);
        Assert.True(stage > 0, $"no stage plays screen {screen}");
        using var f = new ChatFixture(s => s.SetInt("CRNT_STAGE_ID", stage), rt => MinigameScreens.Register(rt, MinigameFixture.ContentDirectory));
        f.Open();
        f.Frame();
        Assert.Equal(MinigameTable.ScreenName(screen), f.Runtime.ActiveScreenName);
        Assert.NotNull(f.Runtime.FindComponent<Henji.Game.Minigames.Plugs.GameManager>());
    }
}
