namespace Amberlane.Sdk;

/// <summary>A review sheet whose stars go nowhere.</summary>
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

        var screen = LocalScreen.Open(ScreenName).Exit("send", Finish).Exit("cancel", Finish);
        var stars = screen.Part<Row>("stars").Node.FindAll<Toggle>();
        foreach (var (chosen, star) in stars.Index())
        {
            star.Changed += _ => stars.Index().ToList().ForEach(other => other.Item.SetSilently(other.Index <= chosen));
        }

        return answer;

        void Finish() => answer.Resolve(ReviewErrorCode.None);
    }
}
