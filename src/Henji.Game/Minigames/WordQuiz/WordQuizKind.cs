using Henji.Game.Minigames.Content;

namespace Henji.Game.Minigames.WordQuiz;

/// <summary>Several questions asked in a row, each with its own answers and hints.</summary>
public static class WordQuizKind
{
    public static readonly MinigameKind Kind = MinigameKind.Lines<WordContent>("word", WordReader.Read, (rt, c) => WordScreen.Build(rt, c));
}
