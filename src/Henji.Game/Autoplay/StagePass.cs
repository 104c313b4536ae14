namespace Henji.Game.Autoplay;

/// <summary>How the minigame before a stage was passed.</summary>
public enum StagePass
{
    /// <summary>The stage has no minigame before it (stage 0, or minigame 0 that passes itself).</summary>
    None,

    /// <summary>A scripted player solved it through the pointer.</summary>
    Solved,

    /// <summary>Skipped by watching the rewarded video, as a player without the answer would.</summary>
    Skipped,
}
