/*
 * Fills the profile page with the counts of finished chapters and books and with two rows of
 * cards. OnCreated subscribes to the events, and OnEnabled refreshes the counts, adds the missing
 * cards and updates the community button. _completedBooks and _favouriteBooks remember which books
 * already have a card, so the page can be enabled again and again without doubling them. A
 * favourite's card is taken away when the removal event comes.
 */
namespace Amberlane.Game;

/// <summary>The profile page: what the player has read, and the books they love.</summary>
public sealed partial class UIProfile : Component
{
    private readonly HashSet<string> _completedBooks = [];
    private readonly Dictionary<string, UIBookMini> _favouriteBooks = [];

    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private BookManager _bookManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private GameInstaller.Settings _settings = null!;

    [Bound] private Label _completedChaptersDescTxt = null!;
    [Bound] private Label _completedChaptersCountTxt = null!;
    [Bound] private string _completedChaptersDescTxtTerm = "ui/menu/panel_profile/chapters_completed_count_2";
    [Bound] private Label _completedBooksDescTxt = null!;
    [Bound] private Label _completedBooksCountTxt = null!;
    [Bound] private string _completedBooksDescTxtTerm = "ui/menu/panel_profile/books_complete_count_2";
    [Bound] private Node _favoriteBooksContentContainer = null!;
    [Bound] private Node _completeBooksContentContainer = null!;
    [Bound] private Node _noFavoritesHint = null!;
    [Bound] private Node _noCompletedHint = null!;

    public void UpdateUi()
    {
        _completedChaptersDescTxt.Term = _completedChaptersDescTxtTerm;
        _completedChaptersCountTxt.Text = $"{_inventoryManager.GetChaptersCompleteCount()}";
        _completedBooksDescTxt.Term = _completedBooksDescTxtTerm;
        _completedBooksCountTxt.Text = $"{_inventoryManager.GetBooksCompleteCount()}";
    }

    public void FillCompletedBooksView()
    {
        // HashSet.Add returns false for a book already in the set, so the last filter both skips
        // known books and records new ones. IsListed has to stand before it: an unlisted book
        // would otherwise be recorded without a card, never get one later, and keep the hint
        // hidden.
        foreach (var bookId in _inventoryManager.GetBooksComplete().Where(IsListed).Where(_completedBooks.Add))
        {
            AddCard(bookId, _completeBooksContentContainer);
        }

        _noCompletedHint.Active = _completedBooks.Count == 0;
    }

    public void FillFavoriteBooksView()
    {
        // The filter runs book by book as the loop goes on, so an id that occurs twice finds the
        // entry written for its first card and is skipped.
        foreach (var bookId in _inventoryManager.GetFavoriteBooks().Where(id => IsListed(id) && !_favouriteBooks.ContainsKey(id)))
        {
            _favouriteBooks[bookId] = AddCard(bookId, _favoriteBooksContentContainer);
        }

        _noFavoritesHint.Active = _favouriteBooks.Count == 0;
    }

    /// <summary>
    /// The id is not needed, because the fill goes through the whole list and adds whatever lacks a
    /// card. The inventory must already hold the new book when the event is raised.
    /// </summary>
    public void OnAddToFavorites(string bookId) => FillFavoriteBooksView();

    public void _on_remove_from_favourites(string bookId)
    {
        // Remove hands over the card as it drops the entry. A book without a card changes nothing,
        // and one that is loved again later gets a new card.
        if (_favouriteBooks.Remove(bookId, out var card))
        {
            card.Node.Destroy();
            _noFavoritesHint.Active = _favouriteBooks.Count == 0;
        }
    }

    protected override void OnCreated()
    {
        SetUpSocial();
        _eventManager.OnBookAddedToFavorites += OnAddToFavorites;
        _eventManager.OnBookRemovedFromFavourites += _on_remove_from_favourites;
        Terms.Current.LanguageChanged += UpdateUi;
    }

    protected override void OnEnabled()
    {
        UpdateUi();
        FillCompletedBooksView();
        FillFavoriteBooksView();
        ShowFbGroupBtn();
    }

    // A saved book may have left the list since, and its card would be blank.
    private bool IsListed(string bookId) => _bookManager.GetBookData(bookId) != null;

    /// <summary>
    /// Favourites keep the returned card in order to destroy it later; the completed row has no use
    /// for it.
    /// </summary>
    private UIBookMini AddCard(string bookId, Node row)
    {
        var card = _settings.UiBookViewMiniPrefab.Instantiate<UIBookMini>(row);
        card.SetData(bookId);
        return card;
    }
}
