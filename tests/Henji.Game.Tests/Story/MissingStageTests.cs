using Henji.Game.Story;
using Henji.Game.Story.Check;
using Henji.Game.Story.Script;

namespace Henji.Game.Tests.Story;

/// <summary>Broken content never costs the player progress: the story wraps at the stage table's 51.</summary>
public sealed class MissingStageTests : IDisposable
{
    private readonly string story = Directory.CreateTempSubdirectory("henji-story").FullName;

    public MissingStageTests()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "story"), "stage*.txt"))
        {
            File.Copy(file, Path.Combine(story, Path.GetFileName(file)));
        }
    }

    [Theory]
    [InlineData("stage07.txt", 50, 50)]
    [InlineData("stage50.txt", 50, 50)]
    [InlineData("stage07.txt", 7, 7)]
    [InlineData("stage07.txt", 51, 0)]
    public void AMissingStageFileLeavesTheSavedStageAlone(string missing, int saved, int expected)
    {
        File.Delete(Path.Combine(story, missing));
        using var f = new ChatFixture(
            s =>
            {
                s.SetInt("CRNT_STAGE_ID", saved);
                s.SetString("SKIP_MINIGAME", "true");
            },
            storyDirectory: story);
        f.Open();
        f.Frame();

        Assert.Equal(expected, f.Chat.CurrentStageId);
        Assert.Equal(expected, f.Backend.Stored.Ints.GetValueOrDefault("CRNT_STAGE_ID", f.Settings.GetInt("CRNT_STAGE_ID")));
        Assert.Equal(expected, f.Settings.GetInt("CRNT_STAGE_ID"));
        var id = int.Parse(missing[5..7], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Contains(StoryChecker.Check(StoryLoader.LoadDirectory(story), shippedRules: true), p => p.Code == StoryCodes.StageTable && p.Message.Contains($"stage {id} ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("bad bytes")]
    public void AStageWhoseFileCannotBePlayedShowsANoticeWithAWayOn(string what)
    {
        var file = Path.Combine(story, "stage50.txt");
        switch (what)
        {
            case "missing":
                File.Delete(file);
                break;
            case "empty":
                File.WriteAllText(file, "");
                break;
            case "garbage":
                File.WriteAllText(file, "%%%% not a stage\n\t@@@@\n= = =\n");
                break;
            default:
                File.WriteAllBytes(file, [0xFF, 0xFE, 0x00, 0x41, 0x0A, 0xC3]);
                break;
        }

        using var f = new ChatFixture(
            s =>
            {
                s.SetInt("CRNT_STAGE_ID", 50);
                s.SetString("SKIP_MINIGAME", "true");
            },
            storyDirectory: story);
        f.Open();
        f.Wait(1);

        Assert.Equal("ステージ 51", f.Chat.HeaderStageText!.Text);
        Assert.True(f.Player.Visible("BrokenStage").ActiveInHierarchy);
        Assert.Contains("stage50.txt", f.Player.Visible("BrokenStage").Find("Problems")!.Require<Henji.Engine.UI.Label>().Text, StringComparison.Ordinal);
        Assert.Equal(50, f.Settings.GetInt("CRNT_STAGE_ID"));

        // The way on: the stage counts as cleared, and the next one (the story wraps to 0) plays.
        f.Press("GoOnButton");
        f.Wait(2);
        Assert.False(f.IsShown("BrokenStage"));
        f.Press("ContinueButton");
        f.Wait(3);
        Assert.Equal(0, f.Chat.CurrentStageId);
        Assert.Equal("ステージ 1", f.Chat.HeaderStageText!.Text);
        Assert.NotEmpty(f.Bubbles());
    }

    public void Dispose() => Directory.Delete(story, true);
}
