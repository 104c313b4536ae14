using System.Text;
using Henji.Engine.Files;

namespace Henji.Engine.Logging;

/// <summary>
/// The log file. It never throws: a line that cannot be written (a full disk, a folder turned
/// read-only) is dropped, and writing is tried again with the next line. When the file passes
/// <see cref="MaxBytes"/> it becomes "henji.log.1" (replacing the older one) and a new file starts,
/// so the log never fills the disk. Only a regular file is opened: a pipe in the log's place would
/// block the game until someone reads it, so it is reported and the log goes to the console. When
/// the old log cannot be replaced (a folder in its place), that is written once into the log, and
/// the log starts over in the same file instead, with that reason as its first line.
/// </summary>
public sealed class LogFileSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 5 * 1024 * 1024;

    private readonly object gate = new();
    private FileStream? stream;
    private long size;

    private LogFileSink(string path, long maxBytes)
    {
        Path = path;
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    public long MaxBytes { get; }

    public string OldPath => Path + ".1";

    /// <summary>Opens the log; <paramref name="problem"/> says why it could not be, and then lines are dropped.</summary>
    public static LogFileSink Open(string path, out string? problem, long maxBytes = DefaultMaxBytes)
    {
        var sink = new LogFileSink(path, maxBytes);
        problem = sink.TryOpen();
        return sink;
    }

    public void Write(LogLevel level, string message)
    {
        var bytes = Encoding.UTF8.GetBytes($"{TextLogSink.LevelName(level)} {message}\n");
        lock (gate)
        {
            try
            {
                if (stream == null && TryOpen() != null)
                {
                    return;
                }

                if (size > 0 && size + bytes.Length > MaxBytes)
                {
                    Rotate();
                }

                stream!.Write(bytes);
                stream.Flush();
                size += bytes.Length;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
            {
                // The line is lost; the game goes on. A stream whose write failed is reopened next time.
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    private string? TryOpen()
    {
        var kind = FileKinds.Of(Path);
        if (kind is FileKind.Special or FileKind.Directory)
        {
            stream = null;
            var what = kind == FileKind.Directory ? "a folder" : "not a regular file (a pipe, a socket or a device)";
            return $"the log file '{Path}' is {what}; it is left alone and the log goes to the console only";
        }

        try
        {
            stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            size = stream.Length;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            stream = null;
            return $"the log file '{Path}' cannot be opened ({e.Message}); the log goes to the console only";
        }
    }

    private void Rotate()
    {
        Close();
        string? why = null;
        try
        {
            if (FileKinds.Of(OldPath) is FileKind.Directory or FileKind.Special)
            {
                throw new IOException($"'{OldPath}' is not a regular file");
            }

            File.Move(Path, OldPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
        }

        if (why != null)
        {
            // The old log cannot be kept: start this one over rather than stop logging or grow for ever.
            stream = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

            // Said once at the head of each fresh file, so the reason is never lost with the lines before it.
            var line = Encoding.UTF8.GetBytes($"{TextLogSink.LevelName(LogLevel.Warn)} the log could not be moved to '{OldPath}' ({why}); it starts over in '{Path}' each time it is full\n");
            stream.Write(line);
            size = line.Length;
            return;
        }

        if (TryOpen() != null)
        {
            throw new IOException("the new log file could not be opened");
        }
    }

    private void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // Flushing the last bytes failed too; they are dropped with the line.
        }

        stream = null;
    }
}
