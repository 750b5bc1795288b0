namespace Amberlane.Game;

/// <summary>A small hint beside a button or a counter. The latest request to show, flash or hide it wins.</summary>
public sealed class UICloudWidget : Component
{
    [Bound] public Group alphaGroup = null!;
    [Bound] public Label label = null!;
    [Bound] private float _fadeDuration = 0.5f;
    [Bound] private Color _defaultColor = Color.Clear;

    private Tween? _fade;

    /// <summary>From a show to a hide; a flash does not count.</summary>
    public bool IsVisible { get; private set; }

    public void Show()
    {
        alphaGroup.Node.Active = IsVisible = true;
        Play(FadeTo(1, _fadeDuration));
    }

    public void Hide(bool forceHide = false)
    {
        IsVisible = false;
        Play(FadeTo(0, forceHide ? 0 : _fadeDuration).Then(() => alphaGroup.Node.Active = false));
    }

    /// <summary>Shows or hides the cloud unless it already is so, which makes it safe to call on every tick.</summary>
    public void SetVisible(bool visible)
    {
        if (visible && !IsVisible)
        {
            Show();
        }
        else if (!visible && IsVisible)
        {
            Hide();
        }
    }

    /// <summary>Flashes a cloud that is not visible.</summary>
    public void ShowForTime(float time)
    {
        if (!IsVisible)
        {
            alphaGroup.Node.Active = true;
            Play(new Sequence(this).Append(FadeTo(1, _fadeDuration)).Wait(time).Append(FadeTo(0, _fadeDuration)));
        }
    }

    /// <param name="color">The default colour leaves the label's alone.</param>
    public void SetText(string? text, Color color = default)
    {
        label.Text = text ?? "";
        if (color != _defaultColor)
        {
            label.Color = color;
        }
    }

    private Tween FadeTo(float opacity, float seconds) => alphaGroup.FadeTo(opacity, seconds).With(Ease.InOutSine);

    private void Play(Tween fade)
    {
        // A fade-out left running would switch the cloud off after it was shown again.
        _fade?.Stop();
        _fade = fade;
    }
}
