namespace Amberlane.Game;

/// <summary>Offers a book's day pass for money.</summary>
public sealed class DayPassOfferWindow() : DayPassBookWindow("ui/windows/day_pass_paid_offer/description")
{
    [Inject] private DayPassManager _dayPassManager = null!;

    [Bound] private Label _costLabel = null!;
    [Bound] private Button _acceptButton = null!;
    [Bound] private Button _cancelButton = null!;

    public override void SetData(object? data)
    {
        dayPassOffer = data as DayPassOffer;
        if (dayPassOffer != null && ShowBook(dayPassOffer))
        {
            var product = _dayPassManager.GetDaypassOffer(dayPassOffer);
            _costLabel.Text = product == null ? "" : $"{product.Price} {product.Currency}";
        }
    }

    protected override void OnBound()
    {
        _acceptButton.Clicked += () => _eventManager.HandleDaypassAcceptOffer(dayPassOffer!);
        _cancelButton.Clicked += () => _eventManager.HandleDaypassCancelOffer(dayPassOffer!);
    }
}
