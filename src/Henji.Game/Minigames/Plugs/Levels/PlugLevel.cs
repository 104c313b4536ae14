using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Plugs.Levels;

/// <summary>A checked plug level layout: its kind name, texts and pieces in file order.</summary>
public sealed class PlugLevel : MinigameContent
{
    public string KindName { get; init; } = "";

    public string Title { get; init; } = "";

    public string Tutorial { get; init; } = "";

    public IReadOnlyList<LevelPiece> Pieces { get; init; } = [];

    public IEnumerable<LevelPiece> All(string what) => Pieces.Where(p => p.What == what);
}
