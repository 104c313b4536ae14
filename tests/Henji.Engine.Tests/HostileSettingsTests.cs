/*
 * Puts damaged, odd or unwritable settings files before a SettingsStore and checks what is read,
 * what is saved and what stays on disk. Most tests prepare a path in a temporary folder or on a
 * small mounted disk, open a store with Open, change a value and call Flush with a time in
 * seconds, then read the file or open a second store to see the outcome. Log messages collect in a
 * memory sink for the tests that check them. FailingBackend takes the place of the file where
 * saving must first fail and later work.
 */
using System.Diagnostics;
using Henji.Engine.Logging;
using Henji.Engine.Settings;
using Henji.Engine.Testing;
using Henji.Engine.Tests.Support;

namespace Henji.Engine.Tests;

/// <summary>Settings files and folders that fight back: nothing saved is ever lost, and the game goes on.</summary>
public sealed class HostileSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has a folder of its own, which
    /// Dispose deletes with all it holds.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("henji-hostile").FullName;
    private readonly MemoryLogSink lines = new();
    private readonly Log log = new();

    public HostileSettingsTests() => log.AddSink(lines);

    private string FilePath => Path.Combine(dir, "settings.json");

    /// <summary>
    /// Builds a new store at each call, so opening again after a flush shows what reached the disk
    /// and not what the first store remembers.
    /// </summary>
    private SettingsStore Open(string? path = null) => new(new JsonSettingsFile(path ?? FilePath, log), log);

    /// <summary>
    /// Section names are matched by case: "ints" is not read, hence stage 0 in the first row. In
    /// the other two the stage is read, and the unknown "Cloud" or "version" is what calls for a
    /// copy.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"CRNT_STAGE_ID\":5}}", 0)]
    [InlineData("{\"Ints\":{\"CRNT_STAGE_ID\":5},\"Cloud\":{\"token\":\"x\"}}", 5)]
    [InlineData("{\"Ints\":{\"CRNT_STAGE_ID\":5},\"Strings\":{\"a\":\"b\"},\"version\":2}", 5)]
    public void AFileHoldingWhatTheGameDoesNotReadIsCopiedAsideBeforeTheFirstSave(string stored, int stage)
    {
        File.WriteAllText(FilePath, stored);
        var s = Open();
        Assert.Equal(stage, s.GetInt("CRNT_STAGE_ID"));
        // Opening alone changes nothing on disk; the copy is made by the first save, just before
        // the unread entries would be lost.
        Assert.False(File.Exists(FilePath + ".broken-1"));
        s.SetInt("PLAY_COUNT", 1);
        s.Flush(0);
        Assert.Equal(stored, File.ReadAllText(FilePath + ".broken-1"));
        Assert.Equal(1, Open().GetInt("PLAY_COUNT"));
        s.SetInt("PLAY_COUNT", 2);
        s.Flush(1);
        // The first save rewrote the file in the store's own form, so the second finds nothing
        // left to keep aside.
        Assert.False(File.Exists(FilePath + ".broken-2"));
    }

    /// <summary>
    /// The byte FF never occurs in UTF-8, C3 opens a two-byte sequence that the quote after it
    /// cannot finish, and ED A0 80 would encode a surrogate, which UTF-8 forbids. They sit in a
    /// key, a value and a section name in turn, and stage 11 must survive each time.
    /// </summary>
    [Theory]
    [InlineData("{\"Ints\":{\"A\u00ff\":1,\"CRNT_STAGE_ID\":11},\"Floats\":{},\"Strings\":{}}", null)]
    [InlineData("{\"Ints\":{\"CRNT_STAGE_ID\":11},\"Floats\":{},\"Strings\":{\"name\":\"b\u00c3\"}}", "name")]
    [InlineData("{\"Ints\":{\"CRNT_STAGE_ID\":11},\"Strings\":{\"k\u00ed\u00a0\u0080\":\"v\"}}", null)]
    [InlineData("{\"Ints\":{\"CRNT_STAGE_ID\":11},\"Se\u00ffction\":{}}", null)]
    public void BytesThatAreNotUtf8DropOnlyTheirEntryAndTheFileIsKeptAside(string stored, string? dropped)
    {
        // Latin-1 keeps every escaped byte as that byte.
        var bytes = System.Text.Encoding.Latin1.GetBytes(stored);
        File.WriteAllBytes(FilePath, bytes);
        var s = Open();
        Assert.Equal(11, s.GetInt("CRNT_STAGE_ID"));
        // Where the key itself is broken there is no name to ask for, so only the row with a
        // broken value checks that its entry is gone.
        if (dropped != null)
        {
            Assert.False(s.HasKey(dropped));
        }

        s.SetInt("PLAY_COUNT", 1);
        s.Flush(0);
        Assert.Null(s.Failure);
        // Compared as bytes, because reading the copy as text would replace the very bytes that
        // have to be kept.
        Assert.Equal(bytes, File.ReadAllBytes(FilePath + ".broken-1"));
        var again = Open();
        Assert.Equal(11, again.GetInt("CRNT_STAGE_ID"));
        Assert.Equal(1, again.GetInt("PLAY_COUNT"));
    }

    [NeedsRootFact]
    public void AFileThePlayerMayNotReadStaysInPlaceAndIsNeverSavedOver()
    {
        const string stored = "{\"Ints\":{\"CRNT_STAGE_ID\":11}}";
        File.WriteAllText(FilePath, stored);
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Mode 777 lets everyone enter and write the folder, so the file's own mode is the only
        // obstacle and a replacement by rename would be possible.
        File.SetUnixFileMode(dir, (UnixFileMode)0x1FF);
        File.SetUnixFileMode(FilePath, UnixFileMode.None);
        // Root is not held back by file modes, so the store has to run as another user; the checks
        // after this block run as the test's own user again and can read the file.
        OtherUser.Run(() =>
        {
            var s = Open();
            Assert.Equal(SaveFailureKind.MayNotRead, s.Failure?.Kind);
            s.SetInt("CRNT_STAGE_ID", 1);
            // Neither the timed nor the untimed flush may write: the stored stage 11 was never
            // read, and saving would replace it with 1.
            s.Flush(0);
            s.Flush();
            Assert.Equal(SaveFailureKind.MayNotRead, s.Failure?.Kind);
            Assert.Contains("読む権限", s.Failure!.PlayerText, StringComparison.Ordinal);
        });
        Assert.Equal(stored, File.ReadAllText(FilePath));
        // Rules out a leftover temporary file and a copy kept aside as well.
        Assert.Equal(["settings.json"], Directory.GetFiles(dir).Select(Path.GetFileName));
        Assert.Contains(lines.Messages, m => m.Contains("may not be read", StringComparison.Ordinal) && m.Contains("left in place", StringComparison.Ordinal));
    }

    [Fact]
    public void ANullReadsAsTheDefaultAndTheOldFormatStillLoads()
    {
        File.WriteAllText(FilePath, "{\n  \"Ints\": {\n    \"CRNT_STAGE_ID\": 7\n  },\n  \"Floats\": {},\n  \"Strings\": {\n    \"installVer\": null,\n    \"SKIP_MINIGAME\": \"false\"\n  }\n}");
        var s = Open();
        Assert.Equal("null", s.GetString("installVer", "null"));
        Assert.Equal(7, s.GetInt("CRNT_STAGE_ID"));
        Assert.False(s.HasKey("installVer"));
        s.SetString("installVer", "1.0.0");
        s.Flush(0);
        Assert.Equal("1.0.0", Open().GetString("installVer"));
        // A null counts as an entry without a value and not as damage, so even the save above
        // makes no copy.
        Assert.False(File.Exists(FilePath + ".broken-1"));
    }

    [Fact]
    public void ASymbolicLinkIsWrittenThroughToItsTarget()
    {
        var real = Path.Combine(dir, "elsewhere", "mine.json");
        Directory.CreateDirectory(Path.GetDirectoryName(real)!);
        File.WriteAllText(real, "{\"Ints\":{\"CRNT_STAGE_ID\":9}}");
        File.CreateSymbolicLink(FilePath, real);
        var s = Open();
        Assert.Equal(9, s.GetInt("CRNT_STAGE_ID"));
        s.SetInt("CRNT_STAGE_ID", 10);
        s.Flush(0);
        // LinkTarget is null for a regular file, so this fails if the save put a new file in the
        // link's place.
        Assert.NotNull(new FileInfo(FilePath).LinkTarget);
        Assert.Equal(10, Open(real).GetInt("CRNT_STAGE_ID"));
        Assert.False(File.Exists(real + ".tmp"));
    }

    [Fact]
    public async Task APipeInPlaceOfTheFileIsKeptAsideWithoutWaitingForIt()
    {
        HostileDisk.MakeFifo(FilePath);
        var clock = Stopwatch.StartNew();
        // Opening a pipe to read can block until a writer appears, so the store opens on another
        // thread and the wait turns a hang into a failed test.
        var s = await Task.Run(() => Open()).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5));
        Assert.Equal(0, s.GetInt("CRNT_STAGE_ID"));
        Assert.Contains(lines.Messages, m => m.Contains("not a regular file", StringComparison.Ordinal) && m.Contains("broken-1", StringComparison.Ordinal));
        s.SetInt("CRNT_STAGE_ID", 2);
        s.Flush(0);
        // With the pipe moved aside the path is free, and the save puts a regular file there that
        // can be read back.
        Assert.Equal(2, Open().GetInt("CRNT_STAGE_ID"));
    }

    [Fact]
    public void ASaveThatKeepsFailingBacksOffIsLoggedOnceAndIsShownUntilASaveWorks()
    {
        var backend = new FailingBackend();
        var s = new SettingsStore(backend, log);
        s.SetInt("CRNT_STAGE_ID", 4);
        // Thirty seconds of frames at 60 a second.
        for (var frame = 0; frame < 30 * 60; frame++)
        {
            s.Flush(frame / 60.0);
        }

        // The 1800 flushes all find unsaved data; at least 2 attempts show that saving is retried,
        // and at most 8 that the store waits between tries.
        Assert.InRange(s.SaveAttempts, 2, 8);
        Assert.Single(lines.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(SaveFailureKind.DiskFull, s.Failure?.Kind);
        Assert.Contains("保存できません", s.Failure!.PlayerText, StringComparison.Ordinal);
        Assert.True(s.IsDirty);

        backend.Healed = true;
        // Far beyond the 30 seconds already played, so whatever wait the store has reached is over
        // and the next attempt is due.
        s.Flush(1000);
        Assert.Null(s.Failure);
        Assert.Equal(4, backend.Saved?.Ints["CRNT_STAGE_ID"]);
        Assert.Contains(lines.Messages, m => m.StartsWith("settings saved again", StringComparison.Ordinal));
    }

    [Fact]
    public void AFolderInPlaceOfTheFileStartsFromDefaultsAndIsNeverReplaced()
    {
        Directory.CreateDirectory(FilePath);
        // Shows at the end that the folder was neither replaced nor emptied.
        File.WriteAllText(Path.Combine(FilePath, "keep.txt"), "mine");
        var s = Open();
        s.SetInt("CRNT_STAGE_ID", 3);
        s.Flush(0);
        Assert.NotNull(s.Failure);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(FilePath, "keep.txt")));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [NeedsRootFact]
    public void AFullDiskLeavesTheOldFileAndNoTemporaryFileAndTheLogNeverThrows()
    {
        using var disk = HostileDisk.Mount(64);
        var file = Path.Combine(disk.Path, "settings.json");
        var s = Open(file);
        s.SetInt("CRNT_STAGE_ID", 12);
        s.Flush(0);
        // Taken while there is still room: after the failed save the file must hold exactly this
        // text.
        var saved = File.ReadAllText(file);
        // Opened before the disk is filled, so that what fails later is the writing and not the
        // opening.
        using var logFile = LogFileSink.Open(Path.Combine(disk.Path, "henji.log"), out var problem);
        Assert.Null(problem);
        log.AddSink(logFile);
        disk.Fill();

        s.SetString("big", new string('x', 100_000));
        s.Flush(1);
        // About 100,000 characters go to a log file that has no room for them; an exception from
        // the sink would end the test here.
        for (var i = 0; i < 200; i++)
        {
            log.Error("a line on a full disk " + new string('y', 500));
        }

        Assert.Equal(SaveFailureKind.DiskFull, s.Failure?.Kind);
        Assert.Equal(saved, File.ReadAllText(file));
        Assert.False(File.Exists(file + ".tmp"));
        Assert.Equal(12, Open(file).GetInt("CRNT_STAGE_ID"));
    }

    [NeedsRootFact]
    public void AReadOnlyFolderStartsFromTheFileAndSaysItCannotSave()
    {
        using var disk = HostileDisk.Mount(64);
        var file = Path.Combine(disk.Path, "settings.json");
        // The unread "Extra" means that a save would first need a copy aside, which the read-only
        // disk refuses too; the stage must load all the same.
        File.WriteAllText(file, "{\"Ints\":{\"CRNT_STAGE_ID\":20},\"Extra\":1}");
        File.WriteAllText(Path.Combine(disk.Path, "broken.json"), "not json");
        // Comes after both files are written, since nothing can be created on the disk from here
        // on.
        disk.MakeReadOnly();

        var s = Open(file);
        Assert.Equal(20, s.GetInt("CRNT_STAGE_ID"));
        s.SetInt("CRNT_STAGE_ID", 21);
        s.Flush(0);
        Assert.Equal(SaveFailureKind.NoPermission, s.Failure?.Kind);

        // A broken file that cannot be moved aside is left alone, and never overwritten.
        var broken = Path.Combine(disk.Path, "broken.json");
        var b = Open(broken);
        b.SetInt("CRNT_STAGE_ID", 1);
        b.Flush(0);
        Assert.Equal("not json", File.ReadAllText(broken));
        Assert.Contains(lines.Messages, m => m.Contains("nor kept aside", StringComparison.Ordinal));
        using var logFile = LogFileSink.Open(Path.Combine(disk.Path, "henji.log"), out var problem);
        Assert.Contains("console only", problem, StringComparison.Ordinal);
        // Open returns a sink even when it reports a problem, so a caller can go on writing
        // without a check.
        logFile.Write(LogLevel.Error, "dropped, not thrown");
    }

    public void Dispose() => Directory.Delete(dir, true);

    private sealed class FailingBackend : ISettingsBackend
    {
        public bool Healed { get; set; }

        public SettingsData? Saved { get; private set; }

        public SettingsData Load() => new();

        public void Save(SettingsData data)
        {
            if (!Healed)
            {
                // 28 is the Linux error number for a full disk, in keeping with the message; the
                // store has to turn this exception into SaveFailureKind.DiskFull.
                throw new IOException("No space left on device", 28);
            }

            // Copied, so that later changes in the store cannot alter what the test sees as saved.
            Saved = data.Copy();
        }
    }
}
