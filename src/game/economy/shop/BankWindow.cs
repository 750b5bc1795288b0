/*
 * Fits the UIBank list into the window system: the window decides whether the shop may open and
 * logs the opening, while the list fills itself and supplies both animations.
 */
namespace Amberlane.Game;

/// <summary>The shop's window. Its data is the <see cref="Enums.BankItemType"/> of the section to open at.</summary>
public sealed class BankWindow : UIBase
{
    private const string bankNotAvailableTerm = "ui/windows/bank_window/bank_not_available";

    [Inject] private BankManager _bankManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private UIBank _uiBank = null!;

    /// <summary>
    /// More than a check: a refusal, whether by the base class or by the bank manager, also shows
    /// the player a line of text.
    /// </summary>
    public override bool CanShow()
    {
        if (base.CanShow() && _bankManager.CanShowBank)
        {
            return true;
        }

        _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(bankNotAvailableTerm), autoHide: true);
        return false;
    }

    public override void SetData(object? data)
    {
        // The data must be a boxed BankItemType; null or another type throws here.
        var section = (Enums.BankItemType)data!;
        _uiBank.ShowBank(section);
        _analyticManager.LogEvent_WindowOpen($"{UIType}_{section}", "all", null);
    }

    public void RefreshOffers() => _uiBank.RefreshOffers();

    protected override IEnumerator DoShowAnimation() => _uiBank.ShowItems();

    protected override IEnumerator DoHideAnimation() => _uiBank.HideItems();
}
