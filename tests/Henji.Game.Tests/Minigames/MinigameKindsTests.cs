/*
 * Checks the table that ties screen numbers to minigame kinds, and the problem codes the content
 * catalog reports. The first tests compare the registered table with a fixed design and make sure
 * duplicates are refused. The others load catalogs from a missing folder or from texts in memory,
 * and expect problems to be collected rather than thrown, so that one bad file leaves the other
 * screens usable.
 */
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.IqQuiz;

namespace Henji.Game.Tests.Minigames;

public sealed class MinigameKindsTests
{
    /// <summary>The design's fixed table of screen numbers, by the kind names the content files use.</summary>
    private static readonly Dictionary<string, int[]> Design = new()
    {
        ["none"] = [0],
        ["iq"] = [1, 11, 23, 34, 36, 39],
        ["word"] = [13, 21, 30, 49],
        ["lock"] = [5, 7, 25, 51],
        ["photo"] = [8, 9, 27, 28, 31],
        ["pairs"] = [3, 4, 29],
        ["memorize"] = [14, 18, 42],
        ["sort"] = [10, 22, 37],
        ["cable"] = [15, 24, 32, 40, 45],
        ["car"] = [38, 48],
        ["arm"] = [26, 44],
        ["coins"] = [33],
        ["untangle"] = [17, 35, 41],
        ["folders"] = [19, 43, 50],
        ["cube"] = [6, 12, 16, 20, 46, 47],
    };

    [Fact]
    public void EveryKindHoldsTheScreensTheDesignGivesIt()
    {
        // The walk goes from the registered table to the design, so a registered kind unknown to
        // the design fails, while a design kind with no registration passes. Sorting makes the
        // order of registration irrelevant.
        Assert.All(MinigameKinds.Table.Kinds, kind =>
        {
            Assert.True(Design.ContainsKey(kind.Name), $"\"{kind.Name}\" is not a kind of the design's table");
            Assert.Equal(Design[kind.Name], MinigameKinds.Table.ScreensOf(kind).Order());
        });
        Assert.Contains(MinigameKinds.Table.Kinds, k => k.Name == "iq");
        Assert.Contains(MinigameKinds.Table.Kinds, k => k.Name == "word");
        Assert.Contains(MinigameKinds.Table.Kinds, k => k.Name == "lock");
        Assert.Equal(0, MinigameKinds.Table.Screens.First());
    }

    [Fact]
    public void AScreenOrAKindGivenTwiceStopsTheBuild()
    {
        var a = MinigameKind.Plain("a", _ => { });
        // The initializer calls Add for each pair, so the second entry throws. Here two kinds
        // claim screen 1; in the next line two kinds share the name "a" on different screens.
        Assert.Throws<ArgumentException>(() => new MinigameTable { { a, 1 }, { MinigameKind.Plain("b", _ => { }), 1 } });
        Assert.Throws<ArgumentException>(() => new MinigameTable { { a, 1 }, { MinigameKind.Plain("a", _ => { }), 2 } });
    }

    [Fact]
    public void ContentProblemsCarryTheirCodes()
    {
        var missing = MinigameCatalog.Load(Path.Combine(Path.GetTempPath(), "henji-no-such-folder"));
        Assert.All(missing.Problems, p => Assert.Equal("MG101", p.Code));
        Assert.Equal(MinigameKinds.Table.ContentScreens.Count(), missing.Problems.Count());

        // Screen 0 is of the kind "none" and screen 2 is in no kind, so neither may have a file.
        // Screen 1 was given no text; that shows up when it is asked for by number, not in the
        // overall list.
        var zero = MinigameCatalog.FromTexts([(0, "screen: 0\n"), (2, "screen: 2\n")]);
        Assert.Equal(["MG114", "MG114"], zero.Problems.Select(p => p.Code));
        Assert.Equal("MG115", zero.ProblemsOf(1).Single().Code);
    }

    [Fact]
    public void AReaderThatFailsOnAFileLeavesAProblemAndTheOtherScreens()
    {
        var table = new MinigameTable
        {
            { MinigameKind.Files<IqContent>("odd", _ => "odd.txt", s => throw new FormatException("line 3 is odd"), (_, _) => { }), 2 },
            { IqQuizKind.Kind, 1 },
        };
        var catalog = MinigameCatalog.FromTexts([(2, "?"), (1, File.ReadAllText(Path.Combine(MinigameFixture.ContentDirectory, "minigame01.txt")))], table);
        // Single proves two things: the exception was turned into one problem, and the good file
        // for screen 1 added none.
        Assert.Equal("MG119 odd.txt: the odd reader failed on this file (FormatException: line 3 is odd); this is a fault of the game, so report it with the file", catalog.Problems.Single().ToString());
        Assert.NotNull(catalog.Get(1));
    }
}
