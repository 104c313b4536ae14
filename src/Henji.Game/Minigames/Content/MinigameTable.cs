using System.Collections.ObjectModel;

namespace Henji.Game.Minigames.Content;

/// <summary>Which numbered minigame screen holds which kind; the numbers not listed are built elsewhere.</summary>
public static class MinigameTable
{
    public static readonly ReadOnlyDictionary<int, MinigameKind> Kinds = new(new Dictionary<int, MinigameKind>
    {
        [0] = MinigameKind.None,
        [1] = MinigameKind.Iq,
        [11] = MinigameKind.Iq,
        [23] = MinigameKind.Iq,
        [34] = MinigameKind.Iq,
        [36] = MinigameKind.Iq,
        [39] = MinigameKind.Iq,
        [13] = MinigameKind.Word,
        [21] = MinigameKind.Word,
        [30] = MinigameKind.Word,
        [49] = MinigameKind.Word,
        [5] = MinigameKind.Lock,
        [7] = MinigameKind.Lock,
        [25] = MinigameKind.Lock,
        [51] = MinigameKind.Lock,
        [8] = MinigameKind.TapPhoto,
        [9] = MinigameKind.TapPhoto,
        [27] = MinigameKind.TapPhoto,
        [28] = MinigameKind.TapPhoto,
        [31] = MinigameKind.TapPhoto,
        [3] = MinigameKind.MatchPair,
        [4] = MinigameKind.MatchPair,
        [29] = MinigameKind.MatchPair,
    });

    /// <summary>The screens that read a content file, in number order.</summary>
    public static IEnumerable<int> ContentScreens => Kinds.Where(k => k.Value != MinigameKind.None).Select(k => k.Key).Order();

    public static string KindName(MinigameKind kind) => kind switch
    {
        MinigameKind.Iq => "iq",
        MinigameKind.Word => "word",
        MinigameKind.Lock => "lock",
        MinigameKind.TapPhoto => "tap",
        MinigameKind.MatchPair => "pairs",
        MinigameKind.Memorize => "memorize",
        MinigameKind.SortIcon => "sort",
        _ => "none",
    };

    public static string FileName(int screen) => $"minigame{screen:00}.txt";

    public static string ScreenName(int screen) => "Minigame" + screen.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
