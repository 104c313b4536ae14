using Henji.Game.Minigames.CubeBoard;
using Henji.Game.Minigames.Content;
using Henji.Game.Story.Check;
using Henji.Game.Story.Script;

namespace Henji.Game.Content.Check;

/// <summary>
/// `henji check`: every content file the game reads, checked by the checker of its kind. A new
/// kind of content (a level format, say) adds one line to <see cref="Checkers"/>.
/// Exit status: 0 when every file is sound, 1 when a problem was found.
/// </summary>
public static class ContentCheck
{
    public static readonly IReadOnlyList<ContentChecker> Checkers =
    [
        new("story", content => [.. StoryChecker.Check(StoryLoader.LoadDirectory(Path.Combine(content, "story")), shippedRules: true).Select(p => p.ToString())]),
        new("minigames", content => [.. MinigameCatalog.Load(Path.Combine(content, "minigames")).Problems.Select(p => p.ToString())]),
        new("cube levels", content => [.. CubeLevelCheck.CheckAll(new CubeLevelSource(Path.Combine(content, "minigames", CubeBoardKind.Folder))).SelectMany(r => r.Problems).Select(p => p.ToString())]),
    ];

    public static int Run(string contentDirectory, TextWriter output, IReadOnlyList<ContentChecker>? checkers = null)
    {
        var counts = new List<string>();
        var total = 0;
        foreach (var checker in checkers ?? Checkers)
        {
            var problems = checker.Check(contentDirectory);
            foreach (var line in problems)
            {
                output.WriteLine(line);
            }

            total += problems.Count;
            counts.Add($"{checker.Name}: {Count(problems.Count)}");
        }

        output.WriteLine(string.Join("; ", counts));
        return total == 0 ? 0 : 1;
    }

    private static string Count(int n) => n == 0 ? "no problems" : n == 1 ? "1 problem" : $"{n} problems";
}
