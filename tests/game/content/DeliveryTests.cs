/*
 * Checks how asset bundles get from the network through the cache to those who ask, and how
 * atlases and icons arrive. Each test starts a game of its own with the parcel bundle published as
 * "first"; publishing "second" later stands for a new version. Requests only queue work, and
 * Await, Seconds or Until let the game run until it is done. The counts from Fetches then tell a
 * download from a reuse of the cache.
 */
using System.Net;

namespace Amberlane.Game.Tests;

public sealed class DeliveryTests : IDisposable
{
    private const string Bundle = "parcel";

    private readonly TestGame _game = TestGame.Start();

    public DeliveryTests() => Publish("first");

    private AssetManager Assets => _game.Get<AssetManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_bundle_is_fetched_once_however_many_ask_and_again_only_in_a_new_version()
    {
        var queued = new[] { Assets.Download(Bundle), Assets.Download(Bundle) };
        Assert.Equal("first", _game.Await(Load()));
        Assert.All(queued, download => Assert.True(download.Value));
        Assert.Equal((1, 1), Fetches());
        Assert.Single(_game.Events("BundleDownloadStart", "BundleName"), "BundleName=parcel");
        Assert.Single(_game.Events("BundleDownloadResult", "BundleName", "Result"), "BundleName=parcel Result=Completed");

        // After an unload the next load asks for the manifest again but takes the file from the
        // cache, so only the first count rises.
        Assets.UnloadBundle(Bundle, includeAllLoadedAssets: true);
        Assert.Equal("first", _game.Await(Load()));
        Assert.Equal((2, 1), Fetches());

        Assets.UnloadBundle(Bundle, includeAllLoadedAssets: true);
        Publish("second");
        Assert.Equal("second", _game.Await(Load()));
    }

    [Fact]
    public void After_a_failure_only_one_of_those_who_waited_fetches()
    {
        _game.ExpectError("parcel bundle is null.");
        // All three loads wait on one attempt. It fails for the first alone; one of the other two
        // then tries again and the last shares its result, hence two manifests and one file.
        _game.Network.Answer("parcel.manifest", "");
        Promise<string?>[] loads = [Load(), Load(), Load()];
        Assert.Null(_game.Await(loads[0]));

        Publish("second");
        _game.Await(Promise.All(loads));

        Assert.Equal(["second", "second"], loads[1..].Select(load => load.Value));
        Assert.Equal((2, 1), Fetches());
    }

    [Fact]
    public void A_bundle_that_is_unloaded_on_arrival_holds_up_neither_the_queue_nor_a_load()
    {
        Assets.DownloadBundle(Bundle, onSuccess: () => Assets.UnloadBundle(Bundle, includeAllLoadedAssets: true));
        Assert.True(_game.Await(Assets.Download(Bundle)));

        var load = Load();
        // Unloads while the load is still under way; the load must still deliver the text.
        Assets.UnloadBundle(Bundle, includeAllLoadedAssets: true);

        Assert.Equal("first", _game.Await(load));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_runs_once()
    {
        _game.ExpectError("The caller failed.");

        Assets.DownloadBundle(Bundle, onSuccess: () => throw new InvalidOperationException("The caller failed."));

        Assert.True(_game.Await(Assets.Download(Bundle)));
        Assert.Equal(1, _game.Logged("The caller failed."));
        Assert.Equal((1, 1), Fetches());
    }

    [Fact]
    public void A_name_that_is_a_path_fails_without_a_request()
    {
        _game.ExpectError("bundle is null.");
        string[] names = ["../parcel", "a/parcel", "a\\parcel", "parcel?x=", ""];

        // A name with a path separator or a query mark is turned down before the network, so no
        // request holds the word parcel.
        Assert.All(names, name => Assert.False(_game.Await(Assets.Download(name))));
        Assert.Equal(0, _game.Network.Count(Bundle));
    }

    [Fact]
    public void A_refusal_is_retried_for_as_long_as_it_lasts_and_its_end_brings_the_network_up()
    {
        _game.Network.Answer("parcel.manifest", "", HttpStatusCode.ServiceUnavailable);
        var download = Assets.Download(Bundle);
        // In 20 seconds of refusals the manifest is asked for four times and the download stays
        // open; the same promise completes once a bundle is published.
        _game.Seconds(20);
        Assert.Equal((4, NetworkManager.NetworkStatus.Down), (Fetches().Manifests, NetworkManager.CurNetworkStatus));

        Publish("second");

        Assert.True(_game.Await(download));
        Assert.Equal(NetworkManager.NetworkStatus.Up, NetworkManager.CurNetworkStatus);
    }

    [Fact]
    public void The_cache_is_purged_on_a_Monday_or_Thursday_unless_the_last_purge_was_on_that_weekday()
    {
        var stale = Path.Combine(_game.Get<AssetBundleManager>().Cache.Folder, "stale");

        // From a Wednesday to Thursday, Thursday, Saturday, Monday and the next Monday.
        foreach (var (days, purges) in new[] { (1, true), (0, false), (2, false), (2, true), (7, false) })
        {
            // Put back for each start, so that its absence afterwards proves a purge. The rule
            // compares weekdays, not dates: the second Monday, seven days on, counts as already
            // done.
            Directory.CreateDirectory(stale);
            _game.Restart(StartAt.Notice, away: TimeSpan.FromDays(days));
            Assert.Equal(purges, !Directory.Exists(stale));
        }
    }

    [Fact]
    public void A_purge_that_fails_is_logged_and_tried_again_at_the_next_start()
    {
        var cache = _game.Get<AssetBundleManager>().Cache.Folder;
        _game.ExpectError(cache);
        Directory.Delete(cache, recursive: true);
        // A file in place of the folder makes the purge fail. The day must then stay unsaved,
        // since a saved one would stop a later start from trying again.
        File.WriteAllText(cache, "in the way");

        _game.Restart(away: TimeSpan.FromDays(1));

        Assert.Contains(_game.Log, line => line.Kind == LogKind.Error && line.Text.Contains(cache));
        Assert.False(Preferences.Has("_cache_cleared_day"));
    }

    [Fact]
    public void An_atlas_request_waits_for_its_atlas_and_a_tag_is_registered_once()
    {
        _game.ExpectError("it's already exist!");
        var answers = new List<SpriteAtlas>();
        var atlas = new SpriteAtlas(Constants.UiSpriteAtlasCmdPackId, []);
        Assets.RemoveMainUiAtlas(atlas.Tag);

        // Two requests with the same tag and callback get one answer, and the one for another tag
        // goes on waiting.
        Assets._request_sprite_atlas(atlas.Tag, answers.Add);
        Assets._request_sprite_atlas(atlas.Tag, answers.Add);
        Assets._request_sprite_atlas(Constants.UiSpriteAtlasMiniBookCoversId, answers.Add);
        Assert.Empty(answers);
        Assets.SetMainUiAtlas(atlas);
        Assets.SetMainUiAtlas(new SpriteAtlas(atlas.Tag, []));

        Assert.Equal([atlas], answers);
        Assert.Same(atlas, AssetManager.MainUiSpriteAtlases[atlas.Tag]);
    }

    [Fact]
    public void An_icon_loader_shows_only_the_picture_asked_for_last()
    {
        var view = _game.Show("""
            <Node>
              <Image id="cover"/>
              <Image id="spinner" sprite="spinner"><IconLoader loaderIcon="#spinner" mainImage="#cover"/></Image>
            </Node>
            """);
        var loader = view.Find<IconLoader>()!;
        var shown = new List<string?>();

        // The second call replaces the first before its picture arrives, so only the later
        // callback runs.
        loader.SetData("harbour_cover", "harbour", () => shown.Add(loader.MainImage.Sprite?.Name));
        loader.SetData("waltz_cover", "waltz", () => shown.Add(loader.MainImage.Sprite?.Name));
        _game.Until(() => !loader.Node.Active);
        Assert.Equal(["waltz"], shown);

        loader.UnloadData();
        Assert.Null(loader.MainImage.Sprite);
        Assert.Null(Assets.GetSpriteFromSpriteAtlasBundle("waltz", "waltz_cover"));
    }

    private void Publish(string text) => _game.Publish(Bundle, [TestGame.Asset(AssetKind.Text, "note", text)]);

    /// <summary>
    /// Manifest requests are counted by full name and file requests by the prefix parcel_, which
    /// the manifest's name does not contain.
    /// </summary>
    private (int Manifests, int Files) Fetches() => (_game.Network.Count("parcel.manifest"), _game.Network.Count("parcel_"));

    private Promise<string?> Load()
    {
        var loaded = new Promise<string?>();
        // Turns the coroutine's callback into a promise that Await can wait for, null included.
        Routine.Start(Assets.LoadAssetFromBundleAsync<string>(Bundle, "note", loaded.Resolve));
        return loaded;
    }
}
