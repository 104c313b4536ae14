namespace Henji.Game.Minigames.Content;

/// <summary>Several questions asked in a row.</summary>
public sealed class WordContent : QuizContent
{
    public override MinigameKind Kind => MinigameKind.Word;

    public List<WordQuestion> Questions { get; init; } = [];
}
