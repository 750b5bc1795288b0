namespace Amberlane.Game;

/// <summary>A window that comes and goes by the three timelines of its template, and answers no tap meanwhile.</summary>
public abstract class TimelineWindow : UIBase
{
    [Inject] private SoundManager _soundManager = null!;

    [Bound] private Animatron _showAnimation = null!;
    [Bound] private Animatron _resetAnimation = null!;
    [Bound] private Animatron _hideAnimation = null!;

    /// <summary>Seconds between the window's activation and its show timeline.</summary>
    protected virtual float ShowDelay => 0;

    private Group Whole => Node.GetOrAdd<Group>();

    protected override IEnumerator DoShowAnimation()
    {
        Whole.Interactable = false;
        _resetAnimation.Play();
        Node.Active = true;
        if (ShowDelay > 0)
        {
            yield return Wait.Seconds(ShowDelay);
        }

        yield return Play(_showAnimation, SoundEnum.Open);
        Whole.Interactable = true;
    }

    protected override IEnumerator DoHideAnimation()
    {
        Whole.Interactable = false;
        yield return Play(_hideAnimation, SoundEnum.Close);
        Node.Active = false;
    }

    private IEnumerator Play(Animatron timeline, SoundEnum sound)
    {
        _soundManager.Play(sound);
        timeline.Play();
        yield return Wait.Seconds(timeline.Duration);
    }
}
