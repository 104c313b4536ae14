/*
 * Plays four picture puzzles in a real game process, using the same content files to work out
 * where to click or drag. Each test loads its puzzle from Catalog, estimates how many seconds
 * solving takes and hands Solve an action that moves the mouse. Solve starts the window, runs the
 * action once the log says the screen is open, and waits for the process to exit. Only then does
 * it read the saved flag and the screenshot.
 */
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

    /// <summary>Opens the screen, lets <paramref name="play"/> solve it, and checks the flag and the picture of the clear.</summary>
    private static void Solve(int screen, float seconds, Action<WindowSession> play)
    {
        Assert.True(GameProcessRunner.HasDisplay, "the window tests need a display: run them through ./test (Xvfb)");
        using var game = new GameProcessRunner();
        var shot = Path.Combine(game.DataDir, $"puzzle{screen}.png");
        // The game runs for a fixed number of frames, with a quarter more than the estimate at 60
        // a second: 20 seconds become 1500 frames. Too low an estimate closes the window before
        // the puzzle is solved.
        var frames = ((int)(seconds * 60 * 1.25f)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var session = WindowSession.Start(game, "--screen", MinigameTable.ScreenName(screen), "--frames", frames, "--screenshot", shot);
        // The pauses inside play are counted from this point.
        session.WaitForLog($"screen '{MinigameTable.ScreenName(screen)}' opened");
        play(session);
        Assert.Equal(0, session.WaitForExit(90));
        var settings = File.ReadAllText(Path.Combine(game.DataDir, "config", "settings.json"));
        Assert.Contains($"\"END_MG_{MinigameTable.ScreenName(screen)}\": 1", settings, StringComparison.Ordinal);
        var picture = Screenshot.Load(shot);
        // A blank or single-coloured picture fails here.
        Assert.True(picture.ColourCount(0, 0, 720, 1280) > 20);

        // The clear panel's card is up in the middle of the canvas.
        Assert.True(picture.Share(160, 560, 560, 620, (255, 255, 255)) > 0.5, "the clear panel is not showing");
    }

    [Fact]
    public void APhotoIsSolvedByClickingOffTheSpotThenOnIt()
    {
        var content = (TapPhotoContent)Catalog.Get(8)!;
        Solve(8, 0.3f + content.Opening.Count + 2 + 1 + 8 + 4, session =>
        {
            // The wait grows with the opening's length; clicking starts 2.4 s after its Count
            // seconds and the 0.3 s lead.
            Thread.Sleep((int)((0.3f + content.Opening.Count + 2.4f) * 1000));
            var photo = TapPhotoScreen.PhotoRect;
            session.Click(photo.X + (photo.Width * 0.1f), photo.Y + (photo.Height * 0.1f));
            // The spot's centre is in percent of the photo, so 50 means halfway across.
            session.Click(photo.X + (photo.Width * content.Spot.CentreX / 100), photo.Y + (photo.Height * content.Spot.CentreY / 100));
        });
    }

    [Fact]
    public void PairsAreMatchedByClickingTwoPhotosAtATime()
    {
        var content = (MatchPairContent)Catalog.Get(3)!;
        Solve(3, 20, session =>
        {
            Thread.Sleep(800);
            // Groups the card positions by what lies on them: a layout of 1, 2, 1, 2 gives the
            // pairs (0, 2) and (1, 3).
            foreach (var pair in Enumerable.Range(0, content.Layout.Length).GroupBy(i => content.Layout[i]))
            {
                foreach (var photo in pair)
                {
                    var at = MatchPairScreen.CardCentre(photo, content.Layout.Length);
                    session.Click(at.X, at.Y);
                }

                Thread.Sleep(1300);
            }
        });
    }

    [Fact]
    public void MemorizedIconsAreDraggedBackFromTheTray()
    {
        var content = (MemorizeContent)Catalog.Get(14)!;
        Solve(14, content.Count + 2 + 10 + 4, session =>
        {
            Thread.Sleep((int)((content.Count + 0.2f + IconMoveAnimation.Duration + 0.8f) * 1000));
            for (var key = 0; key < content.Icons.Count; key++)
            {
                // The same key picks the tray slot and, through Places, the place its icon belongs
                // in.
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
        // Starts as the opening board and is updated after each drag, because a later move of the
        // same icon must start where the last one left it.
        var where = content.StartPlaces();
        var moves = SortIconSolver.Solve(where)!;
        // Allows 2.5 s a move: ten moves give 33 s, or 2475 frames.
        Solve(10, 4 + (moves.Count * 2.5f) + 4, session =>
        {
            Thread.Sleep(800);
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
