using Henji.Game.Content;

namespace Henji.Game.Minigames.Content;

/// <summary>What a kind's reader is given: the file's name and text, the screen it is for, the table and the problem list.</summary>
public sealed record MinigameSource(string File, string Text, int Screen, MinigameTable Table, List<ContentProblem> Problems)
{
    public void Problem(string code, int line, string message) => Problems.Add(new ContentProblem(code, File, line, message));
}
