using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

/// <summary>
/// A control counts its time in view from when the player could first see it where it stands: in a window, from the start
/// of the window's show; under a window that leaves, from before that window came; as a twin shown in the place of
/// another, from when the other came. One whose content has become something else is new, and waits.
/// </summary>
public sealed class FirstTapTests
{
    private const double Frame = 1 / 60.0;

    [Theory]
    [InlineData("the preview's play as its show ends")]
    [InlineData("the shop's first pack as its show ends")]
    [InlineData("the rating question's star as its show ends")]
    [InlineData("a menu tab as the shop that covered it has faded from it")]
    [InlineData("the settings' sound switch tapped back at once")]
    public void What_the_player_has_seen_takes_the_first_tap(string story)
    {
        var taken = story switch
        {
            "the preview's play as its show ends" => PreviewPlay(),
            "the shop's first pack as its show ends" => ShopPack(),
            "the rating question's star as its show ends" => RatingStar(),
            "a menu tab as the shop that covered it has faded from it" => TabAfterShop(),
            _ => SoundSwitch(),
        };

        Assert.True(taken, story);
    }

    [Fact]
    public void A_library_card_refilled_with_another_book_waits_as_a_new_one()
    {
        using var game = TestGame.Start();
        var library = game.Find<UILibrary>();
        game.Tap("Library");
        game.Seconds(2);
        var opened = 0;
        game.Get<UIManager>().OnShow(Enums.UIBaseType.BookPreviewWindow, () => opened++);
        game.Tap(library.Node.FindByName("ui/category/drama")!);
        var card = library.Node.FindAll<UIBookMini>().First(card => card.IsLive).Node;

        game.Tap(card.WorldRect.Centre);
        game.Seconds(0.5);
        Assert.Equal(0, opened);

        game.Tap(card.WorldRect.Centre);
        game.Seconds(0.5);
        Assert.Equal(1, opened);
    }

    /// <summary>Steps through a window's show; returns once it is over and the settle time since its start has passed.</summary>
    private static void ThroughTheShow<TWindow>(TestGame game)
        where TWindow : UIBase
    {
        game.Until(() => game.Root.Find<TWindow>() is { } window && window.IsAnimating(), what: typeof(TWindow).Name);
        var start = Time.Unscaled;
        game.WaitFor<TWindow>();
        game.Seconds(Math.Max(0, start + Pressable.SettleSeconds - Time.Unscaled));
        game.Frames(2);
    }

    private static bool PreviewPlay()
    {
        using var game = TestGame.Start();
        game.Tap("Night Train to Verel");
        ThroughTheShow<BookPreviewWindow>(game);
        var play = game.Find<BookPreviewWindow>().Node.FindAll<Button>()
            .Single(button => button.Node.ActiveInTree && button.Node.Find<Label>()?.Text is "Read" or "Continue");
        var taken = 0;
        play.Clicked += () => taken++;
        game.Tap(play.Node.WorldRect.Centre);
        return taken == 1;
    }

    private static bool ShopPack()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        CatalogueTests.Loaded(game);
        game.Seconds(2);
        game.Tap(game.Find<TopPanel>().Node.FindByName("crystals")!.Find<Button>()!);
        ThroughTheShow<BankWindow>(game);
        var pack = game.Find<BankWindow>().Node.FindAll<Label>().First(label => label.Text == "0.99 USD" && label.Node.ActiveInTree);
        game.Tap(pack.Node.WorldRect.Centre);
        game.Seconds(1);
        return LocalScreen.Find(LocalStore.ScreenName) != null;
    }

    private static bool RatingStar()
    {
        using var game = TestGame.Read(Spending.Chapter());
        ConfigManager.GameSettings!.Triggers = [new() { Id = "first", Type = "any_chapter", Chapters = 1 }];
        game.ReadToEnd();
        game.FinishChapter();
        ThroughTheShow<RateUsWindow>(game);
        var star = game.Find<RateUsWindow>().Node.FindByName("rate_4")!;
        game.Tap(star.WorldRect.Centre);
        game.Seconds(1);
        return game.Find<RateUsWindow>().Node.FindAll<RateUsStarWidget>().Count(each => each.IsLit) == 4;
    }

    private static bool TabAfterShop()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        CatalogueTests.Loaded(game);
        game.Seconds(2);
        game.Tap(game.Find<TopPanel>().Node.FindByName("crystals")!.Find<Button>()!);
        game.WaitFor<BankWindow>();
        game.Seconds(1);
        // The shop has faded from the menu's tabs 1.1 s after the key, though its hide runs on to 1.5 s; while it is still
        // seen there, it keeps the tap.
        game.Press(Key.Escape);
        var tab = game.Root.FindByName("library_tab")!;
        game.Seconds(0.9 - (2 * Frame));
        game.Tap(tab.WorldRect.Centre);
        var early = game.Find<UILibrary>().Node.ActiveInTree;
        game.Seconds(0.3 - (2 * Frame));
        game.Tap(tab.WorldRect.Centre);
        game.Seconds(1);
        return !early && game.Find<UILibrary>().Node.ActiveInTree;
    }

    private static bool SoundSwitch()
    {
        using var game = TestGame.Start();
        game.Tap("Settings");
        game.Seconds(1);
        var line = game.Find<UISettings>().Node.FindByName("sound")!;
        var sound = game.Get<SoundManager>();
        game.Tap(line.WorldRect.Centre);
        game.Seconds(0.25 - (2 * Frame));
        game.Tap(line.WorldRect.Centre);
        game.Seconds(0.5);
        return sound.SoundVolume > 0;
    }
}
