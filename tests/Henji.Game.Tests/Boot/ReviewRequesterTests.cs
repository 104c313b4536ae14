/*
 * Follows the review request from a counted play to the end of its routine. Two tests drive a fake
 * review service by hand, completing the request and the launch separately, and the last uses the
 * local service with its on-screen rating card. Each ends by checking that the scheduler has no
 * routine left running.
 */
using Henji.Game.Tests.Ads;
using Henji.Services.Review;

namespace Henji.Game.Tests.Boot;

public sealed class ReviewRequesterTests
{
    /// <summary>
    /// Boots, sets stage 6 and counts one play, which is what triggers the request. The caller owns
    /// the returned fixture and must dispose it.
    /// </summary>
    private static AdsFixture AskForReview()
    {
        var f = new AdsFixture().BootReady();
        AdsFixture.SetStage(6);
        f.Facade.AddInterstitialCount();
        return f;
    }

    [Fact]
    public void A_granted_request_launches_the_flow_and_the_sequence_waits_for_each_step()
    {
        using var f = AskForReview();
        Assert.Equal(1, f.Settings.GetInt("REVIEWED"));
        Assert.Single(f.Review.Requests);

        f.Wait(1f);
        // A whole second passes without a launch, because the routine is still waiting for the
        // request to complete.
        Assert.Empty(f.Review.Launches);

        // The chat screen may be gone by the time the store answers.
        f.Runtime.LoadScreen("Minigame5");
        f.Review.CompleteRequest();
        f.Wait(0.05f);
        Assert.Single(f.Review.Launches);

        f.Review.CompleteLaunch();
        f.Wait(0.05f);
        Assert.Equal(0, f.Runtime.Scheduler.RunningRoutines);
    }

    [Fact]
    public void A_failed_request_ends_quietly_and_no_later_play_asks_again()
    {
        using var f = AskForReview();

        f.Review.CompleteRequest(ReviewErrorCode.ErrorRequestingFlow);
        f.Wait(0.05f);
        // REVIEWED was set when the request was made, not when it succeeded, so six more counted
        // plays must not ask again.
        for (var i = 0; i < 6; i++)
        {
            f.Facade.AddInterstitialCount();
        }

        f.Wait(1f);
        Assert.Empty(f.Review.Launches);
        Assert.Single(f.Review.Requests);
        Assert.Equal(1, f.Settings.GetInt("REVIEWED"));
        Assert.Equal(0, f.Runtime.Scheduler.RunningRoutines);
    }

    [Fact]
    public void The_local_review_service_shows_a_rating_card_that_the_player_closes()
    {
        using var f = new AdsFixture(localServices: true).Boot();
        AdsFixture.SetStage(5);
        f.Facade.AddInterstitialCount();
        f.Wait(0.1f);
        Assert.True(f.IsShown("Card"));

        var p = new Henji.Engine.Testing.PointerPlayer(f.Runtime);
        Assert.False(f.IsShown("SendRatingButton"), "nothing to send before stars are chosen");
        p.Tap("Star4");
        p.Tap("SendRatingButton");
        f.Wait(0.1f);

        Assert.False(f.IsShown("Card"));
        Assert.Equal(4, f.LocalReview!.LastStars);
        Assert.Equal(1, f.Logged("rating sent: 4 of 5 stars"));
        Assert.Equal(0, f.Runtime.Scheduler.RunningRoutines);
    }
}
