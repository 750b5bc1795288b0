/*
 * Fills the shop's list and keeps its VIP block in step with purchases and the player's status.
 * BankWindow enters through ShowBank, which notes the section, fills the blocks and rows with
 * SetData and then has UpdateView scroll to that section. Init subscribes to the events that act
 * between openings: a bought VIP pack, a change of VIP status and the return of focus to the
 * application.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

/// <summary>The shop's list: the VIP block, then the crystal and the key section.</summary>
public sealed partial class UIBank : Component
{
    [Inject] private BankManager _bankManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private QuestManager _questManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private BankSection _crystalSection = null!;
    [Bound] private BankSection _keySection = null!;
    [Bound] private HotDealBlock _crystalOfferBlock = null!;
    [Bound] private HotDealBlock _keysOfferBlock = null!;
    [Bound] private Node _VIPOfferBlock = null!;
    [Bound] private Button _vipHotDealBtn = null!;
    [Bound] private Label _vipHotDealPriceTxt = null!;
    [Bound] private Label _vipHotDealBonusTxt = null!;
    [Bound] private Label _vipTitleTxt = null!;
    [Bound] private Label _bonusDiscount = null!;
    [Bound] private Label _bonusDiscountCount = null!;

    private BankManager.OfferData? _VIPHotDealProduct;
    private bool _inited;

    /// <summary>True also while no shop has been set up.</summary>
    public static bool IsCryRewardedAdAvailable => AdvertRows.Crystal?.IsCoolingDown != true;

    /// <summary>True also while no shop has been set up.</summary>
    public static bool IsKeyRewardedAdAvailable => AdvertRows.Key?.IsCoolingDown != true;

    /// <summary>
    /// Must be set before UpdateView, which gets the scroll position from it; a value other than
    /// Crystal or Key throws there.
    /// </summary>
    public Enums.BankItemType CurItemType { get; private set; }

    /// <summary>
    /// Held by the current Runtime, so the static properties above can answer without a UIBank at
    /// hand. A missing row gives null, which is not true, and so counts as available.
    /// </summary>
    private static CurrentAdvertRows AdvertRows => Runtime.Current.Own<CurrentAdvertRows>();

    public void Init()
    {
        // A second round of subscriptions would show the reward of one VIP purchase twice.
        if (_inited)
        {
            return;
        }

        _inited = true;
        // The product is looked up at the press, as it is still null when this handler is
        // attached.
        _vipHotDealBtn.Clicked += () => _bankManager.Purchase(_VIPHotDealProduct?.Sku);
        _eventManager.OnOrbikBankPurchaseSuccess += HandlePurchaseSuccess;
        _eventManager.OnApplicationFocus += HandleApplicationFocus;
        _bankManager.OnVIPStatusUpdate += HandleVipStatus;
        (AdvertRows.Crystal, AdvertRows.Key) = (_crystalSection.advertRow, _keySection.advertRow);
    }

    public void ShowBank(Enums.BankItemType type)
    {
        if (!_bankManager.CanShowBank)
        {
            return;
        }

        CurItemType = type;
        _pluginsManager.HideBanner();
        SetData();
        UpdateView();
    }

    public void SetData()
    {
        _crystalSection.advertRow.SetData();
        _keySection.advertRow.SetData();
        _crystalOfferBlock.SetData(_bankManager.GetBestCrystalDeal(), Constants.CurrencyCrystalId, BankManager.CryHeaderImgName);
        _keysOfferBlock.SetData(_bankManager.GetBestKeyDeal(), Constants.CurrencyKeyId, BankManager.KeyHeaderImgName);
        // HasOffer is settled by the SetData call above, so the order matters.
        _keysOfferBlock.Node.Active = _keysOfferBlock.HasOffer;
        SetVipData();
        RefreshOffers();
    }

    public void RefreshOffers()
    {
        _crystalSection.Refresh(_bankManager.CryBankOfferIds.ConvertAll(sku => _bankManager.Offers[sku]));
        _keySection.Refresh(_bankManager.KeyBankOfferIds.ConvertAll(sku => _bankManager.Offers[sku]));
    }

    protected override void OnBound() => Init();

    protected override void OnEnabled() => _questManager.UpdateAllQuestLists();

    private void SetVipData()
    {
        _VIPHotDealProduct ??= _bankManager.GetVIPOffer();
        // Needs the product fetched above, and also the crystal block's offer, which SetData has
        // filled in before coming here.
        HandleVipStatus();
        _vipTitleTxt.Term = ShopTexts.VipTitleTerm;
        _bonusDiscount.Term = ShopTexts.VipBonusTerm;
        _bonusDiscountCount.Text = ShopTexts.VipDiscount;
        if (_VIPHotDealProduct is { } vip)
        {
            _vipHotDealPriceTxt.Text = ShopTexts.Price(vip);
            _vipHotDealBonusTxt.Text = ShopTexts.VipCrystals(vip);
        }
    }

    private void HandleVipStatus() => ShowVipBlock(_VIPHotDealProduct != null && !_bankManager.IsVipPlayer);

    /// <summary>
    /// The VIP block and the crystal block are never active together. For a VIP player the first
    /// goes, and the second appears if it has an offer.
    /// </summary>
    private void ShowVipBlock(bool show)
    {
        _VIPOfferBlock.Active = show;
        _crystalOfferBlock.Node.Active = !show && _crystalOfferBlock.HasOffer;
    }

    private void HandlePurchaseSuccess(OrbikBankProduct product)
    {
        // The event also reports other products; without a VIP product, or with another sku, there
        // is nothing to do.
        if (_VIPHotDealProduct is not { } vip || product.sku != vip.Sku)
        {
            return;
        }

        _uiManager
            .ShowReward(
                ShopRewards.FirstOf(vip.Drop),
                () => _networkManager.AppProfileGetRequest().Then(_networkManager.AppIncomesListRequest))
            .Catch(error => GameLogger.LogWarning(error.Message));
        // Does not wait for the pop-up to close or for the new profile, so the pack just bought is
        // not offered meanwhile.
        ShowVipBlock(false);
    }

    private void HandleApplicationFocus(bool hasFocus)
    {
        // Only the return of focus matters, since that is when a purchase wait may have been left
        // with nothing to wait for. A transaction still pending keeps the waits going.
        if (!hasFocus)
        {
            return;
        }

        if (!_uiManager.IsOpened(Enums.UIBaseType.BankWindow))
        {
            GameLogger.LogWarning("[OnApplicationFocus]: Cancelled, hideLoadingPopup");
        }
        else if (_pluginsManager.PendingTransactions.Count == 0)
        {
            // The store's sheet was left without buying.
            _pluginsManager.EndPurchaseWaits();
        }
    }

    private sealed class CurrentAdvertRows
    {
        public UIBankItemRewardedAd? Crystal;
        public UIBankItemRewardedAd? Key;
    }
}
