/*
 * Drives the game from its launch to the menu or the first book and checks what is shown,
 * requested and logged on the way. Each test starts its own TestGame at a chosen StartAt point.
 * Stored preferences, network faults and server settings go in through the prepare callback,
 * because they have to be in place before the start-up reads them. A test that stops at the notice
 * must pass it before it waits for the start-up to end. Expected errors are announced before the
 * step that logs them.
 */
using System.Net;

namespace Amberlane.Game.Tests;

public sealed class StartUpTests
{
    private const string ConnectionMessage = "Network error, please check your internet connection.";

    [Fact]
    public void A_first_start_goes_from_the_legal_line_to_the_default_book()
    {
        // Without the stored key this counts as a first launch. The start-up writes the key as 1,
        // which is checked at the end.
        using var game = TestGame.Start(StartAt.Launch, prepare: _ => Preferences.Delete(GameManager.FirstLaunchPanelPrefsKey));
        game.WaitForText("All characters and events are fictional");
        // The legal line is on screen before the services are built, so no manager can be asked
        // for until the notice has come.
        Assert.False(game.Runtime.Services.IsBuilt);

        game.WaitForNotice();
        var firstLaunches = 0;
        // The handler has to be added after the managers exist and before the notice is passed, or
        // the one event would be missed.
        game.Get<EventManager>().OnShowFirstLaunchPanel += () => firstLaunches++;
        // Two seconds go by with the notice open and no account appears on the server: it is made
        // only after the player has passed the notice.
        game.Seconds(2);
        Assert.Empty(game.Server.Accounts.Ids);

        game.PassNotice();
        game.WaitForStartUp();

        Assert.Equal(1, firstLaunches);
        Assert.Equal(NetworkManager.UserId, Assert.Single(game.Server.Accounts.Ids));
        Assert.Equal(1, Preferences.GetInt(GameManager.FirstLaunchPanelPrefsKey));
        Assert.Equal(Enums.SceneViewType.LoaderView, game.Get<SceneViewManager>().CurrentViewType);
        Assert.Contains("harbour_cover", game.Get<AssetBundleManager>().DownloadedBundles.Keys);
        Assert.Equal("The Last Ferry", Terms.Current.Translate("harbour/name"));
        Assert.True(Terms.Current.Has("letters/name"), "An announced book has its texts too.");
        Assert.All(Enum.GetValues<SoundEnum>(), sound => Assert.NotNull(game.Get<AssetManager>().MenuClips[sound]));
    }

    /// <summary>
    /// The first two cases follow the device's language. In the third the device is English but a
    /// language chosen earlier is Russian, and the choice wins.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, null, "© Amberlane. All characters and events are fictional.")]
    [InlineData("Russian", null, "© Amberlane. Все персонажи и события вымышлены.")]
    [InlineData(Languages.English, "Russian", "© Amberlane. Все персонажи и события вымышлены.")]
    public void The_legal_line_is_in_the_readers_language_before_anything_else_starts(
        string device, string? chosen, string line)
    {
        using var game = TestGame.Start(StartAt.Launch, language: device, prepare: _ =>
        {
            if (chosen != null)
            {
                LanguageManager.Language = chosen;
            }
        });

        game.WaitForText(line);
        Assert.False(game.Runtime.Services.IsBuilt);
    }

    [Fact]
    public void The_managers_are_announced_then_initialised_in_binding_order_the_conductor_first()
    {
        using var game = TestGame.Start(StartAt.Notice);

        // The start routine goes on after the preloader, which plays once the initialise pass is over.
        var lines = game.Log.Select(line => line.Text).TakeWhile(line => line != "GameManager Started").ToList();
        // The order is written out by hand, so a manager that is added, or a binding that is
        // moved, needs a change here as well.
        string[] initialised =
        [
            "GameManager", "EventManager", "PluginsManager", "NetworkManager", "ConfigManager", "SaveManager",
            "SceneViewManager", "BookManager", "InventoryManager", "AssetBundleManager", "EnergyManager", "AssetManager",
            "NetLoggingManager", "UIManager", "QuestManager", "LoaderView", "MenuView", "GameplayView",
        ];

        // Enum.GetNames sorts by value, so the values of GameManagerType also fix the order in
        // which the managers are expected to be created.
        Assert.Equal(
            Enum.GetNames<Enums.GameManagerType>().Select(name => name + " Created"),
            lines.Where(line => line.EndsWith(" Created", StringComparison.Ordinal)));
        Assert.Equal(
            initialised.Select(name => name + " Initialized"),
            lines.Where(line => line.EndsWith(" Initialized", StringComparison.Ordinal)));
        // The lines were cut at "GameManager Started", so this also shows that the loader's
        // animation had finished before the start routine went on.
        Assert.Contains("LoaderAnimation: completed", lines);
    }

    [Fact]
    public void A_second_start_logs_in_downloads_nothing_and_reaches_the_menu()
    {
        using var game = TestGame.Start();
        // Waits until the book's picture has its sprite, so that the restart does not come while
        // it is still loading.
        game.Until(() => game.Find<UILastPlayedBook>().Node.Find<IconLoader>()!.MainImage.Sprite != null);
        var account = NetworkManager.UserId;
        Assert.Equal(1, game.Network.Count($"/cdn/{Constants.UiBundleId}_"));

        game.Restart();
        game.WaitFor<TopPanel>();

        Assert.Equal(account, NetworkManager.UserId);
        // A second start may ask for manifests, but any other path under /cdn/ would be a bundle
        // fetched again. The request list has to begin anew at the restart, because the first
        // start did download bundles.
        Assert.All(
            game.Network.Requests.Where(request => request.Path.StartsWith("/cdn/")),
            request => Assert.EndsWith(".manifest", request.Path));
        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
        Assert.Equal("MenuMainTheme", game.Get<SoundManager>().MusicSource.Clip?.Name);
        Assert.False(game.Sees("UserID"));
    }

    [Fact]
    public void Outcomes_taken_in_between_frames_keep_the_start_ups_steps_in_order_and_take_fewer_frames()
    {
        // Both lists get one entry for each run: index 0 without settling, index 1 with it.
        var (steps, frames) = (new List<string>(), new List<long>());
        foreach (var settles in (bool[])[false, true])
        {
            using var game = TestGame.Start(StartAt.Notice, prepare: game => game.Settles = settles);
            game.Runtime.Enter();
            // Counting starts at the notice, so the frames spent on reaching it do not blur the
            // comparison.
            var noticed = Time.Frame;
            game.Tap("OK");
            game.WaitForStartUp();
            game.WaitFor<TopPanel>();
            frames.Add(Time.Frame - noticed);
            var started = game.Log.Select(line => line.Text).Where(text => text.EndsWith(" Started", StringComparison.Ordinal));
            // The lines are joined in the order of the log, so a step that is missing, repeated or
            // moved makes the two texts differ.
            steps.Add(string.Join(", ", started));
        }

        Assert.Equal(steps[0], steps[1]);
        Assert.True(frames[1] < frames[0], $"{frames[0]} frames from the notice to the menu, {frames[1]} settling.");
    }

    [Fact]
    public void The_books_term_tables_are_fetched_side_by_side_and_all_taken_in()
    {
        const string table = "_main_localization_";
        var othersAsked = false;
        using var game = TestGame.Start(prepare: game => game.Network.Delays = request =>
        {
            // The first book's table is held until another book's is asked for, which one after another never happens.
            if (request.Path.Contains("/harbour" + table))
            {
                // SpinUntil gives up after five seconds and returns false, so loading the tables
                // one after another fails the assertion below instead of hanging. The wait blocks
                // the thread that asks for the delay, so the other books' requests must be able to
                // come in meanwhile.
                othersAsked = SpinWait.SpinUntil(
                    () => game.Network.Requests.Any(other => other.Path.Contains(table) && !other.Path.Contains("/harbour")),
                    TimeSpan.FromSeconds(5));
            }

            return TimeSpan.Zero;
        });

        // The delay above holds back only the harbour table, which proves something only while
        // harbour is the first book in the list.
        Assert.Equal("harbour", ConfigManager.BookListConfigData.Books[0].Id);
        Assert.True(othersAsked);
        // A missing text is replaced by "/", so it fails the same check as a key that comes back
        // untranslated, such as "harbour/name".
        Assert.All(
            ConfigManager.BookListConfigData.Books,
            book => Assert.DoesNotContain("/", Terms.Current.Translate(book.Id + "/name") ?? "/"));
    }

    [Fact]
    public void A_player_who_left_inside_a_book_is_taken_back_to_it()
    {
        using var game = TestGame.Start();
        // The state is changed in the running game and has to outlive the restart. The book is not
        // the default one, so the request for verel's cover shows that the saved id was used.
        GameManager.GameState.BookManagerState.LastPlayedBookId = "verel";
        GameManager.GameState.BookManagerState.StartsFromBook = true;

        game.Restart();

        Assert.Equal(1, game.Network.Count("verel_cover.manifest"));
        Assert.Equal(Enums.SceneViewType.LoaderView, game.Get<SceneViewManager>().CurrentViewType);
        Assert.True(game.Get<GameManager>().LogBookLoadingStage);
    }

    /// <summary>
    /// Each path breaks the start-up at another point: the time service, the configuration, a
    /// manifest, a bundle's own data and the manifest of the sounds.
    /// </summary>
    [Theory]
    [InlineData("/timeservice")]
    [InlineData("/config")]
    [InlineData("book_store_windows_v16.manifest")]
    [InlineData("sprite_storage_ui_v7_")]
    [InlineData("book_store_sounds.manifest")]
    public void A_server_that_goes_away_is_reported_and_start_up_goes_on_when_it_is_back(string path)
    {
        using var game = TestGame.Start(StartAt.Notice, prepare: game => game.Network.CutAt(path));
        game.PassNotice();

        game.WaitForText(ConnectionMessage);
        // After twenty more seconds without the server the message is still there exactly once, so
        // repeated attempts do not stack up pop-ups.
        game.Seconds(20);
        Assert.Single(game.VisibleTexts(), ConnectionMessage);
        Assert.False(game.Get<GameManager>().IsStarted);

        // From here on the test taps nothing: the start-up has to resume and close both pop-ups by
        // itself.
        game.Network.Restore();
        game.WaitForStartUp();
        game.WaitForClosed<UILoadingPopUp>();
        game.WaitForClosed<LineInfoPopUp>();
        Assert.False(game.Sees(ConnectionMessage));
    }

    /// <summary>
    /// The cases are an empty manifest, a manifest of two meaningless lines, and a bundle whose
    /// content is plain text. The transfer itself succeeds in all three, unlike in the test above.
    /// </summary>
    [Theory]
    [InlineData("book_store_windows_v16.manifest", "")]
    [InlineData("sprite_storage_ui_v7.manifest", "one\ntwo")]
    [InlineData("book_store_data_v2_", "not a bundle")]
    public void A_main_bundle_that_arrives_unreadable_is_reported_and_asked_for_again(string path, string answer)
    {
        using var game = TestGame.Start(StartAt.Notice, prepare: game => game.Network.Answer(path, answer));
        // The first twelve characters are enough to recognise the error:
        // "book_store_windows_v16.manifest" gives "book_store_w". A path added to the cases must
        // be at least that long.
        game.ExpectError(path[..12]);
        game.PassNotice();

        game.WaitForText(ConnectionMessage);
        game.Network.Restore();
        game.WaitForStartUp();
        game.WaitForClosed<LineInfoPopUp>();

        // One request got the unreadable answer and the second got the real one, so the bad
        // content was not kept.
        Assert.Equal(2, game.Network.Count(path));
        Assert.False(game.Sees(ConnectionMessage));
    }

    [Fact]
    public void Start_up_goes_on_without_the_cover_and_without_the_game_settings()
    {
        using var game = TestGame.Start(StartAt.FirstBook, prepare: game =>
        {
            game.ExpectError("harbour_cover bundle is null.");
            game.Network.Answer("harbour_cover", "", HttpStatusCode.NotFound);
            // The data bundle is published without its game settings, so the start-up has to reach
            // the first book with GameSettings left null.
            game.Publish(Constants.BookStoreDataBundleId, without: Constants.BookStoreDataGameSettingsId);
        });

        Assert.NotEqual(0, game.Logged("harbour_cover bundle is null."));
        Assert.Null(ConfigManager.GameSettings);
    }

    [Fact]
    public void A_first_start_without_a_default_book_lands_in_the_menu()
    {
        using var game = TestGame.Start(StartAt.FirstBook, prepare: game =>
        {
            // One empty id sets off three different errors. The start asks for the first book all
            // the same, and the fallback is the menu.
            game.Server.Settings.DefaultBook = "";
            game.ExpectError("not found in released");
            game.ExpectError("Couldn't find item");
            game.ExpectError("Default book is empty/null or not found");
        });

        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
    }

    [Fact]
    public void Every_window_of_the_content_can_be_made_and_has_the_type_that_it_is_named_after()
    {
        using var game = TestGame.Start();
        var bundle = game.Get<AssetBundleManager>().DownloadedBundles[Constants.BookStoreWindowsBundleId];
        // Only the window types that have a template of the same name in the bundle are tried; the
        // others are passed over.
        var types = Enum.GetValues<Enums.UIBaseType>().Where(type => bundle.LoadAsset<Template>($"{type}") != null).ToList();

        // Two empty lists would be equal, so without this line the next check would pass on a
        // bundle with no windows.
        Assert.NotEmpty(types);
        Assert.Equal(types, types.Select(type => game.Await(game.Get<UIManager>().LoadWindow(type)).UIType));
    }

    [Fact]
    public void A_book_is_started_with_a_key_when_its_first_chapter_costs_one_and_keeps_its_start_type()
    {
        using var game = TestGame.Start();
        var manager = game.Get<GameManager>();
        var chapter = ConfigManager.BookListConfigData.FindBook("harbour")!.Chapters[0];

        chapter.Cost = new CostData { Count = 1 };
        Assert.Equal("Key", manager.CheckBookFirstStart("harbour"));
        chapter.Cost = null;
        Assert.Equal("Free", manager.CheckBookFirstStart("harbour"));
        // The cost is null at this point and would give "Free", so the answer "Ticket" shows that
        // a stored start type goes before the price.
        GameManager.GameState.BookManagerState.Books["harbour"] = new BookState { StartType = "Ticket" };
        Assert.Equal("Ticket", manager.CheckBookFirstStart("harbour"));
    }

    [Fact]
    public void The_loading_time_runs_on_while_the_inner_time_counts_from_the_last_claim()
    {
        using var game = TestGame.Start();
        var manager = game.Get<GameManager>();
        manager.StartLoadingTimer();

        game.Seconds(5.5);
        // This result is dropped: the call is made only to begin the inner count again.
        manager.ClaimLoadingInterval();
        game.Seconds(2);
        var (loadingTime, innerLoadingTime) = manager.ClaimLoadingInterval();

        // 5.5 and 2 seconds make 7.5, and the total is cut down to 7. The inner time covers only
        // the 2 seconds since the first claim; its range leaves room for cutting and for the
        // frames in between.
        Assert.Equal(7, loadingTime);
        Assert.InRange(innerLoadingTime, 1, 3);
    }

    [Fact]
    public void The_frame_rate_is_shown_on_request()
    {
        using var game = TestGame.Start(StartAt.Notice);
        // Let the notice finish coming in, so that the picture shows the counter over a still screen.
        game.Seconds(1);

        game.Press(Key.FrameRate);
        Assert.True(game.Sees("16.7 ms (60 fps)"));

        // A window 1920 pixels high has a line of 38 pixels.
        Screen.PixelsPerUnit = 1920 / Screen.Height;
        // The counter needs a frame to take up the new scale before its labels are measured.
        game.Frames();
        var labels = game.Root.Find("MainScene/FrameRate")!.FindAll<Label>();
        // Font size and position are in units, so both are multiplied by PixelsPerUnit to compare
        // pixels. Two of the five labels stand half a pixel to the left and right of the others.
        Assert.All(labels, label => Assert.Equal(38, label.FontSize * Screen.PixelsPerUnit, 3));
        Assert.Equal([-0.5f, 0.5f, 0, 0, 0], labels.Select(label => MathF.Round(label.Node.X * Screen.PixelsPerUnit, 3)));
        Screen.PixelsPerUnit = 0.5f;
        game.Picture("FrameRate");

        game.Press(Key.FrameRate);
        Assert.False(game.Sees("fps"));
    }
}
