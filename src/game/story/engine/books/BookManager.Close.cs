/*
 * Leaves the reading screen in a fixed order: CloseBook turns pre-downloading off, loads the main
 * localization, gives the switch animation 0.2 seconds, shows the menu, and one yield later
 * unloads the book. ClearCurBookData works from the id that OpenBookFlow noted, so a book that
 * failed half-way is released as well. The chapter's bundle names sit in lists shared with the
 * loading steps, and Release empties a list once it has unloaded its bundles.
 */
namespace Amberlane.Game;

public sealed partial class BookManager
{
    private const float SwitchViewSeconds = 0.2f;

    /// <summary>Returns to the menu and gives back what the book held, however far its loading had come.</summary>
    public IEnumerator CloseBook()
    {
        _preDownloadLocationsEnabled = false;
        yield return _gameManager.LoadMainLocalization();
        _eventManager.HandleShowSwitchViewAnimation();
        yield return Wait.Seconds(SwitchViewSeconds);

        _sceneViewManager.ChangeSceneView(Enums.SceneViewType.MenuView);
        _bookManagerState?.StartsFromBook = false;
        yield return null;

        _assetManager.RemoveMainUiAtlas(Constants.UiSpriteAtlasCmdPackId);
        ClearCurBookData();
        _eventManager.HandleHideLoadingPopUp();
    }

    public void ClearCurBookData()
    {
        if (_loadedBookId is { } bookId)
        {
            // The icon caches hang on the configuration, which is absent when loading stopped
            // before reading it; the bundles are released either way.
            if (ConfigManager.BookConfigData.TryGetValue(bookId, out var config))
            {
                List<BaseData> pictured = [.. config.Hairs, .. config.Clothes, .. config.Bodies, .. config.Locations];
                pictured.ForEach(record => record.ClearIconCache());
            }

            Release([bookId, DataBundle(bookId), LocalizationBundle(bookId)]);
        }

        ClearCurLocations();
        ClearCurAudio();
        ClearCurCmdPrefabs();
        BookSpriteAtlas = null;
    }

    public void ClearCurLocations() => Release(_curChapterLocations);

    public void ClearCurAudio() => Release(_curChapterMusics);

    public void ClearCurCmdPrefabs() => _assetManager.UnloadBundle(_prevCmdPackName, true);

    private void Release(List<string> bundleNames)
    {
        bundleNames.ForEach(name => _assetManager.UnloadBundle(name, true));
        bundleNames.Clear();
    }
}
