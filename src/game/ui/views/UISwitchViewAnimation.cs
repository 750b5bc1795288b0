/*
 * Runs when the event manager raises its show event: rewinds the tweens under the container, shows
 * it, plays them together, and hides it once the longest has ended. OnCreated must come first,
 * since it collects the tweens and the waiting time that Play relies on.
 */
namespace Amberlane.Game;

/// <summary>The veil that passes over the screen while a book closes.</summary>
public sealed class UISwitchViewAnimation : Component
{
    [Inject] private EventManager _eventManager = null!;
    [Bound] private Node _container = null!;

    private List<PresetAnimation> _tweens = [];
    private float _maxTweenDuration;

    public void Show() => StartRoutine(Play());

    public void Hide()
    {
        _container.Active = false;
        _tweens.ForEach(tween => tween.Restart());
    }

    protected override void OnCreated()
    {
        _eventManager.OnShowSwitchViewAnimation += Show;
        _tweens = _container.FindAll<PresetAnimation>();
        // A 0.5-second tween delayed by 0.3 counts as 0.8. Without tweens DefaultIfEmpty supplies
        // 0, where Max alone would throw.
        _maxTweenDuration = _tweens.Select(tween => tween.Duration + tween.Delay).DefaultIfEmpty().Max();
    }

    private IEnumerator Play()
    {
        _tweens.ForEach(tween => tween.Restart());
        _container.Active = true;
        yield return null;

        _tweens.ForEach(tween => tween.Play());
        yield return Wait.Seconds(_maxTweenDuration);
        Hide();
    }
}
