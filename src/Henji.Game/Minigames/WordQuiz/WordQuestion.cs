namespace Henji.Game.Minigames.WordQuiz;

/// <summary>One question of a word quiz with its accepted answers (the first is revealed) and its hints.</summary>
public sealed record WordQuestion(string Ask, List<string> Answers, List<string> Hints);
