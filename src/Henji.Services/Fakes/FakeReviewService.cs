/*
 * Serves as both the review service and its manager, handing out pending operations and keeping
 * them in lists. The test finishes them through CompleteRequest and CompleteLaunch, so it decides
 * when and how the waiting code continues.
 */
using Henji.Services.Review;

namespace Henji.Services.Fakes;

/// <summary>A review service whose operations complete only when the test completes them.</summary>
public sealed class FakeReviewService : IReviewService, IReviewManager
{
    private readonly List<ReviewRequestOperation> requests = [];
    private readonly List<ReviewOperation> launches = [];

    public int ManagersCreated { get; private set; }

    public IReadOnlyList<ReviewRequestOperation> Requests => requests;

    public IReadOnlyList<ReviewOperation> Launches => launches;

    public IReviewManager CreateManager()
    {
        ManagersCreated++;
        return this;
    }

    public ReviewRequestOperation RequestReviewFlow()
    {
        var op = new ReviewRequestOperation();
        requests.Add(op);
        return op;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        var op = new ReviewOperation();
        launches.Add(op);
        return op;
    }

    public void Pump()
    {
    }

    public void CompleteRequest(ReviewErrorCode error = ReviewErrorCode.NoError)
    {
        // Picks the newest unfinished request; Last throws InvalidOperationException when there is
        // none.
        var op = requests.Last(r => !r.IsDone);
        if (error == ReviewErrorCode.NoError)
        {
            // Success must carry a ReviewInfo, which LaunchReviewFlow takes, whereas a failure has
            // only its code.
            op.Succeed(new ReviewInfo());
        }
        else
        {
            op.Finish(error);
        }
    }

    /// <summary>
    /// Like CompleteRequest, needs a launch still pending, and ends it without an error.
    /// </summary>
    public void CompleteLaunch() => launches.Last(l => !l.IsDone).Finish(ReviewErrorCode.NoError);
}
