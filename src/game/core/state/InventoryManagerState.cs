namespace Amberlane.Game;

/// <summary>What the player owns, has chosen and has finished.</summary>
public sealed class InventoryManagerState : BaseState
{
    public Dictionary<string, int> Items = [];
    public Dictionary<string, int> BookReputations = [];
    public Dictionary<string, List<string>> Achievements = [];

    /// <summary>Achievement ids by book, then by chapter.</summary>
    public Dictionary<string, Dictionary<string, List<string>>> DetailedAchievements = [];

    /// <summary>The chapter-end rewards taken, as "book_chapter".</summary>
    public HashSet<string> ChapterRewards = [];

    /// <summary>The illustrations won, as "book$item".</summary>
    public HashSet<string> DrawingItems = [];

    /// <summary>The type of each owned look item, by book, then by item.</summary>
    public Dictionary<string, Dictionary<string, string>> BookItems = [];
    public Dictionary<string, Dictionary<string, string>> SeenBookItems = [];

    /// <summary>Items bought in the story but not yet owned, by book.</summary>
    public Dictionary<string, List<PaidBookItem>> PaidBookItems = [];

    /// <summary>Option masks by book, then by "chapter_command".</summary>
    public Dictionary<string, Dictionary<string, int>> DeactivatedOptions = [];

    /// <summary>Book id and chapter id, joined without a separator.</summary>
    public HashSet<string> ChaptersComplete = [];
    public HashSet<string> BooksComplete = [];
    public HashSet<string> FavoriteBooks = [];

    /// <summary>Book id and chapter id, joined without a separator.</summary>
    public HashSet<string> ChaptersStarted = [];
    public Dictionary<string, HashSet<string>> SeenCharacters = [];

    /// <summary>Option masks by book, then by "chapter_command"; only older saves have entries.</summary>
    public Dictionary<string, Dictionary<string, int>> PurchasedOptions = [];

    /// <summary>Option masks by "book$free" or "book$paid", then by "chapter$type$command".</summary>
    public Dictionary<string, Dictionary<string, int>> SelectedOptions = [];
    public bool isVIPSubcriptionPopUpBeenShown;
    public bool isVIPInfoPopUpBeenShown;

    /// <summary>A currency without a starting amount starts at 0; the first profile sets the true one.</summary>
    public void CreateDefaultState(MainConfigData mainConfigData)
    {
        Items[Constants.CurrencyKeyId] = mainConfigData.StartItems.GetValueOrDefault(Constants.CurrencyKeyId);
        Items[Constants.CurrencyCrystalId] = mainConfigData.StartItems.GetValueOrDefault(Constants.CurrencyCrystalId);
    }
}
