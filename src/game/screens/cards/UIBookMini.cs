/*
 * Fills a book's tile with its cover, progress, description, author, likes, tags and day pass.
 * SetData(string) stores BookId first, since the helpers find the book through it, and then draws
 * either an empty look or the full one from SetDataForMini and SetDescription. Enabling a tile
 * that has a book draws it again, while day pass events refresh only the day pass. Template parts
 * bound as nullable are skipped when absent.
 */
namespace Amberlane.Game;

/// <summary>The tile that stands for a book in every list. Its template may leave out all but the cover and the name.</summary>
public class UIBookMini : BookCard
{
    private const float FlashSeconds = 0.3f;

    private static readonly Color Flash = new(0, 1, 1);

    [Inject] private DayPassManager _dayPassManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;

    [Bound] private Node? _bookmarkImg;
    [Bound] private Node? _dayPassImage;
    [Bound] private Bar? _progressBar;
    [Bound] private Label? _descrTxt;
    [Bound] private Label? _authorTxt;
    [Bound] private Button? _likesHeart;
    [Bound] private Label? _likesCountLabel;
    [Bound] private Label? _likesGrayCountLabel;

    private Graphic? _barFill;
    /// <summary>
    /// The fill's colour as bound, kept so that ResetBar can undo a flash that was cut short.
    /// </summary>
    private Color _barColor;
    private DayPassOffer? _activeDayPass;

    /// <summary>Which of a book's small covers a card shows.</summary>
    public enum CoverType
    {
        Mini,
        Wide,
    }

    protected override ChapterData? CurChapterData => _bookManager.GetChapterData(BookId, _bookManager.GetCurChapterId(BookId));

    protected override bool FillsRightTag => true;

    public void SetData(object data) => SetData((string)data);

    /// <summary>A book that is neither released nor announced leaves the card as it was.</summary>
    public void SetData(string bookId)
    {
        BookId = bookId;
        if (_bookManager.GetBookData(bookId) is not { } book)
        {
            return;
        }

        // A placeholder is neither coming soon, by either check, nor ongoing or fully released. It
        // gets a full bar, the empty cover and a blank description.
        var isPlaceholder = !_bookManager.IsNewBookComingSoon(bookId) && !book.IsIn(Enums.BookCategoryType.ComingSoon)
            && !book.IsReadable();
        _bookmarkImg?.Active = isPlaceholder;
        _nameTxt.Term = book.NameKey;
        SetLikesText();
        SetAuthor(bookId);
        SetupIconLanguage();
        if (isPlaceholder)
        {
            ResetBar(1);
            SetBookMiniCover(book, isEmpty: true);
            _descrTxt?.Text = "";
        }
        else
        {
            SetDataForMini(book);
            SetDescription(book);
        }

        SetupBookDayPass();
        SetupTags();
    }

    public void SetLikesText()
    {
        if (_likesHeart == null || _likesCountLabel == null || _likesGrayCountLabel == null)
        {
            return;
        }

        var isFavorite = _inventoryManager.IsBookInFavorites(BookId);
        _likesCountLabel.Text = _likesGrayCountLabel.Text =
            StringUtils.NumberToFormattedString(_bookManager.GetBookData(BookId)?.Likes ?? 0);
        // For a favourite this count shows and the heart can be pressed; otherwise the gray count
        // takes its place.
        _likesCountLabel.Node.Active = _likesHeart.Interactable = isFavorite;
        _likesGrayCountLabel.Node.Active = !isFavorite;
    }

    public void SetAuthor(string bookId)
    {
        if (_authorTxt == null)
        {
            return;
        }

        var prefix = LocalizationUtils.GetTranslation("ui/menu/book_author");
        var name = LocalizationUtils.GetTranslation(bookId + "_author_name");
        _authorTxt.Text = $"{prefix} {name}";
        // The label is hidden unless both the prefix and the name have text.
        _authorTxt.Node.Active = !string.IsNullOrEmpty(prefix) && !string.IsNullOrEmpty(name);
    }

    public void SetDataForMini(BookData data)
    {
        // The cover goes first because SetFrameColor leaves the frame alone while the cover has no
        // sprite.
        SetBookMiniCover(data, isEmpty: false);
        SetFrameColor(data);
        ResetBar(0);
        if (_progressBar is not { } bar || data.IsIn(Enums.BookCategoryType.ComingSoon))
        {
            return;
        }

        Tween.To(() => 0, value => bar.Value = value, ShareRead(data), 1.5f, bar);
        _barFill?.ColorTo(Flash, FlashSeconds).Yoyo(4).Then(() => _barFill.ColorTo(_barColor, FlashSeconds));
    }

    public void SetDescription(BookData data)
    {
        if (_descrTxt != null)
        {
            // A book coming soon is described by its own text, any other by its current chapter's;
            // an empty translation becomes dots.
            var term = data.IsIn(Enums.BookCategoryType.ComingSoon) ? data.DescriptionKey : CurChapterData?.DescriptionKey;
            _descrTxt.Text = LocalizationUtils.GetTranslation(term) is { Length: > 0 } text ? text : ". . .";
        }
    }

    public void SetupBookDayPass()
    {
        _activeDayPass = _dayPassManager.GetDayPassForBook(BookId);
        _dayPassImage?.Active = _activeDayPass is { active: true };
    }

    protected override void OnBound()
    {
        _barFill = _progressBar?.Fill?.Get<Graphic>();
        _barColor = _barFill?.Color ?? Color.White;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _likesHeart?.Clicked += _on_preview;
        _dayPassManager.OnOfferActivated += OnDayPassChanged;
        _dayPassManager.OnOfferExpired += OnDayPassChanged;
    }

    protected override void OnEnabled()
    {
        if (BookId.Length > 0)
        {
            SetData(BookId);
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _dayPassManager.OnOfferActivated -= OnDayPassChanged;
        _dayPassManager.OnOfferExpired -= OnDayPassChanged;
    }

    /// <summary>
    /// Counts the chapters before the current one: index 3 of 10 gives 0.3. The last, index 9,
    /// gives 0.9 until the book is completed, and then 10 of 10 gives 1. A chapter that is not
    /// found has index -1 and gives 0, and an empty list also ends at 0 without a division.
    /// </summary>
    private float ShareRead(BookData book)
    {
        var read = Array.IndexOf(book.Chapters, CurChapterData);
        if (read == book.Chapters.Length - 1 && _bookManager.IsBookCompleted(BookId))
        {
            read++;
        }

        return read > 0 ? (float)read / book.Chapters.Length : 0;
    }

    private void ResetBar(float value)
    {
        _progressBar?.StopTweens();
        _progressBar?.Value = value;
        _barFill?.StopTweens();
        _barFill?.Color = _barColor;
    }

    private void OnDayPassChanged(string dayPassId)
    {
        // A tile without a pass looks again after any change, since the pass may be for its book;
        // a tile with one reacts only to that pass's id.
        if (_activeDayPass == null || _activeDayPass.info.id == dayPassId)
        {
            SetupBookDayPass();
        }
    }
}
