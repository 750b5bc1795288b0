namespace Amberlane.Game;

/// <summary>Shares one spot among several clouds: while more than one of them is active, their containers take turns.</summary>
public sealed class CloudSwitcher : Component
{
    private const float FadeSeconds = 0.5f;

    [Inject] private EventManager _eventManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;

    [Bound] private Node[] _cloudsContainer = [];
    [Bound] private Node[] _clouds = [];
    [Bound] private Group[] _cloudsCanvas = [];
    [Bound] private bool _isGameplayView;
    [Bound] private float _timeSwitch = 4;

    private int _indexCurrentCloud;
    private bool _isAnimActive;

    private Enums.SceneViewType SwitcherView => _isGameplayView ? Enums.SceneViewType.GameplayView : Enums.SceneViewType.MenuView;

    protected override void OnEnabled()
    {
        foreach (var canvas in _cloudsCanvas.Where(canvas => canvas.Node.Active))
        {
            canvas.Alpha = 1;
        }

        _eventManager.OnSecondTick += HandleSecondTick;
        _isAnimActive = false;
    }

    protected override void OnDisabled()
    {
        StopRoutines();
        _eventManager.OnSecondTick -= HandleSecondTick;
    }

    private static Tween Fade(Group canvas, float opacity) => canvas.FadeTo(opacity, FadeSeconds).With(Ease.InOutSine);

    private void HandleSecondTick(float delta)
    {
        if (_isAnimActive || _sceneViewManager.CurrentViewType != SwitcherView)
        {
            return;
        }

        if (_clouds.Count(cloud => cloud.Active) > 1)
        {
            StartRoutine(Switch());
        }
        else if (Array.FindIndex(_clouds, cloud => cloud.Active) is >= 0 and var only && only != _indexCurrentCloud)
        {
            StartRoutine(ShowContainer(only));
        }
    }

    private IEnumerator Switch()
    {
        _isAnimActive = true;
        var leaving = _cloudsCanvas[_indexCurrentCloud];
        new Sequence(this)
            .Append(Fade(leaving, 0))
            .Call(() => MakeCurrent((_indexCurrentCloud + 1) % _cloudsContainer.Length))
            .Append(Fade(leaving, 1));
        yield return null;
        yield return Wait.Seconds(_timeSwitch);
        _isAnimActive = false;
    }

    private IEnumerator ShowContainer(int index)
    {
        _cloudsContainer[index].Active = true;
        yield return Fade(_cloudsCanvas[index], 1);
        MakeCurrent(index);
    }

    // The container that is left goes off, or its cloud would later appear over the current one.
    private void MakeCurrent(int index)
    {
        _cloudsContainer[_indexCurrentCloud].Active = false;
        _cloudsContainer[_indexCurrentCloud = index].Active = true;
    }
}
