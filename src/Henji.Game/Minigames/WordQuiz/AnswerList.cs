namespace Henji.Game.Minigames.WordQuiz;

/// <summary>The accepted answers of one word-quiz question; the first one is revealed on giving up.</summary>
public sealed class AnswerList(List<string> answer)
{
    public List<string> Answer = answer;
}
