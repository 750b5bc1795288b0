/*
 * Starts one full-screen advert at a time and hands its outcome to whoever asked for it. Show
 * stores the two callbacks, then Present finds the placement and opens an interstitial or a
 * rewarded video. The handlers attached by Init later call Succeed or Fail, which both take the
 * callbacks through EndShow, so the first outcome wins and later ones find nothing to run.
 */
namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    public sealed partial class VO_IronSource
    {
        // The callbacks of the show that has had no outcome yet. The first outcome takes both away.
        private Action? _OnSuccess;
        /// <summary>
        /// Also the busy mark: while it is not null, Show refuses another advert.
        /// </summary>
        private Action<string>? _OnFail;

        public override void Show(Enums.AdType type, Action onSuccess, Action<string> onFail, int dailyViewCount)
        {
            // The comparison relies on the order of AdType: full-screen kinds run up to
            // MoneyboxAd, and a kind declared after it is refused here.
            if (_OnFail != null || type > Enums.AdType.MoneyboxAd)
            {
                // Only the new request's onFail runs, so the advert already showing keeps its
                // callbacks.
                onFail(_OnFail != null ? "Error Another advert is showing" : "Error Not a full-screen advert");
                return;
            }

            (_OnSuccess, _OnFail) = (onSuccess, onFail);
            try
            {
                Present(type, dailyViewCount);
            }
            catch (Exception error)
            {
                (_OnSuccess, _OnFail) = (null, null);
                if (type is Enums.AdType.BankCryAd or Enums.AdType.BankKeyAd)
                {
                    var item = type == Enums.AdType.BankCryAd ? "bankCrystalItemRewardedAd" : "bankKeyItemRewardedAd";
                    GameLogger.LogError($"{item} not found: {error.Message}");
                }

                // Thrown on without calling onFail, because ShowAd turns the exception into the
                // failure; doing both would report it twice.
                throw;
            }
        }

        /// <summary>
        /// Gives null when the configuration lacks an entry, and Present then throws.
        /// dailyViewCount is an index from 0: with three daily adverts, 0 to 2 find an entry and 3
        /// gives null. Types without their own case use the MoneyKeeper placement.
        /// </summary>
        private static string? PlacementOf(Enums.AdType type, int dailyViewCount)
        {
            var config = ConfigManager.MainConfigData;
            return type switch
            {
                Enums.AdType.ChapterStartAd => config.Ads?.ChapterOpen?.Placement,
                Enums.AdType.DailyAd => config.Ads?.DailyAds.ElementAtOrDefault(dailyViewCount)?.Placement,
                Enums.AdType.BankCryAd => config.Ads?.CurrentBank?.ElementAtOrDefault(0)?.Placement,
                Enums.AdType.BankKeyAd => config.Ads?.CurrentBank?.ElementAtOrDefault(1)?.Placement,
                Enums.AdType.ChapterEndAd => config.Ads?.ChapterFinish.ElementAtOrDefault(0)?.Placement,
                _ => config.MoneyKeeper?.AdReward?.Placement,
            };
        }

        private void Present(Enums.AdType type, int dailyViewCount)
        {
            // Clearing comes first, so parameters of an earlier video do not linger when an
            // interstitial follows or the placement is missing.
            _mediation.ClearRewardedVideoServerParams();
            var serverParams = _pluginsManager.GetServerParamsForRewardedAd(type, dailyViewCount);
            var placement = PlacementOf(type, dailyViewCount) ?? throw new KeyNotFoundException($"No placement for {type}");
            if (type == Enums.AdType.ChapterStartAd)
            {
                _mediation.ShowInterstitial(placement);
            }
            else
            {
                _mediation.SetRewardedVideoServerParams(serverParams);
                _mediation.ShowRewardedVideo(placement);
            }
        }

        private void Succeed() => EndShow().Success?.Invoke();

        private void Fail(string reason) => EndShow().Failure?.Invoke(reason);

        /// <summary>
        /// Takes the callbacks and empties the fields before either is run. After a reward, the
        /// Fail("Close") that comes with closing therefore gets a null callback and does nothing.
        /// </summary>
        private (Action? Success, Action<string>? Failure) EndShow()
        {
            var callbacks = (_OnSuccess, _OnFail);
            (_OnSuccess, _OnFail) = (null, null);
            return callbacks;
        }
    }
}
