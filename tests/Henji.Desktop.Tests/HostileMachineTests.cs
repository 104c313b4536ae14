/*
 * Starts the real program under bad conditions and checks three things: the message, the exit code
 * and the saved game. Most tests let TestData.Prepare write a data folder whose game stands at
 * stage 9, spoil one thing, run the program through GameProcessRunner, and then read the stage
 * back with Saved9 or compare the settings text. The preparation has to come before the damage,
 * since a full disk or a locked folder could no longer take the files. The last test needs no
 * process and calls the key input code directly.
 */
using System.Text;
using Henji.Desktop.Host;
using Henji.Desktop.Render;
using Henji.Desktop.Tests.Window;
using Henji.Engine.Testing;
using Henji.Engine.Tests.Support;

namespace Henji.Desktop.Tests;

/// <summary>
/// The real program on a hostile machine: a bad font, bad arguments, a full disk, folders it may
/// not write, a crash. Each gives a clear message and the right exit code, and what was saved stays.
/// </summary>
public sealed class HostileMachineTests
{
    /// <summary>
    /// FONT is a placeholder for the font path. The replacement is case-sensitive, so the lowercase
    /// key "font" is left as it is.
    /// </summary>
    private const string Saved = "{\"Ints\":{\"CRNT_STAGE_ID\":9},\"Strings\":{\"installVer\":\"1.0.0\",\"SKIP_MINIGAME\":\"false\",\"font\":\"FONT\"}}";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    /// <summary>
    /// The first text picks the branch that builds the bad font, the second is what the program
    /// must print about it.
    /// </summary>
    public static TheoryData<string, string> BadFonts => new()
    {
        { "random bytes", "not a TrueType or OpenType font" },
        { "a picture", "not a TrueType or OpenType font" },
        { "an empty file", "the file is empty" },
        { "a font cut short", "runs past the end of the file" },
        { "a folder", "is a folder" },
    };

    [Theory]
    [MemberData(nameof(BadFonts))]
    public void AFontSettingThatIsNoFontIsLoggedAndTheSystemFontIsUsed(string what, string says)
    {
        // Without a display the test fails here with a clear reason instead of being skipped or
        // failing later on the exit code.
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display");
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 9);
        var font = Path.Combine(game.DataDir, "font.ttf");
        // A fixed seed gives the same bytes on every run, so a failure can be repeated.
        var random = new Random(1);
        var bytes = new byte[4000];
        random.NextBytes(bytes);
        switch (what)
        {
            case "random bytes":
                File.WriteAllBytes(font, bytes);
                break;
            case "a picture":
                // Only the eight-byte PNG signature is real; the random bytes follow it.
                File.WriteAllBytes(font, [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, .. bytes]);
                break;
            case "an empty file":
                File.WriteAllBytes(font, []);
                break;
            case "a font cut short":
                var system = FontLocator.Find(null, _ => { }) ?? throw new InvalidOperationException("no system font to cut");
                // The first 3000 bytes keep the start of a real font, so the file looks like a
                // font at first and fails only because its contents point beyond the cut.
                File.WriteAllBytes(font, File.ReadAllBytes(system)[..3000]);
                break;
            // Handles "a folder". A new row in BadFonts without a case of its own would also end
            // up here.
            default:
                Directory.CreateDirectory(font);
                break;
        }

        var settings = Path.Combine(game.DataDir, "config", "settings.json");
        var stored = Saved.Replace("FONT", font, StringComparison.Ordinal);
        // Replaces the settings that Prepare wrote, so that they name the bad font.
        File.WriteAllText(settings, stored);

        var run = game.Run(Timeout, null, "--data-dir", game.DataDir, "--frames", "5");

        Assert.True(run.Exit == 0, $"{what}: exit {run.Exit}\n{run.Error}");
        Assert.Contains(says, run.Output, StringComparison.Ordinal);
        Assert.Contains("the system's Japanese font is used instead", File.ReadAllText(Path.Combine(game.DataDir, "state", "henji.log")), StringComparison.Ordinal);
        Assert.Equal(9, Saved9(settings));
        // The fallback is for this run only: the player's font setting must still be in the file.
        Assert.Contains(font, File.ReadAllText(settings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Code 2 stands for arguments refused up front, 1 for a screenshot that failed only when it
    /// was to be written. The first text must match an arm of the switch in the test.
    /// </summary>
    public static TheoryData<string, int, string> BadArguments => new()
    {
        { "--data-dir naming a file", 2, "names a file" },
        { "--data-dir with a 300-character name", 2, "longer than 255 bytes" },
        { "--screenshot under a file", 2, "which is a file, not a folder" },
        { "--screenshot without .png", 2, "must name a .png file" },
        { "--screenshot naming a folder", 2, "is a folder" },
        { "--screenshot where nothing may be written", 1, "the screenshot could not be written" },
        { "--bench-window Infinity", 2, "takes a number of seconds" },
        { "--bench-window NaN", 2, "takes a number of seconds" },
        { "--safe-area NaN", 2, "--safe-area takes four fractions" },
        { "--levels-dir naming a file", 2, "names a file" },
        { "--levels-dir naming a device", 2, "a pipe, a socket or a device" },
    };

    [Theory]
    [MemberData(nameof(BadArguments))]
    public void BadArgumentsGetAClearMessageAndAnExitCode(string what, int exit, string says)
    {
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 9);
        var file = Path.Combine(game.DataDir, "a-file");
        File.WriteAllText(file, "");
        // The two --bench-window rows have no arm and reach the last one, which takes the value
        // from the row's own text: "--bench-window NaN" splits at the space and gives "NaN".
        string[] args = what switch
        {
            "--data-dir naming a file" => ["--data-dir", file],
            "--data-dir with a 300-character name" => ["--data-dir", Path.Combine(game.DataDir, new string('d', 300))],
            "--screenshot under a file" => ["--data-dir", game.DataDir, "--screenshot", Path.Combine(file, "x", "shot.png")],
            "--screenshot without .png" => ["--data-dir", game.DataDir, "--screenshot", Path.Combine(game.DataDir, "shot")],
            "--screenshot naming a folder" => ["--data-dir", game.DataDir, "--screenshot", game.DataDir + "/x.png/"],
            "--screenshot where nothing may be written" => ["--data-dir", game.DataDir, "--frames", "3", "--screenshot", "/proc/henji-shot.png"],
            "--safe-area NaN" => ["--data-dir", game.DataDir, "--frames", "3", "--safe-area", "NaN,0,0,0"],
            "--levels-dir naming a file" => ["--data-dir", game.DataDir, "--frames", "3", "--levels-dir", file],
            "--levels-dir naming a device" => ["levels", "check", "--levels-dir", "/dev/zero"],
            _ => ["--data-dir", game.DataDir, "--bench-window", what.Split(' ')[1]],
        };
        if (what == "--screenshot naming a folder")
        {
            Directory.CreateDirectory(game.DataDir + "/x.png");
            // Drops the trailing slash, so the path ends in .png and can be refused only for being
            // a folder.
            args[^1] = game.DataDir + "/x.png";
        }

        var run = game.Run(Timeout, null, args);

        Assert.True(run.Exit == exit, $"{what}: exit {run.Exit}\n{run.Output}\n{run.Error}");
        Assert.Contains(says, run.Error, StringComparison.Ordinal);
        // "   at " begins each line of a .NET stack trace; a refused argument must not show one.
        Assert.DoesNotContain("   at ", run.Error, StringComparison.Ordinal);
        Assert.Equal(9, Saved9(Path.Combine(game.DataDir, "config", "settings.json")));
    }

    [Fact]
    public void ACrashIsWrittenToTheLogWithItsStackAndTheNextStartMentionsItOnce()
    {
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 9);
        var state = Path.Combine(game.DataDir, "state");

        var crash = game.Run(Timeout, new Dictionary<string, string?> { [CrashReport.TestVariable] = "1" }, "--data-dir", game.DataDir);
        Assert.Equal(CrashReport.ExitCode, crash.Exit);
        var log = File.ReadAllText(Path.Combine(state, "henji.log"));
        Assert.Contains("stopped on a fault it did not expect", log, StringComparison.Ordinal);
        // The stack has to name this method, so renaming or moving it breaks the test.
        Assert.Contains("at Henji.Desktop.Host.GameProcess.Run", log, StringComparison.Ordinal);
        Assert.Contains(CrashReport.FileName, crash.Error, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(state, CrashReport.FileName)));

        // Asked for only now, because the crash run above is checked without requiring a display.
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display");
        Assert.Equal(0, game.Run(Timeout, null, "--data-dir", game.DataDir, "--frames", "3").Exit);
        // The second start must stay silent about the crash. The count below covers the whole log,
        // so it is 1 only if the log is kept from start to start and just the first of the two
        // mentions the fault.
        Assert.Equal(0, game.Run(Timeout, null, "--data-dir", game.DataDir, "--frames", "3").Exit);
        var mentions = File.ReadAllLines(Path.Combine(state, "henji.log")).Count(l => l.Contains("the last run stopped on a fault", StringComparison.Ordinal));
        Assert.Equal(1, mentions);
        Assert.True(File.Exists(Path.Combine(state, CrashReport.SeenFileName)));
        Assert.Equal(9, Saved9(Path.Combine(game.DataDir, "config", "settings.json")));
    }

    [NeedsRootFact]
    public void OnAFullDiskTheGameStartsPlaysAndKeepsTheOldFile()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display");
        // Declared before the runner, so it is disposed after it, once the runner has let go of
        // its process.
        using var disk = HostileDisk.Mount(256);
        TestData.Prepare(disk.Path, 9);
        var settings = Path.Combine(disk.Path, "config", "settings.json");
        var before = File.ReadAllText(settings);
        using var game = new GameProcessRunner();
        // Comes after the settings were written and read, as nothing more fits on the disk from
        // here on.
        disk.Fill();

        // The second start shows that the failed save of the first left a file the game can still
        // load.
        for (var start = 0; start < 2; start++)
        {
            var run = game.Run(Timeout, null, "--data-dir", disk.Path, "--frames", "30");
            Assert.True(run.Exit == 0, $"start {start}: exit {run.Exit}\n{run.Output}\n{run.Error}");
            Assert.Contains("settings could not be saved", run.Output, StringComparison.Ordinal);
        }

        Assert.Equal(before, File.ReadAllText(settings));
        // A leftover temporary file would mean the failed save did not clean up after itself.
        Assert.False(File.Exists(settings + ".tmp"));
    }

    /// <summary>
    /// Folders owned by someone else and not writable, and a settings file nobody may read: in a
    /// user namespace even root is held to the files' permissions, as a player would be.
    /// </summary>
    [NeedsRootFact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void ReadOnlyFoldersAndAnUnreadableSettingsFileStillStart()
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display");
        using var game = new GameProcessRunner();
        TestData.Prepare(game.DataDir, 9);
        var config = Path.Combine(game.DataDir, "config");
        var state = Directory.CreateDirectory(Path.Combine(game.DataDir, "state")).FullName;
        var settings = Path.Combine(config, "settings.json");
        foreach (var path in new[] { settings, Path.Combine(config, "services.conf"), config, state })
        {
            // The settings file gets no permissions at all; the rest may be read and entered but
            // not written. The rights for others matter because, after Chown, the game is no
            // longer the owner.
            File.SetUnixFileMode(path, path == settings ? UnixFileMode.None : UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
            Chown(path);
        }

        try
        {
            // unshare -r maps only the calling user to root inside the namespace. The files belong
            // to another user, so root's usual power to ignore permissions does not reach them.
            var run = game.RunUnder(["unshare", "-r"], Timeout, null, "--data-dir", game.DataDir, "--frames", "10");

            Assert.True(run.Exit == 0, $"exit {run.Exit}\n{run.Output}\n{run.Error}");
            Assert.Contains("the log goes to the console only", run.Output, StringComparison.Ordinal);
            Assert.Contains("may not be read", run.Output, StringComparison.Ordinal);
        }
        finally
        {
            // Done even when an assertion fails, so the modes are back before the settings are
            // read below and the runner is disposed. The owner stays changed.
            File.SetUnixFileMode(settings, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            File.SetUnixFileMode(config, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            File.SetUnixFileMode(state, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        Assert.Equal(9, Saved9(settings));
        // Just the two prepared files may be there, with no temporary file or copy beside them.
        // Both sides are sorted because GetFiles promises no order.
        Assert.Equal(new[] { settings, Path.Combine(config, "services.conf") }.Order(), Directory.GetFiles(config).Order());
    }

    /// <summary>
    /// 0x1F600 needs two UTF-16 units and must arrive as the whole pair. 0xD800 and 0xDFFF are the
    /// ends of the surrogate range, which are no characters alone, and 0x110000 is one past the
    /// last Unicode code point, 0x10FFFF.
    /// </summary>
    [Theory]
    [InlineData(0x3042, "あ")]
    [InlineData(0x1F600, "😀")]
    [InlineData(0xD800, "")]
    [InlineData(0xDFFF, "")]
    [InlineData(0x110000, "")]
    [InlineData(-5, "")]
    public void AKeyWhoseCodeIsNoCharacterIsIgnored(int code, string typed)
    {
        var sb = new StringBuilder();
        InputBridge.AppendTyped(sb, code);
        Assert.Equal(typed, sb.ToString());
    }

    /// <summary>
    /// Returns whatever stage is stored; the callers compare it with 9. A file that is broken or
    /// lacks the entry throws, which fails the test as well.
    /// </summary>
    private static int Saved9(string settings) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(settings)).RootElement.GetProperty("Ints").GetProperty("CRNT_STAGE_ID").GetInt32();

    private static void Chown(string path)
    {
        using var p = System.Diagnostics.Process.Start("chown", ["12345:12345", path]);
        // Waits so that the new owner is in place before the game starts.
        p.WaitForExit();
    }
}
