namespace Amberlane.Game;

/// <summary>Covers the screen while the game waits. It follows the bus, whose latest event wins.</summary>
public sealed class UILoadingPopUp : UIBase
{
    private const float FadeSeconds = 0.2f;

    [Inject] private EventManager _eventManager = null!;
    [Bound] private Group _canvas = null!;

    public override void Initialize()
    {
        _eventManager.OnShowLoadingPopUp += ShowWhenIdle;
        _eventManager.OnHideLoadingPopUp += HideWhenIdle;
        _canvas.Node.Active = false;
    }

    public override void SetData(object? data)
    {
    }

    protected override IEnumerator DoShowAnimation()
    {
        _canvas.Alpha = 0;
        _canvas.Node.Active = true;
        yield return _canvas.FadeTo(1, FadeSeconds);
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return _canvas.FadeTo(0, FadeSeconds);
        _canvas.Node.Active = false;
    }
}
