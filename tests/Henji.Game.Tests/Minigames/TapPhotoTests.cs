/*
 * Tests the photo search from the opening chat to the clear panel, and the checks on its content
 * file. The timing tests step the fixture to just before and just after each moment, so they
 * depend on how much time every tap and frame uses. PhotoPoint turns percentages of the photo into
 * canvas points, and Shown counts the marks that are active. The last theory swaps one line of the
 * sample text and reads the problem reported for it.
 */
using System.Numerics;
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.TapPhoto;

namespace Henji.Game.Tests.Minigames;

public sealed class TapPhotoTests
{
    private const string Photo = """
        screen: 8
        kind: photo
        title: 鍵はどこ？
        partner: 10 ママ
        player: 3
        open: 鍵が見つからないの
        open> どれどれ
        photo: room
        task: 金色の鍵をタップ！
        spot: 70 70 20 20
        clear: あった！ありがとう
        """;

    /// <summary>
    /// The photo must be on screen when this is called, since its current rectangle is used. In a
    /// photo 600 wide whose left edge is at 60, 10 percent gives x 120.
    /// </summary>
    private static Vector2 PhotoPoint(MinigameFixture f, float xPercent, float yPercent)
    {
        var r = f.Runtime.Find("Photo")!.Rect.Rect;
        return new Vector2(r.X + (r.Width * xPercent / 100), r.Y + (r.Height * yPercent / 100));
    }

    private static List<GameObject> Shown(MinigameFixture f, string name) => f.Runtime.ActiveObjects().Where(o => o.Name == name).ToList();

    [Fact]
    public void TapsCountHalfASecondAfterThePhotoOneMissMarkFollowsTheLastMissAndTheClearComesSixSecondsAfterTheHit()
    {
        using var f = MinigameFixture.FromText(8, Photo).Open(8);
        var player = new PointerPlayer(f.Runtime);
        var controller = f.Controller<TapPhotoController>();

        // Two opening messages: the photo at 0.3 + 2 + 1.5 s.
        f.Wait(3.79f);
        Assert.False(f.IsShown("TapPhotoPanel"));
        f.Wait(0.01f);
        Assert.True(f.IsShown("TapPhotoPanel"));
        // Both taps fall inside the first half second, so neither the miss nor the hit may leave a
        // mark.
        player.Tap(PhotoPoint(f, 10, 10));
        player.Tap(f.Runtime.Find("Spot")!);
        Assert.Empty(Shown(f, "MissMark"));
        Assert.Empty(Shown(f, "CorrectEffect"));
        Assert.True(controller.IsTapBlocked);

        // The two taps took 0.04 s, so this wait brings the time since the photo appeared to 0.5 s
        // and the block ends.
        f.Wait(0.46f);
        Assert.False(controller.IsTapBlocked);
        player.Tap(PhotoPoint(f, 10, 10));
        var last = PhotoPoint(f, 40, 30);
        player.Tap(last);
        f.Frame();
        // Two misses still give a single mark, and it sits at the second one: the mark moves
        // instead of being added again.
        var miss = Assert.Single(Shown(f, "MissMark"));
        Assert.Equal(last, PointerPlayer.CentreOf(miss));
        Assert.False(f.Done(8));

        player.Tap(f.Runtime.Find("Spot")!);
        Assert.Single(Shown(f, "CorrectEffect"));
        // After the hit neither a miss nor another hit counts: there is still one effect, and the
        // miss mark stays at its earlier point.
        player.Tap(PhotoPoint(f, 20, 60));
        player.Tap(f.Runtime.Find("Spot")!);
        f.Frame();
        Assert.Single(Shown(f, "CorrectEffect"));
        Assert.Equal(last, PointerPlayer.CentreOf(Assert.Single(Shown(f, "MissMark"))));

        // The tap on the spot counted two frames ago and two taps have taken 0.04 s since.
        f.Wait(1.92f);
        Assert.True(f.IsShown("TapPhotoPanel"));
        f.Wait(0.04f);
        Assert.False(f.IsShown("TapPhotoPanel"));
        // From the hit, the panel closes after 2 s, the clear comment follows 1 s later and the
        // win panel 3 s after that, which makes the six seconds. Each moment is checked from both
        // sides with steps of 0.04 s.
        f.Wait(0.96f);
        Assert.Equal(("R", "どれどれ"), f.Last);
        f.Wait(0.04f);
        Assert.Equal(("L", "あった！ありがとう"), f.Last);
        f.Wait(2.96f);
        Assert.False(f.IsShown("WinPanel") || f.Done(8));
        f.Wait(0.04f);
        Assert.True(f.IsShown("WinPanel") && f.Done(8));
        Assert.Equal(1, f.Ads.InterstitialCount);
    }

    [Fact]
    public void WithNoOpeningThePhotoComesAfterOnePointEightSeconds()
    {
        using var f = MinigameFixture.FromText(8, Photo);
        f.Runtime.OpenScreenNow("Minigame8");
        // The messages are removed after the screen opens but before its first frame, so the chat
        // starts with nothing to say. Only the 0.3 s and 1.5 s pauses remain, 1.8 s in all.
        f.Controller<TapPhotoController>().StartChat.Clear();
        f.Frame();
        f.Wait(1.79f);
        Assert.False(f.IsShown("TapPhotoPanel"));
        f.Wait(0.01f);
        Assert.True(f.IsShown("TapPhotoPanel"));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(31)]
    public void AScriptedPlayerFindsTheSpotOfEveryShippedPhoto(int screen)
    {
        using var f = new MinigameFixture().Open(screen);
        var content = (TapPhotoContent)f.Catalog.Get(screen)!;
        var player = new PointerPlayer(f.Runtime);
        // The opening differs in length from photo to photo, so this waits until taps count, for
        // at most 100 seconds.
        for (var i = 0; i < 2000 && f.Controller<TapPhotoController>().IsTapBlocked; i++)
        {
            player.Wait(0.05f);
        }

        Assert.Equal(content.Opening.Count, f.Bubbles().Count);
        // Picks the corner furthest from the spot for a sure miss: a spot centred at 30, 80 gives
        // the point 95, 5.
        var far = content.Spot.CentreX < 50 ? 95 : 5;
        player.Tap(PhotoPoint(f, far, content.Spot.CentreY < 50 ? 95 : 5));
        Assert.Single(Shown(f, "MissMark"));
        player.Tap(f.Runtime.Find("Spot")!);
        player.Wait(6);
        Assert.True(f.IsShown("WinPanel") && f.Done(screen));
        Assert.Equal(("L", content.ClearComment), f.Last);
    }

    [Theory]
    [InlineData("spot: 95 10 10 10", "MG402", "reaches outside the photo")]
    [InlineData("spot: 10 10 2 10", "MG403", "big enough for a finger")]
    [InlineData("spot: 10 10 40 10", "MG403", "small enough to need a look")]
    [InlineData("spot: 10 10", "MG109", "needs four numbers")]
    [InlineData("photo: Room!", "MG401", "is not a photo name")]
    [InlineData("task:", "MG108", "\"task:\" is empty")]
    public void AFaultyPhotoFileIsReportedWithItsCodeAndLine(string line, string code, string message)
    {
        // The text before the colon names the field, and the sample's line for that field is
        // replaced by the faulty one. The other lines stay valid, so exactly one problem is
        // expected.
        var field = line[..line.IndexOf(':', StringComparison.Ordinal)];
        var text = string.Join('\n', Photo.Split('\n').Select(l => l.TrimStart().StartsWith(field + ":", StringComparison.Ordinal) ? line : l));
        var catalog = MinigameCatalog.FromTexts([(8, text)]);
        Assert.Null(catalog.Get(8));
        var problem = Assert.Single(catalog.ProblemsOf(8));
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
        Assert.Equal(code, problem.Code);
        Assert.Equal(text.Split('\n').ToList().FindIndex(l => l == line) + 1, problem.Line);
    }
}
