namespace Henji.Game.Story.Script;

/// <summary>A fault in the story script: a stable code, where it is, and how to fix it.</summary>
public sealed record StoryProblem(string Code, string File, int Line, string Key, string Message)
{
    public override string ToString()
    {
        var where = Line > 0 ? $"{File}:{Line}" : File;
        var key = Key.Length > 0 ? $" {Key}" : "";
        return $"{Code} {where}{key}: {Message}";
    }
}
