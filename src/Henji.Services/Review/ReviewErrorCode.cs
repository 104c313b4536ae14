/*
 * Says how a review operation ended; NoError also stands there before completion.
 */
namespace Henji.Services.Review;

public enum ReviewErrorCode
{
    NoError,
    StoreNotFound,
    ErrorRequestingFlow,
    ErrorLaunchingFlow,
}
