namespace Henji.Game.Minigames.Content;

/// <summary>A fault in a minigame content file: where it is and how to mend it.</summary>
public sealed record MinigameProblem(string File, int Line, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}: {Message}" : $"{File}: {Message}";
}
