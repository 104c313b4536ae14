using Henji.Game.Content;

namespace Henji.Game.Minigames.Content;

/// <summary>
/// The content of every minigame screen of the table that has content, read and checked once at
/// start-up in one pass, so that every fault of every file is known together. A screen whose file
/// is missing or faulty has no content, only its problems.
/// </summary>
public sealed class MinigameCatalog
{
    private readonly Dictionary<int, MinigameContent> contents = [];
    private readonly SortedDictionary<int, List<ContentProblem>> problems = [];

    private MinigameCatalog(string directory, MinigameTable table)
    {
        Directory = directory;
        Table = table;
    }

    public string Directory { get; }

    public MinigameTable Table { get; }

    /// <summary>Every problem of every file, by screen number.</summary>
    public IEnumerable<ContentProblem> Problems => problems.Values.SelectMany(p => p);

    public static string DefaultDirectory => Path.Combine(AppContext.BaseDirectory, "content", "minigames");

    public static MinigameCatalog Load(string directory, MinigameTable? table = null)
    {
        var catalog = new MinigameCatalog(directory, table ?? MinigameKinds.Table);
        foreach (var screen in catalog.Table.ContentScreens)
        {
            var name = catalog.Table.KindOf(screen)!.FileName(screen);
            var list = new List<ContentProblem>();
            if (ContentFiles.ReadText(directory, name, $"screen {screen}", list) is { } text)
            {
                catalog.Read(screen, name, text, list);
            }

            catalog.Keep(screen, list);
        }

        return catalog;
    }

    /// <summary>Builds a catalog from texts in memory (tests and tools), each under its screen's usual file name.</summary>
    public static MinigameCatalog FromTexts(IEnumerable<(int Screen, string Text)> files, MinigameTable? table = null)
    {
        var catalog = new MinigameCatalog("", table ?? MinigameKinds.Table);
        foreach (var (screen, text) in files)
        {
            var kind = catalog.Table.KindOf(screen);
            var name = kind?.FileName(screen) ?? MinigameTable.FileName(screen);
            var list = new List<ContentProblem>();
            if (kind is not { HasContent: true })
            {
                list.Add(new(ContentCodes.NotAContentScreen, name, 0, $"screen {screen} is not built from a content file; remove the file or give the screen a kind in the table"));
            }
            else
            {
                catalog.Read(screen, name, text, list);
            }

            catalog.Keep(screen, list);
        }

        return catalog;
    }

    public MinigameContent? Get(int screen) => contents.GetValueOrDefault(screen);

    public IReadOnlyList<ContentProblem> ProblemsOf(int screen) =>
        problems.TryGetValue(screen, out var list) ? list
        : contents.ContainsKey(screen) ? []
        : [new(ContentCodes.NoContent, Table.KindOf(screen)?.FileName(screen) ?? MinigameTable.FileName(screen), 0, "no content was given for this screen; add its file")];

    private void Read(int screen, string name, string text, List<ContentProblem> list)
    {
        var kind = Table.KindOf(screen)!;
        if (kind.Read(new MinigameSource(name, text, screen, Table, list)) is { } content)
        {
            contents[screen] = content;
        }
    }

    private void Keep(int screen, List<ContentProblem> list)
    {
        if (list.Count > 0)
        {
            problems[screen] = list;
        }
    }
}
