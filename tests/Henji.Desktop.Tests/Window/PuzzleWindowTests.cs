using Henji.Desktop.Host;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Minigames.MatchPair;
using Henji.Game.Minigames.Memorize;
using Henji.Game.Minigames.SortIcon;
using Henji.Game.Minigames.TapPhoto;

namespace Henji.Desktop.Tests.Window;

/// <summary>One picture puzzle of each kind solved in the real window with the mouse, as a player would, ending on its clear panel.</summary>
public sealed class PuzzleWindowTests
{
    private static readonly MinigameCatalog Catalog = MinigameCatalog.Load(Path.Combine(GameSetup.ContentDirectory, "minigames"));

    /// <summary>
    /// Opens the screen, waits until its opening has played and it waits for the player, lets
    /// <paramref name="play"/> solve it, and checks the flag and the picture of the clear once the
    /// clear panel is in place.
    /// </summary>
    private static void Solve(int screen, Action<WindowSession> play)
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, $"puzzle{screen}.png");
        var name = MinigameTable.ScreenName(screen);
        using var session = WindowSession.Start(game, "--screen", name, "--screenshot-on-stop", shot);
        session.WaitForLog($"screen '{name}' opened");
        session.WaitUntilStillAfter($"screen '{name}' opened");
        play(session);
        session.WaitForLog("clear panel shown", 60);
        Assert.Equal(0, session.Finish());
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains($"\"END_MG_{MinigameTable.ScreenName(screen)}\": 1", settings, StringComparison.Ordinal);
        var picture = Screenshot.Load(shot);
        Assert.True(picture.ColourCount(0, 0, 720, 1280) > 20);

        // The clear panel's card is up in the middle of the canvas.
        Assert.True(picture.Share(160, 560, 560, 620, (255, 255, 255)) > 0.5, "the clear panel is not showing");
    }

    [Fact]
    public void APhotoIsSolvedByClickingOffTheSpotThenOnIt()
    {
        var content = (TapPhotoContent)Catalog.Get(8)!;
        Solve(8, session =>
        {
            var photo = TapPhotoScreen.PhotoRect;
            session.Click(photo.X + (photo.Width * 0.1f), photo.Y + (photo.Height * 0.1f));
            session.Click(photo.X + (photo.Width * content.Spot.CentreX / 100), photo.Y + (photo.Height * content.Spot.CentreY / 100));
        });
    }

    [Fact]
    public void PairsAreMatchedByClickingTwoPhotosAtATime()
    {
        var content = (MatchPairContent)Catalog.Get(3)!;
        Solve(3, session =>
        {
            foreach (var pair in Enumerable.Range(0, content.Layout.Length).GroupBy(i => content.Layout[i]))
            {
                var (first, second) = (MatchPairScreen.CardCentre(pair.First(), content.Layout.Length), MatchPairScreen.CardCentre(pair.Last(), content.Layout.Length));
                session.Click(first.X, first.Y);

                // The second photo is judged after a short pause; the next pair waits for the verdict.
                session.ClickAndWaitUntilStill(second.X, second.Y);
            }
        });
    }

    [Fact]
    public void MemorizedIconsAreDraggedBackFromTheTray()
    {
        var content = (MemorizeContent)Catalog.Get(14)!;
        Solve(14, session =>
        {
            for (var key = 0; key < content.Icons.Count; key++)
            {
                var from = MemorizeScreen.TrayCentre(key);
                var to = MemorizeScreen.PlaceCentre(content.Places[key]);
                session.Drag(from.X, from.Y, to.X, to.Y);
            }
        });
    }

    [Fact]
    public void ABoardIsSortedByDraggingIconsFromPlaceToPlace()
    {
        var content = (SortIconContent)Catalog.Get(10)!;
        var where = content.StartPlaces();
        var moves = SortIconSolver.Solve(where)!;
        Solve(10, session =>
        {
            foreach (var (icon, place) in moves)
            {
                // Up or down the column first, then along the shelf: the target is the last place entered.
                var from = SortIconScreen.PlaceCentre(where[icon]);
                var to = SortIconScreen.PlaceCentre(place);
                session.DragAlong([from, new(from.X, to.Y), to], 12);
                where[icon] = place;
            }
        });
    }
}
