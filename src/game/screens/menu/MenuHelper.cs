/*
 * Gives other code one shared way to the menu, writes the energy countdown and switches two
 * animators with the component. OnBound registers this component as the instance and connects the
 * corner buttons, so instance holds nothing useful before that. OnCreated subscribes to the
 * energy, view and language events that drive the later updates.
 */
namespace Amberlane.Game;

/// <summary>The menu's controller: its corner, its bank panel, the key countdown and the way to the side buttons.</summary>
public sealed partial class MenuHelper : Component
{
    [Bound] public UIOneTimeOfferButton menuViewSwitch = null!;

    [Inject] private EventManager _eventManager = null!;
    [Inject] private RewardManager _rewardManager = null!;

    [Bound] private Node _energyRestoreTimeContainer = null!;
    [Bound] private Label _energyRestoreTxt = null!;
    [Bound] private string _energyRestoreTxtTerm = "ui/widget/menu_helper/text";
    [Bound] private FlagAnimator _menuPanelAnimator = null!;
    [Bound] private FlagAnimator _libraryAnimator = null!;
    [Bound] private Node? _switchViewImg;

    /// <summary>There from start-up, though a first launch goes straight into a book.</summary>
    public static MenuHelper instance => Runtime.Current.Own<Sole<MenuHelper>>().Value;

    /// <summary>
    /// Searched for on the first read and then kept. The view with this tag must be in the scene by
    /// then, as FindInView does not check for a missing one.
    /// </summary>
    public UIOneTimeOfferButton gamePlayViewSwitch => field ??= FindInView<UIOneTimeOfferButton>(nameof(GameplayView));

    public UIEndChapterBonusButton endChapterBonusBtn => field ??= FindInView<UIEndChapterBonusButton>(SideButtonsDock.ViewTag);

    public UIVipButton vipBtn => field ??= FindInView<UIVipButton>(SideButtonsDock.ViewTag);

    /// <summary>
    /// Passes the container's present state back in, so a language change rewrites the text without
    /// showing or hiding the countdown.
    /// </summary>
    public void RefreshUi() => _update_energy_restor_info(_energyRestoreTimeContainer.Active);

    public void _update_energy_restor_info(bool enabled)
    {
        _energyRestoreTimeContainer.Active = enabled;
        if (enabled)
        {
            // Negative time reads as 0:00:00. Hours is the part within a day: 3725 seconds give
            // 1:02:05, and 90000 give 1:00:00.
            var left = TimeSpan.FromSeconds(Math.Max(0, _rewardManager.EnergyCountdownRemaining));
            var countdown = $"{left.Hours:D1}:{left.Minutes:D2}:{left.Seconds:D2}";
            _energyRestoreTxt.Text = LocalizationUtils.Format(_energyRestoreTxtTerm, ("COUNTDOWN", countdown));
        }
    }

    protected override void OnBound()
    {
        Runtime.Current.Own<Sole<MenuHelper>>().Value = this;
        BindCornerButtons();
    }

    protected override void OnCreated()
    {
        _eventManager.OnEnergyRestoreStateUpdated += _update_energy_restor_info;
        _eventManager.OnSceneViewChanged += OnSceneViewChanged;
        Terms.Current.LanguageChanged += RefreshUi;
    }

    protected override void OnEnabled() => _menuPanelAnimator.Enabled = _libraryAnimator.Enabled = true;

    protected override void OnDisabled()
    {
        _menuPanelAnimator.Enabled = _libraryAnimator.Enabled = false;
        _switchViewImg?.Active = false;
    }

    private static T FindInView<T>(string tag)
        where T : Component => Scene.Current.FindByTag(tag)!.Find<T>()!;

    private void OnSceneViewChanged(Enums.SceneViewType view)
    {
        if (view == Enums.SceneViewType.GameplayView)
        {
            // The animator stays off until OnEnabled runs again.
            _menuPanelAnimator.Enabled = false;
        }
    }
}
