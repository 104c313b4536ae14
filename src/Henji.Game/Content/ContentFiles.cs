using Henji.Engine.Files;

namespace Henji.Game.Content;

/// <summary>
/// Reading a content file from disk: a missing or unreadable file becomes a problem, never an
/// exception. Only a regular file is read, up to <see cref="MaxBytes"/>, and lines that are not
/// UTF-8 are reported (the first few of a file, then a count).
/// </summary>
public static class ContentFiles
{
    /// <summary>Far more than any level or minigame file holds.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    public const int MaxInvalidLinesReported = 5;

    /// <summary>
    /// The text of <paramref name="name"/> in <paramref name="directory"/>, or null with a problem.
    /// <paramref name="need"/> says what waits on the file, for the message ("screen 13").
    /// </summary>
    public static string? ReadText(string directory, string name, string need, List<ContentProblem> problems)
    {
        try
        {
            var bytes = BoundedFile.ReadAllBytes(Path.Combine(directory, name), MaxBytes);
            var bad = BoundedFile.InvalidUtf8Lines(bytes);
            foreach (var line in bad.Take(MaxInvalidLinesReported))
            {
                problems.Add(new(ContentCodes.InvalidText, name, line, "the line is not valid UTF-8 text; save the file as UTF-8"));
            }

            if (bad.Count > MaxInvalidLinesReported)
            {
                problems.Add(new(ContentCodes.InvalidText, name, bad[MaxInvalidLinesReported], $"… and {bad.Count - MaxInvalidLinesReported} more lines that are not UTF-8; save the file as UTF-8"));
            }

            return BoundedFile.Decode(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            problems.Add(new(ContentCodes.MissingFile, name, 0, $"the file is missing from {directory}; {need} cannot be built without it"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add(new(ContentCodes.UnreadableFile, name, 0, $"cannot read the file ({e.Message}); check that it exists and may be read"));
        }

        return null;
    }
}
