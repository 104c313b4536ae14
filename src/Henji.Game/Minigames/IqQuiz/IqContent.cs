using Henji.Game.Minigames.Quiz;

namespace Henji.Game.Minigames.IqQuiz;

/// <summary>A riddle told as a chat: the opening, the accepted answers (the first is revealed) and the hints.</summary>
public sealed class IqContent : QuizContent
{
    public List<ChatLine> Opening { get; init; } = [];

    public List<string> Answers { get; init; } = [];

    public List<string> Hints { get; init; } = [];
}
