/*
 * Ties the mediation SDK's notifications to the provider's availability and to the outcome of the
 * current show. Init starts the SDK, then attaches the banner, rewarded and interstitial handlers
 * and begins the first banner and interstitial loads. From then on the handlers drive everything:
 * they keep IsBannerAvailable and the loading flag up to date, start new loads, and call Succeed
 * or Fail to answer the request that Show stored. Init should run once, since every run adds the
 * handlers again.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    /// <summary>The provider over the mediation SDK. It keeps a banner and an interstitial loaded.</summary>
    public sealed partial class VO_IronSource : VideoOfferSystem
    {
        /// <summary>
        /// Applies only after a failed load; a closed interstitial or a failed show starts the next
        /// load at once.
        /// </summary>
        private const float InterstitialReloadingDelay = 5;

        [Inject] private IAdMediation _mediation = null!;
        [Inject] private BuildSettings _settings = null!;
        [Inject] private TimeManager _timeManager = null!;
        [Inject] private PluginsManager _pluginsManager = null!;

        /// <summary>
        /// True from the start of a load until it is ready or has failed, which keeps
        /// LoadInterstitial from starting two at once.
        /// </summary>
        private bool _interstitialLoadingInProgress;

        /// <summary>
        /// Raised for clicks on the banner only.
        /// </summary>
        public event Action? _OnClicked;

        /// <summary>
        /// Raised when a rewarded video or an interstitial closes, whatever the outcome was.
        /// </summary>
        public event Action? _OnClosed;

        /// <summary>
        /// Stays true after a load until a later load fails; hiding the banner does not change it.
        /// </summary>
        public bool IsBannerAvailable { get; private set; }

        public override void Init()
        {
            // Consent and user id are given before the SDK starts. The id is read only here, so it
            // has to be known by now.
            _mediation.SetConsent(true);
            _mediation.SetUserId(NetworkManager.UserId);
            _mediation.Init(_settings.MediationKey, [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Offerwall, AdUnit.Banner]);
            SetUpBanner();
            SetUpRewarded();
            SetUpInterstitial();
        }

        public override bool IsAvailable(Enums.AdType type)
        {
            if (type == Enums.AdType.BookCmdsBannerAd)
            {
                return IsBannerAvailable;
            }

            // ChapterStartAd is the one kind served by an interstitial; the other defined kinds
            // need a rewarded video. A value outside the enum asks whether either is ready.
            var available = type == Enums.AdType.ChapterStartAd ? _mediation.IsInterstitialReady
                : Enum.IsDefined(type) ? _mediation.IsRewardedVideoAvailable
                : _mediation.IsInterstitialReady || _mediation.IsRewardedVideoAvailable;
            GameLogger.Log($"IsAvailable {type}: {available}");
            return available;
        }

        /// <summary>
        /// Only interstitial loads are tracked, so rewarded kinds answer false even when no video
        /// is available. Types above MoneyboxAd throw.
        /// </summary>
        public override bool IsAdLoading(Enums.AdType type) => type > Enums.AdType.MoneyboxAd
            ? throw new ArgumentOutOfRangeException(nameof(type))
            : type == Enums.AdType.ChapterStartAd && _interstitialLoadingInProgress;

        private void SetUpBanner()
        {
            _mediation.BannerLoaded += () =>
            {
                GameLogger.Log("Banner Loaded");
                IsBannerAvailable = true;
            };
            _mediation.BannerLoadFailed += error =>
            {
                GameLogger.Log($"Banner loading fail, error:\n {error}\nTry load new Banner later");
                IsBannerAvailable = false;
                LoadHiddenBanner();
            };
            _mediation.BannerClicked += () =>
            {
                GameLogger.Log("Banner Clicked");
                _OnClicked?.Invoke();
            };
            GameLogger.Log("Banner Load");
            LoadHiddenBanner();
        }

        // Left alone, a banner shows itself as soon as it has loaded, to payers too.
        private void LoadHiddenBanner()
        {
            _mediation.LoadBanner();
            _mediation.HideBanner();
        }

        private void SetUpRewarded()
        {
            _mediation.RewardedVideoRewarded += _ => Succeed();
            _mediation.RewardedVideoClosed += () =>
            {
                // Reaches the requester only if no reward came first, because Succeed has then
                // already taken the callbacks. A video closed early thus fails with the reason
                // "Close".
                Fail("Close");
                _OnClosed?.Invoke();
            };
            _mediation.RewardedVideoShowFailed += error =>
            {
                GameLogger.LogError($"Rewarded show fail: {error}");
                Fail($"Error {error}");
            };
            _mediation.TrackNetworkState(true);
        }

        private void SetUpInterstitial()
        {
            _mediation.InterstitialReady += () => _interstitialLoadingInProgress = false;
            _mediation.InterstitialLoadFailed += error =>
            {
                GameLogger.Log($"Interstitial loading fail, error:\n {error}\nTry load new Interstitial later");
                // The flag must be down before the delayed call comes, or LoadInterstitial would
                // return without loading.
                _interstitialLoadingInProgress = false;
                // The pause keeps a lasting failure, such as a lost connection, from causing an
                // unbroken run of load attempts.
                _timeManager.DelayedCall(InterstitialReloadingDelay, LoadInterstitial);
            };
            // An interstitial earns no reward to wait for, so the request succeeds once the show
            // is reported, without waiting for the close.
            _mediation.InterstitialShowSucceeded += Succeed;
            _mediation.InterstitialShowFailed += error =>
            {
                GameLogger.Log($"Interstitial show fail, error:\n {error}\nTry load new Interstitial");
                Fail($"Error {error}");
                LoadInterstitial();
            };
            _mediation.InterstitialClosed += () =>
            {
                // The interstitial just shown is used up, so the next one is requested at once to
                // be ready for the next chapter start.
                LoadInterstitial();
                _OnClosed?.Invoke();
            };
            LoadInterstitial();
        }

        private void LoadInterstitial()
        {
            if (!_interstitialLoadingInProgress)
            {
                // Set before the SDK call, so a ready or failed notification raised during it is
                // not overwritten.
                _interstitialLoadingInProgress = true;
                _mediation.LoadInterstitial();
            }
        }

        /// <summary>Makes the provider once the login is done, with what it needs injected.</summary>
        public sealed class Factory
        {
            [Inject] private Container _container = null!;

            public VO_IronSource Create() => _container.Create<VO_IronSource>();
        }
    }
}
