namespace Henji.Game.Minigames.Content;

/// <summary>The kinds of minigame screen built from a content file, and the empty screen 0.</summary>
public enum MinigameKind
{
    None,
    Iq,
    Word,
    Lock,
    TapPhoto,
    MatchPair,
    Memorize,
    SortIcon,
}
