/*
 * Works out the state of a rung and dresses the button to match. On each half-second tick
 * UpdateState compares _id with the rung after the last one counted in RewardManager; SetState
 * repaints when the state changes, while ShowCountdown rewrites the time left on every tick. The
 * row for the shop bypasses the states and takes its look from the availability flags of UIBank.
 */
namespace Amberlane.Game;

public sealed partial class DailyAdItem
{
    private const float ColorSeconds = 0.5f;

    [Bound] private Image _collectBtnImage = null!;
    [Bound] private Label _collectBtnTxt = null!;
    [Bound] private string _collectBtnTxtWatchAdStateTerm = "ui/windows/reward_window/daily_ad_item/watch_ad_state";
    [Bound] private string _collectBtnTxtLockedStateTerm = "ui/windows/reward_window/daily_ad_item/locked_state";
    [Bound] private string _collectBtnTxtCollectedStateTerm = "ui/windows/reward_window/daily_ad_item/collected_state";
    [Bound] private string _collectBtnTxtGetRewardStateTerm = "ui/windows/reward_window/daily_ad_item/get_reward_state";
    [Bound] private Sprite? _enabledButtonSprite;
    [Bound] private Sprite? _enabledButtonSpriteRed;
    [Bound] private Sprite? _disabledButtonSprite;

    private readonly Color _enabledColor = Color.White;
    private readonly Color _disabledColor = Color.Parse("#4DB39E");

    /// <summary>Where a rung stands in the day's ladder.</summary>
    public enum AdItemState
    {
        Ready,

        /// <summary>The next one, but there was no video to show a short while ago.</summary>
        Pending,

        /// <summary>Locked until the earlier ones are watched.</summary>
        InProgress,
        Completed,
        Idle,
    }

    /// <summary>
    /// UpdateState never assigns Idle, so the first state worked out for a rung differs from it and
    /// gets painted.
    /// </summary>
    public AdItemState State { get; private set; } = AdItemState.Idle;

    private UIReward Host => field ??= Node.FindAbove<UIReward>()!;

    private void HandleHalfSecondTick(float _)
    {
        UpdateState();
        ShowCountdown();
    }

    private void UpdateState()
    {
        // Before SetData the id is -2, which matches neither branch and leaves the row untouched.
        if (_id == BankShortcutId)
        {
            var isOn = UIBank.IsCryRewardedAdAvailable || UIBank.IsKeyRewardedAdAvailable;
            _collectBtnTxt.Term = isOn ? _collectBtnTxtGetRewardStateTerm : _collectBtnTxtCollectedStateTerm;
            _collectBtn.Interactable = isOn;
            SetEnabledButtonImage(isOn, isOn ? _enabledButtonSpriteRed : _disabledButtonSprite);
        }
        else if (_id >= 0)
        {
            // With PendingAdIdx at 1 the current rung is 2: rungs 0 and 1 are Completed, 3 is
            // InProgress, and 2 is left to CurrentRungState.
            var current = _rewardManager.PendingAdIdx + 1;
            SetState(_id < current ? AdItemState.Completed : _id > current ? AdItemState.InProgress : CurrentRungState());
        }
    }

    private AdItemState CurrentRungState()
    {
        // While this row is processing a video, the lack of another one does not begin the wait.
        if (!Host.IsTimerExist && !IsAdAvailable && !_isProcessingAd)
        {
            GameLogger.Log("[DailyAdItem]: SetNoAdTimer");
            StartNoAdTimer();
        }

        // Asked again rather than reused from above, so that a wait begun just now can already
        // count.
        if (!Host.IsTimerExist)
        {
            return AdItemState.Ready;
        }

        GameLogger.Log("[DailyAdItem]: SetAdItemDelayTimer");
        return AdItemState.Pending;
    }

    private void SetState(AdItemState state)
    {
        // Without this test the colour tween would restart on every tick.
        if (state != State)
        {
            State = state;
            UpdateView();
        }
    }

    private void UpdateView()
    {
        _collectBtn.Interactable = State == AdItemState.Ready;
        _collectBtnTxt.Term = State switch
        {
            AdItemState.InProgress => _collectBtnTxtLockedStateTerm,
            AdItemState.Completed => _collectBtnTxtCollectedStateTerm,
            _ => _collectBtnTxtWatchAdStateTerm,
        };
        // Comes after the term is set, so that for Pending the time replaces the watch text picked
        // by the default arm.
        ShowCountdown();
        // Pending and InProgress keep the image and the enabled text colour but get the disabled
        // sprite; Completed alone turns the image off.
        SetEnabledButtonImage(
            State != AdItemState.Completed,
            State is AdItemState.Ready or AdItemState.Idle ? _enabledButtonSprite : _disabledButtonSprite);
    }

    private void ShowCountdown()
    {
        if (State == AdItemState.Pending)
        {
            var left = TimeSpan.FromSeconds(Host.CalculateNoAdSeconds());
            _collectBtnTxt.Text = $"{left.Minutes:D2}:{left.Seconds:D2}";
        }
    }

    private void SetEnabledButtonImage(bool on, Sprite? sprite)
    {
        _collectBtnImage.Enabled = on;
        _collectBtnImage.Sprite = sprite;
        // A tween still running would compete with the new one for the label's colour.
        _collectBtnTxt.StopTweens();
        _collectBtnTxt.ColorTo(on ? _enabledColor : _disabledColor, ColorSeconds);
    }
}
