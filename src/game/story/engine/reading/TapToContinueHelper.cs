namespace Amberlane.Game;

/// <summary>The pulsing hint that tells an idle reader to tap.</summary>
public sealed class TapToContinueHelper : Component
{
    private const float HideSeconds = 0.3f;

    [Inject] private TimeManager _timeManager = null!;

    [Bound] private Group _canvasGroup = null!;
    [Bound] private Graphic _handImage = null!;
    [Bound] private Graphic _infoTxt = null!;

    public bool IsActive { get; set; }

    /// <param name="callback">Runs when the hint has faded in, unless it is hidden before.</param>
    public void Show(Action? callback)
    {
        StopPulse();
        _handImage.Color = _infoTxt.Color = Color.White;
        _canvasGroup.FadeTo(1, 1).Then(() => callback?.Invoke());
        _handImage.ColorTo(Color.Grey, 1).Yoyo();
        _infoTxt.ColorTo(Color.Grey, 1.2f).Yoyo();
        IsActive = true;
    }

    /// <param name="callback">Runs a moment later, also when the hint was not shown.</param>
    public void Hide(Action? callback)
    {
        StopPulse();
        _canvasGroup.Alpha = 0;
        IsActive = false;
        _timeManager.DelayedCall(HideSeconds, () =>
        {
            callback?.Invoke();
            _handImage.Color = _infoTxt.Color = Color.White;
        });
    }

    private void StopPulse()
    {
        _canvasGroup.StopTweens();
        _handImage.StopTweens();
        _infoTxt.StopTweens();
    }
}
