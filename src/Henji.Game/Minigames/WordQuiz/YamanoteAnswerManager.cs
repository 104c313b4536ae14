using Henji.Engine.Core;
using Henji.Game.Minigames.IqQuiz;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>Holds the accepted answers of every question of the word quiz on screen.</summary>
public sealed class YamanoteAnswerManager : Component
{
    public static YamanoteAnswerManager? instance;

    public List<answerList> answerListList = [];

    protected override void Awake() => Singleton.Claim(ref instance, this);

    /// <summary>Whether <paramref name="message"/> holds one of the question's accepted answers, exactly as written.</summary>
    public bool CheckAnswer(int nowQuestion, string message) =>
        nowQuestion >= 0 && nowQuestion < answerListList.Count && IQQuizCtrl.IsRight(answerListList[nowQuestion].answer, message);
}
