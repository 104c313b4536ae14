using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.IqQuiz;
using Henji.Game.Minigames.NumberLock;
using Henji.Game.Minigames.WordQuiz;
using Henji.Game.Minigames.Zero;
using Henji.Game.Plugs.Arm;
using Henji.Game.Plugs.Cable;
using Henji.Game.Plugs.Car;
using Henji.Game.Plugs.Coins;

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
        { PlugKind.Kind, 15, 24, 32, 40, 45 },
        { CarKind.Kind, 38, 48 },
        { ArmKind.Kind, 26, 44 },
        { CoinsKind.Kind, 33 },
    };
}
