/*
 * Fills the rows of the featured page from the book shelves, the saved books and the coming
 * releases. OnCreated subscribes to changes in reading progress and day pass offers, and OnStarted
 * places the sections in their configured order, then fills them for the first time. From then on
 * those events, and a return to the menu, lead to UpdateView, which redoes all the rows. Most rows
 * hand a list of ids to a BookRow, which hides itself when empty; the special event row builds its
 * own cards and sets its own visibility.
 */
namespace Amberlane.Game;

/// <summary>The menu's first page: a row of cards for each category that has something to show.</summary>
public sealed partial class UIFeatured : Component
{
    [Inject] private EventManager _eventManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private DayPassManager _dayPassManager = null!;
    [Inject] private GameInstaller.Settings _settings = null!;

    [Bound] private BookRow _recommendedBooksScroll = null!;
    [Bound] private BookRow _continueBooksScroll = null!;
    [Bound] private BookRow _featuredBooksScroll = null!;
    [Bound] private BookRow _updatesBooksScroll = null!;
    [Bound] private Node _specialEventBooksScroll = null!;
    [Bound] private Node _specialEventBooksContentTransform = null!;

    public void UpdateView()
    {
        UpdateRecommendedBooksView();
        UpdateContinuePlayBooksView();
        UpdateUpdatesBooksView();
        UpdateFeaturedBooksView();
        UpdateReleasesChaptersView();
        UpdateComingSoonBooksView();
        UpdateSpecialEventBooksView();
    }

    public void UpdateRecommendedBooksView() => _recommendedBooksScroll.Show(BooksOf(Enums.BookCategoryType.Recommended));

    public void UpdateUpdatesBooksView() => _updatesBooksScroll.Show(BooksOf(Enums.BookCategoryType.Updates));

    public void UpdateFeaturedBooksView() => _featuredBooksScroll.Show(BooksOf(Enums.BookCategoryType.Featured));

    /// <summary>A book read to its last chapter stays in the row while more chapters are to come.</summary>
    public void UpdateContinuePlayBooksView()
    {
        // Only a book that is both fully released and read through counts as finished. With A, B
        // and C saved, A and B read through, and A and C fully released, the intersection is A, so
        // the row keeps B and C.
        var finished = BookShelves.Of((int)Enums.BookCategoryType.FullyReleased).Intersect(_inventoryManager.GetBooksComplete());

        // A saved book may have left the list since; its card would show whatever the view held before.
        var started = GameManager.GameState.BookManagerState.Books.Keys.Where(ConfigManager.BookListConfigData.ContainsBook);
        _continueBooksScroll.Show(started.Except(finished).OrderBy(OrderPredicate));
    }

    public void UpdateSpecialEventBooksView()
    {
        var bookIds = BooksOf(Enums.BookCategoryType.Special).ToList();
        // These cards are not recycled, so the old ones must go first or each update would add a
        // second set.
        _specialEventBooksContentTransform.DestroyChildren();
        bookIds.ForEach(PutSpecialEventBook);
        _specialEventBooksScroll.Active = bookIds.Count > 0;
    }

    /// <summary>
    /// Adds a card without looking for an existing one, so the row has to be cleared before the
    /// same books are put in again.
    /// </summary>
    public void PutSpecialEventBook(string bookId) =>
        _settings.UiBookViewWidePrefab.Instantiate<UIBookMini>(_specialEventBooksContentTransform).SetData(bookId);

    /// <summary>
    /// Used as a sort key: false comes before true and OrderBy is stable, so the books fall into
    /// two groups, each keeping the order of its source.
    /// </summary>
    public bool OrderPredicate(string? bookId) => BookShelves.OrderKey(_dayPassManager, bookId);

    protected override void OnCreated()
    {
        _eventManager.OnBookStateCreated += UpdateView;
        _eventManager.OnBookCompleted += _ => UpdateView();
        _eventManager.OnBookReset += UpdateView;
        _eventManager.OnChapterReset += UpdateView;
        // Offers call for a rebuild because the sort key is worked out with the day pass manager,
        // so a book can change its place when one starts or ends.
        _dayPassManager.OnOfferActivated += _ => UpdateView();
        _dayPassManager.OnOfferExpired += _ => UpdateView();
    }

    protected override void OnStarted()
    {
        // The first place belongs to the last played book.
        foreach (var category in ConfigManager.MainConfigData.Categories.OrderBy(category => category.Order))
        {
            // Order 0 gives index 1 and order 2 gives index 3. The loop runs in ascending order,
            // so a later move never aims in front of a section already placed. A category without
            // a section is passed over.
            SectionOf((Enums.BookCategoryType)category.Id)?.Index = category.Order + 1;
        }

        UpdateView();
        _eventManager.OnSceneViewChanged += view =>
        {
            if (view == Enums.SceneViewType.MenuView)
            {
                UpdateView();
            }
        };
    }

    private IEnumerable<string> BooksOf(Enums.BookCategoryType category) => BookShelves.Of((int)category).OrderBy(OrderPredicate);

    /// <summary>
    /// Null for a category with no row of its own, such as FullyReleased, which
    /// UpdateContinuePlayBooksView uses as a filter.
    /// </summary>
    private Node? SectionOf(Enums.BookCategoryType category) => category switch
    {
        Enums.BookCategoryType.Recommended => _recommendedBooksScroll.Node,
        Enums.BookCategoryType.ContinueReading => _continueBooksScroll.Node,
        Enums.BookCategoryType.Featured => _featuredBooksScroll.Node,
        Enums.BookCategoryType.Updates => _updatesBooksScroll.Node,
        Enums.BookCategoryType.NewChapters => _releasesChaptersScroll,
        Enums.BookCategoryType.ComingSoon => _comingSoonBooksScroll,
        Enums.BookCategoryType.Special => _specialEventBooksScroll,
        _ => null,
    };
}
