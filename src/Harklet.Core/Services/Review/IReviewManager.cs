namespace Harklet.Core;

/// <summary>A store's in-app review flow: requested first, then launched.</summary>
public interface IReviewManager
{
    Task<ReviewErrorCode> RequestReviewFlow();

    Task<ReviewErrorCode> LaunchReviewFlow();
}
