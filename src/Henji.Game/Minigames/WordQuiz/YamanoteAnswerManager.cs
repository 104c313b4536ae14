using Henji.Engine.Core;
using Henji.Game.Minigames.IqQuiz;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>Holds the accepted answers of every question of the word quiz on screen.</summary>
public sealed class YamanoteAnswerManager : Component
{
    public static YamanoteAnswerManager? Instance;

    public List<AnswerList> AnswerLists = [];

    protected override void Awake() => Singleton.Claim(ref Instance, this);

    /// <summary>Whether <paramref name="message"/> holds one of the question's accepted answers, exactly as written.</summary>
    public bool CheckAnswer(int currentQuestion, string message) =>
        currentQuestion >= 0 && currentQuestion < AnswerLists.Count && IqQuizController.IsRight(AnswerLists[currentQuestion].Answer, message);
}
