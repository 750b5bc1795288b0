namespace Amberlane.Sdk;

/// <summary>The store's in-app review. Its promises are never rejected: they carry an error code.</summary>
public interface IStoreReview
{
    Promise<(ReviewErrorCode Error, ReviewInfo? Info)> RequestReviewFlow();

    /// <summary>Ends when the sheet closes, and does not tell whether the player rated.</summary>
    Promise<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info);
}
