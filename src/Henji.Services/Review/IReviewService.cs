namespace Henji.Services.Review;

/// <summary>The in-app review service: a manager per request, completed from <see cref="Pump"/> on the main thread.</summary>
public interface IReviewService
{
    IReviewManager CreateManager();

    void Pump();
}
