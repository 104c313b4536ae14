/*
 * Loads the shipped minigame content and holds it against the art code, so that a mistake in
 * either shows up here. One test gathers the picture names of each picture screen through
 * PicturesOf and asks the picture book about them. The other compares each photo's tap spot with
 * the target point the photo's drawing declares. Both read the same catalog, loaded once.
 */
using Henji.Desktop.Art;
using Henji.Desktop.Art.Photos;
using Henji.Desktop.Host;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.MatchPair;
using Henji.Game.Minigames.Memorize;
using Henji.Game.Minigames.SortIcon;
using Henji.Game.Minigames.TapPhoto;

namespace Henji.Desktop.Tests.Art;

/// <summary>The picture puzzles' content against the picture book: every picture named is drawn, every spot covers what it asks for.</summary>
public sealed class PuzzlePictureTests
{
    private static readonly MinigameCatalog Catalog = MinigameCatalog.Load(Path.Combine(GameSetup.ContentDirectory, "minigames"));

    /// <summary>
    /// A new kind of picture puzzle needs an arm here and its name in the kinds list of the test
    /// below; with the name alone it yields nothing and fails the not-empty check.
    /// </summary>
    private static IEnumerable<string> PicturesOf(MinigameContent content) => content switch
    {
        TapPhotoContent tap => [tap.PhotoPicture],
        MatchPairContent pairs => Enumerable.Range(0, MatchPairReader.Pairs).Select(pairs.Picture),
        MemorizeContent memorize => memorize.Icons.Select(i => "item/" + i),
        SortIconContent sort => sort.KindIcons.Select(i => "item/" + i),
        _ => [],
    };

    [Fact]
    public void EveryPictureThePuzzlesNameIsInTheBookAndNoScreenRepeatsAnother()
    {
        string[] kinds = ["photo", "pairs", "memorize", "sort"];
        var screens = MinigameKinds.Table.Where(k => kinds.Contains(k.Value.Name)).Select(k => k.Key).ToList();
        var seen = new Dictionary<string, int>();
        foreach (var screen in screens)
        {
            var content = Catalog.Get(screen);
            // When a screen has no content, the failure shows the catalog's own list of problems
            // instead of a bare null.
            Assert.True(content != null, string.Join("\n", Catalog.ProblemsOf(screen)));
            var pictures = PicturesOf(content).ToList();
            Assert.NotEmpty(pictures);
            Assert.All(pictures, p => Assert.True(PictureBook.Knows(p), $"screen {screen} names '{p}', which the picture book does not draw"));
            // Sorting makes order irrelevant: "b, a" and "a, b" both become "a,b" and count as the
            // same screen.
            var set = string.Join(",", pictures.Order());
            Assert.False(seen.TryGetValue(set, out var other), $"screens {other} and {screen} show the same pictures");
            seen[set] = screen;
        }
    }

    [Fact]
    public void EachPhotosSpotCoversWhatThePhotoHides()
    {
        var taps = MinigameKinds.Table.ScreensOf(TapPhotoKind.Kind).Select(s => (TapPhotoContent)Catalog.Get(s)!).ToList();
        Assert.Equal(5, taps.Select(t => t.Photo).Distinct().Count());
        foreach (var tap in taps)
        {
            var target = PhotoTable.Photos[tap.Photo].Target;
            // Dividing by the aspect puts X on the same percent scale as Y, which is what the spot
            // is measured in.
            var x = target.X / PhotoKit.Aspect;
            Assert.True(tap.Spot.Contains(x, target.Y), $"screen {tap.Screen}: the spot {tap.Spot} misses what the photo hides, at {x:0.0} {target.Y:0.0} percent");
        }
    }
}
