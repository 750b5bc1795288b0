namespace Amberlane.Game;

// What the player is offered unasked: a free pass, and a reminder of a paid one that has run out.
public sealed partial class DayPassManager
{
    public bool CanShowComebackDayPass { get; set; }

    private bool IsInMenu => _sceneViewManager.CurrentViewType == Enums.SceneViewType.MenuView;

    public void TryShowDayPassOffer()
    {
        if (_offers.Count > 0)
        {
            TryShowFreeDayPass();
        }
    }

    public void TryShowFreeDayPass()
    {
        if (IsInMenu && _offers.Values.FirstOrDefault(offer => offer is { IsFree: true, active: false }) is { } unclaimed)
        {
            _uiManager.ShowWithData(Enums.UIBaseType.DayPassFreeWindow, unclaimed);
        }
    }

    /// <summary>Reminds a player of the pass when one has run out for a book whose next chapter they cannot pay for.</summary>
    public void TryShowComebackDayPass()
    {
        if (CanShowComebackDayPass && _offers.Values.Any(IsMissed))
        {
            _uiManager.Show(Enums.UIBaseType.DayPassInfoWindow);
            CanShowComebackDayPass = false;
        }
    }

    private bool IsMissed(DayPassOffer offer)
    {
        var (bookId, state) = (offer.info.book, GameManager.GameState);
        if (offer is not { active: false, info: { type: "paid", @new: false } }
            || _bookManager.IsBookCompleted(bookId)
            || !state.BookManagerState.Books.ContainsKey(bookId))
        {
            return false;
        }

        var nextChapterId = _bookManager.GetNextChapterId(bookId, _bookManager.GetCurChapterId(bookId));
        if (_bookManager.GetChapterData(bookId, nextChapterId)?.Cost is not { Id: not null } cost)
        {
            return false;
        }

        if (!state.InventoryManagerState.Items.TryGetValue(cost.Id, out var held))
        {
            GameLogger.LogError($"The inventory has no item '{cost.Id}', which the next chapter of '{bookId}' costs.");
            return false;
        }

        return held < cost.Count;
    }

    // A player who went on from a chapter's end and could not pay for the next one hears of the pass on arriving here.
    private void HandleSceneViewChanged(Enums.SceneViewType view)
    {
        if (view == Enums.SceneViewType.MenuView)
        {
            TryShowDayPassOffer();
            TryShowComebackDayPass();
        }
    }

    private void Claim(DayPassOffer offer)
    {
        _uiManager.Hide(Enums.UIBaseType.DayPassFreeWindow);
        _networkManager.AppDayPassActivateRequest(offer.info.id, offer.info.book).Then(() =>
        {
            AnnounceGain(offer);
            if (IsInMenu)
            {
                _uiManager.SetData(Enums.UIBaseType.BookPreviewWindow, offer.info.book);
                _uiManager.Show(Enums.UIBaseType.BookPreviewWindow);
            }
        });
    }

    private void HideInfo() => _uiManager.Hide(Enums.UIBaseType.DayPassInfoWindow);
}
