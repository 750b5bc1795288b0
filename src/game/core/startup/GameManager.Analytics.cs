namespace Amberlane.Game;

public sealed partial class GameManager
{
    private DateTime _lastLoadingStageTime;
    private int _lastInnerLoadingStageTime;

    /// <summary>Set while start-up reopens the last book, whose loading is then reported as a stage too.</summary>
    public bool LogBookLoadingStage { get; set; }

    public void StartLoadingTimer()
    {
        _lastLoadingStageTime = Time.LocalNow;
        _lastInnerLoadingStageTime = _analyticManager.ElapsedSeconds;
    }

    /// <summary>The seconds since <see cref="StartLoadingTimer"/>, and the seconds of play since the last claim.</summary>
    public (int LoadingTime, int InnerLoadingTime) ClaimLoadingInterval()
    {
        var inner = _analyticManager.ElapsedSeconds - _lastInnerLoadingStageTime;
        _lastInnerLoadingStageTime = _analyticManager.ElapsedSeconds;
        return ((int)(Time.LocalNow - _lastLoadingStageTime).TotalSeconds, inner);
    }

    /// <summary>Claims an interval and reports it.</summary>
    public void LogLoadingStage(string stage)
    {
        var (loadingTime, innerLoadingTime) = ClaimLoadingInterval();
        _analyticManager.LogEvent_LoadingStage(stage, loadingTime, innerLoadingTime);
    }

    /// <summary>How the player came to start the book; reported when the book has no saved state yet.</summary>
    public string? CheckBookFirstStart(string bookId)
    {
        if (GameState.BookManagerState.Books.TryGetValue(bookId, out var state))
        {
            return state.StartType;
        }

        var fromOffer = _uiManager.IsOpened(Enums.UIBaseType.BooksToReadWindow) || BooksToReadWindow.ChosenBookId == bookId;
        BooksToReadWindow.ChosenBookId = null;
        var type = fromOffer ? "BooksToRead"
            : _dayPassManager.GetDayPassForBook(bookId) is { active: true } ? "Ticket"
            : ConfigManager.BookListConfigData.FindBook(bookId)?.Chapters is [{ Cost.Count: >= 1 }, ..] ? "Key"
            : "Free";
        _analyticManager.LogEvent_BookFirstStart(type, _bookManager.GetBookOrder(bookId), bookId);
        return type;
    }
}
