using Henji.Game.Minigames.Quiz;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>Several questions asked in a row.</summary>
public sealed class WordContent : QuizContent
{
    /// <summary>Messages already in the chat when the screen opens, above the first question.</summary>
    public List<ChatLine> Opening { get; init; } = [];

    public List<WordQuestion> Questions { get; init; } = [];
}
