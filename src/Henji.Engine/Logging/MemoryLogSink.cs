/*
 * Appends log lines to an in-memory list, in order of writing, which grows until Clear empties it.
 */
namespace Henji.Engine.Logging;

/// <summary>Keeps every line, for tests and for the in-game console.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    /// <summary>
    /// A live view, not a snapshot: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public IEnumerable<string> Messages => lines.Select(l => l.Message);

    public void Write(LogLevel level, string message) => lines.Add((level, message));

    public bool Contains(string message) => lines.Any(l => l.Message == message);

    public void Clear() => lines.Clear();
}
