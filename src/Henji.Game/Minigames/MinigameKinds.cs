using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Folders;
using Henji.Game.Minigames.IqQuiz;
using Henji.Game.Minigames.MatchPair;
using Henji.Game.Minigames.Memorize;
using Henji.Game.Minigames.NumberLock;
using Henji.Game.Minigames.Untangle;
using Henji.Game.Minigames.SortIcon;
using Henji.Game.Minigames.TapPhoto;
using Henji.Game.Minigames.WordQuiz;
using Henji.Game.Minigames.Zero;
using Henji.Game.Minigames.Plugs.Arm;
using Henji.Game.Minigames.Plugs.Cable;
using Henji.Game.Minigames.Plugs.Car;
using Henji.Game.Minigames.Plugs.Coins;

namespace Henji.Game.Minigames;

/// <summary>
/// The registration table of minigame kinds: each row is a kind (declared in its own folder) and
/// the numbered screens that hold it. Adding a kind touches this table and the kind's folder only;
/// see README.md beside this file.
/// </summary>
public static class MinigameKinds
{
    public static readonly MinigameTable Table = new()
    {
        { ZeroKind.Kind, 0 },
        { IqQuizKind.Kind, 1, 11, 23, 34, 36, 39 },
        { WordQuizKind.Kind, 13, 21, 30, 49 },
        { NumberLockKind.Kind, 5, 7, 25, 51 },
        { CubeBoard.CubeBoardKind.Kind, 6, 12, 16, 20, 46, 47 },
        { UntangleKind.Kind, 17, 35, 41 },
        { FoldersKind.Kind, 19, 43, 50 },
        { TapPhotoKind.Kind, 8, 9, 27, 28, 31 },
        { MatchPairKind.Kind, 3, 4, 29 },
        { MemorizeKind.Kind, 14, 18, 42 },
        { SortIconKind.Kind, 10, 22, 37 },
        { PlugKind.Kind, 15, 24, 32, 40, 45 },
        { CarKind.Kind, 38, 48 },
        { ArmKind.Kind, 26, 44 },
        { CoinsKind.Kind, 33 },
    };
}
