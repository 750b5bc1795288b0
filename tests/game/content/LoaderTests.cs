/*
 * Tests the loading screen in a running game: its progress bar and stage texts, tips, user id,
 * book covers, offline message and opening animation. Each test starts its own game, drives the
 * screen through the event manager, the bus or the loader's helper, lets game time pass, and then
 * reads the nodes or the visible texts. Time moves by set amounts, so the waits are part of what
 * is tested and must fit the animations. Some tests also take a picture, named by language.
 */
namespace Amberlane.Game.Tests;

public sealed class LoaderTests
{
    [Fact]
    public void Each_stage_fills_its_own_stretch_of_the_bar()
    {
        using var game = TestGame.Start(StartAt.Notice, language: "Russian");
        var events = game.Get<EventManager>();
        var loader = game.Find<LoaderProgressHelper>();
        (Enums.LoaderStateEnum, float, float, string)[] stages =
        [
            (Enums.LoaderStateEnum.Config, 0.5f, 0.45f, "Загрузка конфигурации"),
            (Enums.LoaderStateEnum.MainConfig, 2, 0.95f, "Загрузка глобальных данных"),
            (Enums.LoaderStateEnum.Auth, -1, 0, "Авторизация"),
        ];

        // The progress of 2 and of -1 lies outside 0 to 1 on purpose: the bar must stop at 0.95
        // and at 0 instead of running out of its stage.
        foreach (var (state, progress, bar, text) in stages)
        {
            events.HandleLoaderStateUpdated(state, progress);
            game.Seconds(0.2);
            Assert.Equal(bar, loader.Progress, 3);
            Assert.True(game.Sees(text));
        }

        // The last stage above left the bar at 0, so it is moved first; otherwise the reset would
        // have nothing to undo.
        events.HandleLoaderStateUpdated(Enums.LoaderStateEnum.BooksConfig, 1);
        events.HandleLoaderStateReset();
        game.Seconds(0.2);
        Assert.Equal(0, loader.Progress);
    }

    /// <summary>
    /// Italian is paired with "en": a language without tips of its own must show the English ones.
    /// </summary>
    [Theory]
    [InlineData("German", "de")]
    [InlineData("Italian", "en")]
    public void Every_tip_is_shown_once_before_any_is_shown_again(string language, string code)
    {
        using var game = TestGame.Start(StartAt.Launch, language: language);
        // The loader can be looked up only once the services are built.
        game.Until(() => game.Runtime.Services.IsBuilt);
        game.Seconds(0.5);
        var tip = game.Find<LoaderViewHelper>().Node.FindByName("tip")!.Require<Label>();
        var shown = new List<string>();

        // Takes one sample for each tip, so 22 must equal the number of tips in both languages.
        // Each step must span exactly one change of tip, or one would be read twice and another
        // missed.
        for (var i = 0; i < 22; i++)
        {
            shown.Add(tip.Text);
            game.Seconds(3.02);
        }

        // Both sides are sorted because the tips may come in any order; a repeated or missing tip
        // still makes the lists differ.
        Assert.Equal(LoaderTips.In(code).Order(), shown.Order());
    }

    [Theory]
    [InlineData("English", "Loading global data", "UserID: ", "All characters and events are fictional.", "")]
    [InlineData("Russian", "Загрузка глобальных данных", "ID игрока: ", "Все персонажи и события вымышлены.", ".ru")]
    public void The_start_up_look_gives_way_to_a_books_cover(string language, string stage, string user, string legal, string suffix)
    {
        using var game = TestGame.Start(StartAt.Notice, language: language);
        // This promise is not settled in the test, so the download it holds keeps the loader at
        // its stage while the texts and the picture are checked. The hold is set before the notice
        // is passed, so that it is in place when loading goes on.
        var stall = new Promise();
        Http.Current.Hold = call => call.Url.Contains("book_store_sounds_") ? stall : null;
        game.PassNotice();
        game.WaitForText(stage);
        // Gives the small print time to fade in before it is looked for.
        game.Seconds(3);
        Assert.True(game.Sees(user + NetworkManager.UserId));
        Assert.True(game.Sees(legal));
        game.Picture("Loader" + suffix);

        // The cover's bundle must be there before the cover is set, as a book without it shows no
        // cover.
        game.Await(game.Get<AssetManager>().Download("harbour_cover"));
        Routine.Start(game.Get<LoaderViewHelper>().SetBookCover("harbour"));
        // Loaded 3 of 4 files: the bar must stand at 0.75 and the text must read "[ 3 / 4 ]".
        game.Get<EventManager>().HandleLoaderStateDetailedUpdated(Enums.LoaderStateEnum.DownloadBundlesAudio, 3, 4);
        game.Seconds(1.5);

        var cover = game.Get<LoaderViewHelper>().Node.FindByName("coverImage")!.Require<Image>();
        Assert.Equal(("harbour", 1, true), (cover.Sprite?.Name, cover.Alpha, cover.IsLive));
        Assert.Equal(0.75f, game.Find<LoaderProgressHelper>().Progress);
        Assert.True(game.Sees("[ 3 / 4 ]"));
        // The user id and the legal text must outlast the change of look. The last argument lists
        // the visible texts if the check fails.
        Assert.True(game.Sees(user + NetworkManager.UserId) && game.Sees(legal), string.Join(" | ", game.VisibleTexts()));
        // The title and the tips belong to the start-up look, so none of them may remain beside a
        // book's cover.
        var tips = LoaderTips.In(Terms.Current.LanguageCode);
        Assert.DoesNotContain(game.VisibleTexts(), text => text == "Amberlane" || tips.Contains(text));
        game.Picture("Loader.book" + suffix);
    }

    [Fact]
    public void The_user_id_follows_a_change_of_language()
    {
        using var game = TestGame.Start();
        var user = game.Find<LoaderProgressHelper>().Node.FindByName("slimUser")!.Require<Label>();
        Assert.Equal("UserID: " + NetworkManager.UserId, user.Text);

        // No time passes between this and the next check, so the label must change at once and not
        // on a later frame.
        Terms.Current.Language = "Russian";

        Assert.Equal("ID игрока: " + NetworkManager.UserId, user.Text);
    }

    [Fact]
    public void An_animated_cover_is_shown_until_the_next_book_opens()
    {
        using var game = TestGame.Start();
        var loader = game.Get<LoaderViewHelper>();
        game.Await(game.Get<AssetManager>().Download("verel_cover"));

        // As when a book opens from the menu: the cover is set while the screen is still hidden.
        var setting = Routine.Start(loader.SetBookCover("verel"));
        // The routine must finish while the screen is still hidden; only then is the view changed.
        game.Until(() => setting.IsDone);
        game.Get<SceneViewManager>().ChangeSceneView(Enums.SceneViewType.LoaderView);
        game.Seconds(2);
        Assert.True(Assert.Single(loader.Node.FindAll<SetLocationAnimHelper>()).IsLive);
        Assert.Equal("back", loader.Node.FindByName("coverImage")!.Require<Image>().Sprite?.Name);

        // This book's cover has not been downloaded.
        Routine.Start(loader.SetBookCover("letters"));
        game.Seconds(2);
        // The animated cover must be removed and the cover's node switched off, or the former book
        // would show behind the next one's loading.
        Assert.Empty(loader.Node.FindAll<SetLocationAnimHelper>());
        Assert.False(loader.Node.FindByName("cover")!.Active);
    }

    [Theory]
    [InlineData("English", "", "Network error")]
    [InlineData("Russian", ".ru", "Ошибка соединения")]
    public void The_loading_screen_itself_says_that_the_server_cannot_be_reached(string language, string suffix, string text)
    {
        // The network is cut during preparation, so the very first request already fails.
        using var game = TestGame.Start(StartAt.Notice, language: language, prepare: game => game.Network.Cut());
        game.PassNotice();

        game.WaitForText(text);

        // The message must come from the loading screen and not from the pop-up window.
        Assert.Null(game.Get<UIManager>().GetWindow(Enums.UIBaseType.InfoLinePopUp));
        game.Picture("Loader.offline" + suffix);
    }

    [Fact]
    public void The_opening_plays_its_steps_in_time_and_calls_back_at_its_end_unless_the_screen_goes_first()
    {
        using var game = TestGame.Start(StartAt.Notice);
        var screen = game.Find<LoaderAnimations>().Node;
        // The tip is measured by its vertical scale. Other nodes are measured by the alpha of
        // their group, or by that of their graphic if they have no group.
        float Look(string name) => screen.FindByName(name) is var node && name == "tip"
            ? node!.Scale.Y
            : node!.Get<Group>()?.Alpha ?? node.Require<Graphic>().Alpha;
        var calls = 0;

        // The opening of the start-up itself has run by now; its small print takes 3 s more to fade in.
        game.Seconds(3);
        game.Bus.HandleLoaderAnimationStart(() => calls++);
        (double At, string Name, float Low, float High)[] steps =
        [
            (0.4, "big", 0.001f, 0.2f), (0.4, "state", 0, 0), (0.85, "big", 1, 1), (0.85, "state", 0.01f, 0.99f),
            (1.25, "state", 1, 1), (1.75, "tip", 0, 0), (2.65, "tip", 1, 1), (2.65, "legal", 0, 0), (2.85, "legal", 0.01f, 0.2f),
        ];
        // The table gives times from the start of the opening, so each wait is the difference from
        // the row before: 0.4, 0, 0.45 and so on. The rows must stay in order of time.
        var elapsed = 0.0;
        foreach (var (at, name, low, high) in steps)
        {
            game.Seconds(at - elapsed);
            elapsed = at;
            Assert.InRange(Look(name), low, high);
            // The callback must come once, between the checks at 2.65 s and 2.85 s.
            Assert.Equal(at > 2.8 ? 1 : 0, calls);
        }

        // Starts a second run and hides the screen after 1 s. The 3 s that follow would be enough
        // for the run to end, yet the count must stay at 1 and the backdrop must be off.
        game.Bus.HandleLoaderAnimationStart(() => calls++);
        game.Seconds(1);
        screen.Active = false;
        game.Seconds(3);
        Assert.Equal((1, false), (calls, screen.FindByName("backdrop")!.Active));
    }
}
