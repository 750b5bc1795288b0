/*
 * Keeps the story record: achievements by book and chapter, reputation points by id, and the
 * characters seen in each book. AddAchievement and PutSeenCharacter work on the book that
 * _bookManager has open and accept only ids listed in that book's config. None of these methods
 * saves, so their changes stay in the loaded state until a save is made elsewhere.
 */
namespace Amberlane.Game;

public sealed partial class InventoryManager
{
    public Dictionary<string, int> BookCharacterReputations => _state.BookReputations;

    /// <summary>Awards an achievement of the open book, once in a chapter.</summary>
    public void AddAchievement(string id)
    {
        // A book and a chapter must be open when this is called.
        var bookId = _bookManager.CurBookId!;
        var chapterId = _bookManager.CurChapterData!.Id;
        var achievement = FindBookConfig(bookId)?.Achievements.FirstOrDefault(data => data.Id == id);
        if (achievement == null)
        {
            GameLogger.LogError($"No achievement data with id: {id} for book: {bookId}");
            return;
        }

        // Both levels are created on first use. The list belongs to one chapter, so the same id
        // can be earned and announced again in another chapter.
        var earned = _state.DetailedAchievements.GetOrCreate(bookId).GetOrCreate(chapterId);
        if (!earned.Contains(id))
        {
            earned.Add(id);
            _eventManager.HandleNewAchievement(achievement);
        }
    }

    /// <summary>
    /// An award in any chapter of the book counts; a book without a record gives false.
    /// </summary>
    public bool HasAchievement(string bookId, string id) =>
        _state.DetailedAchievements.GetValueOrDefault(bookId)?.Values.Any(earned => earned.Contains(id)) == true;

    public void ResetAchievements(string bookId) => _state.DetailedAchievements.Remove(bookId);

    public void ResetAchievements(string bookId, string chapterId) =>
        _state.DetailedAchievements.GetValueOrDefault(bookId)?.Remove(chapterId);

    public void UpdateReputations(IReadOnlyDictionary<string, int> items)
    {
        // Points replace the stored value instead of adding to it: an id at 3 that arrives with 5
        // ends at 5. Currencies may come in the same dictionary and are skipped.
        foreach (var (id, points) in items.Where(item => !IsCurrency(item.Key)))
        {
            _state.BookReputations[id] = points;
        }
    }

    public void ClearReputations(string bookId)
    {
        // Points are stored without their book, so the config has to say which ids belong to it. A
        // book without a config clears nothing.
        foreach (var reputation in FindBookConfig(bookId)?.Reputations ?? [])
        {
            _state.BookReputations.Remove(reputation.Id);
        }
    }

    /// <summary>Only characters that the open book's characters window lists are recorded.</summary>
    public void PutSeenCharacter(string characterId)
    {
        var bookId = _bookManager.CurBookId;
        if (FindBookConfig(bookId)?.CharactersWindowData?.ItemData.Any(item => item.CharacterId == characterId) == true)
        {
            _state.SeenCharacters.GetOrCreate(bookId!).Add(characterId);
        }
    }

    /// <summary>
    /// Looks only at the open book, so a character seen in another book does not count.
    /// </summary>
    public bool HasSeenCharacterExist(string characterId) =>
        _state.SeenCharacters.GetValueOrDefault(_bookManager.CurBookId ?? "")?.Contains(characterId) == true;

    /// <summary>
    /// A dictionary lookup throws on a null key, hence the replacement for a missing book id.
    /// </summary>
    private static BookConfigData? FindBookConfig(string? bookId) => ConfigManager.BookConfigData.GetValueOrDefault(bookId ?? "");
}
