namespace Amberlane.Game;

/// <summary>A window that presents a day pass with its book's cover. It only reports taps; the manager closes it.</summary>
public abstract class DayPassBookWindow(string descriptionTerm) : TimelineWindow
{
    [Inject] protected EventManager _eventManager = null!;
    [Inject] private BookManager _bookManager = null!;

    [Bound] private IconLoader _iconLoader = null!;
    [Bound] private Label _description = null!;
    [Bound] private string _descriptionLocalizedKey = descriptionTerm;

    public DayPassOffer? dayPassOffer { get; set; }

    /// <summary>False, with nothing changed, when the pass's book is not in the list.</summary>
    protected bool ShowBook(DayPassOffer offer)
    {
        if (string.IsNullOrEmpty(offer.info.book) || ConfigManager.BookListConfigData.FindBook(offer.info.book) is not { } book)
        {
            return false;
        }

        var (spriteName, bundleName) = _bookManager.GetBookCoverInfo(book.Id, Enums.BookCoverType.Landscape);
        _iconLoader.Show();
        _iconLoader.SetData(bundleName, spriteName);
        _description.Text = LocalizationUtils.Format(
            _descriptionLocalizedKey,
            ("BOOK_NAME", LocalizationUtils.GetTranslation(book.NameKey)),
            ("TIME", StringUtils.TimeToString(offer.info.duration)));
        return true;
    }
}
