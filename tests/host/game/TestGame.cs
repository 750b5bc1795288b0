using Amberlane.Game;
using Amberlane.Server;

namespace Amberlane.Testing;

/// <summary>The whole game with its own server and the built content, played without a window.</summary>
public sealed partial class TestGame : TestScene
{
    private readonly TempFolder? _serverFolder;

    private TestGame(Dictionary<string, int> startItems, string contentFolder, TestBook? book, string? folder, SteppedClock? clock)
        : base(folder == null ? null : Directory.CreateDirectory(Path.Combine(folder, "game")).FullName, clock)
    {
        _serverFolder = folder == null ? new TempFolder() : null;
        var serverFolder = _serverFolder?.Path ?? Directory.CreateDirectory(Path.Combine(folder!, "server")).FullName;
        if (book != null)
        {
            contentFolder = Path.Combine(serverFolder, "content");
            Network.Delivers = new TestBookContent(book, contentFolder).Deliver;
        }

        Server = GameServer.Start(new ServerOptions
        {
            DataFolder = serverFolder,
            ContentFolder = contentFolder,
            Clock = Clock,
            Random = new Random(1),
            Log = _ => { },
            StartItems = startItems,
        });
        Settings = new BuildSettings
        {
            ServerAddress = Server.Address,
            CdnAddress = Server.CdnAddress,
            TimeServiceAddress = Server.TimeServiceAddress,
            RecordKey = "test-key",
            RecordVector = "test-vec",
            CanShowBank = true,
            CanShowSpecialOffer = true,
        };
    }

    public GameServer Server { get; }

    public TestNetwork Network { get; } = new();

    /// <summary>What the next launch is given.</summary>
    public BuildSettings Settings { get; set; }

    /// <summary>The device's language at the next launch.</summary>
    public string DeviceLanguage { get; set; } = Languages.English;

    /// <summary>Lets the calendar open by itself. Otherwise it counts as seen, and so keeps out of a test's way.</summary>
    public bool ShowsCalendar { get; set; }

    /// <summary>Lets the pop-up about waiting quests interrupt the reading. Otherwise the player has switched it off.</summary>
    public bool ShowsQuestInfo { get; set; }

    /// <summary>The pages that the game has opened in the browser.</summary>
    public List<Uri> OpenedPages { get; } = [];

    /// <summary>Starts a new player's game.</summary>
    /// <param name="crystals">Replaces what a new account is given; so does <paramref name="keys"/>.</param>
    /// <param name="prepare">Runs before the launch: the place for settings, preferences, the clock and the network.</param>
    /// <param name="contentFolder">Built content other than the repository's.</param>
    /// <param name="book">A chapter of the test's own.</param>
    /// <param name="folder">Holds the game's and the server's data and outlives the game; temporary folders by default.</param>
    /// <param name="clock">The calendar, for a game that goes on from where another left the folder.</param>
    public static TestGame Start(
        StartAt at = StartAt.Menu,
        int? crystals = null,
        int? keys = null,
        string language = Languages.English,
        Action<TestGame>? prepare = null,
        string? contentFolder = null,
        TestBook? book = null,
        string? folder = null,
        SteppedClock? clock = null)
    {
        var items = new Dictionary<string, int?> { [Constants.CurrencyCrystalId] = crystals, [Constants.CurrencyKeyId] = keys }
            .Where(item => item.Value != null)
            .ToDictionary(item => item.Key, item => item.Value!.Value);
        var game = new TestGame(items, contentFolder ?? Repository.BuiltContent, book, folder, clock) { DeviceLanguage = language };
        try
        {
            if (at != StartAt.FirstBook)
            {
                Preferences.SetInt(GameManager.FirstLaunchPanelPrefsKey, 1);
            }

            prepare?.Invoke(game);
            game.Launch(at);
            return game;
        }
        catch
        {
            game.Abandon();
            throw;
        }
    }

    /// <summary>Closes the game and starts it again on the same data and server.</summary>
    /// <param name="crash">Ends it without the notice that lets it save.</param>
    /// <param name="away">How long it stays closed.</param>
    /// <param name="meanwhile">Runs while it is closed, on a data folder that no runtime holds.</param>
    public void Restart(StartAt at = StartAt.Menu, bool crash = false, TimeSpan away = default, Action? meanwhile = null)
    {
        if (!crash)
        {
            Runtime.Quit();
            Until(() => !Runtime.IsQuitHeld);
        }

        ReplaceRuntime(meanwhile);
        Clock.Advance(away);
        Launch(at);
    }

    /// <summary>Plays from the launch until the start-up notice is on the screen.</summary>
    public void WaitForNotice()
    {
        Until(() => Runtime.Services.IsBuilt);
        Get<RewardManager>().IsCalendarRewardCollected = !ShowsCalendar;
        Get<EventManager>().OnGameStateLoaded += state => state.rewardManagerState.IsNeedToShowQuestInfoPopUp &= ShowsQuestInfo;
        var notice = Find<UIGameInfoPanel>();
        PassConsent();
        Until(() => notice.IsShown);
    }

    /// <summary>Plays from the launch, or from the notice, until the notice is closed.</summary>
    public void PassNotice()
    {
        WaitForNotice();
        Tap("OK");
    }

    public void WaitForStartUp() => Until(() => Get<GameManager>().IsStarted);

    /// <summary>A manager, or anything else that the composition root binds.</summary>
    public T Get<T>()
        where T : class
    {
        Runtime.Enter();
        return Runtime.Services.Get<T>();
    }

    /// <summary>The first such component of the scene, active or not.</summary>
    public T Find<T>()
        where T : class => Root.Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Steps until that window is open and at rest.</summary>
    public TWindow WaitFor<TWindow>()
        where TWindow : UIBase
    {
        Until(() => Window<TWindow>() is { } window && window.IsOpened() && !window.IsAnimating(), what: typeof(TWindow).Name);
        return Window<TWindow>()!;
    }

    /// <summary>Steps until that window is off the screen.</summary>
    public void WaitForClosed<TWindow>()
        where TWindow : UIBase => Until(
            () => Window<TWindow>() is not { } window || !(window.IsOpened() || window.IsAnimating()),
            what: $"the end of {typeof(TWindow).Name}");

    public override void Dispose()
    {
        try
        {
            base.Dispose();
        }
        finally
        {
            StopServer();
        }
    }

    /// <summary>Waits for the consent dialog and agrees, on a launch that shows it.</summary>
    partial void PassConsent();

    private TWindow? Window<TWindow>()
        where TWindow : UIBase =>
        Root.Find("MainScene/window_canvas")?.Children.SelectMany(node => node.GetAll<TWindow>()).FirstOrDefault();

    private void Launch(StartAt at)
    {
        Runtime.Enter();
        Network.Connect(Http.Current);
        Browser.Current.Launcher = OpenedPages.Add;
        Terms.Current.DeviceLanguage = DeviceLanguage;
        GameApp.Launch(Runtime, Settings);
        if (at == StartAt.Notice)
        {
            WaitForNotice();
        }
        else if (at != StartAt.Launch)
        {
            PassNotice();
            WaitForStartUp();
        }
    }

    /// <summary>Ends a game that failed before the test had it, without a look at the log.</summary>
    private void Abandon()
    {
        Runtime.Dispose();
        StopServer();
    }

    private void StopServer()
    {
        Server.Dispose();
        _serverFolder?.Dispose();
    }
}
