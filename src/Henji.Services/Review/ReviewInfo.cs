namespace Henji.Services.Review;

/// <summary>The service's ticket for one review flow; only a successful request hands one out.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo()
    {
    }
}
