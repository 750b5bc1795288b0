/*
 * Logs the mediation's banner, rewarded video and interstitial notifications by name, as a
 * diagnostic aid. The handlers keep no state and call neither Succeed nor Fail, so they leave the
 * outcome of a show alone and run beside those that Init attaches. Event arguments, such as
 * errors, are dropped.
 */
namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    public sealed partial class VO_IronSource
    {
        /// <summary>Writes every advert notification of the mediation to the log. Nothing attaches these by default:
        /// they are for finding out what a misbehaving network reports.</summary>
        internal void TraceNotifications()
        {
            // Call this at most once per provider: the handlers are never detached, so a second
            // call would log each notification twice. Using nameof keeps the logged name in step
            // with the event when it is renamed.
            _mediation.BannerLoaded += () => Trace(nameof(_mediation.BannerLoaded));
            _mediation.BannerLoadFailed += _ => Trace(nameof(_mediation.BannerLoadFailed));
            _mediation.BannerClicked += () => Trace(nameof(_mediation.BannerClicked));
            _mediation.RewardedVideoRewarded += _ => Trace(nameof(_mediation.RewardedVideoRewarded));
            _mediation.RewardedVideoClosed += () => Trace(nameof(_mediation.RewardedVideoClosed));
            _mediation.RewardedVideoShowFailed += _ => Trace(nameof(_mediation.RewardedVideoShowFailed));
            _mediation.InterstitialReady += () => Trace(nameof(_mediation.InterstitialReady));
            _mediation.InterstitialLoadFailed += _ => Trace(nameof(_mediation.InterstitialLoadFailed));
            _mediation.InterstitialShowSucceeded += () => Trace(nameof(_mediation.InterstitialShowSucceeded));
            _mediation.InterstitialShowFailed += _ => Trace(nameof(_mediation.InterstitialShowFailed));
            _mediation.InterstitialClosed += () => Trace(nameof(_mediation.InterstitialClosed));
        }

        /// <summary>
        /// BannerLoaded, for instance, is logged as "[TEST] [IronSource] BannerLoaded".
        /// </summary>
        private static void Trace(string notification) => GameLogger.Log("[TEST] [IronSource] " + notification);
    }
}
