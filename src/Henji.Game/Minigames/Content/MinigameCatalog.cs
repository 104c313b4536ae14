namespace Henji.Game.Minigames.Content;

/// <summary>
/// The content of every minigame screen built from a file, read and checked once at start-up.
/// A screen whose file is missing or faulty has no content, only its problems.
/// </summary>
public sealed class MinigameCatalog
{
    private readonly Dictionary<int, MinigameContent> contents = [];
    private readonly Dictionary<int, List<MinigameProblem>> problems = [];

    private MinigameCatalog(string directory) => Directory = directory;

    public string Directory { get; }

    public IEnumerable<MinigameProblem> Problems => problems.OrderBy(p => p.Key).SelectMany(p => p.Value);

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content", "minigames");

    public static MinigameCatalog Load(string directory)
    {
        var catalog = new MinigameCatalog(directory);
        foreach (var screen in MinigameTable.ContentScreens)
        {
            var name = MinigameTable.FileName(screen);
            var list = new List<MinigameProblem>();
            var path = Path.Combine(directory, name);
            string? text = null;
            try
            {
                text = File.ReadAllText(path);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                list.Add(new(name, 0, $"the file is missing from {directory}; screen {screen} cannot be built without it"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                list.Add(new(name, 0, $"cannot read the file: {e.Message}"));
            }

            if (text != null && MinigameParser.Parse(name, text, list, screen) is { } content)
            {
                catalog.contents[screen] = content;
            }

            if (list.Count > 0)
            {
                catalog.problems[screen] = list;
            }
        }

        return catalog;
    }

    /// <summary>Builds a catalog from texts in memory (tests and the content checker).</summary>
    public static MinigameCatalog FromTexts(IEnumerable<(int Screen, string Text)> files)
    {
        var catalog = new MinigameCatalog("");
        foreach (var (screen, text) in files)
        {
            var list = new List<MinigameProblem>();
            if (MinigameParser.Parse(MinigameTable.FileName(screen), text, list, screen) is { } content)
            {
                catalog.contents[screen] = content;
            }

            if (list.Count > 0)
            {
                catalog.problems[screen] = list;
            }
        }

        return catalog;
    }

    public MinigameContent? Get(int screen) => contents.GetValueOrDefault(screen);

    public IReadOnlyList<MinigameProblem> ProblemsOf(int screen) =>
        problems.TryGetValue(screen, out var list) ? list : (contents.ContainsKey(screen) ? [] : [new(MinigameTable.FileName(screen), 0, "no content was given for this screen")]);
}
