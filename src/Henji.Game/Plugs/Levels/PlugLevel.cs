namespace Henji.Game.Plugs.Levels;

/// <summary>A checked plug level layout: its screen, kind, texts and pieces in file order.</summary>
public sealed record PlugLevel(string File, int Screen, string Kind, string Title, string Tutorial, IReadOnlyList<LevelPiece> Pieces)
{
    public IEnumerable<LevelPiece> All(string what) => Pieces.Where(p => p.What == what);
}
