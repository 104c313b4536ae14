/*
 * Checks how faulty memorize and sort texts are reported, and that the sort puzzle's solver copes
 * with shuffled boards. Fault cases change one piece of a valid text, load it through the catalog,
 * then compare the first problem found. The solver test never opens a screen: it replays the
 * returned moves on its own copy of the board.
 */
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.SortIcon;

namespace Henji.Game.Tests.Minigames;

/// <summary>Faults in memorize and sort files: each is reported with its code and line, and the screen is not built.</summary>
public sealed class IconContentTests
{
    private const string Memorize = "screen: 14\nkind: memorize\ntitle: 覚えよう\ncount: 3\nmove: 0\nicon: camera\nicon: mail\nicon: music\nplace: 25 30\nplace: 72 45\nplace: 38 75\n";
    private const string Sort = "screen: 10\nkind: sort\ntitle: 並べよう\nicons: camera apple star\nrow: 1 2 . 3\nrow: 2 1 3 .\nrow: 3 . 1 2\nrow: . 3 2 1\n";

    [Theory]
    [InlineData(14, "icon: music", "icon: mail", "MG421", 6)]
    [InlineData(14, "place: 38 75", "place: 30 35", "MG423", 11)]
    [InlineData(14, "place: 38 75", "place: 38 95", "MG422", 11)]
    [InlineData(14, "place: 38 75", "", "MG110", 1)]
    [InlineData(14, "count: 3", "count: 12", "MG109", 4)]
    [InlineData(14, "move: 0", "move: 3", "MG109", 5)]
    [InlineData(10, "row: . 3 2 1", "row: . 3 2 2", "MG431", 5)]
    [InlineData(10, "row: . 3 2 1", "row: . 3 2 x", "MG109", 8)]
    [InlineData(10, "icons: camera apple star", "icons: camera camera star", "MG109", 4)]
    [InlineData(10, "row: 1 2 . 3\nrow: 2 1 3 .\nrow: 3 . 1 2\nrow: . 3 2 1", "row: 1 1 1 1\nrow: 2 2 2 2\nrow: 3 3 3 3\nrow: . . . .", "MG432", 5)]
    public void AFaultyIconFileIsReportedWithItsCodeAndLine(int screen, string line, string replacement, string code, int at)
    {
        var text = (screen == 14 ? Memorize : Sort).Replace(line, replacement, StringComparison.Ordinal);
        var catalog = MinigameCatalog.FromTexts([(screen, text)]);
        Assert.Null(catalog.Get(screen));
        var problem = catalog.ProblemsOf(screen).First();
        Assert.Equal((code, at), (problem.Code, problem.Line));
    }

    [Fact]
    public void EveryMixedBoardWithFourEmptyPlacesCanBeSorted()
    {
        // Random boards: the twelve icons on any twelve of the sixteen places, seeded.
        var random = new Random(7);
        for (var n = 0; n < 200; n++)
        {
            // The index is the icon (0 to 11) and the value is its cell (0 to 15), so four cells
            // stay empty.
            var places = Enumerable.Range(0, 16).OrderBy(_ => random.Next()).Take(12).ToArray();
            var moves = SortIconSolver.Solve(places);
            Assert.NotNull(moves);
            var where = places.ToArray();
            foreach (var (icon, place) in moves)
            {
                // A move may only go to a cell that is empty at that moment, so the order of the
                // moves matters.
                Assert.DoesNotContain(place, where);
                where[icon] = place;
            }

            Assert.True(SortIconSolver.IsSorted(where));
        }
    }
}
