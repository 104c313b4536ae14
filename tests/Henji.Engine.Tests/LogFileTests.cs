/*
 * Checks the log file's size limit, its single old copy, and how it behaves when the path or the
 * old copy's place is unusable. Each test opens a LogFileSink on a path in its own temporary
 * folder, writes lines, then reads the files back from disk. Open reports a failure through its
 * out parameter instead of throwing, and the sink it returns still accepts writes. The last test
 * goes through Log, where the message cap applies before the sinks.
 */
using Henji.Engine.Logging;

namespace Henji.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so tests can share the name henji.log without
    /// meeting each other's files; Dispose removes the folder.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("henji-log").FullName;

    [Fact]
    public void TheLogTurnsOverAtItsSizeKeepingOneOldFile()
    {
        var path = Path.Combine(dir, "henji.log");
        using (var sink = LogFileSink.Open(path, out var problem, maxBytes: 10_000))
        {
            Assert.Null(problem);
            for (var i = 0; i < 1000; i++)
            {
                // A line has at least 87 characters, so 1000 of them exceed 87,000 bytes and the
                // 10,000 limit is passed several times over. One turnover would not show that
                // older copies are dropped.
                sink.Write(LogLevel.Info, $"line {i} " + new string('z', 80));
            }
        }

        Assert.InRange(new FileInfo(path).Length, 1, 10_000);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, 10_000);
        Assert.False(File.Exists(path + ".2"));
        Assert.EndsWith("line 999 " + new string('z', 80) + "\n", File.ReadAllText(path), StringComparison.Ordinal);
    }

    [Fact]
    public void ALogThatCannotBeOpenedSaysSoAndDropsLines()
    {
        var path = Path.Combine(dir, "no-such-folder", "henji.log");
        using var sink = LogFileSink.Open(path, out var problem);
        Assert.Contains("console only", problem, StringComparison.Ordinal);
        sink.Write(LogLevel.Error, "dropped");
        Assert.False(File.Exists(path));
    }

    [Fact]
    public async Task APipeInPlaceOfTheLogIsReportedNotOpened()
    {
        var path = Path.Combine(dir, "henji.log");
        Henji.Engine.Testing.HostileDisk.MakeFifo(path);
        // Run on another thread because a blocked open could not be interrupted here; WaitAsync
        // then fails the test after 20 seconds instead of hanging the run.
        var opened = Task.Run(() =>
        {
            using var sink = LogFileSink.Open(path, out var problem);
            sink.Write(LogLevel.Error, "dropped");
            return problem;
        });

        // Opening a pipe for writing waits for a reader: a sink that opens it never finishes.
        var problem = await opened.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Contains("not a regular file", problem, StringComparison.Ordinal);
        Assert.Contains("console only", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderInPlaceOfTheOldLogIsReportedAndLoggingGoesOn()
    {
        var path = Path.Combine(dir, "henji.log");
        // A folder holding the old log's name makes the move fail, yet the size limit must still
        // hold and the newest line must still be written.
        Directory.CreateDirectory(path + ".1");
        using (var sink = LogFileSink.Open(path, out var problem, maxBytes: 10_000))
        {
            Assert.Null(problem);
            for (var i = 0; i < 1000; i++)
            {
                sink.Write(LogLevel.Info, $"line {i} " + new string('z', 80));
            }
        }

        var text = File.ReadAllText(path);
        Assert.InRange(text.Length, 1, 10_000);
        Assert.EndsWith("line 999 " + new string('z', 80) + "\n", text, StringComparison.Ordinal);
        // The file holds just the tail of the output, so the notice has to be present in what
        // remains after the last turnover.
        Assert.Contains("could not be moved", text, StringComparison.Ordinal);
        Assert.True(Directory.Exists(path + ".1"));
    }

    [Fact]
    public void AHugeMessageIsCutToItsCapInEverySink()
    {
        var log = new Log();
        var memory = new MemoryLogSink();
        var path = Path.Combine(dir, "henji.log");
        using var file = LogFileSink.Open(path, out _);
        log.AddSink(memory);
        log.AddSink(file);
        log.Info(new string('m', 1024 * 1024));
        var line = Assert.Single(memory.Messages);
        Assert.InRange(line.Length, Log.MaxMessageLength, Log.MaxMessageLength + 100);
        Assert.EndsWith("more characters not logged)", line, StringComparison.Ordinal);
        // Read while the sink is still open, so the line must reach the disk without waiting for
        // Dispose. The letters are ASCII, so bytes equal characters, and the extra 200 leaves room
        // for the cut notice and the line's own prefix.
        Assert.InRange(new FileInfo(path).Length, Log.MaxMessageLength, Log.MaxMessageLength + 200);
    }

    public void Dispose() => Directory.Delete(dir, true);
}
