/*
 * Plays the pair-matching screen with a PointerPlayer that taps photos by index, and checks marks,
 * tints, counters and timing after each tap. Open builds the screen, from the Cats layout unless
 * told otherwise, and returns the fixture with its controller and player. Marks are checked by
 * counting active objects by name, as each selected photo gets its own. The last test opens no
 * screen and checks only how the catalog reports faulty content.
 */
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Engine.UI;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.MatchPair;

namespace Henji.Game.Tests.Minigames;

public sealed class MatchPairTests
{
    // Rows of four: 0 3 1 5 / 2 6 4 0 / 5 1 3 6 / 2 4
    private const string Cats = """
        screen: 3
        kind: pairs
        title: 同じ猫をさがせ
        theme: cats
        layout: 0 3 1 5 2 6 4 0 5 1 3 6 2 4
        """;

    /// <summary>
    /// The tuple does not dispose the fixture, so each caller takes it over with a using of its
    /// own.
    /// </summary>
    private static (MinigameFixture F, MatchPairController Controller, PointerPlayer Player) Open(string text = Cats)
    {
        var f = MinigameFixture.FromText(3, text).Open(3);
        return (f, f.Controller<MatchPairController>(), new PointerPlayer(f.Runtime));
    }

    private static int Count(MinigameFixture f, string name) => f.Runtime.ActiveObjects().Count(o => o.Name == name);

    private static void Tap(PointerPlayer player, MatchPairController controller, int photo) => player.Tap(controller.PhotoObjects[photo]);

    [Fact]
    public void AMismatchShowsXOnBothMarksThenFreesBothPhotos()
    {
        var (f, controller, player) = Open();
        using var _ = f;
        // Photos 0 and 1 carry the numbers 0 and 3, so they do not match.
        Tap(player, controller, 0);
        Assert.Equal(1, Count(f, "SelectingMark"));
        Assert.Equal(1, Count(f, "img"));
        Tap(player, controller, 1);
        Assert.Equal(2, Count(f, "SelectingMark"));
        f.Wait(0.28f);
        Assert.Equal(0, Count(f, "X"));
        // The verdict falls about 0.3 s after the second tap, and the X takes the place of the
        // selecting image on both marks.
        f.Wait(0.02f);
        Assert.Equal(2, Count(f, "X"));
        Assert.Equal(0, Count(f, "img"));
        f.Wait(0.49f);
        Assert.Equal(2, Count(f, "SelectingMark"));
        // About 0.8 s after the second tap the marks go and the state is reset, with -1 standing
        // for no first photo.
        f.Wait(0.02f);
        Assert.Equal(0, Count(f, "SelectingMark"));
        Assert.Equal((0, -1, true), (controller.TapCount, controller.FirstTapButtonId, controller.IsTapAllowed));

        // Photo 1 was part of the miss and must be usable again; its partner with number 3 is
        // photo 10. CorrectCount counts photos rather than pairs, hence 2.
        Tap(player, controller, 1);
        Tap(player, controller, 10);
        f.Wait(1.2f);
        Assert.Equal(2, controller.CorrectCount);
    }

    [Fact]
    public void TheSelectedPhotoTappedAgainIsRefusedAndThePairIsStillFound()
    {
        var (f, controller, player) = Open();
        using var _ = f;
        Tap(player, controller, 0);
        Tap(player, controller, 0);
        Assert.Equal((1, 0), (controller.TapCount, controller.FirstTapButtonId));
        Assert.Equal(1, Count(f, "SelectingMark"));
        // Two seconds is longer than any judging takes, so a photo wrongly matched with itself
        // would show up here.
        f.Wait(2);
        Assert.Equal(0, controller.CorrectCount);
        Assert.True(controller.PhotoObjects[0].Require<Button>().Interactable);

        Tap(player, controller, 7);
        f.Wait(1.2f);
        Assert.Equal(2, controller.CorrectCount);
    }

    [Fact]
    public void APairIsLockedAndTintedAThirdTapWhileJudgingDoesNothing()
    {
        var (f, controller, player) = Open();
        using var _ = f;
        Tap(player, controller, 0);
        Tap(player, controller, 7);
        // Photos 0 and 7 are still being judged, so this tap must leave no mark. The white picture
        // of photo 2 at the end shows that it left no trace.
        Tap(player, controller, 2);
        Assert.Equal(2, Count(f, "SelectingMark"));
        f.Wait(0.27f);
        Assert.Equal(0, Count(f, "O"));
        f.Wait(0.02f);
        Assert.Equal(2, Count(f, "O"));
        f.Wait(0.77f);
        Assert.Equal(0, controller.CorrectCount);
        // The O shows after about 0.28 s, but the pair is counted and its marks removed only about
        // 1.07 s after the second tap.
        f.Wait(0.02f);
        Assert.Equal(2, controller.CorrectCount);
        Assert.Equal(0, Count(f, "SelectingMark"));
        foreach (var photo in new[] { 0, 7 })
        {
            Assert.False(controller.PhotoObjects[photo].Require<Button>().Interactable);
            Assert.Equal(MatchPairController.FoundTint, controller.PhotoObjects[photo].Find("Picture")!.Require<Image>().Color);
        }

        Tap(player, controller, 0);
        Assert.Equal(0, Count(f, "SelectingMark"));
        Assert.Equal(0, controller.TapCount);
        Assert.Equal(Henji.Engine.UI.Rgba.White, controller.PhotoObjects[2].Find("Picture")!.Require<Image>().Color);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(29)]
    public void AScriptedPlayerMatchesEveryPairAndTheClearComesWithTheSeventh(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        var controller = f.Controller<MatchPairController>();
        var player = new PointerPlayer(f.Runtime);
        var content = (MatchPairContent)f.Catalog.Get(screen)!;
        // Groups photo indices by their number in the layout; in Cats, number 0 would give the
        // pair 0 and 7.
        var pairs = Enumerable.Range(0, content.Layout.Length).GroupBy(i => content.Layout[i]).Select(g => g.ToArray()).ToList();
        Assert.Equal(7, pairs.Count);
        foreach (var pair in pairs)
        {
            // A wrong guess first, as a player would make.
            var other = pairs.FirstOrDefault(p => p != pair && controller.PhotoObjects[p[0]].Require<Button>().Interactable);
            // Found photos are no longer interactable, so the search turns up nothing in the last
            // round and that one has no wrong guess.
            if (other != null)
            {
                Tap(player, controller, pair[0]);
                Tap(player, controller, other[0]);
                // Just longer than the 0.8 s a mismatch takes; taps made earlier would be ignored.
                // The 1.15 s below does the same for a match.
                player.Wait(0.85f);
            }

            Tap(player, controller, pair[0]);
            Tap(player, controller, pair[1]);
            // The last pair is not waited for here, so that the clear is timed from its second
            // tap: between 2.57 and 2.61 s.
            if (pair != pairs[^1])
            {
                player.Wait(1.15f);
            }
        }

        player.Wait(2.57f);
        Assert.False(f.IsShown("WinPanel"));
        player.Wait(0.04f);
        Assert.True(f.IsShown("WinPanel") && f.Done(screen));
        Assert.Equal(14, controller.CorrectCount);
    }

    /// <summary>
    /// Each row replaces one line of Cats. The first layout has proper pairs but sets equal photos
    /// next to each other. The third has only 13 numbers, and the fourth has 14 but uses 7, outside
    /// the range 0 to 6, which gives the same message.
    /// </summary>
    [Theory]
    [InlineData("layout: 0 0 1 1 2 2 3 3 4 4 5 5 6 6", "MG412", "side by side in a row")]
    [InlineData("layout: 0 1 2 3 4 5 6 0 1 2 3 4 5 5", "MG411", "pair 5 appears 3 times")]
    [InlineData("layout: 0 1 2 3 4 5 6 0 1 2 3 4 5", "MG109", "needs 14 pair numbers")]
    [InlineData("layout: 0 1 2 3 4 5 7 0 1 2 3 4 5 7", "MG109", "needs 14 pair numbers")]
    [InlineData("theme: Cats!", "MG401", "is not a theme name")]
    public void AFaultyLayoutIsReportedWithItsCodeAndLine(string line, string code, string message)
    {
        // The field name before the colon picks the line to swap, so the rest of the text stays
        // valid and keeps its line numbers.
        var field = line[..line.IndexOf(':', StringComparison.Ordinal)];
        var text = string.Join('\n', Cats.Split('\n').Select(l => l.TrimStart().StartsWith(field + ":", StringComparison.Ordinal) ? line : l));
        var catalog = MinigameCatalog.FromTexts([(3, text)]);
        Assert.Null(catalog.Get(3));
        var problem = catalog.ProblemsOf(3).First();
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        Assert.Equal(code, problem.Code);
        // Problem lines count from 1, while FindIndex counts from 0.
        Assert.Equal(text.Split('\n').ToList().FindIndex(l => l == line) + 1, problem.Line);
    }
}
