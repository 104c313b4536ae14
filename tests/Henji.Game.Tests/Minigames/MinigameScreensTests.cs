/*
 * Plays the shipped minigame screens from opening to win panel, and checks that skipping and
 * broken or missing content also let the player go on. The screen numbers come from
 * MinigameKinds.Table, and each runs as its own theory case on a fresh fixture. Solve picks the
 * way to play from the type of the loaded content and drives it through pointer, keys and clock.
 * Its waits follow the lengths of the screens' animations, so a slower animation needs a longer
 * wait here.
 */
using Henji.Engine.Input;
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
    /// <summary>
    /// Taken from the table, so a screen added there with content is tested without a change here.
    /// </summary>
    public static TheoryData<int> Screens => new(MinigameKinds.Table.ContentScreens);

    /// <summary>The screens solved here; the plug levels have their own solvability tests (Plugs/SolvabilityTests).</summary>
    public static TheoryData<int> Solvable => new(MinigameKinds.Table.ContentScreens.Where(s => MinigameKinds.Table.KindOf(s)!.Name is not ("cable" or "car" or "arm" or "coins")));

    /// <summary>Plays the screen to its clear the way a player would: the code on the keypad, or each first answer typed and sent.</summary>
    private static void Solve(MinigameFixture f, int screen)
    {
        // A content type without a case does nothing here, and EveryScreenCanBeSolved then fails
        // on the missing win panel. A new kind needs a case, or its name in the exclusions of
        // Solvable.
        switch (f.Catalog.Get(screen))
        {
            case LockContent lockContent:
                foreach (var d in lockContent.Code)
                {
                    f.Press("Key" + d);
                }

                // Half a second until the phone unlocks and two more until the panel, as
                // NumberLockTests measures.
                f.Wait(2.5f);
                break;
            case UntangleContent:
                UntangleTests.Untangle(f);
                break;
            case FolderContent:
                FolderTests.Tidy(f);
                break;
            case IqContent iq:
                // The opening lines arrive one a second, so two of them make a wait of 2.3 s
                // before the answer is typed.
                f.Wait(0.3f + iq.Opening.Count);
                f.Type(iq.Answers[0]);
                f.Press("SendButton");
                f.Wait(2.5f);
                break;
            case WordContent word:
                f.Wait(1.3f);
                foreach (var q in word.Questions)
                {
                    // The newest bubble must be this question, from the partner's side. That also
                    // proves the wait at the end of the previous round was long enough for the
                    // next question to appear.
                    Assert.Equal(("L", q.Ask), f.Last);
                    // The last accepted answer is used here and the first one in the riddle case,
                    // so alternatives at both ends of a list get tried.
                    f.Type(q.Answers[^1]);
                    f.Wait(0.1f);
                    f.Frame(new InputState().Also(i => i.Press(Key.Enter)));

                    // Enter sends once the input method had its moment, a tenth of a second later.
                    f.Wait(3.6f);
                }

                break;
            case CubeContent cube:
                {
                    var player = f.Player;
                    // The help panel lies over the board and would take the touches, so it is
                    // closed before the path is traced.
                    if (f.IsShown("HelpPanel"))
                    {
                        player.Tap("HelpOkButton");
                    }

                    // The solver works on level data built from the same rows the screen shows.
                    // Its cells become object names made of column and row, such as "2 0", and the
                    // pointer visits them in path order.
                    var path = CubeLevelSolver.Solve(GameBoardCreator.CreateLevelDataToGenerate(cube.Details.Rows), out _)!;
                    player.Trace([.. path.Select(c => player.Visible($"{c.Column} {c.Row}"))]);
                    f.Wait(1.6f);
                    break;
                }
            case TapPhotoContent:
                f.Wait(20);
                new PointerPlayer(f.Runtime).Tap(f.Runtime.Find("Spot")!);
                f.Wait(6);
                break;
            case MatchPairContent pairs:
                var tapper = new PointerPlayer(f.Runtime);
                var photos = f.Controller<MatchPairController>().PhotoObjects;
                // Layout holds a picture number for each position, so grouping the positions by
                // that number yields the pairs. A layout of 0, 1, 1, 0 gives positions 0 and 3,
                // then 1 and 2. The wait after each pair lets its turn finish before the next tap.
                foreach (var pair in Enumerable.Range(0, pairs.Layout.Length).GroupBy(i => pairs.Layout[i]))
                {
                    tapper.Tap(photos[pair.First()]);
                    tapper.Tap(photos[pair.Last()]);
                    f.Wait(1.2f);
                }

                f.Wait(1.5f);
                break;
            case MemorizeContent memorize:
                // Dragging can begin only after the countdown and the icons' move, so the wait is
                // built from the content's count and the animation's own duration.
                f.Wait(memorize.Count + 0.3f + IconMoveAnimation.Duration);
                var mover = new PointerPlayer(f.Runtime);
                var controller = f.Controller<MemorizeGameController>();
                for (var key = 0; key < 3; key++)
                {
                    // Icon and dot with the same index belong together, so each icon is dropped on
                    // the centre of its own dot.
                    mover.Drag(controller.IconObjects[key], PointerPlayer.CentreOf(controller.IconDotPositions[key]));
                }

                f.Wait(1.1f);
                break;
            case SortIconContent:
                SortIconTests.Sort(f.Controller<SortIconGameController>(), new PointerPlayer(f.Runtime));
                f.Wait(1.6f);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Solvable))]
    public void EveryScreenCanBeSolved(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        // Checked before playing, so that the panel seen afterwards can only come from Solve.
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
        // Covers the longest clear seen here, the lock's 2.5 s between the reward and the panel.
        f.Wait(2.5f);
        Assert.True(f.IsShown("WinPanel"));
        Assert.True(f.Done(screen));
    }

    [Fact]
    public void AScreenWithBrokenContentShowsANoticeAndLetsThePlayerGoOn()
    {
        // The faulty code stands on the third line of the text, and the logged message counts
        // lines from 1. Going on from the notice marks the screen as done, so a bad file cannot
        // hold up the story.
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
        // Loading from a folder that does not exist logs errors instead of throwing. Registration
        // still covers the whole table, and opening such a screen shows the notice.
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
