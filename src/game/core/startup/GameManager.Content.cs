/*
 * Carries out the two heavy steps that Start queues one after the other. DownloadMainBundle makes
 * sure that the interface, mini cover and store data bundles are there; _load_main_menu then takes
 * atlases, terms, settings and sounds out of bundles, reports progress from 0.2 to 1, and hands
 * over to the landing for a new or returning player. Texts pass through LoadText, which uses a
 * bundle that is already loaded or asks the asset manager for it.
 */
namespace Amberlane.Game;

// The steps that bring in what every screen needs: sprites, terms, settings and sounds.
public sealed partial class GameManager
{
    private const string SoundsBundleId = "book_store_sounds";
    /// <summary>
    /// Where the bar stands when the content terms begin. Each book bundle then adds
    /// ProgressPerBook, so the first reports 0.56 and the tenth 0.65.
    /// </summary>
    private const float TermsProgress = 0.55f;
    private const float ProgressPerBook = 0.01f;

    /// <summary>Replaces the content terms by the main table, and adds what the menus show of each book.</summary>
    public IEnumerator LoadMainLocalization()
    {
        // Has to come before the book tables: it replaces the terms, while theirs are only added,
        // so running it later would drop what they brought.
        yield return LoadOrDownloadLocalization(Constants.BookStoreDataBundleId, ImportMode.Replace);

        var released = ConfigManager.BookListConfigData.Books.Select(book => book.Id);
        // The test filter covers announced books only, and it is case-sensitive: "test_1" is left
        // out, "Test_1" is kept.
        var announced = BookManager.BooksNotReleased.Select(book => book.Id).Where(id => !id.Contains("test"));
        // A book that is both released and announced appears twice here. The fetches are keyed by
        // distinct names because ToDictionary throws on a repeated key; the second turn in the
        // loop waits on the same promise.
        var bundleNames = released.Concat(announced).Select(bookId => bookId + "_main_localization").ToList();

        // The tables are taken in one after another, in this order, while their bundles are fetched side by side.
        var fetches = bundleNames.Distinct().ToDictionary(name => name, Prefetch);
        var progress = TermsProgress;
        foreach (var bundleName in bundleNames)
        {
            // A bundle that cannot be fetched has no table to take in.
            yield return fetches[bundleName];
            if (fetches[bundleName].Value)
            {
                yield return LoadOrDownloadLocalization(bundleName, ImportMode.AddNewTerms);
            }

            // Counts a bundle whose fetch failed as well, so the bar moves on by one step for each
            // name in the list.
            Report(Enums.LoaderStateEnum.MainConfig, progress += ProgressPerBook);
        }

        // A bundle that is already loaded gives a promise resolved to true, so the loop treats it
        // like a successful download.
        Promise<bool> Prefetch(string bundleName) => _assetBundleManager.DownloadedBundles.ContainsKey(bundleName)
            ? Promise.Resolved(true)
            : _assetManager.Download(bundleName, priority: TaskPriorityEnum.RunOutQueue);
    }

    private IEnumerator DownloadMainBundle()
    {
        _eventManager.HandleLoaderStateReset();
        yield return _assetManager.RequireBundle(Constants.UiBundleId, ReportDownload);
        yield return _assetManager.RequireBundle(Constants.MiniBookCoversBundleId, ReportDownload);
        // Fetched without a progress callback, so the bar stays where the covers left it.
        yield return _assetManager.RequireBundle(Constants.BookStoreDataBundleId);
        LogLoadingStage("MAIN_BUNDLES_LOADED");
        _eventManager.HandleMainBundleLoaded();

        void ReportDownload(float progress) => Report(Enums.LoaderStateEnum.ReceiveBundles, progress);
    }

    private IEnumerator _load_main_menu()
    {
        StartLoadingTimer();
        yield return LoadSpriteAtlas(Constants.UiBundleId, Constants.UiSpriteAtlasRgbaId);
        Report(Enums.LoaderStateEnum.MainConfig, 0.2f);
        yield return LoadSpriteAtlas(Constants.UiBundleId, Constants.UiSpriteAtlasRgbId);
        // Both atlases of this bundle must be loaded by now. Only the bundle is let go: the assets
        // loaded from it are kept, because the asset manager goes on using the atlases.
        _assetManager.UnloadBundle(Constants.UiBundleId, includeAllLoadedAssets: false);

        Report(Enums.LoaderStateEnum.MainConfig, 0.35f);
        yield return LoadSpriteAtlas(Constants.MiniBookCoversBundleId, Constants.UiSpriteAtlasMiniBookCoversId);
        _assetManager.UnloadBundle(Constants.MiniBookCoversBundleId, includeAllLoadedAssets: false);

        Report(Enums.LoaderStateEnum.MainConfig, 0.5f);
        yield return LoadText(
            Constants.BookStoreDataBundleId, Constants.BookStoreDataMenuLocalizationId, _assetManager.UseMenuLocalizationCSV);
        Report(Enums.LoaderStateEnum.MainConfig, TermsProgress);
        yield return LoadMainLocalization();
        yield return LoadText(
            Constants.BookStoreDataBundleId,
            Constants.BookStoreDataGameSettingsId,
            json => ConfigManager.CreateConfigInstance(Enums.ConfigType.GameSettingsData, json, "game_settings loaded"));

        Report(Enums.LoaderStateEnum.MainConfig, 0.98f);
        // The name of each SoundEnum member is also the name of its clip in the bundle, so
        // renaming a member requires renaming the clip. The loop variable is new on each turn, so
        // a callback files its clip under its own sound.
        foreach (var sound in Enum.GetValues<SoundEnum>())
        {
            yield return _assetManager.LoadAssetFromBundleAsync<AudioClip>(
                SoundsBundleId, sound.ToString(), clip => _assetManager.MenuClips[sound] = clip);
        }

        Report(Enums.LoaderStateEnum.MainConfig, 1);
        yield return null;
        // Reads the property and not the stored preference, since LandNewPlayer overwrites the
        // preference as its first act.
        yield return IsFirstLaunch ? LandNewPlayer() : LandReturningPlayer();
    }

    private IEnumerator LoadSpriteAtlas(string bundleName, string spriteAtlasName) =>
        _assetManager.LoadAssetFromBundleAsync<SpriteAtlas>(bundleName, spriteAtlasName, atlas =>
        {
            // A missing atlas is logged and start-up goes on.
            if (atlas == null)
            {
                GameLogger.LogError("Can't load sprite-atlas from book_store with tag: " + spriteAtlasName);
            }
            else
            {
                _assetManager.SetMainUiAtlas(atlas);
            }
        });

    private IEnumerator LoadOrDownloadLocalization(string bundleName, ImportMode mode) =>
        LoadText(bundleName, Constants.BookStoreDataMainLocalizationId, csv => _assetManager.UseLocalizationCSV(csv, mode));

    /// <summary>Without a wait when the bundle is loaded. The game goes on without a missing or unreadable text.</summary>
    private IEnumerator LoadText(string bundleName, string assetName, Action<string> use)
    {
        // Stays null when the asset is not delivered, and then the text is not used at all.
        string? text = null;
        if (_assetBundleManager.DownloadedBundles.TryGetValue(bundleName, out var bundle))
        {
            text = bundle.LoadAsset<string>(assetName);
        }
        else
        {
            yield return _assetManager.LoadAssetFromBundleAsync<string>(bundleName, assetName, loaded => text = loaded);
        }

        if (text != null)
        {
            Log.Guard(use, text);
        }
    }
}
