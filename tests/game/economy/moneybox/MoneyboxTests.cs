/*
 * Plays the moneybox window from the tap on its button to its closing, over the book and over the
 * menu. Crystals spent on a paid answer fill the jar and start its timer; a video or a purchase
 * then empties it and pays a reward. OpenFull brings a game to the open window over a full jar,
 * and Part finds the window's buttons by node name. The results are read from the server's
 * balance, the MoneyboxManager and the reported events, after enough game time for the windows to
 * move.
 */
namespace Amberlane.Game.Tests;

public sealed class MoneyboxTests
{
    [Fact]
    public void Spent_crystals_fill_it_and_a_video_opens_it_in_the_book()
    {
        using var game = OpenFull();
        game.Picture("MoneyboxWindow");
        Assert.True(game.Sees("11:59:"));
        Assert.Equal(
            ["Choice=1 SumCryChoice=40 SequenceNumber=1"],
            game.Events("MoneyboxAvailable", "Choice", "SumCryChoice", "SequenceNumber"));

        game.Tap("Watch");
        game.WatchVideo();
        game.TakeReward(10);

        // The answer took 40 of the 50 crystals and the video gave 10, so 20 remain; the 40
        // counted in the jar are not what a video pays.
        Assert.Equal(20, game.Server.Crystals);
        Assert.Contains("OpenedType=Ad", Assert.Single(game.Events("MoneyboxOpened")));
        Assert.Contains("SourceName=Moneybox_Ad", game.Events("HardCurrencyGain", "SourceName"));
        Assert.True(game.Get<MoneyboxManager>() is { Data.current: 0, IsTimer: false, state: { Choice: 0, filled: false } });
        game.Tap(Part(game, "close"));
        game.WaitForClosed<MoneyboxWindow>();
        game.WaitForClosed<TopPanel>();
        Assert.True(game.Services.Adverts.IsBannerVisible);
    }

    [Fact]
    public void An_empty_jar_shows_both_ways_to_open_it_shut_until_it_is_full()
    {
        using var game = TestGame.Start();
        game.Tap(UIMoneyboxButon.targetTransform.Find<Button>()!);
        game.WaitFor<MoneyboxWindow>();
        game.Seconds(0.5);
        var ways = game.Find<MoneyboxWindow>().Node.FindByName("ways")!.Require<Group>();
        game.Picture("MoneyboxWindow_shut");

        Assert.True(ways.Alpha < 1);
        Assert.False(Part(game, "watch").Interactable || Part(game, "buy").Interactable);

        // The manager is handed a full jar directly, without a payment or a request, while the
        // window stays open. No frame runs before the checks, so the window has to follow the new
        // data at once.
        var full = ConfigManager.MainConfigData.MoneyKeeper!.Capacity;
        game.Get<MoneyboxManager>().HandleResponseData(new() { current = full, tillFinish = 60 });
        Assert.Equal(1, ways.Alpha);
        Assert.True(Part(game, "watch").Interactable);
    }

    [Fact]
    public void Closing_it_in_the_menu_brings_no_banner_back_from_the_book()
    {
        using var game = OpenFull(inMenu: true);
        // The flag is still set in the menu, so closing the window has a banner that it could
        // wrongly bring back; without this check the last assertion would prove little.
        Assert.True(game.Get<PluginsManager>().IsBannerShowed);
        game.Tap(Part(game, "close"));
        game.WaitForClosed<MoneyboxWindow>();

        Assert.False(game.Services.Adverts.IsBannerVisible);
    }

    [Fact]
    public void A_purchase_opens_it_in_the_menu_which_keeps_its_counters()
    {
        using var game = OpenFull(inMenu: true);
        game.Tap("0.99 USD");
        game.AnswerStore();
        game.TakeReward(40);
        game.Picture("MoneyboxWindow_empty");
        Assert.False(Part(game, "buy").Interactable);
        game.Tap(Part(game, "close"));
        game.Seconds(1.5);

        // A purchase pays the whole 40, against 10 for a video: 50 - 40 + 40 = 50.
        Assert.Equal(50, game.Server.Crystals);
        game.AssertCounters();
        Assert.Contains("OpenedType=Purchase", Assert.Single(game.Events("MoneyboxOpened")));
        Assert.True(game.Find<TopPanel>().IsOpened());
    }

    [Fact]
    public void A_video_that_is_skipped_missing_or_worth_nothing_leaves_the_window_and_the_counters_working()
    {
        using var game = OpenFull(inMenu: true);
        game.Tap("Watch");
        game.CloseVideo();
        AssertReleased(game);

        // Both sources of videos have to fail here, the adverts and the house video, before the
        // window says that there is none.
        game.Services.Adverts.HasVideos = false;
        game.Services.HouseVideo.Fails = true;
        game.Tap("Watch");
        game.WaitForText("There is no video");
        AssertReleased(game);
        Assert.Empty(game.Events("MoneyboxOpened"));

        game.Services.Adverts.HasVideos = true;
        ConfigManager.MainConfigData.MoneyKeeper!.AdReward!.Id = "";
        game.Seconds(1);
        game.Tap("Watch");
        game.WatchVideo();
        AssertReleased(game);
    }

    [Fact]
    public void It_is_reported_full_once_and_empties_when_its_time_is_up()
    {
        using var game = OpenFull(language: "Russian");
        game.Picture("MoneyboxWindow.ru");
        // Asking the server again brings the same full jar a second time, which must not be
        // reported as a new one.
        game.Await(game.Client.MoneyKeeperGetRequest());
        Assert.Single(game.Events("MoneyboxAvailable"));

        // Twelve hours use up the whole time of the jar, whose countdown starts just under 12:00.
        // The sequence number stays at 1 afterwards, since emptying does not begin a new count.
        game.Clock.Advance(TimeSpan.FromHours(12));
        game.Seconds(2);

        Assert.False(Part(game, "watch").Interactable);
        Assert.Equal(0, game.Find<MoneyboxWindow>().Node.Find<Bar>()!.Value);
        Assert.True(game.Get<MoneyboxManager>() is { IsTimer: false, state: { filled: false, SequenceNumber: 1 } });
    }

    [Fact]
    public void Closing_it_over_the_gallery_in_the_book_leaves_the_gallery_its_way_out()
    {
        using var game = TestGame.Read(Spending.Chapter(price: 40), crystals: 50);
        game.Choose(Spending.PaidAnswer);
        game.Until(() => game.Get<MoneyboxManager>().IsTimer);
        // The place is taken before the gallery opens, so that the later tap goes to a point on
        // the screen and not to a button that the gallery may cover by then.
        var moneybox = UIMoneyboxButon.targetTransform.Find<Button>()!.Node.WorldRect.Centre;
        game.Tap(game.Find<UIArtGalleryButton>());

        // The jar's button takes a tap while the gallery slides in over it.
        game.Tap(moneybox);
        game.WaitFor<MoneyboxWindow>();
        game.WaitFor<ArtGalleryWindow>();
        game.Tap(Part(game, "close"));
        game.WaitForClosed<MoneyboxWindow>();
        game.Seconds(2);

        // The gallery is left through the top panel's button, so the test fails if closing the
        // moneybox took that panel away.
        game.Tap(game.Find<TopPanel>().Node.FindByName("close")!);
        game.WaitForClosed<ArtGalleryWindow>();
    }

    private static Button Part(TestGame game, string name) =>
        game.Find<MoneyboxWindow>().Node.FindByName(name)!.Require<Button>();

    /// <summary>
    /// Checks that a video that paid nothing leaves no spinner and no frozen counters. The server's
    /// balance goes up by one and the profile is read again, so that the counters are compared with
    /// a number that has just changed; with the old number, counters still held back would go
    /// unnoticed.
    /// </summary>
    private static void AssertReleased(TestGame game)
    {
        game.Seconds(2);
        Assert.False(game.Find<MoneyboxWindow>().Node.FindByName("loading")!.Active);
        game.Server.Crystals++;
        game.Await(game.Client.AppProfileGetRequest());
        game.AssertCounters();
    }

    /// <summary>
    /// Reads a chapter whose answer costs 40 of the player's 50 crystals, leaving 10, and opens the
    /// jar that this fills. The wait for the timer comes before going home or tapping, because the
    /// window would otherwise open on a jar not yet full. The last half second lets the window
    /// settle before a test taps in it.
    /// </summary>
    private static TestGame OpenFull(bool inMenu = false, string language = Languages.English)
    {
        var game = TestGame.Read(Spending.Chapter(price: 40), crystals: 50, language: language);
        game.Choose(Spending.PaidAnswer);
        game.Until(() => game.Get<MoneyboxManager>().IsTimer);
        if (inMenu)
        {
            game.GoHome();
        }

        game.Tap(UIMoneyboxButon.targetTransform.Find<Button>()!);
        game.WaitFor<MoneyboxWindow>();
        game.Seconds(0.5);
        return game;
    }
}
