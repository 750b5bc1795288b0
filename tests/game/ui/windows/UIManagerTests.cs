/*
 * Tests the window manager inside a running game, using probe windows published under types that
 * the game has no window for. The game is held at the notice, before the window templates arrive,
 * so a test can make requests early or call FinishStartUp first. Window gives the probe behind a
 * type, for setting it up or reading what it received. Play sends requests a few frames apart, so
 * they fall into each other's animations, and then checks the settled state. State carries over
 * from one Play to the next within a test.
 */
namespace Amberlane.Game.Tests;

public sealed class UIManagerTests : IDisposable
{
    // Types that have no window in the game. The queued ones get a group of their own, which no real pop-up can join.
    private const Enums.UIBaseType Plain = Enums.UIBaseType.BookTopPanel;
    private const Enums.UIBaseType First = Enums.UIBaseType.RewardPopUp;
    private const Enums.UIBaseType Second = Enums.UIBaseType.MoreAppsWindow;
    private const Enums.UIBaseType Broken = Enums.UIBaseType.OfferwallWindow;

    /// <summary>
    /// Registration and publishing happen in the prepare step because the templates name
    /// ProbeWindow and must be in the bundle before it is loaded. LanguageWindow is left out on
    /// purpose, to have a type whose template cannot be found. The test framework creates the class
    /// anew for each test, so no two tests share a game.
    /// </summary>
    private readonly TestGame _game = TestGame.Start(StartAt.Notice, prepare: game =>
    {
        ComponentTypes.Current.Add(typeof(ProbeWindow).Assembly);
        game.Publish(
            Constants.BookStoreWindowsBundleId,
            [
                Probe(Plain, "order='290'"),
                Probe(First, "order='280' group='9'"),
                Probe(Second, "order='270' group='9'"),
                Probe(Broken, "fails='true'"),
            ],
            without: nameof(Enums.UIBaseType.LanguageWindow));
    });

    private UIManager Windows => _game.Get<UIManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_window_asked_for_early_is_made_once_when_the_templates_arrive_and_takes_its_place_by_order()
    {
        var shows = 0;
        Windows.OnShow(Plain, () => shows++);
        var loaded = Windows.ShowWithData(Plain, "data");
        // A second request for a window still loading gets the same promise, which is why only one
        // show is counted below.
        Assert.Same(loaded, Windows.Show(Plain));
        // First is asked for after Plain but has the lower order, 280 against 290, so sorting by
        // time of request would fail the check below.
        Windows.LoadWindow(First);
        Assert.Null(Windows.GetWindow(Plain));

        FinishStartUp();
        _game.Seconds(0.5);

        Assert.Equal(("data", 1, true), (Window(Plain).Data, shows, Windows.IsOpened(Plain)));
        var orders = Window(Plain).Node.Parent!.Children.Select(node => node.Require<UIBase>().Order).ToList();
        Assert.Equal(orders.Order(), orders);
    }

    [Fact]
    public void A_window_that_refuses_is_neither_configured_nor_shown()
    {
        FinishStartUp();
        Window(Plain).Refuses = true;

        Windows.ShowWithData(Plain, "data");

        // The data stays null because the refusal is checked before the window is given anything.
        Assert.Null(Window(Plain).Data);
        Assert.False(Windows.IsAnimating(Plain));
    }

    [Fact]
    public void A_window_that_cannot_be_made_rejects_its_promise_and_leaves_nothing_behind()
    {
        FinishStartUp();
        _game.ExpectError("The probe failed.");
        _game.ExpectError("No prefab found");

        // The two fail at different points: Broken is made and then throws in Initialize, while
        // LanguageWindow has no template to be made from. Only the first can log an initialization
        // error, but both must reject the promise and leave no node.
        foreach (var type in new[] { Broken, Enums.UIBaseType.LanguageWindow })
        {
            Assert.NotNull(Windows.Show(type).Error);
            Assert.Null(Windows.GetWindow(type));
            Assert.Null(_game.Root.FindByName(type.ToString()));
            Assert.Equal(1, _game.Logged($"Exception occurred during showing window {type}"));
            Assert.Equal(type == Broken ? 1 : 0, _game.Logged($"Exception occurred during window initialization {type}"));
        }
    }

    [Fact]
    public void A_request_during_an_animation_is_dropped_but_a_forced_hide_always_ends_hidden()
    {
        FinishStartUp();

        // The hide arrives while the window is still coming in and is dropped, so it ends open.
        // The next line starts from that open window and shows the reverse, a show dropped during
        // the hide.
        Play([Windows.Show, Windows.Hide], Plain, endsOpen: true);
        Play([Windows.Hide, Windows.Show], Plain, endsOpen: false);
        // A forced hide is not dropped, even two frames into the show.
        Play([Windows.Show, Windows.ForceHide], Plain, endsOpen: false);
        Play([Windows.Show], Plain, endsOpen: true);

        // The queue must not keep a head that dropped its show.
        Play([Windows.Show, Windows.ForceHide, Windows.Show], First, endsOpen: true);
        Play([Windows.ForceHide, Windows.Show], First, endsOpen: true);
    }

    [Fact]
    public void Pop_ups_take_turns()
    {
        FinishStartUp();
        Play([Windows.Show], First, endsOpen: true);
        // First is in front, so Second only waits its turn. The plain hide does not take it out of
        // the queue, as its opening below shows.
        Play([Windows.Show, Windows.Hide], Second, endsOpen: false);

        _game.Tap("Close " + First);
        // Closing has only begun at this point, and Second must not start to come in until First
        // has gone.
        Assert.False(Windows.IsAnimating(Second));
        _game.Until(() => Windows.IsOpened(Second));
        Assert.False(Window(First).Node.Active);

        Windows.Show(First);
        // Forcing out the window in front brings in the waiting one at once: the states are
        // compared without a frame passing.
        Windows.ForceHide(Second);
        Assert.Equal((true, false), (Window(First).Node.Active, Window(Second).Node.Active));
    }

    [Fact]
    public void The_menu_has_its_top_panel_however_quickly_the_views_change()
    {
        FinishStartUp();
        var views = _game.Get<SceneViewManager>();
        var panel = _game.Find<TopPanel>();

        // No frames puts both changes in one frame, 3 interrupts the panel's animation, and 60
        // leaves a second for it.
        foreach (var frames in new[] { 0, 3, 60, 3 })
        {
            views.ChangeSceneView(Enums.SceneViewType.LoaderView);
            Assert.False(panel.Node.Active);
            _game.Frames(frames);
            views.ChangeSceneView(Enums.SceneViewType.MenuView);
            _game.Frames(frames);
        }

        _game.Seconds(3);
        Assert.True(panel.IsOpened() && panel.Node.Active);
        Assert.Equal(Enums.SceneViewType.LoaderView, views.PreviousViewType);
    }

    [Fact]
    public void The_veil_is_opaque_when_the_view_changes_under_it_and_then_goes()
    {
        FinishStartUp();
        var veil = _game.Find<UISwitchViewAnimation>().Node.Children[0];
        var lantern = veil.FindAll<Image>().Single(image => image.Sprite?.Name == "lantern").Node.Parent!;

        // The second pass shows that the veil can be used again after it has gone.
        for (var pass = 0; pass < 2; pass++)
        {
            _game.Get<EventManager>().HandleShowSwitchViewAnimation();
            // By this time the veil must cover everything, so no group inside it may still be
            // partly transparent.
            _game.Seconds(0.2);
            Assert.True(veil.Active);
            Assert.All(veil.FindAll<Group>(), group => Assert.Equal(1, group.Alpha));

            // A window that the new view opens at once shows through the veil, and must not have the lantern over it.
            _game.Until(() => lantern.Parent!.Require<Group>().Alpha < 1);
            Assert.Equal(0, lantern.Require<Group>().Alpha);
            _game.Seconds(0.7);
            Assert.False(veil.Active);
        }
    }

    /// <summary>
    /// The template starts inactive, so a probe is seen only when the manager shows it. The
    /// button's text includes the type, which lets a test tap the close button of one particular
    /// window.
    /// </summary>
    private static BundleAsset Probe(Enums.UIBaseType type, string more) => TestGame.Asset(AssetKind.Template, $"{type}", $"""
        <Node style="window" active="false">
          <ProbeWindow type="{type}" moves="#sheet.body" closers="#close" {more}/>
          <Include id="sheet" src="sheet"><Button id="close" style="primary" text="Close {type}"/></Include>
        </Node>
        """);

    /// <summary>
    /// Reads the promise's value directly, so it works only after start-up has finished. Asking
    /// again gives the window already made, so flags set here affect later shows.
    /// </summary>
    private ProbeWindow Window(Enums.UIBaseType type) => (ProbeWindow)Windows.LoadWindow(type).Value;

    private void FinishStartUp()
    {
        _game.PassNotice();
        _game.WaitForStartUp();
    }

    private void Play(Func<Enums.UIBaseType, Promise<UIBase>>[] requests, Enums.UIBaseType type, bool endsOpen)
    {
        foreach (var request in requests)
        {
            request(type);
            // Two frames let an animation begin but not end, so the following request meets it
            // halfway.
            _game.Frames(2);
        }

        _game.Seconds(1);
        // Opened, active and not animating are checked together, so a window stuck halfway fails
        // whichever end was expected.
        Assert.Equal((endsOpen, endsOpen, false), (Windows.IsOpened(type), Window(type).Node.Active, Windows.IsAnimating(type)));
    }
}
