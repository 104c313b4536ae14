namespace Henji.Game.Content;

/// <summary>
/// A fault in a content file (a minigame, a level): its stable code, the file, the line (0 when
/// the fault is the file's as a whole) and a message that says how to mend it.
/// </summary>
public sealed record ContentProblem(string Code, string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{Code} {File}:{Line}: {Message}" : $"{Code} {File}: {Message}";
}
