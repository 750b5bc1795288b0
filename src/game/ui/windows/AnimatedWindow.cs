namespace Amberlane.Game;

/// <summary>
/// A window that comes and goes in the usual way: it fades, one part of it moves, and it answers no tap meanwhile.
/// A window with more to do overrides an animation and yields the base's.
/// </summary>
public abstract class AnimatedWindow : UIBase
{
    private const float PopScale = 0.88f;
    private const float RiseDistance = 72;

    [Inject] protected UIManager _uiManager = null!;
    [Inject] protected SoundManager _soundManager = null!;

    [Bound] private Node? _moves;
    [Bound] private WindowMotion _motion;
    [Bound] private float _motionSeconds = 0.25f;
    [Bound] private bool _silent;
    [Bound] private Button[] _closers = [];

    private float? _restY;

    public override void SetData(object? data)
    {
    }

    /// <summary>Hides the window through the manager, so that the next pop-up gets its turn.</summary>
    public virtual void Close() => _uiManager.Hide(UIType);

    protected override void OnBound()
    {
        foreach (var closer in _closers)
        {
            closer.Clicked += Close;
        }
    }

    protected override IEnumerator DoShowAnimation()
    {
        Node.Active = true;
        yield return Transition(SoundEnum.Open, from: 0, to: 1, _motion == WindowMotion.Pop ? Ease.OutBack : Ease.OutCubic);
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return Transition(SoundEnum.Close, from: 1, to: 0, Ease.InQuad);
        Node.Active = false;
    }

    private IEnumerator Transition(SoundEnum sound, float from, float to, Ease ease)
    {
        if (!_silent && Node.Active)
        {
            _soundManager.Play(sound);
        }

        var group = Node.GetOrAdd<Group>();
        group.Interactable = false;
        group.Alpha = from;
        Pose(from);
        Tween.To(() => from, Pose, to, _motionSeconds, this).With(ease);
        yield return group.FadeTo(to, _motionSeconds);
        group.Interactable = true;
    }

    private void Pose(float shown)
    {
        if (_moves == null)
        {
            return;
        }

        if (_motion == WindowMotion.Pop)
        {
            _moves.Scale = new Vector2(float.Lerp(PopScale, 1, shown));
        }
        else
        {
            _moves.Y = (_restY ??= _moves.Y) - (RiseDistance * (1 - shown));
        }
    }
}
