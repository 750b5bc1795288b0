/*
 * Initialize connects the buttons to the two ways of opening, and the manager's data, the payment
 * check and the second tick to their handlers. UpdateView redraws everything when the window shows
 * and when data arrives, while UpdateTimerView only moves the clock between those redraws.
 * ShowTimer folds the countdown in or out and sets _isShowTimer, which decides whether ticks are
 * heeded. Without MoneyKeeper settings the window logs an error and leaves its contents as they
 * are.
 */
namespace Amberlane.Game;

/// <summary>Shows how full the moneybox is and, once it is full, the time left and the two ways to open it.</summary>
public sealed partial class MoneyboxWindow : AnimatedWindow
{
    private const float HideSeconds = 0.417f;
    /// <summary>
    /// The height that the panel gains while the countdown is unfolded.
    /// </summary>
    private const float TimerHeight = 56;
    private const float TimerFoldSeconds = 0.2f;

    // Both ways to open pale together until the jar is full, so that neither reads as a live offer.
    private const float ShutWaysAlpha = 0.5f;

    [Inject] private MoneyboxManager _moneyboxManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private SceneViewManager _sceneViewManager = null!;

    [Bound] private Button _getByAdsButton = null!;
    [Bound] private Button _getByOfferButton = null!;
    [Bound] private Group _ways = null!;
    [Bound] private UICloudWidget _pigCloud = null!;
    [Bound] private Bar _progressBarLine = null!;
    [Bound] private Image _contents = null!;
    [Bound] private Label _descriptionText = null!;
    [Bound] private Label _getByAdsGemCount = null!;
    [Bound] private Label _getByOfferGemCount = null!;
    [Bound] private Label _getByAdsPriceText = null!;
    [Bound] private Label _timerText = null!;
    [Bound] private Label _timerDescText = null!;
    [Bound] private Node _timerGroup = null!;
    [Bound] private Node _panel = null!;
    /// <summary>
    /// The panel's height without the countdown; ShowTimer works out both sizes from it.
    /// </summary>
    [Bound] private float _heightPanel;
    [Bound] private string _descriptionTextTerm = "ui/widget/moneybox_button/description";
    [Bound] private string _bonusPrefixTerm = "ui/widget/moneybox_button/bonus";
    [Bound] private string _timerDescTextTerm = "ui/windows/end_chapter_bonus_window/time_count";
    [Bound] private string _moneyboxOfferNotAvailableTerm = "ui/windows/moneybox/offer_not_available";

    /// <summary>
    /// True while the countdown is unfolded; second ticks are ignored otherwise.
    /// </summary>
    private bool _isShowTimer;

    private static MoneyKeeperData? Settings => ConfigManager.MainConfigData.MoneyKeeper;

    /// <summary>The product that opens the moneybox, if it can be bought.</summary>
    private BankManager.OfferData? Product =>
        Settings?.Payment is { } sku && _bankManager.CanShowBank ? _bankManager.Offers.GetValueOrDefault(sku) : null;

    /// <summary>
    /// Run this once per window, since a second run would subscribe the handlers again and double
    /// their work.
    /// </summary>
    public override void Initialize()
    {
        _getByAdsButton.Clicked += OpenByAdvert;
        _getByOfferButton.Clicked += OpenByPurchase;
        _moneyboxManager.OnDataUpdate += _ => UpdateView();
        _eventManager.OnPaymentCheckComplete += HandlePaymentCheckComplete;
        _eventManager.OnSecondTick += _ => UpdateTimerView();
    }

    protected override IEnumerator DoShowAnimation()
    {
        ShowTopPanel();
        // Puts the countdown in place without animation. UpdateView then calls ShowTimer with the
        // same target, so nothing visibly folds as the window opens.
        ShowTimerFast(Settings != null && _moneyboxManager.IsTimer);
        UpdateView();
        _pigCloud.Show();
        // Paired with ResumeBanner in DoHideAnimation.
        _pluginsManager.SuspendBanner();
        yield return base.DoShowAnimation();
    }

    protected override IEnumerator DoHideAnimation()
    {
        HideTopPanel();
        _pluginsManager.ResumeBanner();
        // The window disappears here, and the wait below only keeps the hide going for HideSeconds
        // more.
        Node.Active = false;
        yield return Wait.Seconds(HideSeconds);
    }

    private static void LogMissingSettings() => GameLogger.LogError("No MoneyKeeper settings available!");

    private void UpdateView()
    {
        // The pattern fails on null settings, so capacity and settings are both set from here on.
        if (Settings is not { Capacity: var capacity } settings)
        {
            LogMissingSettings();
            return;
        }

        ShowFill(_moneyboxManager.Data.current, capacity);
        ShowTimer(_moneyboxManager.IsTimer);
        _timerText.Text = MenuTexts.Clock(_moneyboxManager.timeRemains);
        _timerDescText.Term = _timerDescTextTerm;
        _descriptionText.Text = LocalizationUtils.Format(_descriptionTextTerm, ("AMOUNT", capacity));

        var prefix = LocalizationUtils.GetTranslation(_bonusPrefixTerm);
        _getByAdsGemCount.Text = $"{prefix}{settings.AdReward?.Count ?? 0}";
        // Product is null without a payment sku, while the bank cannot be shown, or when the bank
        // has no such offer. Both purchase labels then say that the offer is not available.
        if (Product is { } product)
        {
            // Only the crystals of the drop are shown, and a drop without crystals shows 0.
            _getByOfferGemCount.Text = $"{prefix}{product.Drop.GetValueOrDefault(Constants.CurrencyCrystalId)}";
            _getByAdsPriceText.Text = $"{product.Price} {product.Currency}";
        }
        else
        {
            _getByOfferGemCount.Term = _getByAdsPriceText.Term = _moneyboxOfferNotAvailableTerm;
        }
    }

    private void ShowFill(int current, int capacity)
    {
        var isFull = current >= capacity;
        _pigCloud.SetText($"{current}");
        _getByAdsButton.Interactable = _getByOfferButton.Interactable = isFull;
        _ways.Alpha = isFull ? 1 : ShutWaysAlpha;
        // An overfull jar stays at 1: with a capacity of 100, 120 gives 1 and 25 gives 0.25. The
        // cast keeps the division from being cut to 0, and an empty jar of zero capacity counts as
        // full, so 0 is not divided by 0.
        _progressBarLine.Value = _contents.FillAmount = isFull ? 1 : (float)current / capacity;
    }

    private void UpdateTimerView()
    {
        if (!_isShowTimer)
        {
            return;
        }

        var remains = _moneyboxManager.timeRemains;
        _timerText.Text = MenuTexts.Clock(remains);
        if (remains <= 0)
        {
            // Shows an empty jar and shuts the buttons when the time runs out, without waiting for
            // the server. Settings exist here because the countdown is only unfolded when they do.
            ShowFill(0, Settings!.Capacity);
            // Clears _isShowTimer, so the following ticks do not repeat this.
            ShowTimer(false);
        }
    }

    private void ShowTimer(bool on)
    {
        _isShowTimer = on;
        // A fold still running in the other direction would otherwise compete with the new one.
        _timerGroup.StopTweens();
        _panel.StopTweens();
        _timerGroup.ScaleYTo(on ? 1 : 0, TimerFoldSeconds);
        // Measured from _heightPanel and not from the current height, so repeated calls do not add
        // up: a base of 400 gives 456 with the countdown and 400 without.
        _panel.ResizeTo(new Vector2(_panel.Width, _heightPanel + (on ? TimerHeight : 0)), TimerFoldSeconds);
    }

    private void ShowTimerFast(bool on)
    {
        ShowTimer(on);
        // Finishing both tweens at once brings the group and the panel straight to the sizes that
        // ShowTimer set as targets.
        _timerGroup.FinishTweens();
        _panel.FinishTweens();
    }

    private void ShowTopPanel() => _uiManager.Show(Enums.UIBaseType.TopPanel).Then(panel => panel.ShowWhenIdle());

    /// <summary>The menu keeps its counters, and a window below that the panel's cross closes keeps its way out.</summary>
    private void HideTopPanel()
    {
        if (_sceneViewManager.CurrentViewType != Enums.SceneViewType.MenuView
            && !UILogo.ClosableWindows.Any(_uiManager.IsOpened))
        {
            _uiManager.WithTopPanel(panel => panel.HideWhenIdle());
        }
    }
}
