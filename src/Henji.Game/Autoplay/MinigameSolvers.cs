/*
 * Chooses a scripted player by the runtime type of the minigame's content and creates a new one on
 * each call. Several solvers cast turn.Content back to the type matched here, so the turn given to
 * Solve must carry the same content that was passed to For.
 */
using Henji.Game.Autoplay.Solvers;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Folders;
using Henji.Game.Minigames.IqQuiz;
using Henji.Game.Minigames.MatchPair;
using Henji.Game.Minigames.Memorize;
using Henji.Game.Minigames.NumberLock;
using Henji.Game.Minigames.SortIcon;
using Henji.Game.Minigames.TapPhoto;
using Henji.Game.Minigames.Untangle;
using Henji.Game.Minigames.WordQuiz;

namespace Henji.Game.Autoplay;

/// <summary>The scripted player of each kind of minigame; kinds without one are skipped through the rewarded video.</summary>
public static class MinigameSolvers
{
    /// <summary>
    /// Null content matches none of the type patterns, so it ends in the last arm and gives null,
    /// as an unlisted kind does.
    /// </summary>
    public static IMinigameSolver? For(MinigameContent? content) => content switch
    {
        LockContent => new NumberLockSolver(),
        IqContent => new IqQuizSolver(),
        WordContent => new WordQuizSolver(),
        Minigames.CubeBoard.CubeContent => new CubeBoardSolver(),
        UntangleContent => new UntangleSolver(),
        FolderContent => new FolderSolver(),
        TapPhotoContent => new TapPhotoSolver(),
        MatchPairContent => new MatchPairSolver(),
        MemorizeContent => new MemorizeSolver(),
        SortIconContent => new SortIconShelfSolver(),
        _ => null,
    };
}
