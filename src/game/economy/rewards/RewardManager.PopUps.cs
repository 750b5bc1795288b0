/*
 * Decides when the calendar and the quest hint come up unasked. WatchQuests turns quest events
 * into two flags and runs TryShowPopup whenever quests become ready, while HandleSceneChange
 * answers a change of view. The hint's own flags live in _state, so the game state must be loaded
 * before they are read.
 */
namespace Amberlane.Game;

public sealed partial class RewardManager
{
    private static readonly string[] FirstDailyQuests =
        [Constants.DailyLoginQuestId, Constants.MakeFreeChoiceQuestId, Constants.StartChapterQuestId];

    /// <summary>The last calendar answer.</summary>
    public NetworkManager.CalendarResponse.CalendarResponsePayload? payload;

    private bool _areQuestsReady;
    private bool _areDailyQuestsReady;

    /// <summary>Whether today's calendar reward was taken in this run.</summary>
    public bool IsCalendarRewardCollected { get; set; }

    public bool AreAnyQuestsReady => _areDailyQuestsReady || _areQuestsReady;

    public bool IsNeedToShowQuestInfoPopUp
    {
        get => _state.IsNeedToShowQuestInfoPopUp;
        set => _state.IsNeedToShowQuestInfoPopUp = value;
    }

    /// <summary>Opens the calendar while today's reward waits. A new player's first reading is not interrupted by it.</summary>
    public void HandleSceneChange(Enums.SceneViewType type)
    {
        var isWelcome = type == Enums.SceneViewType.MenuView
            || (type == Enums.SceneViewType.GameplayView && !_gameManager.IsFirstLaunch);
        // With no payload, or a dayId outside the calendar, the lookup gives null, which is not
        // true, so no window opens.
        if (isWelcome && !IsCalendarRewardCollected && payload?.calendar.ElementAtOrDefault(payload.dayId)?.available == true)
        {
            _uiManager.ShowWithData(Enums.UIBaseType.CalendarWindow, payload);
        }
    }

    /// <summary>Tells a reader that quests wait, from the moment the first three daily quests were ready together.</summary>
    public void TryShowPopup()
    {
        // The flag only ever goes from false to true here: quests that later leave the ready state
        // do not take it back. A quest without data counts as not ready.
        _state.HasQuestInfoPopUpShownFirstTime |=
            FirstDailyQuests.All(id => _questManager.GetDailyQuestData(id)?.state == Constants.QuestStateReady);
        if (!_state.HasQuestInfoPopUpShownFirstTime)
        {
            return;
        }

        _uiManager.LoadWindow(Enums.UIBaseType.RewardWindow).Then(window =>
        {
            // Checked once the window has loaded and not before, since the view may have changed
            // meanwhile. A reward window that is open or still moving keeps the hint away.
            if (IsNeedToShowQuestInfoPopUp
                && _sceneViewManager.CurrentViewType == Enums.SceneViewType.GameplayView
                && !window.IsAnimating()
                && !window.IsOpened())
            {
                _uiManager.Show(Enums.UIBaseType.QuestInfoPopUp);
            }
        });
    }

    private void WatchQuests()
    {
        _eventManager.OnDailyQuestReady += () => _areDailyQuestsReady = true;
        _eventManager.OnDailyQuestReady += TryShowPopup;
        _eventManager.OnDailyQuestNotReady += () => _areDailyQuestsReady = false;
        _eventManager.OnQuestReady += () => _areQuestsReady = true;
        _eventManager.OnQuestReady += TryShowPopup;
        _eventManager.OnQuestNotReady += () => _areQuestsReady = false;
    }
}
