/*
 * Runs the store's in-app review as two chained routines behind one promise. StartReviewFlow shows
 * the loading pop-up and starts RequestReviewInfo, which obtains a ReviewInfo and passes it to
 * LaunchInAppReviewFlow. InitGooglePlay must have run first, as it supplies _reviewManager. Each
 * ending settles the promise and hides the pop-up.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    private const string ReviewTag = "[GooglePlaySdkTools]: ";

    private IStoreReview _reviewManager = null!;

    /// <summary>When the store's review cannot run, this opens the store page and rejects with the error code's name.</summary>
    public Promise StartReviewFlow()
    {
        _eventManager.HandleShowLoadingPopUp();
        var promise = new Promise();
        AsyncProcessor.Instance.StartRoutine(RequestReviewInfo(promise));
        return promise;
    }

    private static void FailReview(Promise promise, string step, ReviewErrorCode error)
    {
        GameLogger.LogError($"{ReviewTag}{step} failed!");
        // The promise is rejected before the store page opens, so the caller's failure handling is
        // not held up by the browser.
        promise.Reject(new InvalidOperationException(error.ToString()));
        Browser.Open(ConfigManager.AppSettingsData?.Market?.Android);
    }

    private IEnumerator InitGooglePlay()
    {
        GameLogger.Log(LogTag + " Init GooglePlay");
        _reviewManager = _container.Get<IStoreReview>();
        yield return null;
    }

    private IEnumerator RequestReviewInfo(Promise promise)
    {
        GameLogger.Log(ReviewTag + "RequestReviewInfo starting...");
        var request = _reviewManager.RequestReviewFlow();
        yield return request;

        // Success needs both the None code and an info object; None with a null info also counts
        // as a failure, and the rejection then reads "None".
        if (request.Value is not (ReviewErrorCode.None, { } info))
        {
            FailReview(promise, nameof(RequestReviewInfo), request.Value.Error);
            _eventManager.HandleHideLoadingPopUp();
            yield break;
        }

        // From here the launch routine owns the promise and the pop-up, so neither is touched
        // after it returns.
        yield return LaunchInAppReviewFlow(promise, info);
        GameLogger.Log(ReviewTag + "RequestReviewInfo finished.");
    }

    private IEnumerator LaunchInAppReviewFlow(Promise promise, ReviewInfo info)
    {
        GameLogger.Log(ReviewTag + "LaunchInAppReviewFlow starting...");
        var launch = _reviewManager.LaunchReviewFlow(info);
        yield return launch;

        if (launch.Value == ReviewErrorCode.None)
        {
            // None says that the flow ran; nothing here tells whether a review was written.
            promise.Resolve();
            GameLogger.Log(ReviewTag + "LaunchInAppReviewFlow finished.");
        }
        else
        {
            FailReview(promise, nameof(LaunchInAppReviewFlow), launch.Value);
        }

        _eventManager.HandleHideLoadingPopUp();
    }
}
