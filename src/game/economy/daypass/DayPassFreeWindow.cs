/*
 * Shows the pass it is given with its duration, and passes a tap on claim to the event manager.
 */
namespace Amberlane.Game;

/// <summary>Hands the player a free day pass for a book.</summary>
public sealed class DayPassFreeWindow() : DayPassBookWindow("ui/windows/day_pass_offer/description")
{
    [Bound] private Label _passTimerLabel = null!;
    [Bound] private Button _claimButton = null!;

    public override void SetData(object? data)
    {
        dayPassOffer = data as DayPassOffer;
        if (dayPassOffer != null)
        {
            ShowBook(dayPassOffer);
            _passTimerLabel.Text = StringUtils.TimeToString(dayPassOffer.info.duration);
        }
    }

    /// <summary>
    /// The offer is read at the tap, not at binding, so the one set last is claimed.
    /// </summary>
    protected override void OnBound() => _claimButton.Clicked += () => _eventManager.HandleDaypassClaim(dayPassOffer!);
}
