namespace Henji.Game.Minigames.WordQuiz;

/// <summary>The accepted answers of one word-quiz question; the first one is revealed on giving up.</summary>
public sealed class answerList(List<string> answer)
{
    public List<string> answer = answer;
}
