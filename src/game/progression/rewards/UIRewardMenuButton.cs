/*
 * Ties the tab's toggle to the reward window in both directions. A change of the toggle shows or
 * hides the window, and a window opened elsewhere switches the toggle on. The window is loaded in
 * advance on creation, because the tint depends on the UIReward inside it. UpdateIcon redraws the
 * tab on each second tick while the component is enabled, and after each change of the toggle.
 */
namespace Amberlane.Game;

/// <summary>The menu's tab for the reward window. It shows whether a reward waits, and the time to the new day.</summary>
public sealed class UIRewardMenuButton : Component
{
    private const string IconTerm = "ui/widget/reward_menu_btn/icon";

    [Inject] private UIManager _uiManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private RewardManager _rewardManager = null!;

    [Bound] private Toggle _toggle = null!;
    [Bound] private Graphic[] _tinted = [];
    [Bound] private Label _iconTxt = null!;
    [Bound] private Color _iconInactiveColor;
    [Bound] private Color _iconActiveColor;
    [Bound] private Color _iconRewardColor;

    private UIReward? _uiReward;

    public void ShowRewardWindow(bool value)
    {
        if (value)
        {
            _uiManager.Show(Enums.UIBaseType.RewardWindow);
        }
        else
        {
            _uiManager.Hide(Enums.UIBaseType.RewardWindow);
        }
    }

    /// <summary>
    /// The argument is not used; it is there to fit the tick event, and direct calls pass 0.
    /// Nothing is drawn until both the window and the reward state have loaded.
    /// </summary>
    public void UpdateIcon(float seconds)
    {
        if (_uiReward == null || !_rewardManager.IsStateLoaded)
        {
            return;
        }

        // Being selected outranks a waiting reward, so the reward colour appears only while the
        // tab is off.
        var tint = _toggle.IsOn ? _iconActiveColor : _uiReward.IsRewardExist() ? _iconRewardColor : _iconInactiveColor;
        Array.ForEach(_tinted, graphic => graphic.Color = tint);
        _iconTxt.Node.Active = _toggle.IsOn || !_rewardManager.IsWatchingAdsRefreshed;
        if (_rewardManager.IsWatchingAdsRefreshed)
        {
            _iconTxt.Term = IconTerm;
            _rewardManager.UpdateProfile();
        }
        else
        {
            _iconTxt.Text = Countdown.Format(_rewardManager.AdsCountdownRemaining);
        }
    }

    protected override void OnCreated()
    {
        _toggle.Changed += ShowRewardWindow;
        _toggle.Changed += _ => UpdateIcon(0);

        // In the menu the window has no way out but another tab, so the tab follows when something else opens it.
        _uiManager.OnShow(Enums.UIBaseType.RewardWindow, () => _toggle.IsOn |= IsLive);
        _uiManager.LoadWindow(Enums.UIBaseType.RewardWindow).Then(window =>
        {
            _uiReward = window.Node.Find<UIReward>();
            UpdateIcon(0);
        });
    }

    protected override void OnEnabled()
    {
        _eventManager.OnSecondTick += UpdateIcon;
        // Redraws at once, as the first tick may be up to a second away.
        UpdateIcon(0);
    }

    protected override void OnDisabled() => _eventManager.OnSecondTick -= UpdateIcon;
}
