/*
 * Finishes _load_main_menu, which picks one of the two iterators by IsFirstLaunch. Both fall back
 * to the menu when there is no usable book id, and otherwise fetch the cover first. A new player
 * then gets the first-launch panel event, while a returning player's book is opened directly.
 */
namespace Amberlane.Game;

// Where start-up leaves the player: in the default book, in the book that was open last time, or in the menu.
public sealed partial class GameManager
{
    private IEnumerator LandNewPlayer()
    {
        // Written before the book is looked up, so the next run counts as a returning one even if
        // this one ends in the menu. IsFirstLaunch keeps its value for the current run.
        Preferences.SetInt(FirstLaunchPanelPrefsKey, 1);
        var id = _bookManager.DefaultBookId;
        GameLogger.Log("FirstLaunch! Default bookID = " + id);
        if (ConfigManager.BookListConfigData.FindBook(id) is not { } book || string.IsNullOrEmpty(id))
        {
            _sceneViewManager.ChangeSceneView(Enums.SceneViewType.MenuView);
            _eventManager.HandleHideLoadingPopUp();
            GameLogger.NetLogMessage("FirstLaunch! Default book is empty/null or not found. Loading MainMenu");
            yield break;
        }

        GameLogger.Log($"FirstLaunch! Default book {id} found = {book.Id == id}. Loading...");
        if (!string.IsNullOrEmpty(_pluginsManager.ReceivedDeepLink))
        {
            GameLogger.NetLogMessage(
                $"Deeplink received: {_pluginsManager.ReceivedDeepLink} " +
                $"BookId from deeplink: {_pluginsManager.DefaultBookId} FirstLaunch bookId: {book.Id}");
        }

        yield return DownloadCover(book.Id);
        _eventManager.HandleFirstLaunchPanel();
    }

    private IEnumerator LandReturningPlayer()
    {
        GameLogger.Log("MainResources loading complete");
        // The pattern also fails on a null or empty id: with StartsFromBook true and an id of "",
        // the player lands in the menu.
        if (GameState.BookManagerState is { StartsFromBook: true, LastPlayedBookId: { Length: > 0 } bookId })
        {
            yield return DownloadCover(bookId);
            UIBookPreview.SetPlayMode(bookId);
            // Restarts the clock so that the book's loading is timed from here, without the
            // menu's. The timer and the flag must both be set before OpenBook begins that loading.
            StartLoadingTimer();
            LogBookLoadingStage = true;
            _bookManager.OpenBook(bookId, fromStart: true, "FirstLoad");
        }
        else
        {
            _sceneViewManager.ChangeSceneView(Enums.SceneViewType.MenuView);
        }

        _eventManager.HandleLoaderStateReset();
    }

    /// <summary>The book opens without its cover when this fails.</summary>
    private Promise<bool> DownloadCover(string bookId) =>
        _assetManager.Download(bookId + "_cover", progress => Report(Enums.LoaderStateEnum.ReceiveBookCovers, progress));
}
