namespace Henji.Game.Minigames.Quiz;

/// <summary>The header lines of a chat quiz file, as read.</summary>
public sealed record QuizHeader(string Title, int PartnerFace, string PartnerName, int PlayerFace);
