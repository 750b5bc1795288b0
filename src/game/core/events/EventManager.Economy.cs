/*
 * Carries inventory, energy, purchase, offer and day-pass news between the code that causes it and
 * the code that reacts. The methods only forward their arguments: no balance is changed and no
 * purchase is checked here, so that work belongs to the callers and subscribers. Nothing is stored
 * either, so a listener must subscribe before the event is raised.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class EventManager
{
    public event Action<InventoryManager.InventoryItemsEvent>? OnInventoryStateChanged;
    public event Action<bool>? OnEnergyRestoreStateUpdated;
    public event Action<OrbikBankProduct>? OnOrbikBankPurchaseSuccess;
    /// <summary>
    /// The description may be null, so a listener needs its own text for that case.
    /// </summary>
    public event Action<OrbikBankProduct, string?>? OnOrbikBankPurchaseFailed;
    public event Action? OnShowBank;
    /// <summary>
    /// Separate from OnShowBank, which carries no currency type; a listener to one isn't told of
    /// the other.
    /// </summary>
    public event Action<Enums.BankItemType>? OnShowBankFromBook;
    public event Action? OnShowAdditionalPurchase;
    public event Action<NetworkManager.ExclusiveListResponse.ExclusiveInfo>? OnShowAvailableSpecialOffer;
    /// <summary>
    /// The offer may be null here, but not in OnShowAvailableSpecialOffer, so a handler shared by
    /// both has to check.
    /// </summary>
    public event Action<NetworkManager.ExclusiveListResponse.ExclusiveInfo?>? OnSpecialOfferListUpdated;
    public event Action<DayPassOffer>? OnDaypassClaim;
    public event Action<DayPassOffer>? OnDaypassAcceptOffer;
    public event Action<DayPassOffer>? OnDaypassCancelOffer;
    /// <summary>
    /// The info pair carries no offer, so a listener that needs one must have it from elsewhere.
    /// </summary>
    public event Action? OnDaypassAcceptInfo;
    public event Action? OnDaypassCancelInfo;

    public void HandleInventoryStateChanged(InventoryManager.InventoryItemsEvent inventoryItemsEvent) =>
        OnInventoryStateChanged?.Invoke(inventoryItemsEvent);

    public void HandleEnergyRestoreStateUpdated(bool enabled) => OnEnergyRestoreStateUpdated?.Invoke(enabled);

    public void HandleOrbikBankPurchaseSuccess(OrbikBankProduct product) => OnOrbikBankPurchaseSuccess?.Invoke(product);

    /// <summary>
    /// Raises the failure event alone. A flow that showed the loading pop-up must still end it with
    /// its own hide, or the count of shows stays too high.
    /// </summary>
    public void HandleOrbikBankPurchaseFailed(OrbikBankProduct product, string? description) =>
        OnOrbikBankPurchaseFailed?.Invoke(product, description);

    public void HandleShowBank() => OnShowBank?.Invoke();

    public void HandleShowBankFromBook(Enums.BankItemType bankItemType) => OnShowBankFromBook?.Invoke(bankItemType);

    public void HandleShowAdditionalPurchase() => OnShowAdditionalPurchase?.Invoke();

    public void HandleShowAvailableSpecialOffer(NetworkManager.ExclusiveListResponse.ExclusiveInfo offer) =>
        OnShowAvailableSpecialOffer?.Invoke(offer);

    public void HandleOnSpecialOfferListUpdated(NetworkManager.ExclusiveListResponse.ExclusiveInfo? offer) =>
        OnSpecialOfferListUpdated?.Invoke(offer);

    public void HandleDaypassClaim(DayPassOffer offer) => OnDaypassClaim?.Invoke(offer);

    public void HandleDaypassAcceptOffer(DayPassOffer offer) => OnDaypassAcceptOffer?.Invoke(offer);

    public void HandleDaypassCancelOffer(DayPassOffer offer) => OnDaypassCancelOffer?.Invoke(offer);

    public void HandleDaypassAcceptInfo() => OnDaypassAcceptInfo?.Invoke();

    public void HandleDaypassCancelInfo() => OnDaypassCancelInfo?.Invoke();
}
