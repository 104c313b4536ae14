namespace Henji.Game.Minigames.Content;

/// <summary>Several questions asked in a row.</summary>
public sealed class WordContent : QuizContent
{
    public override MinigameKind Kind => MinigameKind.Word;

    /// <summary>Messages already in the chat when the screen opens, above the first question.</summary>
    public List<ChatLine> Opening { get; init; } = [];

    public List<WordQuestion> Questions { get; init; } = [];
}
