/*
 * Carries a request for a rating from trigger to answer. CheckTriggers spends at most one
 * configured trigger per chapter's end, then opens the window at once or sets a flag for
 * HandleMainMenuEntered to act on. The window's events return to the handlers here, which go
 * through Answer to log, act and hide. Initialize has to run first, because it loads the record
 * that the rest reads.
 */
using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>Decides after which chapters the player is asked for a rating, and acts on the answer.</summary>
public sealed class RateUsManager : BaseManager
{
    private const string DataKey = "rate_us_data";

    private RateUsWindow? _rateUsWindow;
    private RateUsData _data = null!;
    private bool _showRateWindowInMenu;

    /// <summary>The book whose chapter has just ended.</summary>
    public string? CurrentBookId { get; set; }

    public override void Initialize()
    {
        // A record that comes back null or without its trigger list gives way to a new one, so
        // later code can use the list unchecked.
        _data = LoadData() is { triggers: not null } saved ? saved : new RateUsData();
        _eventManager.OnSceneViewChanged += view =>
        {
            if (view == Enums.SceneViewType.MenuView)
            {
                HandleMainMenuEntered();
            }
        };
    }

    /// <summary>Fires the first unspent trigger that this chapter's end meets.</summary>
    public void CheckTriggers(string? bookId, string? chapterId)
    {
        if (_data.completed)
        {
            return;
        }

        // A request still waiting for the menu lapses when another chapter ends.
        _showRateWindowInMenu = false;
        var settings = ConfigManager.GameSettings;
        // If several triggers are met, the configured order decides and the others stay unspent.
        // Missing settings end here too.
        if (settings?.Triggers.FirstOrDefault(trigger => !_data.triggers.Contains(trigger.Id) && IsMet(trigger)) is not { } fired)
        {
            return;
        }

        // Saved before the window opens, so closing it without an answer does not let the same
        // trigger fire again.
        _data.triggers.Add(fired.Id);
        _data.sequenceNumber++;
        SaveData();
        _showRateWindowInMenu = !settings.ShowOnChapterComplete;
        if (settings.ShowOnChapterComplete)
        {
            ShowRateWindow();
        }

        // With Chapters at 3, any_chapter is met once the count reads 2 or more, and book_chapter
        // by ch_3 or CH_3 of that book.
        bool IsMet(GameSettingsData.Trigger trigger) => trigger.Type switch
        {
            // The chapter that has just ended is not counted as complete yet.
            "any_chapter" => _inventoryManager.GetChaptersCompleteCount() + 1 >= trigger.Chapters,
            "book_chapter" => trigger.BookId == bookId
                && string.Equals($"ch_{trigger.Chapters}", chapterId, StringComparison.OrdinalIgnoreCase),
            _ => false,
        };
    }

    public void HandleMainMenuEntered()
    {
        if (_showRateWindowInMenu)
        {
            _showRateWindowInMenu = false;
            ShowRateWindow();
        }
    }

    public void ShowRateWindow() => _uiManager.Show(Enums.UIBaseType.RateUsWindow).Then(window =>
    {
        // Subscribes at the first showing only; doing it again would log each answer twice.
        if (_rateUsWindow == null)
        {
            _rateUsWindow = (RateUsWindow)window;
            _rateUsWindow.OnRateSuccess += HandleRateSuccess;
            _rateUsWindow.OnShowSupport += HandleShowSupport;
            _rateUsWindow.OnCloseRateWindow += HandleCloseRateWindow;
        }
    });

    public void SaveData()
    {
        Preferences.SetText(DataKey, Json.Write(_data));
        Preferences.Save();
    }

    public void HandleRateSuccess(int rate) => Answer(rate, () =>
    {
        // A review that cannot run is logged there, and opens the store's page instead.
        _pluginsManager.StartReviewFlow().Catch(_ => { });
        // Only this answer ends the asking; after a close or the support page, later triggers may
        // ask again.
        _data.completed = true;
        SaveData();
    });

    public void HandleShowSupport(int rate) => Answer(rate, () =>
    {
        _eventManager.HandleShowLoadingPopUp();
        _pluginsManager.LoadWickSupport();
    });

    public void HandleCloseRateWindow(int rate) => Answer(rate, followUp: null);

    private static RateUsData? LoadData()
    {
        try
        {
            return Json.Read<RateUsData>(Preferences.GetText(DataKey));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Answer(int rate, Action? followUp)
    {
        _analyticManager.LogEvent_RateUs(rate, _data.sequenceNumber, CurrentBookId);
        followUp?.Invoke();
        _uiManager.Hide(Enums.UIBaseType.RateUsWindow);
    }
}
