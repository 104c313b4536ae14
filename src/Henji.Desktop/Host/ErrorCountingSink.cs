using Henji.Engine.Logging;

namespace Henji.Desktop.Host;

/// <summary>Counts the error lines of a run and keeps the first few, for a run that must end without any.</summary>
public sealed class ErrorCountingSink : ILogSink
{
    public const int Kept = 10;

    private readonly List<string> first = [];

    public int Count { get; private set; }

    public IReadOnlyList<string> First => first;

    public void Write(LogLevel level, string message)
    {
        if (level < LogLevel.Error)
        {
            return;
        }

        Count++;
        if (first.Count < Kept)
        {
            first.Add(message);
        }
    }
}
