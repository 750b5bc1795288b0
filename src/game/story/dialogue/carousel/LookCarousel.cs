namespace Amberlane.Game;

/// <summary>A large figure between two arrows. It leaves to one side, changes, and returns from the other.</summary>
public sealed class LookCarousel : Component
{
    /// <summary>How long the figure takes to get out of sight.</summary>
    public const float SlideSeconds = 0.35f;

    private const float OffScreenX = 1400;
    private const float SettleSeconds = 0.5f;

    [Bound] public CharacterView characterView = null!;
    [Bound] public SideButtonsAnimation sideButtons = null!;
    [Bound] public SwipeArea swipeArea = null!;
    [Bound] private Button _nextBtn = null!;
    [Bound] private Button _prevBtn = null!;

    /// <summary>An arrow or a swipe asks for the next entry (1) or the previous one (-1). Never during a switch.</summary>
    public event Action<int>? Stepped;

    /// <summary>An owner also sets it for movements of its own.</summary>
    public bool IsSwitching { get; set; }

    public static int Wrap(int index, int count) => (index + count) % count;

    /// <summary>The part of the figure's place that lies above <paramref name="floor"/>, a height on the screen.</summary>
    public Rect FigureAbove(float floor)
    {
        var figure = characterView.Node.WorldRect;
        var bottom = Math.Clamp(floor, figure.Y, figure.Max.Y);
        return figure with { Y = bottom, Height = figure.Max.Y - bottom };
    }

    public void SetArrows(bool interactable) => _nextBtn.Interactable = _prevBtn.Interactable = interactable;

    /// <param name="setInteractable">Switches the owner's controls off for the time of the switch.</param>
    /// <param name="outOfSight">Runs while the figure is off the screen.</param>
    public void Switch(bool forward, Action<bool> setInteractable, Action? outOfSight = null) =>
        AsyncProcessor.Instance.StartRoutine(SwitchRoutine(forward, setInteractable, outOfSight));

    /// <summary>Moves the figure to a local X, and back from the opposite side.</summary>
    public void Slide(float toX, float secondsEachWay, Ease ease)
    {
        var figure = characterView.Node;
        new Sequence(figure)
            .Append(Tween.Drive(way => MoveTo(toX * way), secondsEachWay, figure))
            .Append(Tween.Drive(way => MoveTo(toX * (way - 1)), secondsEachWay, figure))
            .With(ease);

        void MoveTo(float x) => figure.LocalPosition = figure.LocalPosition.WithX(x);
    }

    protected override void OnBound()
    {
        _nextBtn.Clicked += () => Step(1);
        _prevBtn.Clicked += () => Step(-1);
        swipeArea.Swiped += Step;
    }

    private void Step(int direction)
    {
        if (!IsSwitching)
        {
            Stepped?.Invoke(direction);
        }
    }

    private IEnumerator SwitchRoutine(bool forward, Action<bool> setInteractable, Action? outOfSight)
    {
        IsSwitching = true;
        setInteractable(false);
        yield return null;
        sideButtons.OnClick();
        Slide(forward ? -OffScreenX : OffScreenX, SlideSeconds, Ease.InOutSine);
        yield return Wait.Seconds(SlideSeconds);
        if (IsDestroyed)
        {
            yield break;
        }

        outOfSight?.Invoke();
        yield return Wait.Seconds(SettleSeconds);
        setInteractable(true);
        yield return null;
        IsSwitching = false;
    }
}
