using Henji.Game.Content;
namespace Henji.Game.Minigames.CubeBoard;

/// <summary>One level file as read: where it came from, its text, and the level or its faults.</summary>
public sealed record CubeLevelLoad(int Number, string File, string? Text, LevelRows? Details, IReadOnlyList<ContentProblem> Problems)
{
    public bool Ok => Details != null && Problems.Count == 0;
}
