/*
 * Finds a provider for a kind of advert, has it show the advert, and passes the outcome to
 * analytics and the requester. ShowAd takes the first provider that IsAvailable accepts, times the
 * show with a VideoView and waits for the provider to call Succeed or Fail. InitVideoOffers fills
 * and starts the provider list, so before it runs the list holds only what AddVideoOfferSystem was
 * given. GetServerParamsForRewardedAd is shared with the providers, which attach its result to the
 * video.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

// The game grants no advert's reward itself: the requester posts the reward parameters to the server.
public sealed partial class PluginsManager
{
    private readonly List<VideoOfferSystem> _videoOffers = [];

    [Inject] private IAdMediation _mediation = null!;
    [Inject] private IOfferwall _offerwall = null!;
    [Inject] private VO_IronSource.Factory _videoOfferFactory = null!;

    private bool _isVideoOffersInitialized;

    /// <summary>
    /// The order of adding is the order of preference, since GetAvailableAd takes the first match.
    /// </summary>
    public void AddVideoOfferSystem(VideoOfferSystem system) => _videoOffers.Add(system);

    /// <summary>The first provider that has an advert of that kind; there is none before the login.</summary>
    public VideoOfferSystem? GetAvailableAd(Enums.AdType type) => _videoOffers.Find(offer => offer.IsAvailable(type));

    public bool IsAdAvailable(Enums.AdType type) => GetAvailableAd(type) != null;

    /// <summary>
    /// Ask only about full-screen kinds: VO_IronSource throws for a type above MoneyboxAd.
    /// </summary>
    public bool IsAdLoading(Enums.AdType type) => _videoOffers.Exists(offer => offer.IsAdLoading(type));

    public bool GetOfferwallAvailibility() => _offerwall.IsAvailable;

    /// <summary>Exactly one of the two callbacks runs. A video that is closed before its reward has failed.</summary>
    public void ShowAd(
        string analyticPlace,
        Enums.AdType type,
        Action? onVideoOfferWatched,
        Action? onVideoOfferFailed,
        string? activeBookId = null,
        int dailyViewCount = 0)
    {
        GameLogger.Log($"ShowAd, offers = {_videoOffers.Count}");
        // Without a provider the requester fails at once and no VideoView is made, so analytics
        // sees neither a start nor a failure.
        if (GetAvailableAd(type) is not { } provider)
        {
            onVideoOfferFailed?.Invoke();
            return;
        }

        var view = new VideoView(_analyticManager, analyticPlace, type, "IronSource");
        view.LogStart();
        try
        {
            provider.Show(type, Succeed, Fail, dailyViewCount);
        }
        catch (Exception error)
        {
            // A provider may throw instead of calling back, for example when a kind has no
            // placement; this turns the exception into the ordinary failure, so the requester
            // still gets an answer.
            Log.Exception(error);
            Fail("Error " + error.Message);
        }

        void Succeed()
        {
            view.LogCompleted();
            Log.Guard(onVideoOfferWatched);
            // Raise the counter before LogEvent_AdsOrPay, which reads it: the 20th view can then
            // send the event in this same call.
            _analyticManager.RewardedAdViewed.Value++;
            _analyticManager.LogEvent_AdsOrPay();
        }

        void Fail(string reason)
        {
            view.LogFail(reason, activeBookId);
            Log.Guard(onVideoOfferFailed);
        }
    }

    /// <summary>What tells the server which reward a watched video earns.</summary>
    public Dictionary<string, string> GetServerParamsForRewardedAd(Enums.AdType type, int dailyViewCount)
    {
        // The daily index goes out counted from 1, so a PendingAdIdx of 2 gives "3", while
        // dailyViewCount goes out unchanged. Missing moneybox data counts as 0, and kinds without
        // a case, such as ChapterStartAd, get an empty dictionary.
        Dictionary<string, string> parameters = type switch
        {
            Enums.AdType.DailyAd =>
                new() { ["newcnt"] = $"{_rewardManager.PendingAdIdx + 1}", ["daily_ads"] = $"{dailyViewCount}" },
            Enums.AdType.BankCryAd => new() { ["bank_0_4_7"] = "bank_0" },
            Enums.AdType.BankKeyAd => new() { ["bank_0_4_7"] = "bank_1" },
            Enums.AdType.ChapterEndAd => new() { ["book"] = $"{_bookManager.CurBookId}|$|{_bookManager.LastCompletedChapterId}" },
            Enums.AdType.MoneyboxAd => new() { ["moneykeeper"] = $"{_moneyboxManager.Data?.current ?? 0}" },
            _ => [],
        };
        GameLogger.Log("[TEST] IronSource server params: " + Json.Write(parameters));
        return parameters;
    }

    private IEnumerator InitVideoOffers()
    {
        if (_isVideoOffersInitialized)
        {
            yield break;
        }

        // Set before the first yield, so a second run started meanwhile ends at once instead of
        // adding another provider.
        _isVideoOffersInitialized = true;
        GameLogger.Log(LogTag + " Init VideoOffers");
        AddVideoOfferSystem(_videoOfferFactory.Create());
        // Looping over a copy keeps the enumeration valid if a provider is added while the
        // coroutine is paused.
        foreach (var offer in _videoOffers.ToList())
        {
            offer.Init();
            yield return null;
        }
    }
}
