using static Amberlane.Game.NetworkManager.BookSyncApiResponse;

namespace Amberlane.Game;

/// <summary>Copies what the saved state knows about a book into the server's record of its progress.</summary>
internal static class ProgressMigration
{
    public static void Apply(GameState state, BookProgress book)
    {
        var inventory = state.InventoryManagerState;
        if (book.CurrentChapter is { } chapterId)
        {
            CopyPosition(state.BookManagerState.Books.GetValueOrDefault(book.Id)?.Chapters.GetValueOrDefault(chapterId), book);
            book.Chapters.GetValueOrDefault(chapterId)?.StartItems = inventory.BookReputations;
        }

        var free = inventory.SelectedOptions.GetValueOrDefault(book.Id + "$free") ?? [];
        var paid = inventory.SelectedOptions.GetValueOrDefault(book.Id + "$paid") ?? [];
        foreach (var chapter in book.Chapters.Values)
        {
            chapter.SelectedOptions = MasksOf(chapter.Id, free.Concat(paid));
            chapter.PaidOptions = MasksOf(chapter.Id, paid);
        }
    }

    private static void CopyPosition(ChapterState? local, BookProgress book)
    {
        // Current versions leave the position to the server; an empty local one must not erase it.
        if (!string.IsNullOrEmpty(local?.CurCmdId))
        {
            book.CurrentVertex = local.CurCmdId;
            book.CurrentLocationID = local.CurLocationId;
            book.CurrentLocationAnchor = local.CurLocationAnchor;
            book.CurrentMusicID = local.CurMusicId;
        }
    }

    /// <summary>Regroups one chapter's "chapter$Type$command" entries by type, then by command; a later entry wins.</summary>
    private static Dictionary<string, Dictionary<string, int>> MasksOf(
        string chapterId,
        IEnumerable<KeyValuePair<string, int>> saved)
    {
        var masks = new Dictionary<string, Dictionary<string, int>>();
        foreach (var (key, mask) in saved)
        {
            if (key.Split('$') is [var chapter, var type, var command] && chapter == chapterId)
            {
                masks.GetOrCreate(StringUtils.FirstCharToLower(type))[command] = mask;
            }
        }

        return masks;
    }
}
