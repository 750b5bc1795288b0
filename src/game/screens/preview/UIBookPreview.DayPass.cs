/*
 * Fits the preview to the book's day pass, which may be missing, for sale or running. SetupDayPass
 * reads the offer anew at each refresh, activation and expiry, and a running pass also listens to
 * the second tick to keep its time current.
 */
namespace Amberlane.Game;

public sealed partial class UIBookPreview
{
    private const int PlainLook = 0;
    private const int DayPassLook = 1;

    [Bound] private Label _timeCountTxt = null!;
    [Bound] private Image _dayPassLabel = null!;
    [Bound] private Sprite _dayPassActive = null!;
    [Bound] private Sprite? _dayPassInactive;
    [Bound] private Button _dayPassButton = null!;
    [Bound] private UICloudWidget _dayPassCloud = null!;

    private DayPassOffer? _activeDayPass;

    private void SetupDayPass()
    {
        _activeDayPass = _dayPassManager.GetDayPassForBook(_bookId);
        var running = _activeDayPass is { active: true };
        // A free pass that is not active counts as neither, so it gets the plain look and no buy
        // button.
        var forSale = _activeDayPass is { active: false, IsFree: false };
        _playBtn.Set(running ? DayPassLook : PlainLook);
        _dayPassLabel.Sprite = running ? _dayPassActive : _dayPassInactive;
        _dayPassButton.Node.Active = forSale;
        if (forSale)
        {
            _dayPassCloud.Show();
        }
        else
        {
            _dayPassCloud.Hide(forceHide: true);
        }

        // Removed first so that repeated setups do not stack handlers, and so that a pass no
        // longer running stops ticking.
        _eventManager.OnSecondTick -= UpdateCloclTime;
        if (running)
        {
            _eventManager.OnSecondTick += UpdateCloclTime;
            // Fills the label now instead of at the next tick.
            UpdateCloclTime(0);
        }
    }

    private void UpdateCloclTime(float elapsed)
    {
        if (_activeDayPass is { active: true } pass)
        {
            _timeCountTxt.Text = StringUtils.TimeToString((int)pass.timeRemains);
        }
    }

    private void _on_handle_day_pass_buy_button() => _dayPassManager.ShowPaidOffer(_activeDayPass!);

    private void _on_handle_day_pass_activated(string id)
    {
        // With no offer known, any activation may concern this book, so the offer is read again.
        if (_activeDayPass == null || _activeDayPass.info.id == id)
        {
            SetupDayPass();
        }
    }

    private void _on_handle_day_pass_expired(string id) => SetupDayPass();
}
