/*
 * SetDayPasses merges the server's list into _offers, and LateTick ends the passes whose time is
 * up; both report through the events. The windows' taps, payment results and view changes come in
 * through the event manager, subscribed in Initialize and Start and dropped in LateDispose. A free
 * pass leaves _offers when it expires, while a paid one stays there, inactive, so that the player
 * can be reminded of it.
 */
namespace Amberlane.Game;

/// <summary>Mirrors the server's day passes and counts the running ones down. Only the server waives a chapter's cost.</summary>
public sealed partial class DayPassManager : BaseManager
{
    private const string GainCounterKey = "DayPassManager.gainCounter";

    private readonly OrderedDictionary<string, DayPassOffer> _offers = [];
    /// <summary>
    /// Expired free passes wait here until LateTick has finished its loop, because _offers cannot
    /// be changed while it is enumerated.
    /// </summary>
    private readonly List<string> _toRemove = [];

    /// <summary>Raised with the pass's id, possibly more than once for one activation.</summary>
    public event Action<string>? OnOfferActivated;

    public event Action<string>? OnOfferExpired;

    /// <summary>
    /// The number that the next gain will carry, kept in the preferences across sessions and
    /// starting at 1.
    /// </summary>
    private static int _daypassGainCount
    {
        get => Preferences.GetInt(GainCounterKey, 1);
        set => Preferences.SetInt(GainCounterKey, value);
    }

    /// <summary>Passes that the server no longer lists stay as they are.</summary>
    public void SetDayPasses(NetworkManager.DayPassInfo[]? dayPasses)
    {
        foreach (var info in dayPasses ?? [])
        {
            // The same pass id can be listed for several books, so the key joins both: pass "a"
            // for books "x" and "y" makes the entries "a:x" and "a:y".
            var key = $"{info.id}:{info.book}";
            if (!_offers.TryGetValue(key, out var offer))
            {
                _offers.Add(key, offer = new DayPassOffer());
            }

            // This has to be read before Setup overwrites it, so that the event marks the change
            // to active and not each refresh of a running pass.
            var wasActive = offer.active;
            offer.Setup(info);
            if (offer.active && !wasActive)
            {
                OnOfferActivated?.Invoke(info.id);
            }

            GameLogger.Log($"[TEST] DayPass setup: {info}");
        }
    }

    /// <summary>The first pass heard of for that book, running or not.</summary>
    public DayPassOffer? GetDayPassForBook(string? bookId) => _offers.Values.FirstOrDefault(offer => offer.info.book == bookId);

    public override void Initialize()
    {
        _eventManager.OnDaypassClaim += Claim;
        _eventManager.OnDaypassAcceptOffer += AcceptOffer;
        _eventManager.OnDaypassCancelOffer += CancelOffer;
        _eventManager.OnDaypassAcceptInfo += HideInfo;
        _eventManager.OnDaypassCancelInfo += HideInfo;
        _eventManager.OnApplicationPause += RefreshOnResume;
        _eventManager.OnOrbikBankPurchaseFailed += HandlePurchaseFailed;
        _eventManager.OnPaymentCheckComplete += CompletePurchase;
    }

    public override IEnumerator Start()
    {
        _eventManager.OnSceneViewChanged += HandleSceneViewChanged;
        yield return null;
    }

    public override void LateTick()
    {
        foreach (var (key, offer) in _offers)
        {
            if (offer.active && offer.timeRemains <= 0)
            {
                Expire(key, offer);
            }
        }

        foreach (var key in _toRemove)
        {
            _offers.Remove(key);
        }

        _toRemove.Clear();
    }

    public override void LateDispose()
    {
        _eventManager.OnDaypassClaim -= Claim;
        _eventManager.OnDaypassAcceptOffer -= AcceptOffer;
        _eventManager.OnDaypassCancelOffer -= CancelOffer;
        _eventManager.OnDaypassAcceptInfo -= HideInfo;
        _eventManager.OnDaypassCancelInfo -= HideInfo;
        _eventManager.OnApplicationPause -= RefreshOnResume;
        _eventManager.OnOrbikBankPurchaseFailed -= HandlePurchaseFailed;
        _eventManager.OnPaymentCheckComplete -= CompletePurchase;
        _eventManager.OnSceneViewChanged -= HandleSceneViewChanged;
    }

    private void Expire(string key, DayPassOffer offer)
    {
        // Clearing the flag keeps LateTick from expiring the same pass again on its next round.
        offer.active = false;
        if (offer.IsFree)
        {
            _toRemove.Add(key);
        }
        else
        {
            // The comeback reminder passes over offers still marked new, so this is what makes an
            // expired paid pass eligible for it.
            offer.info.@new = false;
        }

        // Handlers run inside LateTick's loop over _offers, so they must not add or remove passes
        // themselves.
        OnOfferExpired?.Invoke(offer.info.id);
    }

    private void RefreshOnResume(bool paused)
    {
        // The app can be resumed before the game state is loaded, and then no request is sent.
        if (!paused && GameManager.GameState?.BookManagerState != null)
        {
            _networkManager.AppDayPassGetRequest();
        }
    }

    private void AnnounceGain(DayPassOffer offer)
    {
        var booksStarted = GameManager.GameState.BookManagerState.Books.Count;
        // The postfix increment reports the old number and stores the next: the first gain is sent
        // as 1 and leaves 2 behind.
        _analyticManager.LogEvent_DayPassGain(booksStarted, _daypassGainCount++, offer.info.id, offer.info.type);
        OnOfferActivated?.Invoke(offer.info.id);
    }
}
