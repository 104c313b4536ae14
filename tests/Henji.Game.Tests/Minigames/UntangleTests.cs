/*
 * Tests the cable puzzle, in which plugs are lifted out of a row of slots and set down in others
 * until no cables touch. Taps and drags go through the fixture's player; CableSelector tracks the
 * lifted plug, RowPlug moves it, and UntangleJudge counts contacts and runs the win timer. Moves
 * take time, so tests must let a plug rise before choosing a slot and let it rest before reading
 * its position. The later tests cover faulty content and the shipped rows.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.Untangle;

namespace Henji.Game.Tests.Minigames;

public sealed class UntangleTests
{
    /// <summary>
    /// The first number is the slot a plug starts in, so slot 2 is the only free one. Plugs 0 and 1
    /// start in slots 0 and 1 with their second numbers reversed, 1 and 0, which makes those cables
    /// cross.
    /// </summary>
    private const string Row = """
        screen: 17
        kind: untangle
        title: ほどこう
        slots: 4
        cable: 0 1 lamp
        cable: 1 0 phone
        cable: 3 2 speaker
        """;

    private static MinigameFixture Open() => MinigameFixture.FromText(17, Row).Open(17);

    private static GameObject Plug(MinigameFixture f, int i) => f.Runtime.Find("Plug" + i)!;

    private static RowPlug Mover(MinigameFixture f, int i) => Plug(f, i).Require<RowPlug>();

    private static GameObject Slot(MinigameFixture f, int i) => f.Runtime.Find("Slot" + i)!;

    private static float SlotX(int i) => UntangleLayout.SlotX(i, 4);

    private static Vector2 At(MinigameFixture f, int plug) => Plug(f, plug).Transform.Position;

    /// <summary>Lets frames pass until the plug rests again (at most a few seconds).</summary>
    private static void Settle(MinigameFixture f, RowPlug plug)
    {
        for (var t = 0; t < 400 && !plug.IsResting; t++)
        {
            f.Wait(0.01f);
        }

        Assert.True(plug.IsResting, "the plug came to rest");
    }

    /// <summary>A plug moved as a player does with two clicks: the plug, then the slot.</summary>
    private static void Move(MinigameFixture f, GameObject plug, GameObject slot)
    {
        f.Player.Tap(plug);
        // The plug needs this time to rise before the second click picks its slot.
        f.Wait(0.3f);
        f.Player.Tap(slot);
        Settle(f, plug.Require<RowPlug>());
    }

    [Fact]
    public void APlugRisesSlidesToAFreeSlotAndLowersOntoIt()
    {
        using var f = Open();
        var judge = f.Controller<UntangleJudge>();
        f.Player.Tap(Plug(f, 0));
        f.Wait(0.25f);
        Assert.Equal(new Vector2(SlotX(0), UntangleLayout.RowY + 0.9f), At(f, 0), new Near());
        // Up goes by the slot, not by height: it is false while the plug hangs 0.9 above the row
        // and true again once it has landed.
        Assert.False(Mover(f, 0).Up);
        Assert.True(judge.Lifted);

        f.Player.Tap(Slot(f, 2));
        f.Wait(0.1f);
        Assert.True(judge.Lifted, "the win timer waits while the plug slides");
        Settle(f, Mover(f, 0));
        Assert.Equal(new Vector2(SlotX(2), UntangleLayout.RowY), At(f, 0), new Near());
        Assert.False(judge.Lifted);
    }

    [Fact]
    public void APlugDraggedAlongTheRowLandsOnTheLastFreeSlotPassed()
    {
        using var f = Open();
        var view = f.Controller<Henji.Engine.World.WorldView>();
        var from = PointerPlayer.CentreOf(Plug(f, 1));
        f.Player.Press(from);
        // The pointer is held still for thirty moves so that the plug can rise before it is
        // dragged sideways.
        for (var i = 0; i < 30; i++)
        {
            f.Player.MoveTo(from);
        }

        // The drag ends at the height of a lifted plug, 0.9 above the row, and the plug must
        // already be over slot 2 before the release.
        var to = view.WorldToCanvas(new Vector2(SlotX(2), UntangleLayout.RowY + 0.9f));
        for (var i = 1; i <= 20; i++)
        {
            f.Player.MoveTo(Vector2.Lerp(from, to, i / 20f));
        }

        Assert.Equal(SlotX(2), At(f, 1).X, 2);
        f.Player.Release();
        Settle(f, Mover(f, 1));
        Assert.Equal(new Vector2(SlotX(2), UntangleLayout.RowY), At(f, 1), new Near());
    }

    [Fact]
    public void APlugSentOverATakenSlotGoesBackWhereItWasLifted()
    {
        using var f = Open();
        f.Player.Tap(Plug(f, 0));
        f.Wait(0.3f);
        f.Player.Tap(Slot(f, 1));
        var furthest = float.MinValue;
        // Records the greatest x on the way, because the end position alone could not tell a plug
        // that went out and came back from one that never moved.
        for (var t = 0; t < 300 && !Mover(f, 0).IsResting; t++)
        {
            f.Wait(0.01f);
            furthest = MathF.Max(furthest, At(f, 0).X);
        }

        Assert.Equal(SlotX(1), furthest, 3);
        Assert.Equal(new Vector2(SlotX(0), UntangleLayout.RowY), At(f, 0), new Near());
        Assert.Equal(new Vector2(SlotX(1), UntangleLayout.RowY), At(f, 1), new Near());
        Assert.False(f.Controller<UntangleJudge>().Lifted);
    }

    [Fact]
    public void PressesOnAnotherPlugWhileOneIsLiftedAndOnAPlugStillLoweringAreRefused()
    {
        using var f = Open();
        f.Player.Tap(Plug(f, 0));
        f.Wait(0.3f);
        f.Player.Tap(Plug(f, 1));
        f.Wait(0.3f);
        Assert.True(Mover(f, 1).IsResting);
        Assert.Same(Plug(f, 0), f.Controller<CableSelector>().Lifted);

        f.Player.Tap(Slot(f, 2));
        // Waits for the short phase in which the plug goes down, since the refusal of a press
        // during lowering can be tested only then.
        for (var t = 0; t < 300 && !Mover(f, 0).Lowering; t++)
        {
            f.Wait(0.01f);
        }

        Assert.True(Mover(f, 0).Lowering);
        f.Player.Tap(Plug(f, 0));
        Assert.False(Mover(f, 0).Rising);
        // The selector has already let go of the plug while it is still lowering, and the tap must
        // not select it again.
        Assert.Null(f.Controller<CableSelector>().Lifted);
        Settle(f, Mover(f, 0));
        Assert.Equal(new Vector2(SlotX(2), UntangleLayout.RowY), At(f, 0), new Near());
        Assert.True(Mover(f, 0).Up);
    }

    [Fact]
    public void TheWinWaitsForThreeQuartersOfASecondWithoutContactsOrALiftedPlug()
    {
        using var f = Open();
        var judge = f.Controller<UntangleJudge>();
        f.Wait(3);
        Assert.True(judge.InTouch > 0, "crossed cables touch");
        Assert.False(f.IsShown("WinBanner"));

        // Untangled: the red plug to the free slot right of the blue one... then a plug lifted holds the timer.
        Move(f, Plug(f, 0), Slot(f, 2));
        var free = 0f;
        for (var t = 0; t < 400 && !f.IsShown("WinBanner"); t++)
        {
            // Adds up the unbroken time without contacts or a lifted plug, and starts again from 0
            // when either returns. The banner is due after 0.75 s; the range allows for the 0.01 s
            // steps.
            free = judge.InTouch == 0 && !judge.Lifted ? free + 0.01f : 0;
            f.Wait(0.01f);
        }

        Assert.True(f.IsShown("WinBanner"));
        Assert.InRange(free, 0.74f, 0.77f);
        // The saved level is the index after the active screen's.
        Assert.Equal(f.Runtime.ActiveScreenIndex + 1, f.Settings.GetInt("level"));
    }

    [Fact]
    public void TheDeciderRestartsAtEveryContactAndWaitsWhileAPlugIsOff()
    {
        using var f = Open();
        var judge = f.Controller<UntangleJudge>();
        f.Wait(3);
        // Ends the real contacts by hand to bring the count to 0, so that the calls below alone
        // drive the timer.
        while (judge.InTouch > 0)
        {
            judge.OnContactEnded();
        }

        judge.Lift();
        f.Wait(0.5f);
        judge.Drop();
        f.Wait(0.5f);
        // The half second with the plug lifted does not count; only the half second after Drop
        // does, which leaves 0.75 - 0.5 = 0.25.
        Assert.Equal(0.25f, judge.Timer, 2);
        judge.OnContactStarted();
        f.Wait(0.1f);
        // A contact puts the timer back to the full 0.75, and it stays there until the contact
        // ends.
        Assert.Equal(0.75f, judge.Timer);
        judge.OnContactEnded();
        f.Wait(0.74f);
        Assert.False(f.IsShown("WinBanner"));
        f.Wait(0.02f);
        Assert.True(f.IsShown("WinBanner"));
    }

    /// <summary>
    /// MG602 covers a starting slot outside 0-3 as well as one used twice, and MG603 a repeated
    /// second number. MG605 rejects a row in which no cables cross at the start, and MG601 a fourth
    /// cable that fills the last free slot.
    /// </summary>
    [Theory]
    [InlineData("slots: 4", "slots: 9", "MG109")]
    [InlineData("cable: 3 2 speaker", "cable: 4 2 speaker", "MG602")]
    [InlineData("cable: 3 2 speaker", "cable: 1 2 speaker", "MG602")]
    [InlineData("cable: 3 2 speaker", "cable: 3 1 speaker", "MG603")]
    [InlineData("cable: 3 2 speaker", "cable: 3 2 toaster", "MG604")]
    [InlineData("cable: 0 1 lamp\ncable: 1 0 phone", "cable: 0 0 lamp\ncable: 1 1 phone", "MG605")]
    [InlineData("cable: 3 2 speaker", "cable: 3 2 speaker\ncable: 2 3 lamp", "MG601")]
    public void AFaultyRowIsReportedWithItsCode(string line, string instead, string code)
    {
        var catalog = MinigameCatalog.FromTexts([(17, Row.Replace(line, instead, StringComparison.Ordinal))]);
        Assert.Contains(catalog.ProblemsOf(17), p => p.Code == code);
    }

    [Theory]
    [InlineData(17)]
    [InlineData(35)]
    [InlineData(41)]
    public void EachRowIsTangledAtTheStartAndUntangledByMovingPlugs(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        f.Wait(3);
        Assert.True(f.Controller<UntangleJudge>().InTouch > 0);
        Assert.False(f.IsShown("WinBanner"));
        Untangle(f);
        Assert.True(f.IsShown("WinPanel") && f.Done(screen));
        // The extra wait gives a second ad the chance to appear, so the count of one means that it
        // is shown only once.
        f.Wait(3);
        Assert.Equal(1, f.Ads.InterstitialCount);
    }

    /// <summary>As a player untangles a row: the autoplay's scripted player, then the banner and the clear panel.</summary>
    internal static void Untangle(MinigameFixture f)
    {
        // Takes the number from the screen name, so "Minigame17" gives 17. The screen must be an
        // open minigame, or the parse throws.
        var screen = int.Parse(f.Runtime.ActiveScreenName["Minigame".Length..], System.Globalization.CultureInfo.InvariantCulture);
        new Henji.Game.Autoplay.Solvers.UntangleSolver().Solve(new Henji.Game.Autoplay.MinigameTurn(f.Runtime, f.Player, f.Catalog.Get(screen)!));
        Assert.True(f.IsShown("WinBanner") || f.IsShown("WinPanel"), "no cable touches another once the plugs are in order");
    }

    /// <summary>
    /// Treats positions less than 0.001 apart as equal, since movement leaves small rounding
    /// differences. The constant hash code keeps the rule that equal values must have equal hashes.
    /// </summary>
    private sealed class Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
