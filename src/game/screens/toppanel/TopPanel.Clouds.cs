/*
 * Decides which hints hang under the panel and what they say. _cloudsEnabled is the common switch:
 * SetCloudsEnabled sets it and starts or stops the tick of UpdateClouds, which hides the hints
 * when the switch is off. The VIP text has a tick of its own, UpdateVipTimer, which runs while the
 * player is a VIP, whatever the switch says. Windows that borrow the logo turn the switch off, and
 * EnableCloudsInMenu turns it on again only in the menu.
 */
namespace Amberlane.Game;

// The hints under the counters and the logo.
public sealed partial class TopPanel
{
    private const string vipCloudTxtTerm = "ui/menu/top_panel/vip_cloud_txt";
    private const string keyCloudTxtTerm = "ui/menu/top_panel/bank_ad_key_cloud_txt";
    private const string energyRestoreTxtTerm = "ui/widget/menu_helper/text";
    private const float VipFlashSeconds = 5;

    [Inject] private RewardManager _rewardManager = null!;

    [Bound] private UICloudWidget _vipCloud = null!;
    [Bound] private UICloudWidget _keyCloud = null!;
    [Bound] private UICloudWidget _cryCloud = null!;
    [Bound] private UICloudWidget _keyMultiplierCloud = null!;
    [Bound] private UICloudWidget _cryMultiplierCloud = null!;
    [Bound] private Color _vipTimerColor = new(0.905f, 0, 0);

    private Color? _calmVipColor;
    private bool _cloudsEnabled;

    private TimeSpan VipTimeLeft => _bankManager.VIPTimer.GetRemainsSpan();

    /// <summary>
    /// Days is the whole-day part of the span: 23:59:59 gives 0 and is the last day, while exactly
    /// 24 hours gives 1 and is not.
    /// </summary>
    private bool IsLastVipDay => VipTimeLeft.Days < 1;

    private void EnableCloudsInMenu()
    {
        if (IsInMenu)
        {
            SetCloudsEnabled(true);
        }
    }

    private void SetCloudsEnabled(bool enabled)
    {
        _cloudsEnabled = enabled;
        // Removed before it is added, so that enabling twice does not subscribe twice; removing an
        // absent handler does nothing. The call at the end applies the switch without waiting for
        // a tick.
        _eventManager.OnSecondTick -= UpdateClouds;
        if (enabled)
        {
            _eventManager.OnSecondTick += UpdateClouds;
        }

        UpdateClouds(0);
    }

    private void UpdateClouds(float delta)
    {
        _cryCloud.SetVisible(_cloudsEnabled && UIBank.IsCryRewardedAdAvailable);
        InventoryItemCountHelper.ShowMultiplier(
            _cryMultiplierCloud, _cloudsEnabled ? _bankManager.GetCrystalDealWithMultiplier() : null);
        InventoryItemCountHelper.ShowMultiplier(
            _keyMultiplierCloud, _cloudsEnabled ? _bankManager.GetKeyDealWithMultiplier() : null);
        UpdateKeyCloud();
        // A VIP with a day or more left matches neither branch, so the tick does not cut short a
        // hint that ShowForTime has put up.
        if (!_cloudsEnabled || !_bankManager.IsVipPlayer)
        {
            _vipCloud.Hide();
        }
        else if (IsLastVipDay && _logo.State == Enums.UILogoState.Base)
        {
            _vipCloud.SetVisible(true);
        }
    }

    // The hints are written from their terms only on the second's tick, which would leave them a moment in the old language.
    private void RedrawCloudTexts()
    {
        UpdateClouds(0);
        if (_bankManager.IsVipPlayer)
        {
            UpdateVipTimer(0);
        }
    }

    private void UpdateKeyCloud()
    {
        var hasAd = UIBank.IsKeyRewardedAdAvailable;
        // An overdue countdown is held at 0:00:00; 3725 seconds read 1:02:05.
        var wait = TimeSpan.FromSeconds(Math.Max(0, _rewardManager.EnergyCountdownRemaining));
        // Either reason shows the hint, but an available ad takes the text; the countdown is
        // written only without one.
        _keyCloud.SetVisible(_cloudsEnabled && (hasAd || _rewardManager.IsEnergyRestoreAvailable));
        _keyCloud.SetText(hasAd
            ? LocalizationUtils.GetTranslation(keyCloudTxtTerm)
            : LocalizationUtils.Format(energyRestoreTxtTerm, ("COUNTDOWN", $"{wait:h\\:mm\\:ss}")));
    }

    private void HandleVipChanged()
    {
        // Removed for everyone first: a player whose VIP has ended stops ticking here, and a
        // renewal does not subscribe twice.
        _eventManager.OnSecondTick -= UpdateVipTimer;
        _logo.SetVIPState(_bankManager.IsVipPlayer);
        if (!_bankManager.IsVipPlayer)
        {
            _vipCloud.Hide();
            return;
        }

        _eventManager.OnSecondTick += UpdateVipTimer;
        if (_cloudsEnabled && IsLastVipDay)
        {
            _vipCloud.Show();
        }
        else if (_cloudsEnabled)
        {
            // A renewal ends the standing warning of the last day.
            _vipCloud.SetVisible(false);
            _vipCloud.ShowForTime(VipFlashSeconds);
        }

        UpdateVipTimer(0);
    }

    private void UpdateVipTimer(float delta)
    {
        // The label's own colour is saved on the first run, before SetText can paint it with the
        // last day's colour, so that a renewal can restore it.
        _calmVipColor ??= _vipCloud.label.Color;
        _logo.SetVIPState(_bankManager.IsVipPlayer);
        _vipCloud.SetText(
            LocalizationUtils.Format(vipCloudTxtTerm, ("TIME", StringUtils.TimeSpanToString(VipTimeLeft))),
            IsLastVipDay ? _vipTimerColor : _calmVipColor.Value);
    }

    private void HandleLogoClicked()
    {
        if (_cloudsEnabled && _bankManager.IsVipPlayer)
        {
            GameLogger.Log("HandleLogoClicked " + VipTimeLeft);
            // The timed hint is for a day or more of VIP; on the last day UpdateClouds keeps the
            // hint standing while the logo is in its base state.
            if (!IsLastVipDay)
            {
                _vipCloud.ShowForTime(VipFlashSeconds);
            }
        }
    }
}
