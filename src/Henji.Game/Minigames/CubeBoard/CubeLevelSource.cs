using System.Globalization;
using System.Text.RegularExpressions;
using Henji.Game.Content;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// Where level files are looked up: the designer's own levels folder first (what the editor
/// writes), then the levels that ship with the game. Files are named "Level" + n + ".json".
/// </summary>
public sealed partial class CubeLevelSource(params string[] folders)
{
    public const int ShippedLevels = 6;

    public IReadOnlyList<string> Folders { get; } = [.. folders.Where(f => !string.IsNullOrEmpty(f))];

    public static string DefaultContentFolder => Path.Combine(AppContext.BaseDirectory, "content", "minigames", CubeBoardKind.Folder);

    public static string FileName(int number) => "Level" + number.ToString(CultureInfo.InvariantCulture) + ".json";

    /// <summary>The level numbers that have a file in any folder, in order.</summary>
    public IReadOnlyList<int> Numbers()
    {
        var numbers = new SortedSet<int>();
        foreach (var folder in Folders.Where(Directory.Exists))
        {
            foreach (var path in Directory.EnumerateFiles(folder, "Level*.json"))
            {
                var m = LevelFile().Match(Path.GetFileName(path));
                if (m.Success && int.TryParse(m.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                {
                    numbers.Add(n);
                }
            }
        }

        return [.. numbers];
    }

    public CubeLevelLoad Load(int number)
    {
        var name = FileName(number);
        var problems = new List<ContentProblem>();
        foreach (var folder in Folders)
        {
            var path = Path.Combine(folder, name);
            if (!File.Exists(path))
            {
                continue;
            }

            string text;
            try
            {
                // Only a regular file, and only so much of it: a pipe or a device would never end.
                text = Henji.Engine.Files.BoundedFile.ReadAllText(path, Henji.Game.Content.ContentFiles.MaxBytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.Add(new(CubeLevelCodes.Unreadable, path, 0, $"the file cannot be read ({e.Message}); check that it is readable"));
                return new(number, path, null, null, problems);
            }

            var details = CubeLevelReader.Read(path, text, problems);
            return new(number, path, text, details, problems);
        }

        var where = Folders.Count == 0 ? "(no levels folder)" : string.Join(" or ", Folders);
        problems.Add(new(CubeLevelCodes.Missing, name, 0, $"the level file is missing from {where}; put {name} there or make it in the level editor"));
        return new(number, name, null, null, problems);
    }

    [GeneratedRegex("^Level([1-9][0-9]{0,2})\\.json$")]
    private static partial Regex LevelFile();
}
