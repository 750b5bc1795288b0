namespace Amberlane.Game;

/// <summary>Suggests books that begin for free to a player who cannot afford the next chapter.</summary>
public sealed class BooksToReadWindow : UIBase
{
    private const string TermPrefix = "ui/windows/BooksToReadWindow/";
    private const int MaxCards = 3;
    private const float StepSeconds = 0.2f;
    private const float Stretch = 1.04f;

    [Inject] private BookManager _bookManager = null!;

    [Bound] private Button _cancelButton = null!;
    [Bound] private Group _container = null!;
    [Bound] private Node _panel = null!;
    [Bound] private Node _booksContentTransform = null!;
    [Bound] private Template _bookToReadMiniPrefab = null!;
    [Bound] private Label _headerText = null!;
    [Bound] private Label _descriptionText = null!;

    private string? _currency;
    private List<BookData> _booksList = [];

    /// <summary>
    /// The book last played from the preview while the offer was open, until a book is first started. The offer is put
    /// away as the book begins to open, long before the book is started, and yet it is the offer that started it.
    /// </summary>
    public static string? ChosenBookId
    {
        get => Runtime.Current.Own<Choice>().BookId;
        set => Runtime.Current.Own<Choice>().BookId = value;
    }

    public override void Initialize() => _cancelButton.Clicked += HandleCancelButtonClicked;

    public override bool CanShow() => CheckBooksToRead();

    public override void SetData(object? data)
    {
        if (CheckBooksToRead())
        {
            _currency = data?.ToString();
            UpdateBooksView();
        }
    }

    public void HandleCancelButtonClicked()
    {
        _cancelButton.Interactable = false;
        Hide();
    }

    public bool CheckBooksToRead()
    {
        _booksList =
        [
            .. ConfigManager.BookListConfigData.Books
                .Where(book => book.Id != _bookManager.CurBookId && book.IsReadable() && IsFirstChapterAvailable(book))
                .OrderByDescending(book => book.Likes),
        ];
        return _booksList.Count > 0;
    }

    public bool IsFirstChapterAvailable(BookData book) =>
        _bookManager.GetBookState(book.Id) == null && book.Chapters is [{ Cost: null }, ..];

    public void UpdateBooksView()
    {
        var variant = _currency == Constants.CurrencyCrystalId ? "_crystals" : "";
        _headerText.Term = $"{TermPrefix}title{variant}";
        _descriptionText.Term = $"{TermPrefix}description{variant}";

        var (cards, count) = (_booksContentTransform.Children, Math.Min(MaxCards, _booksList.Count));
        while (cards.Count > count)
        {
            cards[^1].Destroy();
        }

        for (var i = 0; i < count; i++)
        {
            var card = i < cards.Count ? cards[i] : _bookToReadMiniPrefab.Instantiate(_booksContentTransform);
            card.Require<UIBookToReadMini>().SetData(_booksList[i].Id);
        }
    }

    protected override IEnumerator DoShowAnimation()
    {
        // A cancel pressed now would be dropped and leave the button dead.
        _cancelButton.Interactable = false;
        Node.Active = true;
        _panel.Scale = Vector2.One;
        _container.FadeTo(1, 2 * StepSeconds);
        yield return _panel.ScaleYTo(Stretch, StepSeconds);
        yield return _panel.ScaleYTo(1, StepSeconds);
        _cancelButton.Interactable = true;
    }

    protected override IEnumerator DoHideAnimation()
    {
        yield return _panel.ScaleYTo(Stretch, StepSeconds);
        _container.FadeTo(0, StepSeconds);
        yield return _panel.ScaleTo(0, StepSeconds);
        Node.Active = false;
    }

    private sealed class Choice
    {
        public string? BookId;
    }
}
