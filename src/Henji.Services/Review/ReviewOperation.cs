namespace Henji.Services.Review;

/// <summary>An asynchronous step of the review service; it completes on the main thread.</summary>
public class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    internal void Finish(ReviewErrorCode error)
    {
        Error = error;
        IsDone = true;
    }
}
