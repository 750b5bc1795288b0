using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class UISpecialOffer
{
    private const float FailureSeconds = 2;

    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private TimeManager _timeManager = null!;

    /// <summary>Shows the reward, and tells the server that the offer has been used.</summary>
    public void HandlePurchaseSuccess()
    {
        var exclusive = _data;
        var reward = ShopRewards.FirstOf(BankManager.PaymentList.Values.FirstOrDefault(option => option.productId == _sku)?.drop);
        reward?.Id = reward.Id.ToLowerInvariant();

        // While reading, the counters are not on screen.
        var needsTopPanel = _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView && reward != null;
        if (needsTopPanel)
        {
            _uiManager.Show(Enums.UIBaseType.TopPanel);
        }

        _uiManager.ShowReward(reward, OnClose).Then(() => ReportUsed(exclusive));

        void OnClose()
        {
            _networkManager.AppProfileGetRequest();
            if (needsTopPanel)
            {
                _uiManager.Hide(Enums.UIBaseType.TopPanel);
            }
        }
    }

    private void Purchase()
    {
        if (!string.IsNullOrEmpty(_sku))
        {
            _bankManager.Purchase(_sku);
        }
    }

    // Nothing else takes the overlay down after a failure, whichever window began the purchase. It is the failed
    // purchase's own wait that ends, so once that is down, as at once after a cancel, nothing more is hidden.
    private void OnPurchaseFailed(OrbikBankProduct product, string? description)
    {
        if (_pluginsManager.PurchaseWaitOf(product.sku) is { } wait)
        {
            _timeManager.DelayedCall(FailureSeconds, wait.End);
        }
    }

    private void OnPurchaseSuccess(OrbikBankProduct product)
    {
        // The overlay stays until the server has checked the payment, which ends the purchase's wait.
        if (product.sku == _sku)
        {
            HandlePurchaseSuccess();
        }
    }

    private void ReportUsed(NetworkManager.ExclusiveListResponse.ExclusiveInfo? exclusive)
    {
        if (exclusive?.offers is [var item, ..])
        {
            _networkManager.AppOfferBuyRequest(item.id).Then(() =>
            {
                SetState(force: true, SpecialOfferPopupState.Minimized);
                _bankManager.RemoveFromAvailableSpecialOffers(exclusive);
            });
        }
    }
}
