namespace Amberlane.Game;

/// <summary>A short message on a strip, raised through the bus. One that arrives while another is up is lost.</summary>
public sealed class LineInfoPopUp : UIBase
{
    private const float StepSeconds = 0.1f;
    private const float Overshoot = 1.1f;
    private const float AutoHideSeconds = 2;

    [Inject] private EventManager _eventManager = null!;
    [Inject] private TimeManager _timeManager = null!;
    [Bound] private Label _text = null!;
    [Bound] private Group _container = null!;
    [Bound] private Node _strip = null!;

    private string _message = "";
    private bool _autoHide = true;
    private DelayedAction? _autoHideCall;

    public override void Initialize()
    {
        _eventManager.OnShowLineInfoPopUp += ShowMessage;
        _eventManager.OnHideLineInfoPopUp += HideWhenIdle;
        OnHideComplete += ExplainOutage;
    }

    public override void SetData(object? data)
    {
    }

    protected override IEnumerator DoShowAnimation()
    {
        _autoHideCall?.Cancel();
        _container.Alpha = 0;
        _text.Text = _message;
        _container.Node.Active = true;
        _strip.Scale = _strip.Scale.WithY(0);
        yield return new Sequence(this)
            .Append(_strip.ScaleYTo(Overshoot, StepSeconds))
            .Join(_container.FadeTo(1, StepSeconds))
            .Append(_strip.ScaleYTo(1, StepSeconds));

        if (_autoHide)
        {
            _autoHideCall = _timeManager.DelayedCall(AutoHideSeconds, HideWhenIdle);
        }
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return new Sequence(this)
            .Append(_strip.ScaleYTo(Overshoot, StepSeconds))
            .Append(_strip.ScaleYTo(0, StepSeconds))
            .Join(_container.FadeTo(0, StepSeconds));
        _container.Node.Active = false;
    }

    // An outage is announced only once. Lost behind another message, it would leave a blocked screen and no reason.
    private void ExplainOutage()
    {
        if (NetworkManager.CurNetworkStatus == NetworkManager.NetworkStatus.Down)
        {
            ShowMessage(NetworkManager.ConnectionMessage, autoHide: false);
        }
    }

    private void ShowMessage(string message, bool autoHide)
    {
        // A lasting line may stay until the network is back, and would keep the outage out of sight all that time.
        if (message == NetworkManager.ConnectionMessage && !_autoHide && (IsOpened() || IsAnimating()))
        {
            _message = _text.Text = message;
            return;
        }

        (_message, _autoHide) = (message, autoHide);
        Show();
    }
}
