namespace Amberlane.Game;

// The controls slide in and out with the window, and roll away to leave the heroine alone on the screen. The side
// arrows do the opposite: they are the way to step through the looks while the panels are rolled away, and only then.
public sealed partial class UIDressingRoom
{
    private const float Away = 3000;
    private const float SlideSeconds = 0.6f;
    private const float RollSeconds = 0.8f;

    [Bound] private Node _lowerPanel = null!;
    [Bound] private Node _tabGroup = null!;
    [Bound] private Node _currencyPanel = null!;
    [Bound] private Button _rollDownBtn = null!;
    [Bound] private Button _rollUpBtn = null!;

    private (float PanelY, float TabsX, float CurrencyY, float RollX) _home;
    private Tween? _slide;

    private void BindPanels()
    {
        _rollDownBtn.Clicked += () => Roll(down: true);
        _rollUpBtn.Clicked += () => Roll(down: false);
        _home = (_lowerPanel.LocalPosition.Y, _tabGroup.LocalPosition.X, _currencyPanel.LocalPosition.Y,
            _rollDownBtn.Node.LocalPosition.X);
        SlideControls(home: false).Finish();
        _carousel.sideButtons.HideFast();
    }

    private void SlideControlsIn()
    {
        _carousel.sideButtons.HideAnim();
        SlideControls(home: true).Then(() => _rollUpBtn.Node.Active = false);

        // The window may have been closed with the panel rolled away.
        _lowerPanel.LocalPosition = _lowerPanel.LocalPosition with { Y = _home.PanelY };
    }

    private void SlideControlsOut()
    {
        _carousel.sideButtons.HideAnim();
        SlideControls(home: false);
    }

    private Tween SlideControls(bool home)
    {
        _rollDownBtn.Node.Active = _rollUpBtn.Node.Active = true;
        return MoveTabsAndPurse(home, SlideSeconds)
            .Join(_rollDownBtn.Node.MoveLocalXTo(home ? _home.RollX : Away, SlideSeconds))
            .Join(_rollUpBtn.Node.MoveLocalXTo(home ? _home.RollX : Away, SlideSeconds));
    }

    private void Roll(bool down)
    {
        if (_cells.IsBusy || _uiManager.IsAnimating(Window))
        {
            return;
        }

        _carousel.IsSwitching = true;
        (_rollUpBtn.Node.Active, _rollDownBtn.Node.Active) = (down, !down);
        (down ? (Action)_carousel.sideButtons.ShowAnim : _carousel.sideButtons.HideAnim)();
        MoveTabsAndPurse(home: !down, RollSeconds)
            .Join(_lowerPanel.MoveLocalYTo(down ? -Away : _home.PanelY, RollSeconds))
            .Then(() => _carousel.IsSwitching = false);
    }

    private Sequence MoveTabsAndPurse(bool home, float seconds)
    {
        _slide?.Stop();
        var slide = new Sequence(this)
            .Append(_tabGroup.MoveLocalXTo(home ? _home.TabsX : Away, seconds))
            .Join(_currencyPanel.MoveLocalYTo(home ? _home.CurrencyY : Away, seconds));
        _slide = slide.With(Ease.InOutExpo);
        return slide;
    }
}
