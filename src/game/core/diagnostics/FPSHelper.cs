namespace Amberlane.Game;

/// <summary>Shows the frame time and rate in a corner; Ctrl+F switches it on and off.</summary>
public sealed class FPSHelper : Component
{
    private const float Smoothing = 0.1f;

    // Left, right, up and down, in pixels.
    private static readonly Vector2[] Outline = [new(-0.5f, 0), new(0.5f, 0), new(0, 0.5f), new(0, -0.5f)];

    [Bound] private bool _setTargetFrameRate;
    [Bound] private int _targetFrameRate = 60;
    [Bound] private Node _overlay = null!;

    private List<Label> _labels = [];
    private bool _show;
    private float _delta_time;

    protected override void OnEnabled() => _delta_time = 0;

    protected override void OnStarted()
    {
        // The last label is the text itself; the ones before it are its outline, one for each side.
        _labels = _overlay.FindAll<Label>();
        if (_setTargetFrameRate)
        {
            Screen.TargetFrameRate = _targetFrameRate;
        }
    }

    protected override void OnFrame()
    {
        _show ^= Keyboard.Current.WentDown(Key.FrameRate);
        _delta_time += (Screen.FrameSeconds - _delta_time) * Smoothing;
        _overlay.Active = _show;
        if (_show)
        {
            Draw(FormattableString.Invariant($"{_delta_time * 1000:0.0} ms ({1 / _delta_time:0.} fps)"));
        }
    }

    /// <summary>A line as high as 2 % of the window, in whole pixels, outlined by half a pixel.</summary>
    private void Draw(string text)
    {
        var unitsPerPixel = 1 / Screen.PixelsPerUnit;
        var height = (int)(Screen.Height * Screen.PixelsPerUnit * 2 / 100) * unitsPerPixel;
        _overlay.Height = height;
        for (var i = 0; i < _labels.Count; i++)
        {
            _labels[i].Text = text;
            _labels[i].FontSize = height;
            _labels[i].Node.AnchoredPosition = i < Outline.Length ? Outline[i] * unitsPerPixel : Vector2.Zero;
        }
    }
}
