/*
 * Draws the card of an announced chapter or book and keeps its release timer up to date. Both
 * SetData overloads store the ids and the date, look the book up among the unreleased ones and
 * hand it to Show, which draws the card and calls SetupReleaseTime. That asks for the server time,
 * and ShowReleaseTime then picks one of three displays: a "soon" backing, a weekday or a countdown
 * by the second. The countdown runs as a routine that is stopped when the card is disabled or the
 * timer is set up again. Enabling the card or resuming the application starts the timer afresh.
 */
namespace Amberlane.Game;

/// <summary>The card of a chapter or a book that is not out yet, with the time until it is.</summary>
public sealed class UIReleaseMini : BookCard
{
    /// <summary>The release time of what has been announced without a date.</summary>
    public const long Undated = -1;

    private const long SecondsPerDay = 86400;

    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private EventManager _eventManager = null!;

    [Bound] private Label _timerTxt = null!;
    [Bound] private Node _timerSoonBack = null!;
    [Bound] private string _chapterNumTxtTerm = "ui/widget/book_view/chapter_num";
    [Bound] private string _dayOfWeekTerm = "ui/day_of_week/";

    /// <summary>
    /// Empty on the card of a whole book; OnEnabled tells the two kinds of card apart by this.
    /// </summary>
    private string _chapterId = "";
    private ChapterData? _curChapterData;
    /// <summary>
    /// Only compared with Undated. The time that is shown comes from the chapter's ReleaseAfter and
    /// ServerTimestampMillis.
    /// </summary>
    private long _releaseDate;
    private Routine? _releaseTimeCoroutine;

    protected override ChapterData? CurChapterData => _curChapterData;

    /// <summary>
    /// Searched anew at each read, so it turns null once the book has left the list; SetData then
    /// leaves the card as it was drawn.
    /// </summary>
    private BookData? Announced => BookManager.BooksNotReleased.Find(book => book.Id == BookId);

    /// <summary>Shows a coming chapter of a released book.</summary>
    public void SetData(string bookId, string chapterId, long releaseDate)
    {
        (BookId, _chapterId, _releaseDate) = (bookId, chapterId, releaseDate);
        if (chapterId.Length > 0 && Announced is { } book)
        {
            // The second part of the id is the number: "book_3" and "book_3_x" both give "3". An
            // id without an underscore is shown whole.
            var number = chapterId.Split('_') is [_, var second, ..] ? second : chapterId;
            _nameTxt.Text = LocalizationUtils.Format(_chapterNumTxtTerm, ("BOOK_CHAPTER", number));
            Show(book, Array.Find(book.Chapters, chapter => chapter.Id == chapterId));
        }
    }

    /// <summary>Shows a coming book.</summary>
    public void SetData(string bookId, long releaseDate)
    {
        (BookId, _chapterId, _releaseDate) = (bookId, "", releaseDate);
        if (Announced is not { } book)
        {
            return;
        }

        // A name that has no translation yet is replaced by the book's id, so that the card is not
        // left without a title.
        if (string.IsNullOrEmpty(LocalizationUtils.GetTranslation(book.NameKey)))
        {
            _nameTxt.Text = bookId;
        }
        else
        {
            _nameTxt.Term = book.NameKey;
        }

        Show(book, book.Chapters.FirstOrDefault());
    }

    public void SetupReleaseTime()
    {
        GameLogger.Log("SetupReleaseTime: " + Environment.StackTrace);
        // Stopped before anything else, or an earlier countdown would go on writing over the text
        // set below.
        StopReleaseTimeCoroutine();
        if (_releaseDate == Undated)
        {
            _timerSoonBack.Active = true;
            return;
        }

        _timerTxt.Text = "...";
        // The answer comes later, so ShowReleaseTime checks again whether the card is live. A
        // failed request falls back to the "soon" backing.
        _networkManager.AppServerTimeRequest().Then(ShowReleaseTime).Catch(error =>
        {
            _timerSoonBack.Active = true;
            GameLogger.LogError(error.Message + error.StackTrace);
        });
    }

    public void StopReleaseTimeCoroutine() => _releaseTimeCoroutine?.Stop();

    public IEnumerator UpdateReleaseCountdown(long secondLeft)
    {
        // Writes first and waits afterwards: 2 shows two seconds, then one, then the zero below.
        // Zero or less goes straight to that last line.
        for (; secondLeft > 0; secondLeft--)
        {
            _timerTxt.Text = StringUtils.TimeToString(secondLeft);
            yield return Wait.Seconds(1);
        }

        _timerTxt.Text = StringUtils.TimeToString(0);
    }

    public void _handle_application_pause(bool paused)
    {
        // The countdown counts its own waits and not a clock, so after a pause the time left is
        // worked out again from the server's time.
        if (!paused && (BookId.Length > 0 || _chapterId.Length > 0))
        {
            SetupReleaseTime();
        }
    }

    /// <summary>
    /// Bound to the card's whole life and not to its being enabled, so a hidden card hears of a
    /// resume too; OnDestroyed takes the handler off again.
    /// </summary>
    protected override void OnStarted() => _eventManager.OnApplicationPause += _handle_application_pause;

    protected override void OnEnabled()
    {
        if (_chapterId.Length > 0)
        {
            // Draws a chapter's card again in full, which also restarts the timer through Show. A
            // book's card restarts only the timer.
            SetData(BookId, _chapterId, _releaseDate);
        }
        else if (BookId.Length > 0)
        {
            SetupReleaseTime();
        }
    }

    protected override void OnDisabled() => StopReleaseTimeCoroutine();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _eventManager.OnApplicationPause -= _handle_application_pause;
    }

    private static long WeekdayOf(long unixSeconds)
    {
        var offset = (long)Runtime.Current.Options.Clock.LocalTimeZone.BaseUtcOffset.TotalSeconds;
        // Counts whole local days since the epoch, which was a Thursday, 4 with Sunday as 0. With
        // no offset, second 0 gives 4, and second 259200, three days later, gives (3 + 4) % 7 = 0,
        // a Sunday.
        return (((unixSeconds + offset) / SecondsPerDay) + (int)DateTime.UnixEpoch.DayOfWeek) % 7;
    }

    private void Show(BookData book, ChapterData? chapter)
    {
        // Set before SetupReleaseTime, whose answer reads it. Null, for a book without chapters or
        // an unknown chapter id, ends in the "soon" backing.
        _curChapterData = chapter;
        SetupIconLanguage();
        SetBookMiniCover(book, isEmpty: false);
        SetupReleaseTime();
        SetFrameColor(book);
        SetupTags();
    }

    private void ShowReleaseTime()
    {
        // A hidden card asks again when it is next shown.
        StopReleaseTimeCoroutine();
        if (!IsLive)
        {
            return;
        }

        if (_curChapterData is not { } chapter)
        {
            _timerSoonBack.Active = true;
            return;
        }

        var now = NetworkManager.ServerTimeMillis;
        // ReleaseAfter is in seconds and counts from the moment of the chapter's server timestamp,
        // so the time gone by since then is taken off. With 3600 and a timestamp 600 seconds old,
        // the release is 3000 seconds from now. The clamps keep a timestamp ahead of the clock, or
        // a release already past, from giving negative times.
        var elapsed = Math.Max(0, now - chapter.ServerTimestampMillis);
        var release = Math.Max(0, now + (chapter.ReleaseAfter * 1000) - elapsed);
        var seconds = Math.Max(0, NetworkManager.GetUnixTimestamp(release) - NetworkManager.GetUnixTimestamp(now));
        GameLogger.Log($" ServerTimeMillis: {now}. _curChapterData.ReleaseAfter: {chapter.ReleaseAfter}. "
            + $"_curChapterData.ServerTimestamp: {chapter.ServerTimestampMillis}. diffMillis:  {elapsed}");
        // More than seven days shows the backing, up to and including one day the countdown, and
        // what lies between the weekday. Exactly seven days still names the weekday.
        _timerSoonBack.Active = seconds > 7 * SecondsPerDay;
        if (seconds <= SecondsPerDay)
        {
            GameLogger.Log($"Release in {seconds} for {BookId}. {StringUtils.TimeToString(seconds)}. "
                + $"ServerTimeMillis: {now}. ReleaseAfterMillis: {release}");
            _releaseTimeCoroutine = StartRoutine(UpdateReleaseCountdown(seconds));
        }
        else if (!_timerSoonBack.Active)
        {
            _timerTxt.Term = _dayOfWeekTerm + WeekdayOf(NetworkManager.GetUnixTimestamp(release));
        }
    }
}
