/*
 * Checks the shipped minigame content as a whole: it must load without problems, and each quiz
 * must have what its controller needs. The quiz screens are picked from the kinds table, so a quiz
 * added there is tested without a change here.
 */
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.IqQuiz;
using Henji.Game.Minigames.WordQuiz;

namespace Henji.Game.Tests.Minigames;

public sealed class MinigameContentTests
{
    public static TheoryData<int> QuizScreens => new(MinigameKinds.Table.Where(s => s.Value == IqQuizKind.Kind || s.Value == WordQuizKind.Kind).Select(s => s.Key));

    [Fact]
    public void TheShippedContentOfEveryScreenReadsWithoutAFault()
    {
        var catalog = MinigameCatalog.Load(MinigameFixture.ContentDirectory);
        // Problems are compared as text, so a failure prints the faults themselves.
        Assert.Empty(catalog.Problems.Select(p => p.ToString()));
        foreach (var screen in MinigameKinds.Table.ContentScreens)
        {
            Assert.Same(MinigameKinds.Table.KindOf(screen), catalog.Get(screen)!.Kind);
        }
    }

    [Theory]
    [MemberData(nameof(QuizScreens))]
    public void EveryQuizScreenHasItsAnswersAndHints(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        // The two quiz kinds have different controllers, so the riddle branch returns before the
        // word quiz lookups.
        if (MinigameKinds.Table.KindOf(screen) == IqQuizKind.Kind)
        {
            var iq = f.Ctrl<IQQuizCtrl>();
            Assert.NotEmpty(iq.answerStr);
            Assert.NotEmpty(iq.hint);
            Assert.NotEmpty(iq.startChat);
            Assert.All(iq.answerStr, a => Assert.NotEqual("", a));
            return;
        }

        var word = f.Ctrl<YamanoteQuizCtrl>();
        var answers = YamanoteAnswerManager.instance!.answerListList;
        var hints = YamanoteHintManager.instance!.hintListList;
        Assert.True(word.questionStr.Count >= 3);
        // Answers and hints are lists parallel to the questions, so their counts must agree, and
        // each question needs at least one of both.
        Assert.Equal(word.questionStr.Count, answers.Count);
        Assert.Equal(word.questionStr.Count, hints.Count);
        Assert.All(answers, a => Assert.NotEmpty(a.answer));
        Assert.All(answers, a => Assert.All(a.answer, s => Assert.NotEqual("", s)));
        Assert.All(hints, h => Assert.NotEmpty(h.hint));
    }
}
