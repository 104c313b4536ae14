/*
 * Checks how the program reads its command line, from the parser alone up to the exit codes a
 * player sees. Some tests call CommandLine.Parse in this process and look at its Error and the
 * options it filled in, or resolve folders from a made-up environment. The others start the real
 * program through GameProcessRunner and judge it by exit code and text: 0 for success, 1 for a
 * level that fails the check, 2 for a refused start.
 */
using Henji.Desktop.Host;
using Henji.Desktop.Tests.Window;

namespace Henji.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// The second case gives no --frames and still expects 60, so a plain --screenshot brings a
    /// frame limit of its own.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--screen", "Main", "--frames", "10" }, "Main", 10, null)]
    [InlineData(new[] { "--screenshot", "a.png" }, null, 60, "a.png")]
    public void OptionsAreRead(string[] args, string? screen, int? frames, string? shot)
    {
        var c = CommandLine.Parse(args);
        Assert.Null(c.Error);
        Assert.Equal(screen, c.Screen);
        Assert.Equal(frames, c.Frames);
        Assert.Equal(shot, c.Screenshot);
    }

    [Fact]
    public void AScreenshotOnStopRunsUntilTheGameStops()
    {
        var c = CommandLine.Parse(["--screenshot-on-stop", "b.png"]);
        Assert.Null(c.Error);
        // Frames must stay null here: a default limit like the 60 of --screenshot would end the
        // run before the player does.
        Assert.Equal(("b.png", null, null), (c.StopScreenshot, c.Screenshot, c.Frames));
        Assert.NotNull(CommandLine.Parse(["--screenshot-on-stop"]).Error);
    }

    /// <summary>
    /// NaN has its own cases because every ordered comparison with it is false, so a check that
    /// only rejects values below 0 or above 1 would let it through. In 0,0.5,0,0.6 each fraction is
    /// in range, but the second and fourth add up to 1.1. A lone --window is refused although
    /// autoplay accepts it.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames", "zero")]
    [InlineData("--screen")]
    [InlineData("levels")]
    [InlineData("levels", "remove")]
    [InlineData("--safe-area", "0,0.5,0,0.6")]
    [InlineData("--safe-area", "top")]
    [InlineData("--window")]
    [InlineData("autoplay", "--seed", "x")]
    [InlineData("--safe-area", "NaN,0,0,0")]
    [InlineData("--safe-area", "0,0,-0,NaN")]
    [InlineData("--levels-dir", "/dev/zero")]
    [InlineData("levels", "check", "--levels-dir", "/dev/zero")]
    [InlineData("levels", "edit", "--levels-dir", "/etc/passwd")]
    [InlineData("--levels-dir", "/etc/passwd/levels")]
    [InlineData("--levels-dir", "")]
    public void BadOptionsAreErrors(params string[] args) => Assert.NotNull(CommandLine.Parse(args).Error);

    [Fact]
    public void TheLevelCommandsPickTheirFolderAndTheEditor()
    {
        var edit = CommandLine.Parse(["levels", "edit", "--levels-dir", "/tmp/my-levels"]);
        edit.OpenEditor();
        Assert.Equal(("edit", "LevelEditor"), (edit.Levels, edit.Screen));
        // The lookup answers null for every variable, so the folders can only come from the given
        // data folder.
        var folders = DataFolders.Resolve("/tmp/henji-x", _ => null);
        Assert.Equal("/tmp/my-levels", LevelFolders.EditorFolder(edit, folders));
        Assert.Equal("/tmp/henji-x/config/levels", LevelFolders.EditorFolder(CommandLine.Parse(["levels", "check"]), folders));
    }

    [Fact]
    public void TheAutoplayReadsItsOptions()
    {
        var c = CommandLine.Parse(["autoplay", "--window", "--seed", "7", "--data-dir", "/tmp/henji-ap"]);
        Assert.Null(c.Error);
        Assert.Equal((true, true, false, 7, "/tmp/henji-ap"), (c.Autoplay, c.Window, c.Fast, c.Seed, c.DataDir));
    }

    [Fact]
    public void TheHeadlessAutoplayFinishesTheGameAndRefusesAFolderWithASavedGame()
    {
        using var game = new GameProcessRunner();
        // The same two null display variables make a plain start fail in the missing-display test,
        // so exit 0 here shows that autoplay needs no window.
        var run = game.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "autoplay", "--data-dir", game.DataDir);
        Assert.True(run.Exit == 0, run.Output + run.Error);
        Assert.Contains("stage 50  Minigame47 (cube)", run.Output, StringComparison.Ordinal);
        Assert.Contains("the story is finished", run.Output, StringComparison.Ordinal);
        // The stored stage is one past the last one played, 50. The match includes the spacing and
        // the comma, so it also depends on how the settings file is laid out.
        Assert.Contains("\"CRNT_STAGE_ID\": 51,", File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json")), StringComparison.Ordinal);

        // Must follow the first run, whose saved game in the same folder is what gets refused.
        var again = game.Run(TimeSpan.FromSeconds(30), null, "autoplay", "--data-dir", game.DataDir);
        Assert.Equal(2, again.Exit);
        Assert.Contains("fresh data folder", again.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLevelCheckerAcceptsTheShippedLevels()
    {
        using var game = new GameProcessRunner();
        var check = game.Run(TimeSpan.FromSeconds(60), null, "levels", "check", "--data-dir", game.DataDir);
        Assert.Equal(0, check.Exit);
        Assert.Contains("6 levels checked, all solvable", check.Output, StringComparison.Ordinal);

        var mine = Path.Combine(game.DataDir, "mine");
        Directory.CreateDirectory(mine);
        File.WriteAllText(Path.Combine(mine, "Level7.json"), "{\"level\":[\"1-2\",\"1-3\"]}");
        var bad = game.Run(TimeSpan.FromSeconds(60), null, "levels", "check", "--levels-dir", mine);
        Assert.Equal(1, bad.Exit);
        Assert.Contains("MG703", bad.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void TheProgramExplainsBadOptionsAndAMissingDisplay()
    {
        using var game = new GameProcessRunner();
        var bad = game.Run(TimeSpan.FromSeconds(30), null, "--bogus");
        Assert.Equal(2, bad.Exit);
        Assert.Contains("usage:", bad.Error, StringComparison.Ordinal);

        var noDisplay = game.Run(TimeSpan.FromSeconds(30), new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, "--data-dir", game.DataDir);
        Assert.NotEqual(0, noDisplay.Exit);
        Assert.Contains("xvfb-run", noDisplay.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void DataFoldersFollowXdgOrTheDataDir()
    {
        var env = new Dictionary<string, string> { ["HOME"] = "/home/p", ["XDG_CONFIG_HOME"] = "/cfg" };
        // Only the config variable is set, so state and cache fall back to their places under
        // HOME.
        var f = DataFolders.Resolve(null, k => env.GetValueOrDefault(k));
        Assert.Equal("/cfg/henji", f.Config);
        Assert.Equal("/home/p/.local/state/henji", f.State);
        Assert.Equal("/home/p/.cache/henji", f.Cache);
        Assert.Equal("/tmp/d/config", DataFolders.Resolve("/tmp/d", _ => null).Config);
    }
}
