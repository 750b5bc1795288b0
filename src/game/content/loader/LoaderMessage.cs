namespace Amberlane.Game;

/// <summary>Says why start-up has stalled, for as long as there is no <see cref="LineInfoPopUp"/> to say it.</summary>
public sealed class LoaderMessage : Component
{
    [Inject] private EventManager _eventManager = null!;
    [Inject] private UIManager _uiManager = null!;
    [Bound] private Node _strip = null!;
    [Bound] private Label _text = null!;

    protected override void OnCreated()
    {
        _eventManager.OnShowLineInfoPopUp += Show;
        _eventManager.OnHideLineInfoPopUp += () => _strip.Active = false;
    }

    private void Show(string message, bool autoHide)
    {
        if (!autoHide)
        {
            _text.Text = message;
            _strip.Active = _uiManager.GetWindow(Enums.UIBaseType.InfoLinePopUp) == null;
        }
    }
}
