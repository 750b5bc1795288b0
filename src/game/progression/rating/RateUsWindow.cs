/*
 * Leads the player through three phases: choosing stars, confirming the choice, and an excuse with
 * an offer of support. A star's click runs StepTo, which lights or puts out stars one by one and
 * then shows the rate button; ClickRate raises OnRateSuccess or moves on to the third phase. Each
 * click passes through UnlessBlocked, so none takes effect while an animation runs. The window
 * does not hide itself on an answer but only raises an event with the rate.
 */
namespace Amberlane.Game;

/// <summary>Asks for stars. A good rating leads on to the store's review, a poor one to the support page.</summary>
public sealed class RateUsWindow : TimelineWindow
{
    private const int LeastGoodRate = 4;

    [Bound] private RateUsStarWidget[] _stars = [];
    [Bound] private Button[] _starButtons = [];
    [Bound] private Node _objHeader = null!;
    [Bound] private Node _objStars = null!;
    [Bound] private Node _objDesc = null!;
    [Bound] private Button _objRateBtn = null!;
    [Bound] private Node _objExcuse = null!;
    [Bound] private Button _objSupportButton = null!;
    [Bound] private Button _objRefuseButton = null!;
    [Bound] private Button _closeButton = null!;

    /// <summary>The pause between one star and the next.</summary>
    [Bound] private float _overrideDuration;

    /// <summary>
    /// The number of stars lit, and so also the index of the next star to light; 0 until one is
    /// chosen.
    /// </summary>
    private int _actualRate;
    private bool _blocked;

    public event Action<int>? OnRateSuccess;
    public event Action<int>? OnShowSupport;
    public event Action<int>? OnCloseRateWindow;

    protected override float ShowDelay => ConfigManager.GameSettings?.ShowWindowDelay ?? 0;

    public override void SetData(object? data) => Reset();

    public void Reset()
    {
        SetPhaseOne();
        Array.ForEach(_stars, star => star.HideInstantly());
        _actualRate = 0;
        _blocked = false;
    }

    public void SetPhaseOne() => SetSubActive(0b000_0111);

    public void SetPhaseTwo() => SetSubActive(0b000_1011);

    public void SetPhaseThree() => SetSubActive(0b111_0000);

    /// <param name="rate">The star's number, from 1.</param>
    public void SetRate(int rate) => UnlessBlocked(() => AsyncProcessor.Instance.StartRoutine(StepTo(rate)));

    /// <summary>
    /// A rate of 3 opens the excuse phase, while 4 goes straight to OnRateSuccess.
    /// </summary>
    public void ClickRate() =>
        UnlessBlocked(_actualRate < LeastGoodRate ? SetPhaseThree : () => OnRateSuccess?.Invoke(_actualRate));

    public void ClickSupport() => UnlessBlocked(() => OnShowSupport?.Invoke(_actualRate));

    public void ClickRefuse() => ClickClose();

    public void ClickClose() => UnlessBlocked(() => OnCloseRateWindow?.Invoke(_actualRate));

    protected override void OnBound()
    {
        foreach (var (index, button) in _starButtons.Index())
        {
            button.Clicked += () => SetRate(index + 1);
        }

        _objRateBtn.Clicked += ClickRate;
        _objSupportButton.Clicked += ClickSupport;
        _objRefuseButton.Clicked += ClickRefuse;
        _closeButton.Clicked += ClickClose;
    }

    protected override IEnumerator DoShowAnimation()
    {
        Reset();
        // Has to follow Reset, which clears the block; the other way round, clicks would count
        // during the opening animation.
        _blocked = true;
        yield return base.DoShowAnimation();
        _blocked = false;
    }

    private void UnlessBlocked(Action act)
    {
        if (!_blocked)
        {
            act();
        }
    }

    private IEnumerator StepTo(int rate)
    {
        _blocked = true;
        while (_actualRate != rate)
        {
            // From 2 to 4 this lights indexes 2 and 3; from 4 to 2 it puts out 3 and then 2. Hence
            // the increment after the access and the decrement before it.
            var starSeconds = _actualRate < rate ? _stars[_actualRate++].Show() : _stars[--_actualRate].Hide();
            var pause = Math.Max(0, _overrideDuration);
            // The last star is given its whole animation before the phase changes, unless the
            // pause is 0.
            yield return Wait.Seconds(_actualRate == rate && pause > 0 ? starSeconds : pause);
        }

        SetPhaseTwo();
        _blocked = false;
    }

    /// <summary>
    /// Bit 0 stands for the first entry of the list below. The mask 0b000_1011 sets bits 0, 1 and
    /// 3, which shows the header, the stars and the rate button and hides the rest.
    /// </summary>
    private void SetSubActive(int mask)
    {
        Node[] parts =
            [_objHeader, _objStars, _objDesc, _objRateBtn.Node, _objExcuse, _objSupportButton.Node, _objRefuseButton.Node];
        foreach (var (bit, part) in parts.Index())
        {
            part.Active = (mask & (1 << bit)) != 0;
        }
    }
}
