/*
 * Shows one offer as a shop card and follows it through its countdown and purchase. SetData stores
 * the offer and fills the card, and the handlers hooked up in OnBound read the stored offer each
 * time they run, so a card given another offer acts on the new one. While _timerActive is set,
 * each second tick redraws the multiplier; a successful purchase of the same sku shows the reward
 * and then asks for the profile.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

/// <summary>One pack of the shop, with its badges and the countdown of its multiplier.</summary>
public sealed class UIBankItem : Component
{
    [Bound] public Button buyBtn = null!;

    [Inject] private BankManager _bankManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Label _costTxt = null!;
    [Bound] private Image _itemCoverIcon = null!;
    [Bound] private CurrencyItem _currencyItem = null!;
    [Bound] private Label _dealTxt = null!;
    [Bound] private Node _discountContainer = null!;
    [Bound] private Label _discountTxt = null!;
    [Bound] private Node? _multiplierGroup;
    [Bound] private Label? _multiplierTxt;
    [Bound] private Node? _multiplierTimerContainer;
    [Bound] private Label? _multiplierTimerTxt;

    private BankManager.OfferData? _offer;
    /// <summary>
    /// Set only by ShowMultiplier, so on a card without a multiplier group it stays false and the
    /// ticks do nothing.
    /// </summary>
    private bool _timerActive;

    private bool IsMultiplied => _offer is { multiplier: > 1, seconds: > 0 };

    private Node DealBadge => _dealTxt.Node.Parent!;

    public void SetData(BankManager.OfferData offer)
    {
        _offer = offer;
        _costTxt.Text = ShopTexts.Price(offer);
        // First throws on an empty drop, so an offer needs at least one entry, and only that one
        // is shown.
        var (itemId, amount) = offer.Drop.First();
        _currencyItem.SetData(ShopRewards.CurrencyOf(itemId), $"{amount}");
        _itemCoverIcon.Sprite = AssetManager.GetMainUiSprite(offer.IconName);

        // Cleared first because ShowBadge only switches badges on, and those of an earlier offer
        // would otherwise stay.
        DealBadge.Active = _discountContainer.Active = false;
        foreach (var option in offer.Options.Keys)
        {
            ShowBadge(option, offer.Sku);
        }

        if (_multiplierGroup != null)
        {
            ShowMultiplier(offer);
        }
    }

    protected override void OnBound()
    {
        buyBtn.Clicked += () => _bankManager.Purchase(_offer?.Sku);
        _eventManager.OnOrbikBankPurchaseSuccess += HandlePurchaseSuccess;
        _eventManager.OnSecondTick += HandleSecondTick;
    }

    private void ShowBadge(BankManager.OfferBonusType option, string sku)
    {
        switch (option)
        {
            case BankManager.OfferBonusType.HotDeal:
                _dealTxt.Term = sku + "_hotDeal";
                DealBadge.Active = true;
                break;
            case BankManager.OfferBonusType.BestDeal:
                _dealTxt.Term = sku + "_bestDeal";
                DealBadge.Active = _discountContainer.Active = true;
                break;
            case BankManager.OfferBonusType.Discount:
                _dealTxt.Term = _discountTxt.Term = sku + "_discount";
                _discountContainer.Active = true;
                break;
        }
    }

    private void ShowMultiplier(BankManager.OfferData offer)
    {
        _timerActive = IsMultiplied;
        _multiplierGroup?.Active = _timerActive;
        _multiplierTimerContainer?.Active = _timerActive;
        _multiplierTxt?.Text = $"x{offer.multiplier}";
        _multiplierTimerTxt?.Text = StringUtils.TimeToString(Math.Max(offer.seconds, 0));
    }

    private void HandleSecondTick(float _)
    {
        if (!_timerActive || _offer == null)
        {
            return;
        }

        // The time left is read from the offer, not counted here. At 1 second the badge stays; at
        // 0 this call clears _timerActive, the products are refreshed once, and later ticks stop
        // at the check above.
        ShowMultiplier(_offer);
        if (!_timerActive)
        {
            _bankManager.RefreshProductsInfo();
        }
    }

    private void HandlePurchaseSuccess(OrbikBankProduct product)
    {
        if (_offer != null && product.sku == _offer.Sku)
        {
            // Judged when the success arrives, not at the click: a multiplier of 3 is passed on
            // while seconds remain, and 1 once they have run out.
            var reward = ShopRewards.FirstOf(_offer.Drop, IsMultiplied ? _offer.multiplier : 1);
            _uiManager.ShowReward(reward, () => _networkManager.AppProfileGetRequest());
        }
    }
}
