/*
 * Shows the books of one category at a time in a recycled list. Init pairs the tabs already in the
 * strip with the configured categories and opens the visible one of lowest order; later taps
 * arrive from CategoryItem at ShowCategoryBooks. Both ways end in SwitchTo, which marks the tab,
 * rewinds the list and refills it. OnFillItem looks books up by row number, so _scrollItems and
 * the list's Count have to change together.
 */
namespace Amberlane.Game;

/// <summary>The library page: a strip of category tabs above the books of the chosen one.</summary>
public sealed class UILibrary : Component
{
    private const int RowHeight = 556;

    private readonly List<CategoryItem> _categoryItems = [];

    [Inject] private DayPassManager _dayPassManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Label _bookListHeaderTxt = null!;
    [Bound] private RecyclingList _booksScroll = null!;
    [Bound] private ScrollView _categoryScroll = null!;
    [Bound] private Node _categoryContent = null!;

    private List<string> _scrollItems = [];
    private CategoryData? _currentCategory;
    /// <summary>
    /// Starts as true so that taps are ignored until Init has set up the tabs.
    /// </summary>
    private bool _isSwitching = true;

    public IReadOnlyList<string> BookIds => _scrollItems;

    public void Init()
    {
        _isSwitching = true;
        _categoryScroll.Offset = Vector2.Zero;
        _categoryItems.Clear();
        _currentCategory = null;
        var tabs = _categoryContent.FindAll<CategoryItem>();
        foreach (var category in ConfigManager.MainConfigData.Categories)
        {
            // Tabs are matched by node name. A category without a tab is skipped, and one that is
            // not visible has its tab hidden and left out of _categoryItems.
            var tab = tabs.Find(each => each.Node.Name == category.NameKey);
            tab?.Node.Active = category.Visible;
            if (tab != null && category.Visible)
            {
                tab.Off();
                tab.SetData(category);
                tab.Node.Index = category.Order;
                _categoryItems.Add(tab);
            }
        }

        _isSwitching = false;

        // Unlike a tap, this does not give way to the logo's animation, or the page would open with no books.
        if (_categoryItems.MinBy(tab => tab.CategoryData.Order) is { } start)
        {
            SwitchTo(start.CategoryData);
        }
    }

    public void ShowCategoryBooks(CategoryData categoryData)
    {
        // A tap on the open category is ignored, so its list keeps its scroll position.
        if (!_uiManager.IsLogoAnimating() && !_isSwitching && _currentCategory?.Id != categoryData.Id)
        {
            SwitchTo(categoryData);
        }
    }

    public void SetScrollToBegin()
    {
        // Stopped first, or a scroll still in motion could carry the list away from the start
        // again.
        _booksScroll.Stop();
        _booksScroll.Offset = Vector2.Zero;
    }

    /// <summary>
    /// The id is not needed: an offer can change the sort key, so the whole category is sorted
    /// again, without rewinding the list.
    /// </summary>
    public void Refresh(string id) => FillList();

    public bool OrderPredicate(string? bookId) => BookShelves.OrderKey(_dayPassManager, bookId);

    public int OnHeightItem(int index) => RowHeight;

    public void OnFillItem(int index, Node item) => item.Require<UIBookMini>().SetData(_scrollItems[index]);

    protected override void OnCreated()
    {
        _dayPassManager.OnOfferActivated += Refresh;
        _dayPassManager.OnOfferExpired += Refresh;
        _booksScroll.SizeOf = index => OnHeightItem(index);
        _booksScroll.Fill = OnFillItem;
    }

    protected override void OnEnabled() => Init();

    private void SwitchTo(CategoryData category)
    {
        _isSwitching = true;
        _categoryItems.ForEach(tab => tab.On(tab.Id == category.Id));
        _currentCategory = category;
        SetScrollToBegin();
        FillList();
        _bookListHeaderTxt.Term = category.NameKey;
        _isSwitching = false;
    }

    private void FillList()
    {
        // An offer may start or end before a category has been chosen, and then there is nothing
        // to fill.
        if (_currentCategory != null)
        {
            // Replaced before Count is set, so that rows filled as a result read the new ids.
            _scrollItems = [.. BookShelves.Of(_currentCategory.Id).OrderBy(OrderPredicate)];
            _booksScroll.Count = _scrollItems.Count;
        }
    }
}
