using Henji.Engine.Logging;
using Henji.Engine.Time;

namespace Henji.Services.Review;

/// <summary>
/// The desktop's review service: a request completes a frame or more later, with success or the
/// configured failure; a launch opens a small rating card and completes once the player closes it.
/// </summary>
public sealed class LocalReviewService(GameClock clock, Log log, ReviewErrorCode failure = ReviewErrorCode.NoError) : IReviewService, IReviewManager
{
    private readonly List<(ReviewRequestOperation Op, long Frame)> requests = [];
    private ReviewOperation? launch;
    private long closedFrame = -1;

    public bool IsCardOpen => launch != null && closedFrame < 0;

    /// <summary>The stars the player gave on the last card (0 when closed without choosing).</summary>
    public int LastStars { get; private set; }

    public IReviewManager CreateManager() => this;

    public ReviewRequestOperation RequestReviewFlow()
    {
        var op = new ReviewRequestOperation();
        requests.Add((op, clock.FrameCount));
        return op;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        var op = new ReviewOperation();
        if (launch != null)
        {
            // One card at a time; a second launch is done at once, as the store does with its quota.
            op.Finish(ReviewErrorCode.NoError);
            return op;
        }

        launch = op;
        closedFrame = -1;
        return op;
    }

    public void CloseCard(int stars)
    {
        if (!IsCardOpen)
        {
            return;
        }

        LastStars = Math.Clamp(stars, 0, 5);
        closedFrame = clock.FrameCount;
        log.Debug($"review: rating card closed with {LastStars} stars");
    }

    public void Pump()
    {
        var frame = clock.FrameCount;
        for (var i = requests.Count - 1; i >= 0; i--)
        {
            var (op, made) = requests[i];
            if (frame <= made)
            {
                continue;
            }

            requests.RemoveAt(i);
            if (failure == ReviewErrorCode.NoError)
            {
                op.Succeed(new ReviewInfo());
            }
            else
            {
                op.Finish(failure);
            }
        }

        if (launch != null && closedFrame >= 0 && frame > closedFrame)
        {
            launch.Finish(ReviewErrorCode.NoError);
            launch = null;
            closedFrame = -1;
        }
    }
}
