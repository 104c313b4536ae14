using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.SortIcon;

/// <summary>Twelve icons of three kinds on sixteen places in four groups, with the starting layout.</summary>
public sealed class SortIconContent : MinigameContent
{
    public const int Places = 16;
    public const int GroupSize = 4;
    public const int Kinds = 3;

    public string Title { get; init; } = "";

    /// <summary>The three kinds' names in the picture book ("item/" + name).</summary>
    public List<string> KindIcons { get; init; } = [];

    /// <summary>The kind on each place (0 to 2), or -1 for an empty place.</summary>
    public int[] Layout { get; init; } = [];

    /// <summary>The starting place of every icon: icons 0-3 are kind 0, 4-7 kind 1, 8-11 kind 2, each kind in reading order.</summary>
    public int[] StartPlaces()
    {
        var starts = new List<int>();
        for (var kind = 0; kind < Kinds; kind++)
        {
            starts.AddRange(Enumerable.Range(0, Layout.Length).Where(p => Layout[p] == kind));
        }

        return [.. starts];
    }

    public static int Group(int place) => place <= 3 ? 0 : place <= 7 ? 1 : place <= 11 ? 2 : 3;
}
