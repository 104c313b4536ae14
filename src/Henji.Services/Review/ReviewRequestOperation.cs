namespace Henji.Services.Review;

/// <summary>The request for a review flow; on success it carries the flow's <see cref="ReviewInfo"/>.</summary>
public sealed class ReviewRequestOperation : ReviewOperation
{
    public ReviewInfo? Result { get; private set; }

    internal void Succeed(ReviewInfo info)
    {
        Result = info;
        Finish(ReviewErrorCode.NoError);
    }
}
