namespace Amberlane.Game;

public sealed partial class BookManager
{
    /// <summary>
    /// Tells the server that the chapter has been read to its end, once it has the batch and the state behind it,
    /// without the loading pop-up. Behind a state that the server refuses, <paramref name="onLate"/> is told after a
    /// while, and the finish goes whenever the upload lands; a kill meanwhile resumes before the end, which finishes the
    /// chapter again.
    /// </summary>
    public void FinishChapterRequest(
        string bookId,
        string chapterId,
        Action? onSuccess = null,
        Action? onFail = null,
        Action? onComplete = null,
        Action? onLate = null)
    {
        var isLate = false;
        _batchManager.SendQuietly(Choices, StateWaitSeconds, () =>
            {
                isLate = true;
                onLate?.Invoke();
            })
            .Then(() =>
            {
                RememberForQuests(bookId, chapterId);
                return _networkManager.AppChapterFinishRequest(bookId, chapterId);
            })
            .Then(() =>
            {
                // The player may have left the chapter's end meanwhile, which booked only the chapters finished before.
                if (isLate)
                {
                    _inventoryManager.PutChapterComplete(bookId, chapterId);
                }

                onSuccess?.Invoke();
            })
            .Catch(error =>
            {
                onFail?.Invoke();
                GameLogger.LogError(error.Message);
            })
            .Then(() => isLate ? RefreshProfile().Catch(error => GameLogger.LogError(error.Message)) : Promise.Resolved())
            .Finally(() =>
            {
                _questManager.UpdateAllQuestLists();
                _saveManager.Save();
                onComplete?.Invoke();
            });
    }

    /// <summary>Books the finished chapter as complete, and the book too after its last.</summary>
    public Promise HandleCompleteBook()
    {
        if (CurBookLastChapterData is not { } lastChapter)
        {
            var message = $"Chapters for book: {CurBookId} not found";
            GameLogger.LogError(message);
            return Promise.Rejected(new InvalidOperationException(message));
        }

        _eventManager.HandleShowLoadingPopUp();
        var completedId = LastCompletedChapterId;
        var isBookComplete = !string.IsNullOrEmpty(completedId) && completedId == lastChapter.Id;
        if (isBookComplete)
        {
            _inventoryManager.PutBookComplete(CurBookId);
        }

        if (completedId != null)
        {
            _inventoryManager.PutChapterComplete(CurBookId, completedId);
        }

        var booked = new Promise();
        RefreshProfile().Then(StoreReputations).Catch(error => GameLogger.LogError(error.Message)).Finally(() =>
        {
            if (isBookComplete)
            {
                CompleteBook();
            }
            else
            {
                CompleteChapter();
            }

            booked.Resolve();
            _eventManager.HandleHideLoadingPopUp();
        });
        return booked;
    }

    /// <summary>Announces that the open book is complete.</summary>
    public void CompleteBook()
    {
        _eventManager.HandleBookCompleted(CurBookId);
        var (startOrder, endOrder) = (GetBookOrder(CurBookId), _booksEndOrder.GetBookOrder(CurBookId));
        _analyticManager.LogEvent_BookCompleted(
            startOrder, endOrder, CurBookState?.crystalSpend ?? 0, CurBookId, CurBookState?.StartType);
        _analyticManager.BooksCompleted.Value++;
    }

    /// <summary>A finished chapter is booked in the inventory, and reports nothing more.</summary>
    public void CompleteChapter()
    {
    }

    /// <summary>Has the server record the meeting and pay its reward.</summary>
    public void MarkCharacterAsMet(string characterId, RewardData? reward, Action? onComplete = null)
    {
        if (HasCharacterMet(CurBookId, characterId))
        {
            GameLogger.LogError("The character has already met!");
            return;
        }

        _analyticManager.StoreCurrencies();
        _networkManager.AppCharacterMetRequest(CurBookId, characterId)
            .Then(RefreshProfile)
            .Then(() => LogMeetingGain(reward?.Count ?? 0, "Character_" + characterId))
            .Catch(error => GameLogger.LogError(error.Message))
            .Finally(() => onComplete?.Invoke());
    }

    private void LogMeetingGain(int count, string source)
    {
        if (_analyticManager.CrystalDiff() > 0)
        {
            _analyticManager.LogEvent_HardCurrencyGain(count, source, "Character");
        }

        if (_analyticManager.KeysDiff() > 0)
        {
            _analyticManager.LogEvent_KeyGain(count, source, "Character");
        }
    }

    private void StoreReputations()
    {
        var config = ConfigManager.BookConfigData[CurBookId];
        _inventoryManager.UpdateReputations(BookReputations);
        foreach (var (id, count) in _inventoryManager.BookCharacterReputations.Where(points => config.IsReputation(points.Key)))
        {
            var characterId = config.FindReputation(id)?.RelatedCharacterId ?? "";
            CurBookState?.Characters.GetValueOrDefault(characterId)?.Reputation.SetReputationState(id, count);
        }
    }
}
