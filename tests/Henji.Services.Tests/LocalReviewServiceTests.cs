using Henji.Engine.Logging;
using Henji.Engine.Time;
using Henji.Services.Review;

namespace Henji.Services.Tests;

public sealed class LocalReviewServiceTests
{
    private readonly GameClock clock = new();

    private void Frame(IReviewService s)
    {
        clock.Advance(1f / 60);
        s.Pump();
    }

    [Theory]
    [InlineData(ReviewErrorCode.NoError)]
    [InlineData(ReviewErrorCode.ErrorRequestingFlow)]
    public void A_request_completes_a_frame_later_with_the_configured_answer(ReviewErrorCode answer)
    {
        var service = new LocalReviewService(clock, new Log(), answer);
        var op = service.CreateManager().RequestReviewFlow();
        service.Pump();
        Assert.False(op.IsDone);

        Frame(service);

        Assert.True(op.IsDone);
        Assert.Equal(answer, op.Error);
        Assert.Equal(answer == ReviewErrorCode.NoError, op.Result != null);
    }

    [Fact]
    public void A_launch_opens_the_card_and_completes_after_the_player_closes_it()
    {
        var service = new LocalReviewService(clock, new Log());
        var manager = service.CreateManager();
        var request = manager.RequestReviewFlow();
        Frame(service);

        var launch = manager.LaunchReviewFlow(request.Result!);
        Frame(service);
        Frame(service);
        Assert.True(service.IsCardOpen);
        Assert.False(launch.IsDone);

        service.CloseCard(4);
        Assert.False(service.IsCardOpen);
        Frame(service);

        Assert.True(launch.IsDone);
        Assert.Equal(4, service.LastStars);
    }
}
