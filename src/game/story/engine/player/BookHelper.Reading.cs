/*
 * Opens a book for reading and closes it again. _on_run starts RunBook, which clears the stage and
 * then either restores the saved position or starts the chapter afresh. Restoring goes in order:
 * TryRestoreVertex checks the position and repairs the location, RestoreStage copies location and
 * music into the chapter, and SetValuesFromSave plays the location view. The home button leads to
 * CloseBook, which raises _isBookClosed so that a RunBook still waiting on its step gives up.
 */
using BookProgress = Amberlane.Game.NetworkManager.BookSyncApiResponse.BookProgress;

namespace Amberlane.Game;

// The start of reading, from the top of the chapter or from the saved position, and its end.
public sealed partial class BookHelper
{
    private bool _isBookClosed;
    private bool _startAfterLoadingBook;

    /// <summary>Whether the current line is the one that was on screen when reading last stopped.</summary>
    public bool IsResumedLine { get; private set; }

    /// <summary>Leaves the book for the menu.</summary>
    public IEnumerator CloseBook()
    {
        // A step left running would ask for views and pictures of a book that is being unloaded.
        _isBookClosed = true;
        // Steps are stopped before the first yield below, so none of them can advance while the
        // book is being unloaded.
        StopSteps();
        _analyticManager.LogEvent_BookClose(_bookManager.GetBookOrder(BookId));
        _batchManager.SendBehindState(BatchManager.BatchType.CmdValidateRequestBatch, upload: true);
        yield return MainHeroReputationHide();
        _pluginsManager.HideBanner();
        yield return _bookManager.CloseBook();
        yield return Clear();
        _bookTopPanel.ReplaceBotPanel(0, false);
        _eventManager.HandleHideLoadingPopUp();
    }

    private void _on_home_clicked()
    {
        // A view whose step has failed never finishes appearing, and must not lock the reader in.
        var appearing = _curCmdHelper is { IsShowDone: false } && !_hasStepFailed;
        if (appearing
            || _uiManager.IsAnimating(Enums.UIBaseType.RewardWindow)
            || _uiManager.IsAnimating(Enums.UIBaseType.CharactersWindow))
        {
            return;
        }

        // Both buttons are locked before the close begins, so a second tap cannot start another
        // one. The loading pop-up shown here is hidden by the last line of CloseBook.
        _homeBtn.Interactable = _homeBtnLeftArrow.Interactable = false;
        _eventManager.HandleShowLoadingPopUp();
        CloseCharactersWindow();
        Run(CloseBook());
    }

    private void _on_run()
    {
        _isBookClosed = false;
        _transitionType = "Start";
        Run(RunBook());
    }

    private IEnumerator RunBook()
    {
        yield return Clear();
        _analyticManager.LogEvent_BookStart(_bookManager.GetBookOrder(BookId), OpenBook.StartType);
        _isDone = true;

        var progress = _bookManager.GetBookProgress(BookId);
        // The order of the conditions matters: TryRestoreVertex changes the current vertex, so it
        // is asked only when there is a chapter state and a saved vertex. If it fails, it has set
        // the vertex back to null for the fresh start.
        if (_bookManager.CurChapterState != null && !string.IsNullOrEmpty(progress?.CurrentVertex) && TryRestoreVertex(progress))
        {
            // Has to come before the step, so that the chapter already holds the saved location
            // when the location view is shown.
            RestoreStage(progress);
            _startAfterLoadingBook = true;
            yield return StartStep(SetValuesFromSave());
        }
        else
        {
            StartAfresh();
        }

        // The reader may have gone home while the step was awaited, and the panel of a closed book
        // must not be brought up again.
        if (_isBookClosed)
        {
            yield break;
        }

        RefreshProgress();
        yield return _bookTopPanel.BottomProgressBarShow();
        // Enabled only after the progress bar has appeared, so the button cannot be used while the
        // start is still being set up.
        _nextCmdBtn.Interactable = true;
        InitMainHeroReputation();
    }

    private void StartAfresh()
    {
        _startAfterLoadingBook = false;
        if (_bookManager.IsBookMusicalTheme())
        {
            _soundManager.StopBookMusic();
        }
        else
        {
            _bookSoundHelper.Play();
        }

        NextCmd(-1, force: false);
    }

    /// <summary>The chapter may have been rewritten since the position was saved.</summary>
    private bool TryRestoreVertex(BookProgress progress)
    {
        // A vertex that the chapter no longer holds is found as null, which the next check turns
        // into a restart.
        _bookManager.SetCurrentVertex(_bookManager.FindVertex(progress.CurrentVertex!));
        if (_bookManager.CurVertex == null)
        {
            return Restart("curVertex null");
        }

        if (!_bookManager.TestCurVertex())
        {
            return Restart("curVertex not found");
        }

        // A saved location that is empty or not in this chapter does not cost the reader the
        // position: the default one is written into progress itself, where RestoreStage picks it
        // up. Only without a default does the chapter restart.
        if (string.IsNullOrEmpty(progress.CurrentLocationID) || !_bookManager.IsCurChapterLocation(progress.CurrentLocationID))
        {
            if (string.IsNullOrEmpty(_bookManager.DefaultLocationId))
            {
                return Restart("no CurLocation");
            }

            (progress.CurrentLocationID, progress.CurrentLocationAnchor) = (_bookManager.DefaultLocationId, "ToMiddle");
            GameLogger.NetLogMessage("RunBook: incorrect CurLocation, set DefaultLocation: " + progress.CurrentLocationID);
        }

        return true;

        // Returns false in each case, so that a check can log, drop the vertex and leave in one
        // statement.
        bool Restart(string reason)
        {
            GameLogger.NetLogMessage($"RunBook: {reason}, reset to V1");
            _bookManager.SetCurrentVertex(null);
            return false;
        }
    }

    private void RestoreStage(BookProgress progress)
    {
        var chapter = OpenChapter;
        // Filled turns an empty text into null, so that ?? keeps what the chapter already has
        // instead of wiping it.
        chapter.CurLocationId = Filled(progress.CurrentLocationID) ?? chapter.CurLocationId;
        chapter.CurLocationAnchor = Filled(progress.CurrentLocationAnchor) ?? chapter.CurLocationAnchor;
        chapter.CurMusicId = Filled(progress.CurrentMusicID) ?? chapter.CurMusicId;
        // Decided by the chapter's value after the merge, not by the saved one alone: with nothing
        // saved and "[off]" in the chapter, the music stays off. The marker needs its own case, or
        // the last one would play it as a music id.
        switch (chapter.CurMusicId)
        {
            case null or "":
                _bookSoundHelper.Play();
                break;
            case MusicOff:
                _soundManager.StopBookMusic();
                break;
            case var music:
                _soundManager.PlayBookMusic(music);
                break;
        }

        static string? Filled(string? text) => string.IsNullOrEmpty(text) ? null : text;
    }

    /// <summary>The location view continues the story by itself, and that step replays the saved line.</summary>
    private IEnumerator SetValuesFromSave()
    {
        // The same order as for any command view: the helper must be set first, then data,
        // appearance and execution.
        SetCmdHelper(CmdType.SetLocation);
        yield return SetData(new SetLocationCmd.Data(Enums.SetLocationCmdType.Set, [], ""));
        yield return Show();
        yield return Execute();
    }
}
