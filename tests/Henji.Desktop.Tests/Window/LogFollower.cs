namespace Henji.Desktop.Tests.Window;

/// <summary>
/// Follows the game's log file as it grows: a wait looks at the log again each time the file
/// system reports a write to the data folder, so a line is seen as soon as the game writes it.
/// A slow re-read every quarter second covers a report the file system may merge or drop, or a
/// machine that gives no reports at all.
/// </summary>
public sealed class LogFollower : IDisposable
{
    private static readonly TimeSpan Recheck = TimeSpan.FromMilliseconds(250);
    private readonly string file;
    private readonly FileSystemWatcher watcher;
    private readonly AutoResetEvent written = new(false);

    public LogFollower(string dataDir, string file)
    {
        this.file = file;
        watcher = new FileSystemWatcher(dataDir)
        {
            IncludeSubdirectories = true,
            NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.Size | NotifyFilters.FileName | NotifyFilters.DirectoryName,
        };
        watcher.Changed += (_, _) => written.Set();
        watcher.Created += (_, _) => written.Set();
        watcher.Renamed += (_, _) => written.Set();
        try
        {
            watcher.EnableRaisingEvents = true;
        }
        catch (IOException)
        {
            // No file system reports to be had (the machine's limit of watches is reached): the slow re-read remains.
        }
    }

    /// <summary>The whole log as it stands ("" before the game has written any).</summary>
    public string Read()
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return "";
        }
    }

    /// <summary>Waits until <paramref name="holds"/> is true of the log; false when the time ran out first.</summary>
    public bool WaitUntil(Func<string, bool> holds, TimeSpan timeout, Func<bool>? givesUp = null)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            if (holds(Read()))
            {
                return true;
            }

            var left = deadline - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || givesUp?.Invoke() == true)
            {
                return holds(Read());
            }

            written.WaitOne(left < Recheck ? left : Recheck);
        }
    }

    /// <summary>How many lines of the log contain <paramref name="text"/>.</summary>
    public static int Count(string log, string text) => log.Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        watcher.Dispose();
        written.Dispose();
    }
}
