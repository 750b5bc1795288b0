namespace Amberlane.Game;

/// <summary>What every card of a book has: a framed cover, tags, a language icon, and a press that opens the preview.</summary>
public abstract class BookCard : Component
{
    private static readonly Color PlainFrame = Color.Parse("#858585");
    private static readonly Color EmptyCoverTint = Color.Parse("#94FFF0");

    [Inject] protected BookManager _bookManager = null!;
    [Bound] protected Label _nameTxt = null!;

    [Inject] private UIManager _uiManager = null!;
    [Bound] private UIBookMini.CoverType _coverType;
    [Bound] private Button _previewBtn = null!;
    [Bound] private Image _coverImg = null!;
    [Bound] private Graphic? _frameImage;
    [Bound] private IconLoader? _iconLoader;
    [Bound] private Node? _langIconObject;
    [Bound] private BookTagWidget? _leftTag;
    [Bound] private BookTagWidget? _rightTag;

    public string BookId { get; protected set; } = "";

    /// <summary>The chapter that the card speaks of.</summary>
    protected abstract ChapterData? CurChapterData { get; }

    /// <summary>Whether a second category of the left kind takes the right tag when nothing else does.</summary>
    protected virtual bool FillsRightTag => false;

    public void SetupIconLanguage() => _langIconObject?.Active = Terms.Current.Language != Languages.English
        && CurChapterData?.DescriptionKey is { Length: > 0 } term
        && LocalizationUtils.IsLanguageAvailableFor(term);

    public void SetBookMiniCover(BookData data, bool isEmpty)
    {
        // Cards are reused: neither the last book's tint nor its cover, still on its way, may reach this one.
        _iconLoader?.Cancel();
        _coverImg.StopTweens();
        _coverImg.Color = Color.White;
        _frameImage?.Color = PlainFrame;
        if (isEmpty)
        {
            _coverImg.ColorTo(EmptyCoverTint, 0.3f);
            _coverImg.Sprite = AssetManager.GetMainUiSprite("book_empty");
            return;
        }

        var shape = _coverType == UIBookMini.CoverType.Wide
            ? Enums.BookCoverType.LandscapeMini
            : Enums.BookCoverType.PortraitMini;
        var (sprite, bundle) = _bookManager.GetBookCoverInfo(data.Id, shape);
        _coverImg.Sprite = AssetManager.GetMainUiSprite(sprite);
        if (_coverImg.Sprite == null)
        {
            _iconLoader?.Show();
            _iconLoader?.SetData(bundle, sprite);
        }
    }

    public void SetFrameColor(BookData data)
    {
        if (_coverImg.Sprite != null)
        {
            var outline = _bookManager.GetBookAttributeValue(data.Id, "outline_color");
            _frameImage?.Color = Color.TryParse(outline, out var color) ? color : PlainFrame;
        }
    }

    public void SetupTags() => BookTagWidget.ShowPair(BookId, _leftTag, _rightTag, FillsRightTag);

    public void _on_preview()
    {
        if (!_uiManager.IsAnimating(Enums.UIBaseType.BankWindow) && _bookManager.GetBookData(BookId) != null)
        {
            _uiManager.SetData(Enums.UIBaseType.BookPreviewWindow, BookId);
            _uiManager.Show(Enums.UIBaseType.BookPreviewWindow);
        }
    }

    protected override void OnCreated()
    {
        _previewBtn.Clicked += _on_preview;
        Terms.Current.LanguageChanged += SetupIconLanguage;
    }

    protected override void OnDestroyed() => Terms.Current.LanguageChanged -= SetupIconLanguage;
}
