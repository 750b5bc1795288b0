/*
 * Opens the daily calendar over the menu or a book and checks what it pays, how it closes and how
 * its cells are laid out. Start gives a game with 20 crystals and the calendar already open; Show
 * fills the window with an invented calendar for the tests of layout and state. Cells and
 * CloseButton look the controls up in the window at each call, so they follow what is shown at
 * that moment.
 */
namespace Amberlane.Game.Tests;

public sealed class CalendarTests
{
    [Fact]
    public void Each_day_pays_its_reward_once_by_its_cell_or_by_the_close_button()
    {
        using var game = Start();
        game.Tap(Cells(game)[0]);
        game.WaitForClosed<CalendarWindow>();
        // The 20 crystals from the start and the first day's 5.
        Assert.Equal(25, game.Server.Crystals);
        game.AssertCounters();

        // Once the reward is taken, opening a book on the same day must not bring the calendar
        // back.
        game.OpenBook();
        game.Seconds(1);
        Assert.False(game.Find<CalendarWindow>().IsOpened());
        game.GoHome();
        game.Restart(away: TimeSpan.FromDays(1));
        game.WaitFor<CalendarWindow>();
        game.Seconds(1);
        game.Picture("CalendarWindow");
        // The second day pays a key, so the keys are counted just before the tap. The close button
        // is used this time and has to pay as a cell does.
        var keys = game.Server.Keys;
        game.Tap(CloseButton(game));
        game.WaitForClosed<CalendarWindow>();
        Assert.Equal(keys + 1, game.Server.Keys);
        game.AssertCounters();
    }

    [Fact]
    public void In_a_book_it_borrows_the_top_panel_and_keeps_the_banner_away()
    {
        using var game = Start();
        // Hides the window without taking the reward, which is therefore still due when the book
        // is open.
        game.Get<UIManager>().ForceHide(Enums.UIBaseType.CalendarWindow);
        game.Seconds(0.5);
        game.OpenBook();
        // Reports the menu by hand while the book is on screen, which makes the reward manager
        // open the calendar there.
        game.Get<RewardManager>().HandleSceneChange(Enums.SceneViewType.MenuView);
        game.WaitFor<CalendarWindow>();
        Assert.False(game.Get<PluginsManager>().IsBannerShowAvailable);

        game.Tap(Cells(game)[0]);
        // The panel appears for the payment and must go away again once the calendar has closed.
        game.WaitFor<TopPanel>();
        game.WaitForClosed<CalendarWindow>();
        game.WaitForClosed<TopPanel>();

        Assert.Equal(25, game.Server.Crystals);
        Assert.True(game.Get<PluginsManager>().IsBannerShowAvailable);
    }

    /// <summary>
    /// The first row spoils the answer to the take itself, the second the profile that is fetched
    /// after it.
    /// </summary>
    [Theory]
    [InlineData("/calendar/take", """{ "code": 200 }""")]
    [InlineData("/profile/get", """{ "code": 0, "payload": { "items": {} } }""")]
    public void A_refused_take_or_a_broken_profile_still_closes_it(string path, string answer)
    {
        using var game = Start();
        game.ExpectError("AppProfileGetRequest.Exception");
        game.AnswerNext(path, answer);
        game.Tap(CloseButton(game));
        game.WaitForClosed<CalendarWindow>();
        // The reward counts as collected even when the take was refused, so the player is not held
        // in the window.
        Assert.True(game.Get<RewardManager>().IsCalendarRewardCollected);

        Show(game, days: 7, rewards: 1, today: 0);
        // The failed take must not leave the button disabled for the next time the window is
        // shown.
        Assert.True(CloseButton(game).Interactable);
    }

    [Fact]
    public void Rows_hold_five_rewards_and_are_moved_to_today()
    {
        // The day is an index from zero. With one reward a day, index 5 is the sixth cell and
        // opens the second row, so the rows move by 198, while index 4 still ends the first row
        // and moves nothing. With two rewards a day a third cell would make six, so a row holds
        // two days and index 4 falls in the third row.
        using var game = Start("Russian");
        game.Picture("CalendarWindow.ru");
        (int Rewards, int Today, int[] Rows, int Position)[] cases =
            [(1, 5, [5, 2], 198), (2, 4, [2, 2, 2, 1], 402), (1, 4, [5, 2], 0)];
        foreach (var (rewards, today, rows, position) in cases)
        {
            Show(game, days: 7, rewards, today);
            Assert.Equal(rows, Cells(game).GroupBy(cell => cell.Node.Parent).Select(row => row.Count()));
            Assert.Equal(position, game.Find<CalendarWindow>().RowsPosition);
        }
    }

    [Fact]
    public void The_VIP_amounts_are_struck_through_until_the_player_is_VIP()
    {
        using var game = Start();
        // With index 1 as today, the three cells are a past day, today and a day to come, and each
        // has its own form of the struck-through 9.
        Show(game, days: 3, rewards: 1, today: 1);
        Assert.Equal(
            ["<s>9</s>", "<s color=#EFCBFF><color=#EFCBFF>9</s>", "<s color=#8FB2BD><color=#8FB2BD>9</s>"], Texts("vip"));
        // The tags may stand in the label's text but must not reach the player as characters.
        Assert.DoesNotContain(game.VisibleTexts(), text => text.Contains('<'));

        // VIP begins while the window is open, so the cells have to change without being shown
        // again.
        game.Get<BankManager>().SetVipTime(3600);
        game.Seconds(1);

        Assert.Equal(["9", "9", "9"], Texts("vip"));
        Assert.Equal(["1", "2", "3"], Texts("number"));
        game.Picture("CalendarWindow_vip");

        IEnumerable<string> Texts(string name) => Cells(game).Select(cell => cell.Node.FindByName(name)!.Require<Label>().Text);
    }

    [Theory]
    [InlineData("English", "", "Day 1")]
    [InlineData("Russian", ".ru", "День 1")]
    public void The_plainer_layout_pays_the_same(string language, string suffix, string firstDay)
    {
        using var game = TestGame.Start(crystals: 20, language: language, prepare: game =>
        {
            game.ShowsCalendar = true;
            // Replaces the window's template in its bundle with one that includes the older
            // layout. This is done before the start, so that the game loads the replaced bundle
            // and opens CalendarWindowOld.
            game.Publish(
                Constants.BookStoreWindowsBundleId,
                with: [TestGame.Asset(AssetKind.Template, "CalendarWindow", """<Include src="calendar_old"/>""")]);
        });
        game.WaitFor<CalendarWindowOld>();

        // The top panel pulses its counters' icons and fades its hints in as the menu comes up.
        game.Seconds(2);
        Assert.Empty(game.ClippedTexts());
        game.Picture("CalendarWindowOld" + suffix);
        game.Tap(firstDay);
        game.WaitForClosed<CalendarWindowOld>();

        Assert.Equal(25, game.Server.Crystals);
        game.AssertCounters();
    }

    /// <summary>
    /// The extra second after the window appears lets it settle before a test taps it or takes a
    /// picture.
    /// </summary>
    private static TestGame Start(string language = Languages.English)
    {
        var game = TestGame.Start(crystals: 20, language: language, prepare: game => game.ShowsCalendar = true);
        game.WaitFor<CalendarWindow>();
        game.Seconds(1);
        return game;
    }

    private static List<CalendarDayItem> Cells(TestGame game) => game.Find<CalendarWindow>().Node.FindAll<CalendarDayItem>();

    /// <summary>
    /// Reached through the first cell's day, so the window must hold at least one cell.
    /// </summary>
    private static Button CloseButton(TestGame game) => Cells(game)[0].Day.CloseBtn;

    /// <summary>
    /// One reward means crystals alone, two mean crystals and keys; each pays 4, or 9 for VIP. The
    /// days all share one data object, so they cannot differ. The frames at the end let the new
    /// cells be laid out before a test reads their rows or positions.
    /// </summary>
    private static void Show(TestGame game, int days, int rewards, int today)
    {
        var items = new[] { "crystal", "key" }.Take(rewards);
        var day = new NetworkManager.CalendarResponse.CalendarData
        {
            items = items.ToDictionary(item => item, _ => 4),
            vipItems = items.ToDictionary(item => item, _ => 9),
        };
        game.Windows.ShowWithData(Enums.UIBaseType.CalendarWindow, new NetworkManager.CalendarResponse.CalendarResponsePayload
        {
            dayId = today,
            calendar = [.. Enumerable.Repeat(day, days)],
        });
        game.WaitFor<CalendarWindow>();
        game.Frames();
    }
}
