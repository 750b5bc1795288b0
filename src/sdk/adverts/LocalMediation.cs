/*
 * Answers advert calls with local screens and events, reporting how loads and shows turn out on a
 * later job or when the video ends, not inside the call. Init settles which formats count as
 * started and passes the offerwall its share. Rewarded videos and interstitials play through
 * LocalVideo once Obstacle finds nothing in the way, while loading, displaying and hiding the
 * banner go through SetBanner, which alone opens and closes its screen. An interstitial has to be
 * loaded again after a show; a rewarded video needs only Init and HasVideos.
 */
namespace Amberlane.Sdk;

/// <summary>Adverts that are drawn here and fetched from nowhere.</summary>
public sealed class LocalMediation : IAdMediation
{
    public const string BannerName = "Banner";

    private const string NoFill = "No advert to show";

    private IReadOnlyList<AdUnit> _units = [];
    private LocalScreen? _banner;
    /// <summary>
    /// The banner's screen is open just while this and _bannerWanted are both true, so a hidden
    /// banner stays loaded and can be displayed again without a new load.
    /// </summary>
    private bool _bannerLoaded;
    private bool _bannerWanted;

    public event Action? BannerLoaded;
    public event Action<string>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action<string?>? RewardedVideoRewarded;
    public event Action? RewardedVideoClosed;
    public event Action<string>? RewardedVideoShowFailed;
    public event Action? InterstitialReady;
    public event Action<string>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<string>? InterstitialShowFailed;
    public event Action? InterstitialClosed;

    /// <summary>Whether there are adverts of a format; loading one fails while there are none.</summary>
    public bool HasVideos { get; set; } = true;

    /// <inheritdoc cref="HasVideos"/>
    public bool HasInterstitials { get; set; } = true;

    /// <inheritdoc cref="HasVideos"/>
    public bool HasBanners { get; set; } = true;

    /// <summary>While this is set, every show fails with it.</summary>
    public string? ShowError { get; set; }

    /// <summary>The placement of the latest show.</summary>
    public string? Placement { get; private set; }

    /// <summary>
    /// Showing a video leaves these in place; they last until they are cleared or replaced.
    /// </summary>
    public IReadOnlyDictionary<string, string>? ServerParams { get; private set; }

    public bool IsBannerVisible => _banner != null;

    /// <summary>
    /// Worked out at each read, so a change to HasVideos counts at once, whereas
    /// IsInterstitialReady keeps what the last load found.
    /// </summary>
    public bool IsRewardedVideoAvailable => HasVideos && _units.Contains(AdUnit.RewardedVideo);

    public bool IsInterstitialReady { get; private set; }

    public void SetConsent(bool consent) => Note($"Consent: {consent}");

    public void SetUserId(string? userId) => LocalServices.Current.Offerwall.UserId = userId;

    public void Init(string appKey, IReadOnlyList<AdUnit> units)
    {
        _units = units;
        LocalServices.Current.Offerwall.Start(units.Contains(AdUnit.Offerwall));
    }

    public void TrackNetworkState(bool track) => Note($"Network tracking: {track}");

    public void OnApplicationPause(bool pause) => Note($"Paused: {pause}");

    public void LoadBanner()
    {
        // Closes a banner that is already open, so that none shows until the new answer comes.
        SetBanner(loaded: false, wanted: true);
        Later.Run(() =>
        {
            // Reads _bannerWanted when the answer runs: after LoadBanner and then HideBanner, the
            // banner counts as loaded but stays closed until DisplayBanner.
            SetBanner(HasBanners, _bannerWanted);
            Report(HasBanners ? null : NoFill, BannerLoaded, BannerLoadFailed);
        });
    }

    public void DisplayBanner() => SetBanner(_bannerLoaded, wanted: true);

    public void HideBanner() => SetBanner(_bannerLoaded, wanted: false);

    public void SetRewardedVideoServerParams(IReadOnlyDictionary<string, string> parameters) => ServerParams = parameters;

    public void ClearRewardedVideoServerParams() => ServerParams = null;

    public void ShowRewardedVideo(string? placement)
    {
        Placement = placement;
        if (Obstacle(IsRewardedVideoAvailable) is { } error)
        {
            Later.Run(() => RewardedVideoShowFailed?.Invoke(error));
            return;
        }

        LocalVideo.Play("local/video/rewarded", watched =>
        {
            // An earned reward goes out before the close, so whoever hears the close can already
            // know of it.
            Log.Guard(watched ? RewardedVideoRewarded : null, placement);
            RewardedVideoClosed?.Invoke();
        });
    }

    public void LoadInterstitial() => Later.Run(() =>
    {
        IsInterstitialReady = HasInterstitials;
        Report(HasInterstitials ? null : NoFill, InterstitialReady, InterstitialLoadFailed);
    });

    public void ShowInterstitial(string? placement)
    {
        // This must come before readiness is cleared below, or every show would fail. The loaded
        // interstitial is used up even when ShowError stops the show.
        var error = Obstacle(IsInterstitialReady);
        (Placement, IsInterstitialReady) = (placement, false);
        if (error == null)
        {
            LocalVideo.Play("local/video/interstitial", _ => InterstitialClosed?.Invoke());
        }

        Later.Run(() => Report(error, InterstitialShowSucceeded, InterstitialShowFailed));
    }

    private static void Note(string text) => Log.Info($"[Local adverts] {text}");

    private static void Report(string? error, Action? succeeded, Action<string>? failed)
    {
        if (error == null)
        {
            succeeded?.Invoke();
        }
        else
        {
            failed?.Invoke(error);
        }
    }

    /// <summary>
    /// Null means that the show may go ahead. ShowError wins over readiness; without it, an advert
    /// that is not ready gives NoFill.
    /// </summary>
    private string? Obstacle(bool ready) => ShowError ?? (ready ? null : NoFill);

    private void SetBanner(bool loaded, bool wanted)
    {
        (_bannerLoaded, _bannerWanted) = (loaded, wanted);
        if (!loaded || !wanted)
        {
            _banner?.Close();
            _banner = null;
        }
        else if (_banner == null)
        {
            // A book opens behind its interstitial, and its banner must not lie over that.
            _banner = LocalScreen.Open(BannerName).Lowest();
            _banner.Part<Button>("banner").Clicked += () => BannerClicked?.Invoke();
        }
    }
}
