namespace Henji.Game.Content;

/// <summary>Reading a content file from disk: a missing or unreadable file becomes a problem, never an exception.</summary>
public static class ContentFiles
{
    /// <summary>
    /// The text of <paramref name="name"/> in <paramref name="directory"/>, or null with a problem.
    /// <paramref name="need"/> says what waits on the file, for the message ("screen 13").
    /// </summary>
    public static string? ReadText(string directory, string name, string need, List<ContentProblem> problems)
    {
        try
        {
            return File.ReadAllText(Path.Combine(directory, name));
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
