using Henji.Game.Autoplay;
using Henji.Game.Minigames.CubeBoard;
using Henji.Engine.Testing;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Folders;
using Henji.Game.Minigames.IqQuiz;
using Henji.Game.Minigames.MatchPair;
using Henji.Game.Minigames.Memorize;
using Henji.Game.Minigames.NumberLock;
using Henji.Game.Minigames.Untangle;
using Henji.Game.Minigames.SortIcon;
using Henji.Game.Minigames.TapPhoto;
using Henji.Game.Minigames.WordQuiz;

namespace Henji.Game.Tests.Minigames;

public sealed class MinigameScreensTests
{
    public static TheoryData<int> Screens => new(MinigameKinds.Table.ContentScreens);

    /// <summary>The screens solved here; the plug levels have their own solvability tests (Plugs/SolvabilityTests).</summary>
    public static TheoryData<int> Solvable => new(MinigameKinds.Table.ContentScreens.Where(s => MinigameKinds.Table.KindOf(s)!.Name is not ("cable" or "car" or "arm" or "coins")));

    /// <summary>Plays the screen to its clear with its kind's scripted player, the one the autoplay uses.</summary>
    private static void Solve(MinigameFixture f, int screen)
    {
        var content = f.Catalog.Get(screen)!;
        var solver = MinigameSolvers.For(content);
        Assert.NotNull(solver);
        solver.Solve(new MinigameTurn(f.Runtime, f.Player, content));
    }

    [Theory]
    [MemberData(nameof(Solvable))]
    public void EveryScreenCanBeSolved(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        Assert.False(f.IsShown("WinPanel"));
        Solve(f, screen);
        Assert.True(f.IsShown("WinPanel"));
        Assert.True(f.Done(screen));
        f.Press("NextButton");
        f.Frame();
        Assert.Equal(1, f.MainOpenings);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreenCanBeSkipped(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        f.Wait(0.5f);
        if (f.IsShown("HelpPanel"))
        {
            // A first-time player's help covers the board and its buttons until it is put away.
            f.Press("HelpOkButton");
        }

        f.Press("SkipButton");
        f.Ads.Reward();
        f.Wait(2.5f);
        Assert.True(f.IsShown("WinPanel"));
        Assert.True(f.Done(screen));
    }

    [Fact]
    public void AScreenWithBrokenContentShowsANoticeAndLetsThePlayerGoOn()
    {
        using var f = MinigameFixture.FromText(5, "screen: 5\nkind: lock\ncode: 12a4\nhint: a\nhint: b\n").Open(5);
        Assert.True(f.ErrorLogged("minigame05.txt:3: \"code: 12a4\" must be exactly 4 digits"));
        Assert.True(f.IsShown("Notice"));
        f.Press("GoOnButton");
        f.Press("NextButton");
        f.Frame();
        Assert.True(f.Done(5));
        Assert.Equal(1, f.MainOpenings);
    }

    [Fact]
    public void AMissingContentFolderStillRegistersEveryScreen()
    {
        using var f = new MinigameFixture(MinigameCatalog.Load(Path.Combine(Path.GetTempPath(), "henji-no-such-folder")));
        Assert.True(f.ErrorLogged("minigame01.txt: the file is missing"));
        foreach (var screen in MinigameKinds.Table.Screens)
        {
            Assert.NotNull(f.Runtime.Screens.Find(MinigameTable.ScreenName(screen)));
        }

        f.Open(23);
        Assert.True(f.IsShown("Notice"));
    }
}
