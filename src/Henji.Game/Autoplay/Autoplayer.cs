/*
 * Drives the game from one polling loop. Run checks the stage's time budget and the saved
 * progress, closes whatever covers the screen, then acts on the active screen by its name.
 * PlayChat makes at most one move and returns, while PlayMinigame keeps control until the screen
 * changes and so checks the budget itself. The per-stage fields collect what happened until Report
 * turns them into a StageReport and resets them. Failures, including an InvalidOperationException
 * thrown on the way, come back through Stop as a result.
 */
using Henji.Engine.Core;
using Henji.Engine.Testing;
using Henji.Game.Minigames;
using Henji.Game.Minigames.Content;
using Henji.Game.Story;
using Henji.Services.Ads;

namespace Henji.Game.Autoplay;

/// <summary>
/// Plays the whole game as a player who wants to finish it: replies read from the story, every
/// minigame solved by its kind's scripted player (or skipped through the rewarded video where the
/// kind has none), ads closed once they let it, until the last stage is cleared and saved. Every
/// press goes through the pointer, so it can only do what a player can.
/// </summary>
public sealed class Autoplayer(Runtime runtime, PointerPlayer player, MinigameCatalog catalog, AutoplayOptions options)
{
    public const string ProgressKey = ChatManager.ProgressKey;
    /// <summary>
    /// Game seconds to wait between two looks at the screen when there is nothing to press.
    /// </summary>
    public const float Look = 0.05f;

    private readonly ReplyPlanner planner = new(options.Seed, options.LosingShare);
    private readonly List<StageReport> reports = [];
    private int minigame = -1;
    private string kind = "";
    private StagePass pass = StagePass.None;
    private string? note;
    private int gameOvers;
    private bool firstAttempt = true;
    private double stageStartedGame;
    private double stageStartedWall;
    private int savedProgress;
    /// <summary>
    /// The stage whose clear panel has already been reported, or -1; the panel can stay up for
    /// several looks.
    /// </summary>
    private int reportedStage = -1;
    private bool gameOverSeen;

    public static int StageCount => GameData.StageCount;

    /// <summary>Plays from the screen that is open to the clear of the last stage.</summary>
    public AutoplayResult Run()
    {
        savedProgress = runtime.Settings.GetInt(ProgressKey, 0);
        stageStartedGame = runtime.Clock.Time;
        stageStartedWall = options.WallSeconds();
        try
        {
            while (true)
            {
                // The start time is reset by Report, so the budget covers the chat and the
                // minigame of one stage together, retries included.
                if (runtime.Clock.Time - stageStartedGame > options.StageBudgetSeconds)
                {
                    return Stop($"stage {ChatManager.LastStageID}: nothing moved on for {options.StageBudgetSeconds:0} s of game time on screen {runtime.ActiveScreenName}");
                }

                if (CheckProgress() is { } backwards)
                {
                    return Stop(backwards);
                }

                if (CloseOverlay())
                {
                    continue;
                }

                var screen = runtime.ActiveScreenName;
                if (screen == MainScreen.Name)
                {
                    if (PlayChat())
                    {
                        runtime.Settings.Flush();
                        // Reaching the last clear panel is not enough: the run succeeds only if
                        // the saved progress equals the stage count as well.
                        return runtime.Settings.GetInt(ProgressKey, 0) == StageCount
                            ? new AutoplayResult(reports, null)
                            : Stop($"the last stage was cleared but {ProgressKey} holds {runtime.Settings.GetInt(ProgressKey, 0)}");
                    }
                }
                else if (MinigameTable.TryParseScreenName(screen, out var number) && number != 0)
                {
                    PlayMinigame(number);
                }
                else
                {
                    player.Wait(Look);
                }
            }
        }
        catch (InvalidOperationException e)
        {
            // Turns a throw from PlayMinigame or Skip into a failed result that keeps the reports
            // so far; other exception types pass through to the caller.
            return Stop($"stage {ChatManager.LastStageID} on screen {runtime.ActiveScreenName}: {e.Message}");
        }
    }

    private AutoplayResult Stop(string failure)
    {
        runtime.Log.Error("autoplay: " + failure);
        return new AutoplayResult(reports, failure);
    }

    private string? CheckProgress()
    {
        var now = runtime.Settings.GetInt(ProgressKey, 0);
        // The one drop allowed is from a finished save to 0, as when the game starts over. A drop
        // from 5 to 4 is returned as a failure.
        var wrapped = savedProgress == StageCount && now == 0;
        if (now < savedProgress && !wrapped)
        {
            return $"{ProgressKey} went back from {savedProgress} to {now}";
        }

        savedProgress = now;
        return null;
    }

    /// <summary>Closes what covers the game once it lets itself be closed; true when it did something.</summary>
    private bool CloseOverlay()
    {
        if (Shown("FullscreenAd") is { } ad)
        {
            var network = runtime.Services.Get<IAdNetwork>() as SimulatedAdNetwork;
            // Until the reward is earned, waiting counts as having acted, so the caller looks
            // again instead of going on to the screen below. With another kind of network this is
            // null and the close button is tried at once.
            if (network is { Showing: FullscreenAdKind.Rewarded, RewardSecondsLeft: > 0 })
            {
                player.Wait(Look);
                return true;
            }

            return TapInside(ad, "CloseButton");
        }

        // Stops at the first overlay whose button could be tapped. One that is shown but cannot be
        // tapped yet costs one look, and the next is tried.
        return (Shown("RatingCard") is { } rating && TapInside(rating, "CloseButton")) ||
               (Shown("MediumRectanglePanel") is { } mrec && TapInside(mrec, "CloseButton")) ||
               (Shown("NoInternetPanel") is { } offline && TapInside(offline, "OkButton")) ||
               (Shown("HouseAd") is { } house && TapInside(house, "HouseAdClose"));
    }

    /// <summary>One look at the chat; true once the last stage's clear panel is up.</summary>
    private bool PlayChat()
    {
        if (Shown("WinPanel") is { } win)
        {
            var stage = ChatManager.LastStageID;
            // Report resets the counters, so a second report for the same panel would hold an
            // empty stage.
            if (reportedStage != stage)
            {
                reportedStage = stage;
                Report(stage);
            }

            // The last stage has the id StageCount - 1, whereas Run expects the saved progress to
            // be StageCount. Continue is not tapped here.
            if (stage == StageCount - 1)
            {
                return true;
            }

            if (TapInside(win, "ContinueButton"))
            {
                reportedStage = -1;
            }

            return false;
        }

        if (Shown("LosePanel") is { } lose)
        {
            // Counts a lose panel once, however many looks pass before Retry can be tapped. From
            // then on the planner is told that this is no longer the first attempt.
            if (!gameOverSeen)
            {
                gameOverSeen = true;
                gameOvers++;
                firstAttempt = false;
            }

            if (TapInside(lose, "RetryButton"))
            {
                gameOverSeen = false;
            }

            return false;
        }

        var chat = ChatManager.Instance;
        // Checked from left to right, so the planner is asked for a reply only when at least one
        // of the two buttons can be tapped.
        if (chat?.CurrentChat is { } node && Enumerable.Range(0, 2).Any(i => Shown("AnswerButton" + i) is { } b && player.CanTap(b)) &&
            planner.Choose(node, firstAttempt) is { } answer && Shown("AnswerButton" + answer) is { } button)
        {
            if (options.ReadingSeconds > 0)
            {
                player.Wait(options.ReadingSeconds);
                // Time has passed while reading, so the button is checked again; if it can no
                // longer be tapped, the next look chooses afresh.
                if (!player.CanTap(button))
                {
                    return false;
                }
            }

            player.Tap(button);
            return false;
        }

        player.Wait(Look);
        return false;
    }

    private void Report(int stage)
    {
        // Times run from the previous report, or from the start of the run for the first stage.
        var report = new StageReport(stage, minigame, kind, pass, gameOvers, runtime.Clock.Time - stageStartedGame, options.WallSeconds() - stageStartedWall, options.ResidentBytes(), note);
        reports.Add(report);
        options.Output?.WriteLine(report);
        options.AfterStage?.Invoke(report);
        minigame = -1;
        kind = "";
        pass = StagePass.None;
        note = null;
        gameOvers = 0;
        firstAttempt = true;
        stageStartedGame = runtime.Clock.Time;
        stageStartedWall = options.WallSeconds();
    }

    /// <summary>The minigame screen from its first frame to the chat: solved, or skipped through the video.</summary>
    private void PlayMinigame(int number)
    {
        var screen = runtime.ActiveScreenName;
        minigame = number;
        kind = MinigameKinds.Table.KindOf(number)?.Name ?? "?";
        player.Wait(Look + options.ReadingSeconds);
        var content = catalog.Get(number);
        var turn = new MinigameTurn(runtime, player, content!);
        if (MinigameSolvers.For(content) is { } solver)
        {
            try
            {
                solver.Solve(turn);
            }
            catch (InvalidOperationException e)
            {
                // A failing solver does not end the run: the message goes into the stage's report,
                // and the skip below is still open.
                note = "its player failed: " + e.Message;
                runtime.Log.Warn($"autoplay: the scripted player of {screen} failed: {e.Message}");
            }
        }

        // Judged by the clear panel alone, so a solver that threw after winning still counts as
        // solved. Without a solver this wait runs out and the skip follows.
        pass = turn.WaitFor(() => Shown("WinPanel") != null, 3) ? StagePass.Solved : Skip(turn);
        while (runtime.ActiveScreenName == screen)
        {
            if (!CloseOverlay() && !(Shown("WinPanel") is { } win && TapInside(win, "NextButton")))
            {
                player.Wait(Look);
            }

            // Run cannot check the budget while this loop holds control; the throw reaches its
            // catch and becomes the failure.
            if (runtime.Clock.Time - stageStartedGame > options.StageBudgetSeconds)
            {
                throw new InvalidOperationException("the clear panel's next button never led back to the chat");
            }
        }
    }

    /// <summary>The skip button and the rewarded video, watched to the end, as a player without the answer would.</summary>
    private StagePass Skip(MinigameTurn turn)
    {
        // A pass that only closes an overlay uses up one of the 20 tries too.
        for (var tries = 0; tries < 20 && Shown("WinPanel") == null; tries++)
        {
            if (CloseOverlay())
            {
                continue;
            }

            if (Shown("HelpPanel") is { } help)
            {
                TapInside(help, "HelpOkButton");
            }

            if (Shown("SkipButton") is { } skip && player.CanTap(skip))
            {
                player.Tap(skip);
            }

            turn.WaitFor(() => Shown("FullscreenAd") != null || Shown("WinPanel") != null, 2);
            // CloseOverlay returns true while the reward is still counting down, so this sits
            // through the video. It ends when the ad is gone or its close button cannot be tapped
            // yet, which the next try picks up.
            while (Shown("FullscreenAd") != null && CloseOverlay())
            {
            }

            turn.WaitFor(() => Shown("WinPanel") != null, 1);
        }

        return Shown("WinPanel") != null ? StagePass.Skipped : throw new InvalidOperationException("neither solved nor skipped: the skip button paid out no video");
    }

    /// <summary>
    /// An object that is inactive in the hierarchy gives null, just like one that does not exist.
    /// </summary>
    private GameObject? Shown(string name) => runtime.Find(name) is { ActiveInHierarchy: true } found ? found : null;

    private bool TapInside(GameObject parent, string name)
    {
        var target = parent.Find(name);
        if (target == null || !target.ActiveInHierarchy || !player.CanTap(target))
        {
            // A refused tap costs one look, so callers that poll this let game time pass between
            // tries.
            player.Wait(Look);
            return false;
        }

        player.Tap(target);
        return true;
    }
}
