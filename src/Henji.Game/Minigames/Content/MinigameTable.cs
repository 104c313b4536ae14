using System.Collections;
using System.Globalization;

namespace Henji.Game.Minigames.Content;

/// <summary>
/// Which numbered minigame screen holds which kind. Written as a collection of rows,
/// <c>{ kind, screen, screen, ... }</c>; a screen or a kind name given twice is a fault of the build
/// and stops it at once. The numbers not listed have no screen in this build.
/// </summary>
public sealed class MinigameTable : IEnumerable<KeyValuePair<int, MinigameKind>>
{
    private readonly SortedDictionary<int, MinigameKind> screens = [];
    private readonly List<MinigameKind> kinds = [];

    /// <summary>The kinds in the order they were added.</summary>
    public IReadOnlyList<MinigameKind> Kinds => kinds;

    /// <summary>Every screen of the table, in number order.</summary>
    public IEnumerable<int> Screens => screens.Keys;

    /// <summary>The screens that read a content file, in number order.</summary>
    public IEnumerable<int> ContentScreens => screens.Where(s => s.Value.HasContent).Select(s => s.Key);

    public void Add(MinigameKind kind, params int[] numbers)
    {
        if (kinds.Any(k => k.Name == kind.Name))
        {
            throw new ArgumentException($"the minigame kind \"{kind.Name}\" is added twice", nameof(kind));
        }

        foreach (var n in numbers)
        {
            if (!screens.TryAdd(n, kind))
            {
                throw new ArgumentException($"screen {n} is given to \"{screens[n].Name}\" and to \"{kind.Name}\"", nameof(numbers));
            }
        }

        kinds.Add(kind);
    }

    public MinigameKind? KindOf(int screen) => screens.GetValueOrDefault(screen);

    public MinigameKind? Find(string name) => kinds.FirstOrDefault(k => k.Name == name);

    /// <summary>The screens of a kind in number order.</summary>
    public IReadOnlyList<int> ScreensOf(MinigameKind kind) => screens.Where(s => s.Value == kind).Select(s => s.Key).ToList();

    public static string FileName(int screen) => $"minigame{screen:00}.txt";

    public static string ScreenName(int screen) => ScreenPrefix + screen.ToString(CultureInfo.InvariantCulture);

    /// <summary>The minigame number a screen name such as "Minigame15" stands for; false for any other screen.</summary>
    public static bool TryParseScreenName(string screen, out int number)
    {
        number = -1;
        return screen.StartsWith(ScreenPrefix, StringComparison.Ordinal) &&
               int.TryParse(screen.AsSpan(ScreenPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out number);
    }

    private const string ScreenPrefix = "Minigame";

    public IEnumerator<KeyValuePair<int, MinigameKind>> GetEnumerator() => screens.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
