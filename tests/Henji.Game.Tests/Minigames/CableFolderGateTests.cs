/*
 * Checks that the chat, resumed at a given stage, goes on to the minigame screen listed for that
 * stage. Each case looks its screen number up in GameData.MinigameOrder, stores the index as the
 * current stage and opens the chat. The ad facade is static, so the fake is put in before each
 * test and taken out after it.
 */
using Henji.Game.Minigames;
using Henji.Game.Minigames.Frame;
using Henji.Game.Story;

namespace Henji.Game.Tests.Minigames;

/// <summary>The story opens the cable and folder screens before their stages.</summary>
public sealed class CableFolderGateTests : IDisposable
{
    private readonly FakeMinigameAds ads = new();

    public CableFolderGateTests() => MinigameAds.Replace(ads);

    public void Dispose() => MinigameAds.Replace(null);

    [Theory]
    [InlineData(17)]
    [InlineData(35)]
    [InlineData(41)]
    [InlineData(19)]
    [InlineData(43)]
    [InlineData(50)]
    public void TheStageBeforeWhichTheScreenComesOpensIt(int screen)
    {
        var stage = Array.IndexOf(GameData.MinigameOrder, screen);
        // IndexOf gives -1 for a screen missing from the order; index 0 is refused as well.
        Assert.True(stage > 0, $"a stage plays screen {screen}");
        using var f = new ChatFixture(s => s.SetInt("CRNT_STAGE_ID", stage), rt => MinigameScreens.Register(rt, MinigameFixture.ContentDirectory));
        f.Open();
        f.Frame();
        Assert.Equal("Minigame" + screen, f.Runtime.ActiveScreenName);
        Assert.NotNull(f.Runtime.Find("SkipButton"));
        Assert.Null(f.Runtime.Find("Notice"));
    }
}
