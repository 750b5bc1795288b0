/*
 * Turns a press and a release of the button into a single OnClicked event, playing an animation at
 * each step. The _clicked flag gates both handlers: a release or SetLike sets it, and Reset clears
 * it and starts the beat again.
 */
namespace Amberlane.Game;

/// <summary>The heart of the chapter-end screen. It beats until it is tapped, and can be tapped once.</summary>
public sealed class BookEndLikeButton : Component
{
    [Bound] private Button _button = null!;
    [Bound] private Animatron _heartBeat = null!;
    [Bound] private Animatron _changeToPressed = null!;
    [Bound] private Animatron _releaseAndHide = null!;
    [Bound] private Animatron _resetAll = null!;
    [Bound] private Animatron _setLiked = null!;

    private bool _clicked;

    public event Action? OnClicked;

    public void OnStart() => _heartBeat.Play();

    public void Reset()
    {
        _resetAll.Play();
        OnStart();
        _clicked = false;
    }

    /// <summary>
    /// Shows the liked state without raising OnClicked, for a like that is already stored; later
    /// taps are ignored until Reset.
    /// </summary>
    public void SetLike()
    {
        _clicked = true;
        _heartBeat.Stop();
        _setLiked.Play();
    }

    public void HanglePressed()
    {
        if (!_clicked)
        {
            _changeToPressed.Play();
        }
    }

    public void HandleReleased()
    {
        if (!_clicked)
        {
            _heartBeat.Stop();
            _changeToPressed.Stop();
            _releaseAndHide.Play();
            OnClicked?.Invoke();
            _clicked = true;
        }
    }

    protected override void OnBound()
    {
        _button.Pressed += HanglePressed;
        _button.Released += HandleReleased;
    }

    protected override void OnDisabled() => _heartBeat.Stop();
}
