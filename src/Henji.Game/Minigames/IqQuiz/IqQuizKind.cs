using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.IqQuiz;

/// <summary>A riddle told as a chat, answered by typing.</summary>
public static class IqQuizKind
{
    public static readonly MinigameKind Kind = MinigameKind.Lines<IqContent>("iq", IqReader.Read, (rt, c) => IqScreen.Build(rt, c));
}
