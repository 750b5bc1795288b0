namespace Amberlane.Game;

public sealed partial class BankManager
{
    /// <summary>Raised when the player becomes, or stops being, a VIP.</summary>
    public event Action? OnVIPStatusUpdate;

    public OfflineTimer VIPTimer { get; } = new();

    public bool IsVipPlayer => VIPTimer.IsActive;

    public OfferData? GetVIPOffer() => Offers.Values.FirstOrDefault(offer => offer.Options.ContainsKey(OfferBonusType.VIP));

    /// <summary>Takes over the seconds of VIP time that a profile reports.</summary>
    public void SetVipTime(float timeRemains)
    {
        GameLogger.Log($"[TEST] SetVIPTimer {timeRemains}");
        VIPTimer.TimeRemains = timeRemains;
        VIPTimer.CheckEvent();
    }

    private void StartVip()
    {
        _eventManager.OnHalfSecondTick += _ => VIPTimer.CheckEvent();
        _eventManager.OnSecondTick += _ => OfferRenewal();
        _eventManager.OnApplicationPause += ReadProfileOnResume;
        VIPTimer.OnActiveChange += _ => OnVIPStatusUpdate?.Invoke();
        OnVIPStatusUpdate += ResetRenewalOffer;

        // The first profile comes before this point, so a subscription that it reports has raised no event.
        ResetRenewalOffer();
    }

    private void OfferRenewal()
    {
        if (_inventoryManager.sinceVIPEnds >= 0
            && !IsVipPlayer
            && !_inventoryManager.IsVIPSubscriptionPopUpBeenShown()
            && _sceneViewManager.CurrentViewType == Enums.SceneViewType.MenuView)
        {
            _uiManager.Show(Enums.UIBaseType.VipRenewSubscriptionPopUp);
            _inventoryManager.SetVIPSubscriptionPopUpState(true);
        }
    }

    private void ResetRenewalOffer()
    {
        if (IsVipPlayer && _inventoryManager.IsVIPSubscriptionPopUpBeenShown())
        {
            _inventoryManager.SetVIPSubscriptionPopUpState(false);
        }
    }

    private void ReadProfileOnResume(bool pause)
    {
        if (!pause)
        {
            _networkManager.AppProfileGetRequest();
        }
    }
}
