/*
 * Shows a paid pass with the price of the product that the manager finds for it, and passes taps
 * on accept and cancel to the event manager together with that pass.
 */
namespace Amberlane.Game;

/// <summary>Offers a book's day pass for money.</summary>
public sealed class DayPassOfferWindow() : DayPassBookWindow("ui/windows/day_pass_paid_offer/description")
{
    [Inject] private DayPassManager _dayPassManager = null!;

    [Bound] private Label _costLabel = null!;
    [Bound] private Button _acceptButton = null!;
    [Bound] private Button _cancelButton = null!;
    [Bound] private string _notOnSaleTerm = "ui/windows/day_pass_paid_offer/not_available";

    public override void SetData(object? data)
    {
        dayPassOffer = data as DayPassOffer;
        if (dayPassOffer != null && ShowBook(dayPassOffer))
        {
            // A pass that no product sells must not keep the price of the one shown before.
            var product = _dayPassManager.GetDaypassOffer(dayPassOffer);
            // Set in both directions, because the window is reused: after a pass without a
            // product, the button has to work again for the next one that has one.
            _acceptButton.Interactable = product != null;
            if (product == null)
            {
                _costLabel.Term = _notOnSaleTerm;
            }
            else
            {
                _costLabel.Text = $"{product.Price} {product.Currency}";
            }
        }
    }

    protected override void OnBound()
    {
        // Both handlers read the offer at the tap, so binding once is enough for later passes.
        _acceptButton.Clicked += () => _eventManager.HandleDaypassAcceptOffer(dayPassOffer!);
        _cancelButton.Clicked += () => _eventManager.HandleDaypassCancelOffer(dayPassOffer!);
    }
}
