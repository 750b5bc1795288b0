/*
 * OpenByAdvert covers the window, plays an advert and has the server check it, after which
 * OpenAfterAdvert takes over. OpenByPurchase only starts the purchase; HandlePaymentCheckComplete
 * continues when the bank's check for that product is done. Both ways meet in Open, which logs the
 * opening, asks for fresh data and shows the reward. An advert or a reward that fails ends in
 * EndWithoutReward, which releases the currency indicators and lifts the cover.
 */
namespace Amberlane.Game;

// The two ways to open a full moneybox. The server grants the reward; the pop-up only shows it.
public sealed partial class MoneyboxWindow
{
    private const float CoverFadeSeconds = 0.3f;
    private const float NoVideoMessageSeconds = 1;

    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;
    [Inject] private TimeManager _timeManager = null!;

    [Bound] private Group _loadingCanvasGroup = null!;
    [Bound] private string _videoNotAvailableTerm = "ui/widget/bank_item_reward/video_not_available";

    /// <summary>
    /// The pending end of the "no video" message, kept so that a newer message can cancel it.
    /// </summary>
    private DelayedAction? _delayedAction;

    private void OpenByAdvert()
    {
        // The cover goes up before anything else, so each way out of the advert path has to take
        // it down.
        ShowLoadingContainer(true);
        if (_pluginsManager.GetAvailableAd(Enums.AdType.MoneyboxAd) == null)
        {
            ShowNoVideo();
            return;
        }

        // Locked only once an advert is found, so ShowNoVideo has no lock to release.
        _uiManager.WithTopPanel(panel => panel.LockCurrencyIndicators());
        _pluginsManager.ShowAd("MoneyboxAd", Enums.AdType.MoneyboxAd, CheckAdvert, EndWithoutReward);
    }

    private void ShowNoVideo()
    {
        // Automatic hiding is off because the delayed call below hides the message and the cover
        // together.
        _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(_videoNotAvailableTerm), autoHide: false);
        // Otherwise the timer of an earlier message would cut this one short.
        _delayedAction?.Cancel();
        _delayedAction = _timeManager.DelayedCall(NoVideoMessageSeconds, () =>
        {
            _eventManager.HandleHideLineInfoPopUp();
            ShowLoadingContainer(false);
        });
    }

    private void CheckAdvert()
    {
        // Stored before the server is asked, so that CrystalDiff in OpenAfterAdvert compares with
        // the amounts from before the reward.
        _analyticManager.StoreCurrencies();
        _networkManager.AppRewardedAdCheckRequest(Enums.AdType.MoneyboxAd).Then(OpenAfterAdvert).Catch(error =>
        {
            GameLogger.LogError($"The moneybox advert was not rewarded: {error}");
            EndWithoutReward();
        });
    }

    private void OpenAfterAdvert()
    {
        ShowLoadingContainer(false);
        var reward = Settings?.AdReward;
        Open("Ad", reward, onClose: () =>
        {
            HideTopPanel();
            // The gain is reported when the pop-up closes, and only if the crystals really rose.
            if (_analyticManager.CrystalDiff() > 0)
            {
                // The reward cannot be null here: Open shows the pop-up, and so runs this
                // callback, only for a reward with an id.
                _analyticManager.LogEvent_HardCurrencyGain(reward!.Count, "Moneybox_Ad", "Moneybox");
            }
        });
    }

    private void OpenByPurchase()
    {
        if (Settings == null)
        {
            LogMissingSettings();
        }
        else if (Product is { } product)
        {
            _analyticManager.StoreCurrencies();
            // Nothing is opened yet; that waits for OnPaymentCheckComplete.
            _bankManager.Purchase(product.Sku);
        }
    }

    private void HandlePaymentCheckComplete(string sku)
    {
        if (Settings == null)
        {
            LogMissingSettings();
        }
        else if (Product is { } product && product.Sku == sku)
        {
            // The bank has reported this gain already.
            var (itemId, amount) = product.Drop.FirstOrDefault();
            // A product with an empty drop leaves a null id here, and Open then ends without a
            // pop-up.
            Open("Purchase", new RewardData { Id = itemId, Count = amount }, onClose: () =>
            {
                _networkManager.AppProfileGetRequest();
                HideTopPanel();
            });
        }
    }

    private void Open(string openType, RewardData? reward, Action onClose)
    {
        // Logged before the reward is checked, so the opening counts and the statistics restart
        // even when there is no reward to show.
        _moneyboxManager.LogOpened(openType);
        _moneyboxManager.UpdateData();
        if (string.IsNullOrEmpty(reward?.Id))
        {
            EndWithoutReward();
            return;
        }

        _uiManager.GetRewardPopUp()
            .Then(popUp =>
            {
                // The panel accompanies the pop-up, and both callers' onClose handlers put it away
                // again.
                ShowTopPanel();
                popUp.SetData(reward.Icon, reward, reward.Icon);
                popUp.Show(onClose, putToInventory: true);
            })
            .Catch(error =>
            {
                GameLogger.LogError($"The moneybox's reward could not be shown: {error}");
                EndWithoutReward();
            });
    }

    private void EndWithoutReward()
    {
        _uiManager.WithTopPanel(panel => panel.UnlockCurrencyIndicators());
        ShowLoadingContainer(false);
    }

    private void ShowLoadingContainer(bool show)
    {
        // A fade-out left running would switch the cover off after it was shown again.
        _loadingCanvasGroup.StopTweens();
        // Showing activates the node at once. Hiding leaves it as it is, so that the fade can be
        // seen, and the callback below switches it off at the end.
        _loadingCanvasGroup.Node.Active |= show;
        // Sets the starting point of the fade: 0 rising to 1 when showing, 1 falling to 0 when
        // hiding.
        _loadingCanvasGroup.Alpha = show ? 0 : 1;
        _loadingCanvasGroup.FadeTo(show ? 1 : 0, CoverFadeSeconds).Then(() => _loadingCanvasGroup.Node.Active = show);
    }
}
