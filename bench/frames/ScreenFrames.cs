using Amberlane.Game;

namespace Amberlane.Bench;

/// <summary>
/// The frames of the game's own menu, shop and chapter, as a player keeps them busy: the menu and the shop scrolled
/// steadily down and back, and a chapter read at two lines a second. Each is set against the floor.
/// </summary>
internal sealed class ScreenFrames : IMeasurement
{
    private const double MaxSlowFloors = 10;
    private const int FramesPerLine = 30;
    private const float ScrollPerFrame = 12;

    public string Name => "screens";

    public string Summary => $"the frames of the menu, the shop and a chapter, in software at {SoftwareWindow.Width} x {SoftwareWindow.Height}";

    public void Run()
    {
        var floor = FrameTimes.MeasureFloor();
        Report.Figure("floor: one scaled full-window picture", floor, "ms");

        using (var game = TestGame.Start())
        {
            game.Seconds(3);
            Measure("menu", floor, game, Scroller(game.Find<UIFeatured>().Node.Find<ScrollView>()!));
        }

        using (var game = TestGame.Start())
        {
            game.Get<UIManager>().ShowWithData(Enums.UIBaseType.BankWindow, Enums.BankItemType.Crystal);
            game.WaitFor<BankWindow>();
            Measure("shop", floor, game, Scroller(game.Find<BankWindow>().Node.Find<ScrollView>()!));
        }

        using (var game = TestGame.Start(book: Chapter()))
        {
            game.OpenBook();
            game.WaitForLine();
            Measure("chapter", floor, game, frame =>
            {
                if (frame % FramesPerLine == 0 && game.Player.AwaitsTap)
                {
                    game.Tap(Screen.Centre);
                }
            });
        }
    }

    private static void Measure(string name, double floor, TestGame game, Action<int> move)
    {
        using var window = new SoftwareWindow(game.Runtime);
        var (milliseconds, _) = FrameTimes.Time(frame =>
        {
            move(frame);
            window.Frame();
        });
        window.Save($"Bench_{name}");
        Report.Figure($"{name}: median", milliseconds.Median, "ms");
        Report.Figure($"{name}: 99th percentile", milliseconds.Percentile(99), "ms");
        Report.Figure($"{name}: median against the floor", milliseconds.Median / floor, "times", FrameTimes.MaxFloors);
        Report.Figure($"{name}: 99th percentile against the floor", milliseconds.Percentile(99) / floor, "times", MaxSlowFloors);
    }

    /// <summary>Moves a list down its whole length and back, again and again.</summary>
    private static Action<int> Scroller(ScrollView list) => frame =>
    {
        var range = Math.Max(1, list.Range.Y);
        var travelled = frame * ScrollPerFrame % (2 * range);
        list.Offset = new Vector2(list.Offset.X, travelled <= range ? travelled : (2 * range) - travelled);
    };

    /// <summary>The spoken lines and the places of the sample book's first chapter, without its choices.</summary>
    private static TestBook Chapter()
    {
        var path = Path.Combine(Repository.Content, "books", "harbour", "chapters", "ch_1.txt");
        var commands = File.ReadLines(path)
            .Where(line => line.StartsWith("CMD_Say$", StringComparison.Ordinal)
                || line.StartsWith("CMD_SetLocation$Set$", StringComparison.Ordinal))
            .Select(line => line["CMD_".Length..]);
        return new TestBook(string.Join('\n', commands) + " -> end");
    }
}
