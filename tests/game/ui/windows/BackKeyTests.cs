/*
 * Presses Escape in the situations a player meets and checks that it does what the visible way out
 * would do, and nothing more. A test brings up a window, waits until its way out can be used,
 * presses the key and waits for the window to close. It then often lets a few seconds pass, so
 * that a press leaking through to whatever lies behind has time to show. PressOnceTheWayOutAnswers
 * does the waiting and the press where the timing itself is not under test.
 */
namespace Amberlane.Game.Tests;

/// <summary>Escape, and the system's back key that stands for it, as a player uses them around the windows.</summary>
public sealed class BackKeyTests
{
    [Fact]
    public void The_shop_closes_by_the_arrow_once_it_has_come_in()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        CatalogueTests.Loaded(game);
        game.Seconds(2);
        var back = game.Find<UILogo>().Node.Children.Single(child => child.Name == "back");

        // Still growing, the arrow is not pressed; once still, it is, though the shop's rows may still be rising.
        game.Tap(game.Find<TopPanel>().Node.FindByName("crystals")!.Find<Button>()!);
        // Catches the arrow in the middle of its growth, so the press falls in the time when it
        // must be ignored.
        game.Until(() => back.Active && back.Scale.X is > 0.1f and < 0.9f);
        game.Press(Key.Escape);
        game.WaitFor<BankWindow>();
        game.Seconds(1);
        Assert.True(game.Get<UIManager>().IsOpened(Enums.UIBaseType.BankWindow));

        game.Press(Key.Escape);
        game.WaitForClosed<BankWindow>();
        game.WaitForText("Recommended");
        // Exactly one hide in the log shows that the early press did not start or queue a second
        // one.
        Assert.Equal(1, game.Logged("UIManager.Hide: BankWindow"));
    }

    [Fact]
    public void A_preview_closes_and_the_next_tap_starts_no_book()
    {
        using var game = TestGame.Start();
        game.Tap("Night Train to Verel");
        game.WaitFor<BookPreviewWindow>();
        PressOnceTheWayOutAnswers(game);
        game.WaitForClosed<BookPreviewWindow>();

        // The preview was opened from a book, so a tap right after it closes could start one. Two
        // seconds give that time to happen before the view is checked.
        game.Tap(Screen.Centre);
        game.Seconds(2);
        Assert.Equal(Enums.SceneViewType.MenuView, game.Get<SceneViewManager>().CurrentViewType);
    }

    [Fact]
    public void One_press_closes_the_front_window_alone()
    {
        using var game = TestGame.Start();
        game.Tap("Night Train to Verel");
        var preview = game.WaitFor<BookPreviewWindow>();
        game.Tap(preview.Node.FindByName("reset")!);
        game.WaitFor<ResetWindow>();

        PressOnceTheWayOutAnswers(game);
        game.WaitForClosed<ResetWindow>();
        // Long enough for the preview to close as well if the same press had reached it.
        game.Seconds(2);
        Assert.True(preview.IsOpened());

        PressOnceTheWayOutAnswers(game);
        game.WaitForClosed<BookPreviewWindow>();
    }

    [Fact]
    public void A_reward_window_over_a_book_closes_by_the_cross_and_the_book_stays()
    {
        using var game = TestGame.Read(new TestBook("Say$Middle$Hello$null$neutral"));
        game.WaitForLine();
        game.Get<UIManager>().Show(Enums.UIBaseType.RewardWindow);
        game.WaitFor<RewardWindow>();
        game.Seconds(1);

        game.Press(Key.Escape);
        game.WaitForClosed<RewardWindow>();
        game.Seconds(2);
        // The same line and an open book show that the key neither advanced the text nor left the
        // book.
        Assert.Equal("Hello", game.Line);
        Assert.NotNull(game.Books.CurBookId);
    }

    [Fact]
    public void Where_no_way_back_is_shown_the_key_does_nothing()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        var windows = game.Get<UIManager>();
        game.Press(Key.Escape);
        game.Seconds(1);

        // In the menu the reward window is a tab, with no way out but another tab.
        game.Tap("Rewards");
        game.WaitFor<RewardWindow>();
        // Starting up may already have logged hides, so the count is compared with this one and
        // not with zero.
        var hides = game.Logged("UIManager.Hide");
        game.Press(Key.Escape);
        game.Seconds(1);
        Assert.True(windows.IsOpened(Enums.UIBaseType.RewardWindow));
        Assert.Equal(hides, game.Logged("UIManager.Hide"));
    }

    [Fact]
    public void The_store_sheet_is_cancelled_and_nothing_is_bought()
    {
        using var game = TestGame.Start(crystals: 0);
        game.Get<BankManager>().Purchase("crystals_20");
        game.WaitForScreen(Sdk.LocalStore.ScreenName);

        PressOnceTheWayOutAnswers(game);
        game.Until(() => Sdk.LocalScreen.Find(Sdk.LocalStore.ScreenName) == null);
        // The balance means something only once the purchase is no longer pending; read earlier,
        // it would be zero either way.
        game.Until(() => game.Plugins.PendingSkus.Count == 0);
        Assert.Equal(0, game.Server.Crystals);
    }

    // A way out that has only just come into view takes no press, from a key or a finger.
    private static void PressOnceTheWayOutAnswers(TestGame game)
    {
        // The pattern fails on null too, so this also waits while there is no way out at all.
        game.Until(() => BackKey.Topmost() is { IsSettled: true });
        game.Press(Key.Escape);
    }
}
