using Henji.Engine.Core;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Game.Autoplay;
using Henji.Game.Boot;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Story;
using Henji.Game.Tests.Ads;
using Henji.Game.Tests.Minigames;
using Henji.Services;
using Henji.Services.Ads;
using Henji.Services.Fakes;
using Henji.Services.Review;

namespace Henji.Game.Tests.Autoplay;

/// <summary>
/// The whole game in one headless run from a fresh save, on a stepped clock: every stage's
/// replies, every minigame solved through the pointer (or skipped by the video where its kind has
/// no scripted player), with the real boot screen, the local ad network and its interstitials.
/// </summary>
public sealed class WholeGameTests
{
    /// <summary>The kinds whose levels other work changes often; they are skipped through the video.</summary>
    private static readonly string[] SkippedKinds = ["cable", "car", "arm", "coins"];

    /// <summary>Headless it reads nothing; in the window it takes a moment before each reply and minigame.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void TheAutoplayFinishesEveryStageFromAFreshSaveAndSavesTheEnd(float readingSeconds)
    {
        var (runtime, memory, backend, catalog) = Build();
        var lines = new StringWriter();
        try
        {
            runtime.OpenScreenNow(BootScreen.Name);
            var player = new PointerPlayer(runtime, 1 / 60f);
            var result = new Autoplayer(runtime, player, catalog, new AutoplayOptions { Output = lines, ReadingSeconds = readingSeconds }).Run();

            Assert.True(result.ReachedEnd, result.Failure + "\n" + lines);
            Assert.Equal(Enumerable.Range(0, Autoplayer.StageCount), result.Stages.Select(s => s.Stage));
            Assert.Empty(memory.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message));
            Assert.Equal(Autoplayer.StageCount, backend.Stored.Ints["CRNT_STAGE_ID"]);
            foreach (var stage in result.Stages.Skip(1))
            {
                var skipped = SkippedKinds.Contains(stage.Kind);
                Assert.True(stage.Pass == (skipped ? StagePass.Skipped : StagePass.Solved), $"stage {stage.Stage}: {stage}");
            }

            // The seeded share of losing replies was taken, and each such stage was retried to its clear.
            Assert.Contains(result.Stages, s => s.GameOvers > 0);
        }
        finally
        {
            runtime.Dispose();
            GameData.Reset();
            Henji.Game.Minigames.Frame.MinigameAds.Replace(null);
        }
    }

    [Fact]
    public void ProgressThatGoesBackStopsTheRunWithAnError()
    {
        var (runtime, memory, _, catalog) = Build();
        try
        {
            runtime.OpenScreenNow(BootScreen.Name);
            var options = new AutoplayOptions { AfterStage = r => runtime.Settings.SetInt("CRNT_STAGE_ID", r.Stage == 2 ? 1 : r.Stage + 1) };
            var result = new Autoplayer(runtime, new PointerPlayer(runtime, 1 / 60f), catalog, options).Run();

            Assert.False(result.ReachedEnd);
            Assert.Equal("CRNT_STAGE_ID went back from 3 to 1", result.Failure);
            Assert.Equal([0, 1, 2], result.Stages.Select(s => s.Stage));
            Assert.Contains(memory.Lines, l => l.Level == LogLevel.Error && l.Message == "autoplay: CRNT_STAGE_ID went back from 3 to 1");
        }
        finally
        {
            runtime.Dispose();
            GameData.Reset();
            Henji.Game.Minigames.Frame.MinigameAds.Replace(null);
        }
    }

    /// <summary>The game as the player's build assembles it, over an in-memory save, with the local ad network.</summary>
    private static (Runtime Runtime, MemoryLogSink Memory, MemorySettingsBackend Backend, MinigameCatalog Catalog) Build()
    {
        var memory = new MemoryLogSink();
        var log = new Log();
        log.AddSink(memory);
        var backend = new MemorySettingsBackend();
        var settings = new SettingsStore(backend, log);
        GameData.Reset();
        GameData.Configure(Path.Combine(AppContext.BaseDirectory, "content", "story"), new Henji.Engine.Time.FixedLocalClock(ChatFixture.BuiltAt));
        var runtime = new Runtime(settings, log);
        var config = new Henji.Services.Config.ServicesConfig { SdkKey = AdsFixture.SdkKey, AttributionKey = AdsFixture.AttributionKey };
        var device = new FakeDeviceInfo { SystemLanguage = "en" };
        var ads = new SimulatedAdNetwork(runtime.Clock, log, AdFillRate.Always, 1, () => device.Online);
        BootScreen.Register(runtime, new ServiceSet(config, ads, new FakeAttribution(), new FakeRemoteConfig(), new LocalReviewService(runtime.Clock, log), device));
        runtime.Screens.Add(MainScreen.Definition("1.0.0"));
        var catalog = MinigameCatalog.Load(MinigameFixture.ContentDirectory);
        MinigameScreens.Register(runtime, catalog);
        Henji.Game.Minigames.CubeBoard.CubeBoardScreens.Register(runtime);
        Henji.Game.Shell.ShellScreens.Register(runtime);
        return (runtime, memory, backend, catalog);
    }
}
