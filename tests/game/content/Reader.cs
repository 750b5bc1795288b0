using System.Globalization;

namespace Amberlane.Game.Tests;

/// <summary>
/// Reads a book from its first chapter to its last, again and again, tapping and choosing as a player does, and at each
/// choice takes a way that it has not taken yet, or has taken least, so that over its readings it goes every way that a
/// player can go. The carousels of characters and objects and the lock game are answered through the chapter player.
/// </summary>
internal sealed class Reader
{
    private const int MostSteps = 3000;
    private const string Name = "Wren";
    private const int AchievementFreeReadings = 2;
    private const string Tutorial = "ui/reading/dressing_room/tutorial";

    private static readonly CmdType[] AnswerMenus = [CmdType.SayMenu, CmdType.SayMenuMiddle, CmdType.SelectOption, CmdType.ItemMenu];

    private readonly TestGame _game;
    private readonly string _bookId;
    private readonly Dictionary<(string Chapter, string From, string To), int> _taken = [];
    private string? _previous;
    private int _reading;

    /// <summary>What the ways not yet taken ask for: achievements, reputations, looks and illustrations.</summary>
    private HashSet<string> _wanted = [];

    public Reader(TestGame game, string bookId)
    {
        (_game, _bookId) = (game, bookId);
        game.Get<EventManager>().cmdExecutedTrigger += (book, chapter, vertex) =>
        {
            if (book == _bookId)
            {
                if (_previous != null)
                {
                    _taken[(chapter, _previous, vertex)] = _taken.GetValueOrDefault((chapter, _previous, vertex)) + 1;
                }

                _previous = vertex;
            }
        };
    }

    /// <summary>Each choice, with the reading, the edges that were open and the one taken.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>The texts that did not fit their boxes on any screen that the readings passed, each once.</summary>
    public SortedSet<string> Clipped { get; } = [];

    /// <summary>The ways that the readings have gone, each once.</summary>
    public IEnumerable<(string Chapter, string From, string To)> Taken => _taken.Keys;

    /// <summary>The ways from the vertex that the player could take, by edge: the shown answers, and a countdown's end.</summary>
    public static IEnumerable<(int Edge, string To)> Ways(GraphVertex vertex)
    {
        var fields = vertex.Fields();
        var (first, slots, timeout) = ChapterFile.TypeOf(fields) switch
        {
            CmdType.SayMenu => (4, 3, 7),
            CmdType.SayMenuMiddle => (4, 5, 9),
            CmdType.SelectOption => (4, 2, -1),
            CmdType.ItemMenu => (5, 2, -1),
            _ => (-1, 0, -1),
        };

        return vertex.Edges.Select((edge, index) => (index, edge.ConnectedVertex.Name)).Where(way =>
            first < 0
            || (way.index < slots && fields.ElementAtOrDefault(first + way.index) is { } and not "null")
            || (way.index == slots && timeout > 0 && IsTimed(fields, timeout)));
    }

    /// <summary>Reads every released chapter, from the first, and ends in the menu.</summary>
    /// <param name="wanted">What the choices go for, once the first readings have seen the story without achievements.</param>
    public void ReadBook(IReadOnlyList<string> chapters, HashSet<string> wanted)
    {
        (_wanted, _reading) = (wanted, _reading + 1);
        foreach (var chapter in chapters)
        {
            _previous = null;
            _game.OpenBook(_bookId);
            Assert.Equal(chapter, _game.Books.CurChapterId);
            ReadChapter();
            LeaveChapterEnd();
        }
    }

    /// <summary>Starts the book over, as the reset window does.</summary>
    public void ResetBook()
    {
        var isReset = false;
        _game.Books.ResetBook(_bookId, () => isReset = true);
        _game.Until(() => isReset, what: "the book's reset");
    }

    private static bool IsTimed(string[] fields, int field) =>
        float.TryParse(fields.ElementAtOrDefault(field), CultureInfo.InvariantCulture, out var seconds) && seconds > 0;

    private void ReadChapter()
    {
        var chapter = _game.Books.CurChapterId!;
        for (var step = 0; step < MostSteps; step++)
        {
            _game.Until(() => _game.IsAtChapterEnd || _game.Player.AwaitsTap || (_game.IsAtChoice && IsViewOfVertex())
                || IsTutorialUp() || PopUp() != null, what: $"a step after {_game.Vertex}");
            if (_game.IsAtChapterEnd)
            {
                return;
            }

            Clipped.UnionWith(_game.ClippedTexts());
            VisitTheDressingRoom();
            CloseThePopUp();
            _game.Until(() => _game.IsAtChapterEnd || _game.Player.AwaitsTap || (_game.IsAtChoice && IsViewOfVertex()),
                what: $"a step after {_game.Vertex}");
            if (_game.IsAtChapterEnd)
            {
                return;
            }

            var vertex = _game.Books.CurVertex!;
            var view = _game.Player.CurrentView!;
            if (_game.Player.AwaitsTap && !(_game.IsAtChoice && IsViewOfVertex()))
            {
                _game.Tap(Screen.Centre);
            }
            else
            {
                Choose(chapter, vertex, view);
            }

            _game.Until(() => _game.Books.CurVertex != vertex || _game.IsAtChapterEnd || _game.Player.CurrentView != view
                || PopUp() != null, what: $"the way on from {vertex.Name}");
        }

        throw new InvalidOperationException($"Still reading {chapter} at {_game.Vertex} after {MostSteps} steps.");
    }

    /// <summary>Whether the view on screen is that of the current vertex, and not the one that it replaces.</summary>
    private bool IsViewOfVertex() =>
        _game.Player.CurrentView?.CmdType is { } shown && _game.Books.CurVertex is { } vertex
        && ChapterFile.TypeOf(vertex.Fields()) == shown;

    /// <summary>A window that has come up over the story by itself, such as an offer, with its close button.</summary>
    private Node? PopUp() =>
        _game.Root.Find("MainScene/window_canvas")?.Children.SelectMany(node => node.GetAll<UIBase>())
            .Where(window => window is not UIChapterEnd && window.IsOpened() && !window.IsAnimating())
            .Select(window => window.Node.FindByName("close") ?? window.Node.FindByName("fold"))
            .FirstOrDefault(close => close is { ActiveInTree: true });

    private void CloseThePopUp()
    {
        if (PopUp() is { } close)
        {
            _game.Tap(close);
            _game.Seconds(1);
        }
    }

    private bool IsTutorialUp() => _game.Sees(LocalizationUtils.GetTranslation(Tutorial)!);

    /// <summary>Does what the dressing room's tutorial asks, which covers the screen until then.</summary>
    private void VisitTheDressingRoom()
    {
        var windows = _game.Get<UIManager>();
        if (!IsTutorialUp())
        {
            return;
        }

        _game.Seconds(1);
        _game.Tap(_game.Root.FindByName("hanger")!);
        _game.Until(() => windows.IsOpened(Enums.UIBaseType.DressingRoomWindow), what: "the dressing room");
        _game.Seconds(1.5);
        Clipped.UnionWith(_game.ClippedTexts());
        _game.Tap(_game.Root.Find<UIDressingRoom>()!.Node.FindByName("close")!);
        _game.Until(() => !IsTutorialUp(), what: "the tutorial's end");
    }

    private void Choose(string chapter, GraphVertex vertex, ICmdBase view)
    {
        var type = ChapterFile.TypeOf(vertex.Fields());
        var ways = Ways(vertex).Where(way => !AnswerMenus.Contains(type) || IsOpen(view, way.Edge, vertex)).ToList();
        var data = _game.Books.CurBookConfig.FindCmdForChapter(chapter);
        var (edge, _) = ways.MinBy(way => Preference(chapter, data, vertex.Name, way));
        Journal.Add($"{_reading} {chapter} {vertex.Name} {type} [{string.Join(",", ways.Select(way => way.Edge))}] -> {edge}");
        switch (type)
        {
            case var _ when AnswerMenus.Contains(type) && AnswersOf(view).ElementAtOrDefault(edge) is { } answer:
                _game.TapAndPay(answer.OptionButton.Node);
                break;
            case CmdType.SayMenu or CmdType.SayMenuMiddle:
                // The countdown's own end.
                _game.Until(() => _game.Books.CurVertex != vertex, what: $"the countdown at {vertex.Name}");
                break;
            case CmdType.SelectItem:
                ChooseLook(data, vertex.Name);
                break;
            case CmdType.Drawing:
                Draw(data, vertex);
                break;
            case CmdType.PlayerInput:
                _game.Type(Name);
                _game.Press(Key.Enter);
                break;
            default:
                _game.Player.NextCmd(edge, force: true);
                break;
        }
    }

    /// <summary>
    /// The first readings keep clear of achievements, which a book's reset leaves in place, so that they see how the story goes
    /// without them; the second also of what the ways left depend on. The others go first for a way not yet taken, then for
    /// what the ways left depend on.
    /// </summary>
    private (int, int, int) Preference(string chapter, CmdData? data, string vertex, (int Edge, string To) way)
    {
        var taken = _taken.GetValueOrDefault((chapter, vertex, way.To));
        var option = data == null ? null : OptionAt(data, vertex, way.Edge);
        return _reading <= AchievementFreeReadings
            ? (AchievementsOf(option).Any() ? 1 : 0, _reading == AchievementFreeReadings && Gives(option) ? 1 : 0, taken)
            : (taken == 0 ? 0 : 1, Gives(option) ? 0 : 1, taken);
    }

    private static IEnumerable<string> AchievementsOf(OptionData? option) =>
        (option?.Feedbacks ?? []).Where(feedback => feedback.Type == "achievement")
            .SelectMany(feedback => feedback.DropItems ?? []).Select(drop => drop.Id)
            .Append(option?.AchievementId).OfType<string>().Where(id => id.Length > 0);

    /// <summary>Whether the option brings something that the reading goes for.</summary>
    private bool Gives(OptionData? option)
    {
        if (option == null)
        {
            return false;
        }

        var config = _game.Books.CurBookConfig;
        var given = AchievementsOf(option).ToList<string?>();
        if (option.Reward?.Id is { } id)
        {
            // A reputation is gone for by what raises it.
            given.Add(!config.IsReputation(id) ? id : config.FindReputation(id) is { Alias: { } raised, AliasCount: > 0 } ? raised : null);
        }

        return given.Exists(each => each != null && _wanted.Contains(each));
    }

    /// <summary>Takes a look of the carousel: one that the reading goes for, or else the next one each time.</summary>
    private void ChooseLook(CmdData? data, string vertex)
    {
        var options = data?.SelectItemCmdData.FirstOrDefault(entry => entry.CmdId == vertex)?.Options ?? [];
        var wanted = Array.FindIndex(options, option => _wanted.Contains(option.Id));
        // As many as the carousel shows: the present look has a cell of its own only where no option is that look.
        var looks = _game.View.Find<LookList>()!.Count;
        var presses = wanted >= 0 && _reading > 1 ? wanted : _reading % Math.Max(1, looks);
        for (var press = 0; press < presses; press++)
        {
            _game.Press(_game.View, "next");
        }

        _game.TapAndPay(LocalizationUtils.GetTranslation("ui/widget/dressing_room/select_btn_do_choose")!);
    }

    /// <summary>Plays the lottery: again and again while the reading goes for a picture that has not come up.</summary>
    private void Draw(CmdData? data, GraphVertex vertex)
    {
        var node = _game.View;
        var items = data?.DrawingCmdData.FirstOrDefault(entry => entry.CmdId == vertex.Name)?.Items.Keys.ToList() ?? [];
        var inventory = _game.Get<InventoryManager>();
        for (var draws = 0; _game.Books.CurVertex == vertex; _game.Frames(10))
        {
            Node? Live(string name) => node.FindByName(name) is { ActiveInTree: true } found ? found : null;
            if ((Live("start") ?? Live("skip") ?? Live("goOn")) is { } next)
            {
                _game.Tap(next);
                _game.Seconds(0.5);
            }
            else if (Live("again") is { } again && draws++ < 6
                     && items.Any(item => _wanted.Contains(item) && !inventory.DrawingExist(_bookId, item)))
            {
                _game.TapAndPay(again);
                _game.Seconds(0.5);
            }
            else if (Live("continue") is { } leave)
            {
                _game.Tap(leave);
                _game.Until(() => _game.Books.CurVertex != vertex, what: "the end of the lottery");
            }
        }
    }

    /// <summary>The answer buttons of a menu, by index.</summary>
    private static UIOptionButton[] AnswersOf(ICmdBase view) => [.. ((Component)view).Node.FindAll<UIOptionButton>()];

    /// <summary>Whether the player may take that edge now: its answer is shown, and any reputation that it asks for is there.</summary>
    private bool IsOpen(ICmdBase view, int edge, GraphVertex vertex)
    {
        var answers = AnswersOf(view);
        if (edge >= answers.Length)
        {
            return true;
        }

        if (!answers[edge].OptionGO.Active)
        {
            return false;
        }

        var option = _game.Books.CurBookConfig.FindCmdForChapter(_game.Books.CurChapterId) is { } data
            ? OptionAt(data, vertex.Name, edge)
            : null;
        return option?.ItemCountToEnable is not { } gate || option.Cost != null
            || _game.Books.BookReputations.GetValueOrDefault(gate.Id) >= gate.Count;
    }

    private static OptionData? OptionAt(CmdData data, string vertex, int edge) =>
        new MenuVertexData[][] { data.SayMenuCmdData, data.SayMenuMiddleCmdData, data.SelectOptionCmdData, data.ItemMenuCmdData }
            .SelectMany(entries => entries)
            .FirstOrDefault(entry => entry.CmdId == vertex)?.Options.ElementAtOrDefault(edge)
        ?? data.SelectCharacterOptionCmdData.FirstOrDefault(entry => entry.CmdId == vertex)?.CharacterOptions.ElementAtOrDefault(edge)?.Option;

    private void LeaveChapterEnd()
    {
        var end = _game.WaitFor<UIChapterEnd>();
        var menu = end.Node.FindByName("menu")!.Require<Button>();
        _game.Until(() => menu.Interactable, what: "the finished chapter");
        Clipped.UnionWith(_game.ClippedTexts());
        _game.Tap(menu.Node);
        _game.Until(() => !_game.Player.IsLive && _game.Player.CurrentView == null, what: "the closed book");
        _game.Frames(2);
    }
}
