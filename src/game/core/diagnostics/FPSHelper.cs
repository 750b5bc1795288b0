namespace Amberlane.Game;

/// <summary>Shows the frame time and rate in a corner; Ctrl+F switches it on and off.</summary>
public sealed class FPSHelper : Component
{
    private const float Smoothing = 0.1f;

    [Bound] private bool _setTargetFrameRate;
    [Bound] private int _targetFrameRate = 60;
    [Bound] private Node _overlay = null!;

    private List<Label> _labels = [];
    private float _deltaTime;

    protected override void OnEnabled() => _deltaTime = 0;

    protected override void OnStarted()
    {
        _labels = _overlay.FindAll<Label>();
        if (_setTargetFrameRate)
        {
            Screen.TargetFrameRate = _targetFrameRate;
        }
    }

    protected override void OnFrame()
    {
        _overlay.Active ^= Keyboard.Current.WentDown(Key.FrameRate);
        _deltaTime += (Screen.FrameSeconds - _deltaTime) * Smoothing;
        if (_overlay.Active)
        {
            var text = FormattableString.Invariant($"{_deltaTime * 1000:0.0} ms ({1 / _deltaTime:0.} fps)");
            _labels.ForEach(label => label.Text = text);
        }
    }
}
