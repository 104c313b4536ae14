using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.Quiz;

/// <summary>What both chat quizzes share: the header and the two faces.</summary>
public abstract class QuizContent : MinigameContent
{
    public string Title { get; init; } = "";

    public int PartnerFace { get; init; }

    public string PartnerName { get; init; } = "";

    public int PlayerFace { get; init; }
}
