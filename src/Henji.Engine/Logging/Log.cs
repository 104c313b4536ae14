namespace Henji.Engine.Logging;

/// <summary>
/// Where the game's log lines go: the console, the log file, and a test's memory. A message
/// longer than <see cref="MaxMessageLength"/> (a value from a file or a server, say) is cut there.
/// </summary>
public sealed class Log
{
    /// <summary>Room for a fault's whole stack; far less than a hostile value may bring.</summary>
    public const int MaxMessageLength = 16 * 1024;

    private readonly List<ILogSink> sinks = [];

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warn(string message) => Write(LogLevel.Warn, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (message.Length > MaxMessageLength)
        {
            message = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{message[..MaxMessageLength]}… ({message.Length - MaxMessageLength} more characters not logged)");
        }

        foreach (var sink in sinks)
        {
            sink.Write(level, message);
        }
    }
}
