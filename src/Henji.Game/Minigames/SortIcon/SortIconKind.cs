using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.SortIcon;

/// <summary>Twelve icons of three kinds to sort into the rows of a board.</summary>
public static class SortIconKind
{
    public static readonly MinigameKind Kind = MinigameKind.Lines<SortIconContent>("sort", SortIconReader.Read, (rt, c) => SortIconScreen.Build(rt, c));
}
