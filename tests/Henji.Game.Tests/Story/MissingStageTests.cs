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

    public void Dispose() => Directory.Delete(story, true);
}
