/*
 * Runs sample guesses against the answer lists of the shipped content files. Each row names a
 * screen, a question and the expected verdict; the test picks the accepted answers by content type
 * and passes them to IqQuizController.IsRight, for riddles and word quizzes alike.
 */
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.IqQuiz;
using Henji.Game.Minigames.WordQuiz;

namespace Henji.Game.Tests.Minigames;

/// <summary>What players type into the shipped riddles and quizzes, and whether the partner takes it.</summary>
public sealed class ShippedAnswerTests
{
    private static readonly MinigameCatalog Catalog = MinigameCatalog.Load(MinigameFixture.ContentDirectory);

    /// <summary>
    /// The question index matters only for word quizzes; riddles have one answer list and ignore
    /// it. Part of an answer is not enough: しんぶんし is right on screen 39 but しんぶん is wrong.
    /// </summary>
    public static TheoryData<int, int, string, bool> Guesses => new()
    {
        { 11, 0, "りょうしん", true },
        { 11, 0, "おや", true },
        { 34, 0, "ジーパン", true },
        { 34, 0, "短パン", true },
        { 36, 0, "さいふ", true },
        { 36, 0, "れいぞうこ", false },
        { 36, 0, "サイ", false },
        { 39, 0, "しんぶんし", true },
        { 39, 0, "しんぶん", false },
        { 39, 0, "新聞", false },
        { 49, 0, "生玉子", true },
        { 49, 1, "柿喰う", true },
        { 49, 4, "じょうず", true },
        { 49, 4, "上手", true },
        { 49, 4, "へた", false },
    };

    [Theory]
    [MemberData(nameof(Guesses))]
    public void TheAnswerListsTakeWhatTheyShould(int screen, int question, string guess, bool right)
    {
        // A screen with no content also ends in the last case, since the var pattern matches null,
        // and the message then names no type.
        var accepted = Catalog.Get(screen) switch
        {
            IqContent iq => iq.Answers,
            WordContent word => word.Questions[question].Answers,
            var other => throw new InvalidOperationException($"screen {screen} is a {other?.GetType().Name}"),
        };
        Assert.Equal(right, IqQuizController.IsRight(accepted, guess));
    }

    [Fact]
    public void TheGrandfathersRiddleSaysHeCutBrushwood()
    {
        var iq = (IqContent)Catalog.Get(11)!;
        Assert.Contains(iq.Opening, l => l.Text.Contains("柴刈り", StringComparison.Ordinal));
    }
}
