/*
 * Sells the VIP offer that UpdateView fetches from the bank and keeps. The purchase button passes
 * its sku to the bank, and the result comes back as an event, which shows the reward and then runs
 * ReadPurchase. Both events are subscribed to in Initialize, not on showing, so they are handled
 * while the window is hidden too.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

/// <summary>A window that sells VIP. Open or not, it shows the reward, and it closes once the player is VIP.</summary>
public abstract class VipSellingWindow : VipWindow
{
    private const string vipOfferNotAvailableTxtTerm = "ui/windows/vip_offer/vip_not_available";

    [Inject] protected NetworkManager _networkManager = null!;

    [Inject] private EventManager _eventManager = null!;
    [Inject] private BankManager _bankManager = null!;

    [Bound] private Button _purchaseButton = null!;
    [Bound] private Label _vipHotDealPriceTxt = null!;
    [Bound] private Label _vipHotDealBonusTxt = null!;

    private BankManager.OfferData? _VIPHotDealProduct;

    public override void Initialize()
    {
        base.Initialize();
        _purchaseButton.Clicked += Purchase;
        _eventManager.OnOrbikBankPurchaseSuccess += HandlePurchaseSuccess;
        _bankManager.OnVIPStatusUpdate += CheckVipStatus;
    }

    public override void UpdateView()
    {
        base.UpdateView();
        // While the bank has no offer, each showing asks again; once one is found it is kept, and
        // Purchase and HandlePurchaseSuccess rely on the same object.
        _VIPHotDealProduct ??= _bankManager.GetVIPOffer();
        if (_VIPHotDealProduct is { } vip)
        {
            _vipHotDealPriceTxt.Text = ShopTexts.Price(vip);
            _vipHotDealBonusTxt.Text = ShopTexts.VipCrystals(vip);
        }
    }

    public void CheckVipStatus()
    {
        if (_bankManager.IsVipPlayer)
        {
            HandleClose();
        }
    }

    /// <summary>Asks the server what the purchase has changed, once the reward pop-up has closed.</summary>
    protected virtual Promise ReadPurchase() => _networkManager.AppProfileGetRequest();

    private static void LogWarning(Exception error) => GameLogger.LogWarning(error.Message);

    private void Purchase()
    {
        if (!_bankManager.CanShowBank)
        {
            _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(vipOfferNotAvailableTxtTerm), autoHide: true);
        }
        else if (_VIPHotDealProduct != null)
        {
            _bankManager.Purchase(_VIPHotDealProduct.Sku);
        }
    }

    private void HandlePurchaseSuccess(OrbikBankProduct product)
    {
        if (_VIPHotDealProduct is { } vip && product.sku == vip.Sku)
        {
            // The inner Catch logs a failed read of the purchase, the outer one a failure to show
            // the reward, so neither rejection goes unhandled.
            _uiManager.ShowReward(ShopRewards.FirstOf(vip.Drop), () => ReadPurchase().Catch(LogWarning)).Catch(LogWarning);
        }
    }
}
