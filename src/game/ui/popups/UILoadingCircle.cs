namespace Amberlane.Game;

/// <summary>A spinner that turns in steps, at most one a frame.</summary>
public class UILoadingCircle : Component
{
    [Bound] private Node _loaderIcon = null!;
    [Bound] private float _timeStep = 0.08f;
    [Bound] private float _oneStepAngle = -30;

    private double _startTime;

    protected override void OnEnabled() => _startTime = Time.Elapsed;

    protected override void OnFrame()
    {
        if (Time.Elapsed - _startTime >= _timeStep)
        {
            _loaderIcon.Angle = (_loaderIcon.Angle + _oneStepAngle) % 360;
            _startTime = Time.Elapsed;
        }
    }
}
