namespace Henji.Game.CubeBoard;

/// <summary>A fault in a level file: its code, the file, the line and what to do about it.</summary>
public sealed record CubeLevelProblem(string Code, string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Code} {Message}" : $"{File}: {Code} {Message}";
}
