namespace Henji.Engine.Logging;

/// <summary>Writes lines as "LEVEL message" to a text writer (the console or the log file).</summary>
public sealed class TextLogSink(TextWriter writer, LogLevel minimum = LogLevel.Debug) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < minimum)
        {
            return;
        }

        writer.WriteLine($"{LevelName(level)} {message}");
        writer.Flush();
    }

    private static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info ",
        LogLevel.Warn => "warn ",
        _ => "error",
    };
}
