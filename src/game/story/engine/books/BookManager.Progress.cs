using static Amberlane.Game.NetworkManager.BookSyncApiResponse;

namespace Amberlane.Game;

public sealed partial class BookManager
{
    private const int ChapterIdPrefixLength = 3;

    public string? CurChapterId => GetCurChapterId(CurBookId);

    public ChapterData? CurChapterData => GetChapterData(CurBookId, CurChapterId);

    public ChapterData? LastCompletedChapter => GetLastCompletedChapter(CurBookId);

    public string? LastCompletedChapterId => LastCompletedChapter?.Id;

    private ChapterProgress? CurChapterProgress => GetChapterProgress(CurBookId, CurChapterId);

    public BookProgress? GetBookProgress(string? bookId) =>
        string.IsNullOrEmpty(bookId) ? null : BookProgresses.Find(progress => progress.Id == bookId);

    /// <summary>The chapter that the player is in: the one after a completed chapter, if there is one.</summary>
    public string? GetCurChapterId(string? bookId)
    {
        if (FindReleased(bookId) == null)
        {
            return null;
        }

        var chapterId = GetBookProgress(bookId)?.CurrentChapter is { Length: > 0 } current ? current : GetFirstChapterId(bookId);
        if (string.IsNullOrEmpty(chapterId))
        {
            GameLogger.NetLogMessage("Something wrong with book list config, chapters not found!");
            return null;
        }

        return GetChapterProgress(bookId, chapterId) is { Completed: true } ? GetNextChapterId(bookId, chapterId) : chapterId;
    }

    /// <summary>Null without progress; the first chapter while none is completed.</summary>
    public ChapterData? GetLastCompletedChapter(string? bookId)
    {
        if (GetBookProgress(bookId) is not { } progress)
        {
            return null;
        }

        var completed = progress.Chapters.Where(chapter => chapter.Value.Completed).Select(chapter => chapter.Key);
        return GetChapterData(bookId, completed.MaxBy(id => NumberOrZero(id[Math.Min(ChapterIdPrefixLength, id.Length)..])));
    }

    public bool IsBookCompleted(string? bookId) =>
        GetBookProgress(bookId) is { Started: true }
        && GetCurChapterId(bookId) is { } chapterId
        && chapterId == GetLastChapterId(bookId)
        && GetChapterProgress(bookId, chapterId) is { Completed: true };

    public bool IsChapterStarted(string? bookId, string? chapterId) =>
        GetBookProgress(bookId) is { Started: true } && GetChapterProgress(bookId, chapterId) is { Started: true };

    /// <summary>True for a free chapter too.</summary>
    public bool IsChapterPurchased(string? bookId, string? chapterId) =>
        !string.IsNullOrEmpty(bookId) && !string.IsNullOrEmpty(chapterId)
        && (!IsChapterHasPrice(bookId, chapterId) || GetChapterProgress(bookId, chapterId) != null);

    public bool ContainsPaidOption(string cmdType, string? cmdId, int optionId) =>
        HoldsOption(FindMask(CurChapterProgress?.PaidOptions, cmdType, cmdId), optionId);

    public bool ContainsSelectedOption(string cmdType, string? cmdId, int optionId) =>
        HoldsOption(FindMask(CurChapterProgress?.SelectedOptions, cmdType, cmdId), optionId);

    /// <summary>
    /// Whether the server has the look as paid for at any look choice of the book, in whichever chapter, that offers it to
    /// that character as that kind: a look is bought once, and stays the player's even where the saved state has lost it.
    /// </summary>
    public bool IsLookPaid(string? bookId, string? characterId, Enums.SelectableItemType itemType, string? lookId) =>
        !string.IsNullOrEmpty(lookId)
        && GetBookProgress(bookId)?.BoughtLooks is { } looks
        && looks.Any(look => look.Id == lookId && look.CharacterId == (characterId ?? "") && look.ItemType == itemType.ToString());

    /// <summary>The mask bit of the first option selected at the command, or -1.</summary>
    public int GetSelectedOption(string cmdType, string? cmdId) =>
        Extensions.GetFirstMaskedValue(FindMask(CurChapterProgress?.SelectedOptions, cmdType, cmdId));

    public ChapterProgress.DrawingOption? GetCurDrawingOption(string? cmdId) =>
        CurChapterProgress?.DrawingOptions?.GetValueOrDefault(cmdId ?? "");

    public bool HasCharacterMet(string? bookId, string? characterId) =>
        !string.IsNullOrEmpty(characterId) && GetBookProgress(bookId)?.familiarChars?.ContainsKey(characterId) == true;

    // The server keys command types with a small first letter.
    private static int FindMask(Dictionary<string, Dictionary<string, int>>? options, string cmdType, string? cmdId) =>
        options?.GetValueOrDefault(StringUtils.FirstCharToLower(cmdType))?.GetValueOrDefault(cmdId ?? "") ?? 0;

    // A line's own reward goes by the option -1, which has no bit.
    private static bool HoldsOption(int mask, int optionId) =>
        optionId >= 0 && Extensions.IsExistsInMask(mask, Extensions.GetIntegerOptionType(optionId));

    private ChapterProgress? GetChapterProgress(string? bookId, string? chapterId) =>
        GetBookProgress(bookId)?.Chapters.GetValueOrDefault(chapterId ?? "");
}
