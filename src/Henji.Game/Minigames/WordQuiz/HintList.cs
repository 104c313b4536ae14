namespace Henji.Game.Minigames.WordQuiz;

/// <summary>The hints of one word-quiz question, in the order they are given.</summary>
public sealed class HintList(List<string> hint)
{
    public List<string> Hint = hint;
}
