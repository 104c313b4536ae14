using Henji.Game.Story;

namespace Henji.Game.Minigames.Quiz;

/// <summary>One opening message of a quiz chat, on the partner's side or the player's.</summary>
public sealed record ChatLine(ChatType Side, string Text);
