using Henji.Engine.Files;
using Henji.Engine.Logging;

namespace Henji.Desktop.Host;

/// <summary>
/// What is left of a run that stopped on a fault nobody caught: the report (the fault and its
/// stack) goes into the log and into "crash-report.txt" in the state folder, and the next start
/// says so once, then keeps the report as "last-crash.txt".
/// </summary>
public static class CrashReport
{
    public const string FileName = "crash-report.txt";
    public const string SeenFileName = "last-crash.txt";
    public const int ExitCode = 70;

    private static int written;

    /// <summary>The run's folders, once known; before that the player's default folders are used.</summary>
    public static DataFolders? Folders { get; set; }

    public static void Write(object? fault)
    {
        // Only the first fault is reported: another thread's fault may follow the first one.
        if (Interlocked.Exchange(ref written, 1) != 0)
        {
            return;
        }

        var folders = Folders ?? DataFolders.Resolve(null, Environment.GetEnvironmentVariable);
        var report = $"henji {GameSetup.AppVersion} stopped on a fault it did not expect:\n{fault}";
        using (var log = LogFileSink.Open(folders.LogFile, out _))
        {
            log.Write(LogLevel.Error, report);
        }

        var file = Path.Combine(folders.State, FileName);
        try
        {
            Directory.CreateDirectory(folders.State);
            File.WriteAllText(file, report + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = "(the report file could not be written: " + e.Message + ")";
        }

        try
        {
            Console.Error.WriteLine(report);
            Console.Error.WriteLine($"henji: the game stopped on a fault; the report is in {file} and in {folders.LogFile}");
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Tells, once, that the last run crashed, and keeps its report under its old name.</summary>
    public static void MentionLast(DataFolders folders, Log log)
    {
        var file = Path.Combine(folders.State, FileName);
        if (!BoundedFile.IsRegular(file))
        {
            return;
        }

        var seen = Path.Combine(folders.State, SeenFileName);
        try
        {
            File.Move(file, seen, overwrite: true);
            log.Warn($"the last run stopped on a fault; its report is kept in {seen}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"the last run stopped on a fault; its report is in {file} ({e.Message})");
        }
    }
}
