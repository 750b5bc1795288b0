/*
 * Draws the moneybox as an amount beside a partly filled ring, and as a countdown once the amount
 * reaches the configured capacity. HandleOnDataUpdate draws the manager's data, on each update and
 * shortly after the button is enabled. While the manager's timer runs, the second tick writes the
 * time left and empties the view when it is over. Both paths end in Show, which keeps exactly one
 * of the two labels active.
 */
namespace Amberlane.Game;

/// <summary>The moneybox in a ring that fills with it; once it is full, the time left to collect it.</summary>
public sealed class UIMoneyboxButon : Component
{
    // The ring's two ends are hidden behind the label.
    private const float EmptyFill = 0.14f;
    /// <summary>
    /// The fill runs from 0.14 when empty to 0.14 + 0.72 = 0.86 when full; a half-full box gives
    /// 0.5.
    /// </summary>
    private const float FillRange = 0.72f;

    /// <summary>Set it to watch the animations of a full moneybox again.</summary>
    [Bound] public bool restartAnimation;

    [Inject] private UIManager _uiManager = null!;
    [Inject] private MoneyboxManager _moneyboxManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private Button _button = null!;
    [Bound] private Node _amountLabel = null!;
    [Bound] private Label _amountLabelText = null!;
    [Bound] private Node _collectLabel = null!;
    [Bound] private Label _collectLabelText = null!;
    [Bound] private Shape _progressBarCircle = null!;
    [Bound] private Animatron? _resetAnimation;
    [Bound] private Animatron? _collectAnimation;
    [Bound] private Animatron _bounceStartAnimation = null!;
    [Bound] private Animatron? _bounceAnimation;
    [Bound] private int _lastAmount;

    /// <summary>Where spent crystals fly.</summary>
    public static Node targetTransform => Runtime.Current.Own<Sole<UIMoneyboxButon>>().Value.Node;

    public void HandleOnDataUpdate(MoneyboxData data)
    {
        // The pattern fails when either the configuration or its MoneyKeeper section is null; the
        // view then stays as it was.
        if (ConfigManager.MainConfigData?.MoneyKeeper is not { Capacity: var capacity })
        {
            GameLogger.LogError("No MoneyKeeper settings available!");
            return;
        }

        // Fullness is settled before the division, so 120 of 100 gives a share of 1 and not 1.2,
        // and a capacity of 0 with an amount of 0 is full without dividing. A negative amount
        // gives 0.
        var isFull = data.current >= capacity;
        Show(data.current, isFull ? 1 : Math.Max(0, (float)data.current / capacity), isFull);
        if (isFull)
        {
            Bounce();
        }
        else if (data.current != _lastAmount)
        {
            _collectAnimation?.Play();
        }
    }

    public void UpdateTimerView()
    {
        var remains = _moneyboxManager.timeRemains;
        _collectLabelText.Text = MenuTexts.Clock(remains);
        if (remains <= 0)
        {
            TimerOff();
        }

        // At 0 only the view is emptied; below 0 the manager is asked to update as well, after the
        // view has been reset.
        if (remains < 0)
        {
            _moneyboxManager.UpdateData();
        }
    }

    public void TimerOff() => Show(amount: 0, share: 0, isFull: false);

    public void HandleClick() => _uiManager.Show(Enums.UIBaseType.MoneyboxWindow);

    public IEnumerator StartUpdate()
    {
        yield return null;
        HandleOnDataUpdate(_moneyboxManager.Data ?? new MoneyboxData());
    }

    public IEnumerator StartAnimationTest()
    {
        // The yield keeps the reset and the bounce from starting in the same step.
        _resetAnimation?.Play();
        yield return null;
        Bounce();
    }

    public void _on_second_tick(float delta)
    {
        if (_moneyboxManager.IsTimer)
        {
            UpdateTimerView();
        }
    }

    protected override void OnBound() => Runtime.Current.Own<Sole<UIMoneyboxButon>>().Value = this;

    protected override void OnCreated()
    {
        _button.Clicked += HandleClick;
        _moneyboxManager.OnDataUpdate += HandleOnDataUpdate;
        _eventManager.OnSecondTick += _on_second_tick;
        _resetAnimation?.Play();
    }

    // The loading screen switches the button off, which ends its animations.
    protected override void OnEnabled() => StartRoutine(StartUpdate());

    protected override void OnLateFrame()
    {
        if (restartAnimation)
        {
            // Cleared before the routine starts, so that setting the flag once gives one replay
            // and not one each frame.
            restartAnimation = false;
            StartRoutine(StartAnimationTest());
        }
    }

    private void Show(int amount, float share, bool isFull)
    {
        _progressBarCircle.FillAmount = EmptyFill + (FillRange * share);
        _amountLabelText.Text = $"{amount}";
        _amountLabel.Active = !isFull;
        _collectLabel.Active = isFull;
        // A full box keeps its repeated bounce; Bounce starts it only after Show has returned.
        if (!isFull)
        {
            _bounceAnimation?.Stop();
        }
    }

    private void Bounce()
    {
        _bounceStartAnimation.Play();
        _bounceAnimation?.Play();
    }
}
