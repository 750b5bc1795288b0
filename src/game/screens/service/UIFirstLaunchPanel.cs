namespace Amberlane.Game;

/// <summary>Shows nothing: it takes a new player straight into the default book.</summary>
public sealed class UIFirstLaunchPanel : Component
{
    [Inject] private EventManager _eventManager = null!;
    [Inject] private BookManager _bookManager = null!;

    protected override void OnCreated() => _eventManager.OnShowFirstLaunchPanel += OpenDefaultBook;

    private void OpenDefaultBook()
    {
        var bookId = _bookManager.DefaultBookId;
        _bookManager.OpenBook(bookId, fromStart: true, "FirstLaunchPanel");
        UIBookPreview.SetPlayMode(bookId);
    }
}
