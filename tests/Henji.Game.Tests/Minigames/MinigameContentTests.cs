/*
 * Checks the shipped content itself: the first test loads every content screen through the
 * catalog, and the second opens each quiz screen and inspects what its controller received.
 * Screens are taken from MinigameKinds.Table, so a quiz added there is covered without a change
 * here.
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
        // Comparing the problems as text makes a failure list the faults themselves.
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
        // The two quiz kinds use different controllers, so the riddle branch returns before the
        // word quiz managers are read.
        if (MinigameKinds.Table.KindOf(screen) == IqQuizKind.Kind)
        {
            var iq = f.Controller<IqQuizController>();
            Assert.NotEmpty(iq.AnswerTexts);
            Assert.NotEmpty(iq.Hint);
            Assert.NotEmpty(iq.StartChat);
            Assert.All(iq.AnswerTexts, a => Assert.NotEqual("", a));
            return;
        }

        var word = f.Controller<YamanoteQuizController>();
        // The managers are reached through static instances, so they are read only after the
        // screen has been opened.
        var answers = YamanoteAnswerManager.Instance!.AnswerLists;
        var hints = YamanoteHintManager.Instance!.HintLists;
        Assert.True(word.QuestionTexts.Count >= 3);
        // Questions, answers and hints are held in separate lists, which must be of equal length
        // so that each question has its own entry in both.
        Assert.Equal(word.QuestionTexts.Count, answers.Count);
        Assert.Equal(word.QuestionTexts.Count, hints.Count);
        Assert.All(answers, a => Assert.NotEmpty(a.Answer));
        Assert.All(answers, a => Assert.All(a.Answer, s => Assert.NotEqual("", s)));
        Assert.All(hints, h => Assert.NotEmpty(h.Hint));
    }
}
