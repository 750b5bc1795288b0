/*
 * Tests the panel at the top of the screen: the currency counters, the hints under them and the
 * way it comes and goes with windows. Amounts are set through the inventory and read back as the
 * text on the counter, so counting, locking and landing rewards can be caught halfway. Over a book
 * the panel appears for a window and leaves after the last one, which the later tests follow
 * together with the logo. Many checks depend on the exact time stepped before them.
 */
namespace Amberlane.Game.Tests;

public sealed class TopPanelTests
{
    [Theory]
    [InlineData(Languages.English, "A free key!", "4 days left", "")]
    [InlineData("Russian", "Ключ в дар!", "Ещё 4 дн.", "_ru")]
    public void The_menu_shows_the_currencies_and_their_hints(string language, string keyHint, string vipHint, string suffix)
    {
        using var game = TestGame.Start(crystals: 148, keys: 2, language: language);
        game.WaitForText(keyHint);
        game.WaitForText("×2");
        game.Seconds(1);
        Assert.Equal("148", Crystals(game));
        game.Picture("TopPanel" + suffix);

        // Three days and five hours are shown as 4 days left, so a day that has begun counts as a
        // whole one.
        game.Get<BankManager>().SetVipTime((float)new TimeSpan(3, 5, 0, 0).TotalSeconds);
        game.Seconds(4);
        Assert.True(game.Sees(vipHint));
        AssertTheVipHintCoversNothing(game);
        game.Picture("TopPanel_vip" + suffix);
        // Seven seconds after the VIP time was set the hint has gone by itself, and a tap on the
        // name brings it back.
        game.Seconds(3);
        Assert.False(game.Sees(vipHint));
        game.Tap("Amberlane");
        game.WaitForText(vipHint);

        game.Get<BankManager>().SetVipTime(20 * 3600);
        // With less than a day left the hint shows a clock. This prefix fits 19:59:49 to 19:59:40,
        // so 11 to 20 seconds of the 20 hours have run off.
        game.WaitForText("19:59:4");
        AssertTheVipHintCoversNothing(game);
    }

    // The hint opens a line of its own under the name, above the side buttons.
    private static void AssertTheVipHintCoversNothing(TestGame game)
    {
        var panel = game.Find<TopPanel>().Node;
        var hint = panel.FindByName("vipCloud")!.WorldRect;
        var name = panel.FindByName("vip")!.Find<Label>()!.Node.WorldRect;
        Assert.False(hint.Overlaps(name), $"the VIP hint {hint} covers the name {name}");
        var sideButtons = game.Find<SideButtonsDock>().Node.FindAll<Button>().Where(button => button.Node.ActiveInTree).ToList();
        // Assert.All passes on an empty list, so this makes sure there are buttons to compare
        // with.
        Assert.NotEmpty(sideButtons);
        Assert.All(sideButtons, button => Assert.False(hint.Overlaps(button.Node.WorldRect), $"the VIP hint covers {button.Node.Path}"));
    }

    [Theory]
    [InlineData(Languages.English, "A free key!", "Free crystals!")]
    [InlineData("Russian", "Ключ в дар!", "Есть подарок!")]
    public void The_gift_hints_under_the_counters_keep_to_one_line(string language, string keyHint, string crystalHint)
    {
        using var game = TestGame.Start(language: language);
        foreach (var hint in new[] { keyHint, crystalHint })
        {
            // Each hint is measured once it has come up, so the test does not need both at the
            // same moment.
            game.WaitForText(hint);
            Assert.Equal(1, game.Find<TopPanel>().Node.FindAll<Label>().Single(label => label.PlainText == hint).LineCount);
        }
    }

    [Fact]
    public void The_hints_follow_a_change_of_language_at_once()
    {
        using var game = TestGame.Start();
        game.WaitForText("A free key!");
        game.Tap("Settings");
        game.Tap("Language");
        game.Tap("Русский");
        game.Tap("Apply");
        // There is no wait after Apply, so the hint already on screen has to change its words, not
        // just the next one.
        Assert.True(game.Sees("Ключ в дар!"));
        Assert.False(game.Sees("A free key!"));
    }

    [Fact]
    public void Once_the_key_video_is_watched_the_hint_counts_down_to_the_next_key()
    {
        using var game = TestGame.Start(keys: 0);
        game.OpenShop(Enums.BankItemType.Key);
        // The hint must be out of sight in the shop even though the key video has not been watched
        // yet.
        Assert.False(game.Sees("A free key!"));
        game.Tap(game.Find<BankWindow>().Node.FindByName("key_video")!.Find<Button>()!);
        game.WatchVideo();
        game.TakeReward(1);
        game.Tap(game.Find<TopPanel>().BackToCategoriesBtn);
        // The text stops before the seconds, so any moment with 19 whole minutes left will do.
        game.WaitForText("Next key in 0:19:");
    }

    [Fact]
    public void A_counter_counts_in_steps_and_ends_on_the_latest_amount()
    {
        using var game = TestGame.Start(crystals: 0);
        var (panel, inventory) = (game.WaitFor<TopPanel>(), game.Get<InventoryManager>());
        inventory.SetValueForItem("crystal", 5000);
        // The first step shows at once, with no frame passed: 1000 of 5000. After 57 frames the
        // counter is one short of its goal. These numbers pin down the step and the pace, so a
        // change to either must change them too.
        Assert.Equal("1000", Crystals(game));
        game.Frames(57);
        Assert.Equal("4999", Crystals(game));

        // The new amounts arrive while the counter is still on its way to 5000. It must drop the
        // old goal, and the change of the keys must not disturb the crystals.
        inventory.SetValueForItem("crystal", 0);
        inventory.SetValueForItem("crystal", 4000);
        inventory.SetValueForItem("key", 9);
        game.Seconds(2);
        Assert.Equal("4000", Crystals(game));

        inventory.SetValueForItem("crystal", 0);
        // The lock falls in the middle of a count down to 0. The 7 set meanwhile must show after
        // the unlocking, so no amount is lost to the lock.
        panel.LockCurrencyIndicators();
        inventory.SetValueForItem("crystal", 7);
        panel.UnlockCurrencyIndicators();
        game.Seconds(2);
        Assert.Equal("7", Crystals(game));
    }

    [Fact]
    public void A_locked_counter_changes_when_the_reward_lands_and_then_bounces()
    {
        using var game = TestGame.Start(crystals: 5);
        var panel = game.WaitFor<TopPanel>();
        panel.LockCurrencyIndicators();
        game.Get<InventoryManager>().SetValueForItem("crystal", 15);
        // Unlocking is passed as the callback, so the counter is released when the reward lands:
        // it still says 5 after 0.95 seconds and says 15, enlarged by the bounce, after 1.25. With
        // null as the target the reward flies to the panel's own counter.
        panel.DoRewardAnimation(panel.UnlockCurrencyIndicators, game.Show("""<Node size="200"/>"""), "crystal", null);
        game.Seconds(0.95);
        Assert.Equal("5", Crystals(game));
        game.Seconds(0.3);
        Assert.Equal(("15", true), (Crystals(game), panel.cryContainer.Scale.X > 1.1f));

        // A flight to a target of the caller's lands without a bounce.
        game.Seconds(2);
        var (target, landed) = (game.Show("""<Node size="100"/>"""), false);
        panel.DoRewardAnimation(() => landed = true, game.Show("""<Node size="200"/>"""), "crystal", target);
        game.Seconds(1.2);
        Assert.Equal((true, 1f, 1f), (landed, target.Scale.X, panel.cryContainer.Scale.X));
    }

    [Fact]
    public void Windows_over_a_book_borrow_the_corner_and_the_panel_leaves_with_the_last()
    {
        using var game = TestGame.Read(new TestBook("Say$Middle$Hello$null$neutral"));
        var (windows, panel, logo) = (game.Get<UIManager>(), game.Find<TopPanel>(), game.Find<UILogo>());
        game.WaitForLine();
        Open(Enums.UIBaseType.RewardWindow, Enums.UILogoState.Close);
        game.Picture("TopPanel_close");
        Open(Enums.UIBaseType.BankWindow, Enums.UILogoState.Back);
        // Closing the shop uncovers the reward window, so the logo goes back to the cross and the
        // panel has to stay.
        game.Tap(panel.BackToCategoriesBtn);
        game.Seconds(2);
        Assert.Equal((Enums.UILogoState.Close, true), (logo.State, panel.IsOpened()));
        game.Tap(logo.Node.WorldPosition);
        game.Seconds(2);
        Assert.Equal((Enums.UILogoState.Base, false), (logo.State, panel.Node.Active));

        // The bank is opened again before the hide that its first closing asked for.
        Open(Enums.UIBaseType.BankWindow, Enums.UILogoState.Back);
        game.Tap(panel.BackToCategoriesBtn);
        game.Until(() => !windows.IsOpened(Enums.UIBaseType.BankWindow));
        // The reopened shop must keep its panel, so Open, which looks two seconds later, would
        // catch a late hide from the first closing.
        Open(Enums.UIBaseType.BankWindow, Enums.UILogoState.Back);
        game.Tap(panel.BackToCategoriesBtn);
        game.WaitForClosed<TopPanel>();

        // The two seconds let the window, the logo and the panel come to rest before they are
        // compared.
        void Open(Enums.UIBaseType window, Enums.UILogoState expected)
        {
            windows.Show(window);
            game.Seconds(2);
            Assert.Equal((expected, true), (logo.State, panel.IsOpened()));
        }
    }

    [Fact]
    public void Over_the_book_itself_the_panel_covers_the_books_top_row()
    {
        using var game = TestGame.Start(crystals: 20, prepare: game => game.ShowsCalendar = true);
        game.WaitFor<CalendarWindow>();
        // The calendar that came up in the menu is put away, so that it can come up again over the
        // book below.
        game.Get<UIManager>().ForceHide(Enums.UIBaseType.CalendarWindow);
        game.Seconds(0.5);
        game.OpenBook();
        game.WaitForLine();
        var (panel, bookTop) = (game.Find<TopPanel>(), game.Player.Node.FindByName("top")!);
        var bar = panel.Node.FindByName("bar")!;
        // Reports the change to the gameplay view by hand, which brings the calendar up over the
        // book.
        game.Get<RewardManager>().HandleSceneChange(Enums.SceneViewType.GameplayView);
        game.WaitFor<CalendarWindow>();
        game.ShowTopArea();
        game.Tap(game.Find<CalendarWindow>().Node.FindAll<CalendarDayItem>()[0]);
        game.WaitFor<TopPanel>();
        game.Picture("TopPanel_book");
        Assert.True(bar.ActiveInTree);
        var row = bookTop.WorldRect;
        // Two opposite corners are enough to show that one rectangle lies within another. The far
        // corner is drawn in by one unit, so that a shared edge does not count as uncovered.
        Assert.True(bar.WorldRect.Contains(row.Min) && bar.WorldRect.Contains(row.Max - Vector2.One), $"{row}");

        game.WaitForClosed<CalendarWindow>();
        game.WaitForClosed<TopPanel>();
        game.GoHome();
        game.WaitFor<TopPanel>();
        // The bar serves only to cover the book's row, so in the menu the panel must come without
        // it.
        Assert.False(bar.ActiveInTree);
    }

    /// <summary>Over a book, the purchases whose reward pop-up comes with the top panel, each up to its pop-up.</summary>
    private static readonly Dictionary<string, Action<TestGame>> PurchasesInABook = new()
    {
        ["moneybox"] = game =>
        {
            game.Choose(Spending.PaidAnswer);
            game.Until(() => game.Get<MoneyboxManager>().IsTimer);
            game.Tap(UIMoneyboxButon.targetTransform.Find<Button>()!);
            game.WaitFor<MoneyboxWindow>();
            game.Seconds(0.5);
            game.Buy("0.99 USD");
        },
        ["one-time offer"] = game =>
        {
            game.ReadUntilChoice();
            CatalogueTests.Loaded(game);
            game.Seconds(1);
            game.Bank.HandleCmdExecuted("harbour", "ch_2", "S1");
            var offer = game.WaitFor<OneTimeOfferPopup>();
            game.Seconds(1);
            // The price is read from the offer itself, so the test does not depend on a fixed
            // amount.
            game.Buy(offer.Node.FindByName("buy")!.Find<Label>()!.PlainText);
        },
    };

    /// <summary>
    /// The rows are made from the dictionary's keys, so a purchase added there becomes a test case
    /// by itself. Strings are passed and the action is looked up inside the test.
    /// </summary>
    public static TheoryData<string> Purchases => [.. PurchasesInABook.Keys];

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Over_the_reward_of_a_purchase_in_a_book_the_panel_stands_still_under_the_pop_up_s_counters(string purchase)
    {
        using var game = TestGame.Read(Spending.Chapter(price: 40), crystals: 50);
        var (panel, framesMoving) = (game.Find<TopPanel>().Node.FindByName("panel")!, 0);
        RewardPopUp? popUp = null;
        // The handler counts nothing until popUp is set after the purchase. From then on it counts
        // frames in which the panel is below the screen's top edge but more than half a unit away
        // from the pop-up's counters.
        game.Stepped += () =>
        {
            // The pop-up's own counters stand where the panel's rest; a panel on its way shows a second row.
            if (popUp?.Node.ActiveInTree == true && panel.ActiveInTree && panel.WorldRect.Y < Screen.Height
                && Math.Abs(panel.WorldRect.Y - popUp.Node.FindByName("counters")!.WorldRect.Y) > 0.5f)
            {
                framesMoving++;
            }
        };

        // Loaded before, as after any earlier reward, the pop-up comes up at once.
        game.Await(game.Windows.GetRewardPopUp());
        // Runs the chosen purchase as far as the payment, and its reward pop-up is awaited on the
        // next line.
        PurchasesInABook[purchase](game);
        popUp = game.WaitFor<RewardPopUp>();
        game.Seconds(1);
        game.Tap(LocalizationUtils.GetTranslation("ui/windows/reward_popup/accept")!);
        game.WaitForClosed<RewardPopUp>();
        game.Seconds(1);

        Assert.Equal(0, framesMoving);
    }

    /// <summary>
    /// Returns what the counter shows at this moment, which lags behind the inventory while it
    /// counts or is locked.
    /// </summary>
    internal static string Crystals(TestGame game) => game.Find<TopPanel>().GetCurrencyIndicatorText(Enums.CurrencyType.Crystal);
}
