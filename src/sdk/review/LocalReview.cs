namespace Amberlane.Sdk;

/// <summary>A review sheet that takes the game's rating and publishes it nowhere.</summary>
public sealed class LocalReview : IStoreReview
{
    public const string ScreenName = "ReviewSheet";

    /// <summary>The step that fails, if any.</summary>
    public ReviewErrorCode Error { get; set; }

    public Promise<(ReviewErrorCode Error, ReviewInfo? Info)> RequestReviewFlow()
    {
        var answer = new Promise<(ReviewErrorCode, ReviewInfo?)>();
        Later.Run(() => answer.Resolve(
            Error == ReviewErrorCode.RequestFailed ? (Error, null) : (ReviewErrorCode.None, new ReviewInfo())));
        return answer;
    }

    public Promise<ReviewErrorCode> LaunchReviewFlow(ReviewInfo info)
    {
        var answer = new Promise<ReviewErrorCode>();
        if (Error == ReviewErrorCode.LaunchFailed)
        {
            Later.Run(() => answer.Resolve(ReviewErrorCode.LaunchFailed));
            return answer;
        }

        // The game has asked for the stars already; a second row of them would ask the player twice.
        LocalScreen.Open(ScreenName).Exit("send", Finish);
        return answer;

        void Finish() => answer.Resolve(ReviewErrorCode.None);
    }
}
