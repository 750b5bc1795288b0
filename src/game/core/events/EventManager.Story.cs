/*
 * Relays book and story notifications, so the code that causes one need not know the code that
 * reacts. A Handle method invokes its event, and the subscribers run synchronously, in the order
 * they subscribed, before it returns. Nothing is queued or replayed: a raise without subscribers
 * does nothing, and a late subscriber misses it. An exception in one subscriber skips the later
 * ones and reaches the caller.
 */
namespace Amberlane.Game;

public sealed partial class EventManager
{
    public event Action<string>? OnBookBundleLoaded;
    public event Action? OnBookInitialized;
    /// <summary>
    /// Three strings in a row, so swapped arguments still compile; the order is book, chapter,
    /// command.
    /// </summary>
    public event Action<string, string, string>? cmdExecutedTrigger;
    public event Action<string>? OnCharacterViewChanged;
    public event Action? OnChapterNext;
    public event Action? OnChapterReset;
    public event Action? OnBookReset;
    public event Action? OnBookStateCreated;
    public event Action<string>? OnBookCompleted;
    public event Action<AchievementData>? OnNewAchievement;
    public event Action<string>? OnBookAddedToFavorites;
    public event Action<string>? OnBookRemovedFromFavourites;

    public void HandleBookBundleLoaded(string bookId) => OnBookBundleLoaded?.Invoke(bookId);

    public void HandleBookInitilialized() => OnBookInitialized?.Invoke();

    public void HandleCmdExecuted(string bookId, string chapterId, string cmdId) =>
        cmdExecutedTrigger?.Invoke(bookId, chapterId, cmdId);

    public void HandleCharacterViewChanged(string characterId) => OnCharacterViewChanged?.Invoke(characterId);

    public void HandleChapterNext() => OnChapterNext?.Invoke();

    public void HandleChapterReset() => OnChapterReset?.Invoke();

    public void HandleBookReset() => OnBookReset?.Invoke();

    public void HandleBookStateCreated() => OnBookStateCreated?.Invoke();

    public void HandleBookCompleted(string bookId) => OnBookCompleted?.Invoke(bookId);

    public void HandleNewAchievement(AchievementData achievement) => OnNewAchievement?.Invoke(achievement);

    public void HandleBookAddedToFavorites(string bookId) => OnBookAddedToFavorites?.Invoke(bookId);

    public void HandleBookRemovedFromFavourites(string bookId) => OnBookRemovedFromFavourites?.Invoke(bookId);
}
