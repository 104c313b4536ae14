/*
 * Splits a review in two: a successful request yields the ReviewInfo that launching takes.
 */
namespace Henji.Services.Review;

public interface IReviewManager
{
    ReviewRequestOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
