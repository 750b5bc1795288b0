/*
 * Tests the logo in the corner, which also serves as the cross and the back arrow that close
 * windows. The tests change its state directly or through windows, then stop at chosen moments of
 * an animation to check what is shown and what a tap does. The last one watches each stepped
 * frame, because an overlap could come and go between two checks.
 */
namespace Amberlane.Game.Tests;

public sealed class LogoTests
{
    [Fact]
    public void The_corner_is_free_once_the_cross_has_gone_though_the_logo_still_grows()
    {
        using var game = TestGame.Start();
        game.WaitFor<TopPanel>();
        var logo = game.Find<UILogo>();
        var (lantern, cross) = (logo.Node.FindByName("base")!, logo.Node.FindByName("close")!);
        game.Seconds(1);
        logo.State = Enums.UILogoState.Base;
        // Read with no time passed, so asking for Base here must not start an animation at all.
        Assert.False(logo.IsAnimating);

        logo.State = Enums.UILogoState.Close;
        game.Seconds(1);
        Assert.Equal((false, true), (lantern.Active, cross.Active));

        logo.State = Enums.UILogoState.Base;
        game.Seconds(0.2);
        Assert.True(logo.IsAnimating);
        game.Seconds(0.1);
        // 0.3 seconds in, the cross is gone and IsAnimating is already false, while the lantern is
        // still between 0.2 and 0.95 of its size. It reaches full size by 0.6 seconds, so
        // IsAnimating does not tell that the growth is over.
        Assert.False(logo.IsAnimating || cross.Active);
        Assert.InRange(lantern.Scale.X, 0.2f, 0.95f);
        game.Seconds(0.3);
        Assert.Equal(1, lantern.Scale.X, 0.01f);
    }

    [Fact]
    public void The_cross_closes_the_front_window_alone_and_nothing_while_the_panel_moves()
    {
        using var game = TestGame.Read(new TestBook("Say$Middle$Hello$null$neutral"));
        var (windows, logo) = (game.Get<UIManager>(), game.Find<UILogo>());
        game.WaitForLine();
        windows.Show(Enums.UIBaseType.RewardWindow);
        game.WaitFor<TopPanel>();
        windows.Hide(Enums.UIBaseType.TopPanel);
        game.Frames(2);
        // The handler is called directly, two frames into the panel's hiding, and the reward
        // window must survive it.
        logo.HandleCloseButton();
        game.Seconds(1);
        Assert.True(windows.IsOpened(Enums.UIBaseType.RewardWindow));

        windows.Show(Enums.UIBaseType.TopPanel);
        windows.SetData(Enums.UIBaseType.CharactersWindow, null);
        windows.Show(Enums.UIBaseType.CharactersWindow);
        game.WaitFor<CharactersWindow>();
        game.Tap(logo.Node.FindByName("close")!);
        game.Seconds(1);
        // The reward window is the one that closes, although the characters window was shown after
        // it. The order of the Show calls thus does not decide which window the cross takes.
        Assert.Equal(
            (false, true), (windows.IsOpened(Enums.UIBaseType.RewardWindow), windows.IsOpened(Enums.UIBaseType.CharactersWindow)));
    }

    [Fact]
    public void A_tap_on_the_arrow_while_the_shop_comes_in_closes_it_once_it_is_in()
    {
        using var game = TestGame.Start();
        game.WaitForText("Recommended");
        CatalogueTests.Loaded(game);
        game.Seconds(2);
        var windows = game.Get<UIManager>();
        var back = game.Find<UILogo>().Node.Children.Single(child => child.Name == "back");
        game.Tap(game.Find<TopPanel>().Node.FindByName("crystals")!.Find<Button>()!);
        game.Until(() => windows.IsAnimating(Enums.UIBaseType.BankWindow));
        game.Until(() => back.Scale.X >= 0.99f);

        // Confirms that the shop is still coming in when the arrow has reached its size. Without
        // this the tap could fall after the opening and the test would prove nothing.
        Assert.True(windows.IsAnimating(Enums.UIBaseType.BankWindow));
        game.Tap(back);
        game.WaitForClosed<BankWindow>();
    }

    [Theory]
    [InlineData(Languages.English)]
    [InlineData("Russian")]
    public void The_shop_s_title_and_the_logo_s_name_never_stand_over_each_other(string language)
    {
        using var game = TestGame.Start(language: language);
        game.WaitFor<TopPanel>();
        var name = game.Find<UILogo>().Node.FindByName("plain")!.Find<Label>()!;
        var framesTogether = 0;
        // Subscribed before the shop opens, so that both its opening and its closing are watched.
        game.Stepped += () =>
        {
            // The title is looked up again in each frame, as the window may not be there yet, and
            // by its term, so that one search serves both languages.
            if (game.Root.FindAll<Label>().FirstOrDefault(label => label.Term == "ui/windows/bank_window/title") is { } title
                && game.VisibleTexts().Contains(title.Text) && game.VisibleTexts().Contains(name.Text)
                && title.Node.WorldRect.Overlaps(name.Node.WorldRect))
            {
                framesTogether++;
            }
        };

        game.OpenShop();
        game.Seconds(1);
        game.Tap(game.Find<UILogo>());
        game.WaitForClosed<BankWindow>();
        game.Seconds(1);

        Assert.Equal(0, framesTogether);
    }
}
