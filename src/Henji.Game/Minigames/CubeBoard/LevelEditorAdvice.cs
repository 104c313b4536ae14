using Henji.Game.Content;

namespace Henji.Game.Minigames.CubeBoard;

/// <summary>
/// What the level editor tells the designer about a saved level, in Japanese: what is wrong with
/// it and what to change, so that no level goes to "Game" unsolved without the designer knowing.
/// </summary>
public static class LevelEditorAdvice
{
    public const string Solvable = "解けるレベルです";

    /// <summary>The designer's line for a fault of the file itself (as the reader reports it).</summary>
    public static string For(ContentProblem problem) => problem.Code switch
    {
        CubeLevelCodes.Empty => "マスが1つもありません。スタート（最初にクリックしたマス）を置いてください",
        CubeLevelCodes.NoStart => "スタートがありません。最初にクリックしたマスがスタート（1）になります",
        CubeLevelCodes.TwoStarts => "スタート（1）が2つ以上あります。1は1マスだけにしてください",
        CubeLevelCodes.UnevenRows => "行ごとのマスの数がそろっていません。「作る」でマスを作り直してください",
        CubeLevelCodes.TooBig => $"盤が大きすぎます。たてもよこも{CubeLevelReader.MaxSide}マスまでです",
        _ => $"レベルのファイルが読めません（{problem.Code}）。「作る」でマスを作り直してください",
    };

    /// <summary>The designer's line for a level without a path through every cube.</summary>
    public static string Unsolvable(bool gaveUp) => gaveUp
        ? "このレベルは解けるか確かめきれませんでした。盤を小さくするか、分かれ道を減らしてください。「ゲーム」では遊べません"
        : "このレベルは解けません。スタートから上下左右にたどって、すべてのキューブを一度ずつ通る道がありません。キューブを動かすか減らしてください。「ゲーム」では飛ばされます";
}
