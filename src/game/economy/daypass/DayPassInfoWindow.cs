namespace Amberlane.Game;

/// <summary>Tells a player who is out of keys what a day pass does.</summary>
public sealed class DayPassInfoWindow : TimelineWindow
{
    [Inject] private EventManager _eventManager = null!;

    [Bound] private Button _acceptButton = null!;
    [Bound] private Button _cancelButton = null!;

    public override void SetData(object? data)
    {
    }

    protected override void OnBound()
    {
        _acceptButton.Clicked += _eventManager.HandleDaypassAcceptInfo;
        _cancelButton.Clicked += _eventManager.HandleDaypassCancelInfo;
    }
}
