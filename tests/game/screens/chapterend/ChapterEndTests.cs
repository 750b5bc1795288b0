/*
 * Follows the end of a chapter from its last line to the menu or the next preview: the reward, the
 * extras for VIP, video and bonus, and which buttons may be used when. Most tests start a short
 * book, let Finish read it to the end, and then compare the window, the counter in the top panel
 * and the server's own count. The counter lags on purpose: the reward is shown in the window first
 * and reaches the panel only when its bubbles land after the player leaves.
 */
using static Amberlane.Game.Tests.TopPanelTests;

namespace Amberlane.Game.Tests;

public sealed class ChapterEndTests
{
    private const string FinishPath = "/chapter/finish";

    /// <summary>
    /// A location and a single line are all that is needed to reach the end quickly.
    /// </summary>
    private static readonly TestBook Short = new("""
        SetLocation$Set$quay$ToMiddle
        Say$Middle$The end$null$neutral
        """);

    [Theory]
    [InlineData(Languages.English, "End of chapter 1", "Main menu", "A free key!", "")]
    [InlineData("Russian", "Конец главы 1", "Главное меню", "Ключ в дар!", "_ru")]
    public void The_reward_flies_and_the_player_ends_in_the_menu(
        string language, string end, string exit, string hint, string suffix)
    {
        using var game = Finish(TestGame.Read(Short, crystals: 20, keys: 1, language));
        Assert.True(game.Sees(end));
        game.Picture("ChapterEndWindow" + suffix);

        game.Tap(exit);
        game.Seconds(0.5);
        // The bubble is still on its way, so the panel shows the old 20; once it has landed, the
        // reward of 10 makes it 30.
        Assert.Equal("20", Crystals(game));
        Assert.Single(game.Find<TopPanel>().cryContainer.FindAll<UIInfoBubble>());
        game.Seconds(0.7);
        Assert.Equal("30", Crystals(game));

        game.WaitForText(hint);
        game.WaitForClosed<UILoadingPopUp>();
        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
        Assert.Equal(["harbourch_1"], GameManager.GameState!.InventoryManagerState.ChaptersComplete);
        Assert.Equal((30, "30"), (game.Server.Crystals, Crystals(game)));
    }

    [Fact]
    public void A_change_of_vip_during_start_up_waits_for_the_window_to_open()
    {
        // The window is made before the interface sprites arrive, and a profile or a lapse may change VIP meanwhile.
        using var game = TestGame.Start(StartAt.Launch);
        game.PassNotice();
        game.Until(() => game.Root.FindAll<UIChapterEnd>().Count > 0);
        // Checks the test's own premise: if the sprites had already arrived, the VIP change below
        // would prove nothing.
        Assert.False(AssetManager.MainUiSpriteAtlases.ContainsKey(Constants.UiSpriteAtlasRgbaId));

        game.Get<BankManager>().SetVipTime(3600);
        game.WaitForStartUp();

        // A window that drew itself too early would have logged a missing sprite.
        Assert.Equal((true, 0), (game.Get<BankManager>().IsVipPlayer, game.Logged("Can't find ui sprite")));
    }

    [Fact]
    public void A_vip_gets_the_extra_reward_and_the_next_chapter_leads_to_the_preview()
    {
        using var game = TestGame.Start(crystals: 20, book: Short);
        game.Server.Accounts.GrantVip(NetworkManager.UserId!, TimeSpan.FromDays(3));
        // The grant is made on the server alone, so the profile must be fetched for the game to
        // know of it before the chapter ends.
        game.Await(game.Client.AppProfileGetRequest());
        var before = game.Server.Crystals;
        game.OpenBook();
        Finish(game);
        Assert.False(game.Sees("Get VIP"));

        var heart = game.Find<BookEndLikeButton>();
        game.Tap(heart);
        game.Seconds(0.3);
        game.Picture("ChapterEndWindow_vip");
        game.Tap(heart);
        game.Tap("On to chapter 2");
        game.Frames(5);
        // One bubble carries the ordinary reward and the other the VIP extra.
        Assert.Equal(2, game.Find<TopPanel>().cryContainer.FindAll<UIInfoBubble>().Count);
        game.WaitFor<BookPreviewWindow>();
        // The ordinary reward is 10, so 15 means 5 more for VIP. The heart was tapped twice, yet
        // only one like request is sent.
        Assert.Equal((before + 15, 1), (game.Server.Crystals, game.Network.Count("/book/like")));
    }

    [Fact]
    public void A_video_adds_to_the_reward_once_and_a_skipped_one_can_be_tried_again()
    {
        using var game = Finish(TestGame.Read(Short, crystals: 20));
        game.Tap("Watch");
        // Closing the video early earns nothing and must leave the button usable for the second
        // try.
        game.CloseVideo();
        game.Tap("Watch");
        game.WatchVideo();
        game.Until(() => game.VisibleTexts().Contains("13"));
        Assert.False(ButtonOf(game, "watch").Interactable);
        // The window already shows 13, but the panel waits for the flight: 20 now, and 20 + 13 =
        // 33 after leaving.
        Assert.Equal("20", Crystals(game));
        Assert.Equal(["Value=10 SourceName=ChapterEndVideo"], game.Events("HardCurrencyGain", "Value", "SourceName"));

        game.Tap("Main menu");
        game.Until(() => Crystals(game) == "33");
    }

    [Fact]
    public void The_bonus_of_the_finished_chapter_stays_on_the_screen_after_the_video_and_flies()
    {
        using var game = TestGame.Read(Spending.Chapter(price: 35), crystals: 50);
        game.Choose(Spending.PaidAnswer);
        // The bonus has to have reached the game before the chapter ends, because the window takes
        // its figure from there.
        game.Until(() => game.Get<EndChapterBonusManager>().Data.crystal == 7);
        Finish(game);
        Assert.Equal("+7", BonusCount(game));

        // The server pays the bonus with the finish, so the profile after the video no longer holds it.
        game.Tap("Watch");
        game.WatchVideo();
        game.Until(() => game.VisibleTexts().Contains("13"));
        // Waits until a profile has really emptied the stored bonus, then leaves time for a
        // redraw; checked any sooner, the "+7" would show nothing about whether it survives.
        game.Until(() => game.Network.Count("/profile/get") > 0 && game.Get<EndChapterBonusManager>().Data.crystal == 0);
        game.Seconds(0.5);
        Assert.Equal("+7", BonusCount(game));

        game.Tap("Main menu");
        game.Frames(5);
        Assert.Equal(2, game.Find<TopPanel>().cryContainer.FindAll<UIInfoBubble>().Count);
        game.WaitForClosed<UIChapterEnd>();
        // 50 less 35 for the answer leaves 15; the reward with the video adds 13 and the bonus 7,
        // which makes 35.
        Assert.Equal(50 - 35 + 3 + 10 + 7, game.Server.Crystals);
        game.AssertCounters();
    }

    [Fact]
    public void A_chapter_that_was_rewarded_before_offers_nothing_and_leaves_the_counters_free()
    {
        using var game = TestGame.Read(Short, crystals: 20);
        // The chapter is marked as rewarded before it is finished, so the window finds nothing
        // left to give.
        game.Get<InventoryManager>().PutChapterReward(TestBook.Id, TestBook.ChapterId);
        Finish(game);
        Assert.Equal((false, false), (game.Sees("Your reward"), ButtonOf(game, "watch").Interactable));

        game.Tap("Main menu");
        game.WaitForClosed<UIChapterEnd>();
        game.Get<InventoryManager>().SetValueForItem("crystal", 77);
        // No bubble flies here, so the panel must not be left waiting for one: a new value has to
        // show within a second.
        game.Until(() => Crystals(game) == "77", limitSeconds: 1);
    }

    [Fact]
    public void Nobody_leaves_before_the_server_has_heard_of_the_finish()
    {
        using var game = TestGame.Read(Short);
        game.Network.Drops = request => request.Path.Contains(FinishPath);
        Finish(game);
        // Both ways out stay locked while the finish request is dropped, so the player cannot go
        // on with a chapter the server still holds as unfinished.
        Assert.Equal((false, false), (ButtonOf(game, "play").Interactable, ButtonOf(game, "menu").Interactable));

        game.Network.Restore();
        game.Until(() => ButtonOf(game, "play").Interactable);
        // The game moves on to the next chapter once the request has got through, with no further
        // tap.
        Assert.Equal(("ch_2", true), (game.Books.CurChapterId, game.Sees("On to chapter 2")));
    }

    /// <summary>
    /// The book lists one chapter only. An ongoing book still announces chapter 2 but cannot open
    /// it, and is not counted as complete; a fully released one announces nothing and is.
    /// </summary>
    [Theory]
    [InlineData(Enums.BookCategoryType.FullyReleased, false)]
    [InlineData(Enums.BookCategoryType.Ongoing, true)]
    public void The_last_chapter_has_no_next(Enums.BookCategoryType category, bool isAnnounced)
    {
        using var game = TestGame.Read(Short with { Listing = """ "Chapters": [{ "Id": "ch_1" }] """ });
        // The category is changed before the finish, so that it is in place when the window is
        // filled.
        game.Books.GetBookData(TestBook.Id)!.Category = (int)category;
        Finish(game);
        Assert.Equal((isAnnounced, false), (game.Sees("On to chapter 2"), ButtonOf(game, "play").Interactable));

        game.Tap("Main menu");
        game.WaitForClosed<UIChapterEnd>();
        Assert.Equal(!isAnnounced, game.Get<InventoryManager>().GetBooksComplete().Contains(TestBook.Id));
    }

    private static string BonusCount(TestGame game) =>
        game.Find<UIChapterEnd>().Node.FindByName("bonusReward")!.FindByName("count")!.Require<Label>().Text;

    private static Button ButtonOf(TestGame game, string name) =>
        game.Find<UIChapterEnd>().Node.FindByName(name)!.Require<Button>();

    /// <summary>
    /// Reads to the end and gives the window time to open, so callers can look at it straight away.
    /// It returns the game it was given, which lets a test start and finish one in a single using
    /// line.
    /// </summary>
    private static TestGame Finish(TestGame game)
    {
        game.ReadToEnd();
        game.Seconds(1.5);
        return game;
    }
}
